using Zidir.Combat.Grenades;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    /// <summary>The hero's thrown grenades, both kinds.</summary>
    public ObjectPooling<BaseGrenade> poolBaseGrenade = new(PoolBufferSize);
    /// <summary>The enemy bomber's bombs.</summary>
    public ObjectPooling<Bomb> poolBulletBomb = new(PoolBufferSize);
    /// <summary>The hero's bomb skill.</summary>
    public ObjectPooling<BombSupportSkill> poolBombSupportSkill = new(PoolBufferSize);
    /// <summary>The survival mode's support bombs.</summary>
    public ObjectPooling<BombSupportSurvival> poolBombSupportSurvival = new(PoolBufferSize);

    /// <summary>The pools of the grenades and bombs.</summary>
    partial void InitGrenadePools();

    partial void InitGrenadePools()
    {
        poolBaseGrenade = new ObjectPooling<BaseGrenade>(PoolBufferSize);
        poolBulletBomb = new ObjectPooling<Bomb>(PoolBufferSize);
        poolBombSupportSkill = new ObjectPooling<BombSupportSkill>(PoolBufferSize);
        poolBombSupportSurvival = new ObjectPooling<BombSupportSurvival>(PoolBufferSize);
    }
}
