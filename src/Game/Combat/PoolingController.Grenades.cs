using Zidir.Combat.Grenades;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>The pools of the grenades and bombs.</summary>
public sealed partial class PoolingController
{
    /// <summary>The hero's thrown grenades, both kinds.</summary>
    public readonly ObjectPooling<BaseGrenade> poolBaseGrenade = new(PoolBufferSize);
    /// <summary>The enemy bomber's bombs.</summary>
    public readonly ObjectPooling<Bomb> poolBulletBomb = new(PoolBufferSize);
    /// <summary>The hero's bomb skill.</summary>
    public readonly ObjectPooling<BombSupportSkill> poolBombSupportSkill = new(PoolBufferSize);
    /// <summary>The survival mode's support bombs.</summary>
    public readonly ObjectPooling<BombSupportSurvival> poolBombSupportSurvival = new(PoolBufferSize);
}
