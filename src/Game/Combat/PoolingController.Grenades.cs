using Zidir.Combat.Grenades;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    /// <summary>The hero's thrown grenades, both kinds.</summary>
    public ObjectPooling<BaseGrenade> poolBaseGrenade = new(PoolBufferSize);

    /// <summary>The pools of the grenades.</summary>
    partial void InitGrenadePools();

    partial void InitGrenadePools()
    {
        poolBaseGrenade = new ObjectPooling<BaseGrenade>(PoolBufferSize);
    }
}
