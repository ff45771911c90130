using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>
/// The battle scene's holder of the typed pools of projectiles, grenades, enemies, texts and drops
/// (one <see cref="ObjectPooling{T}"/> per kind, each with room for eight), and of the four parents
/// spawned objects are placed under. Everything pooled is an object of the battle scene, so the
/// pools die with it and the next battle builds fresh, empty ones. A kind's pool is declared here,
/// and made in <see cref="InitPool"/>, together with the kind.
/// </summary>
public sealed partial class PoolingController : Singleton<PoolingController>
{
    /// <summary>Room each pool is made with.</summary>
    public const int PoolBufferSize = 8;

    /// <summary>Gun and boss projectiles released in bursts or crosses, and the enemies' shots.</summary>
    public Transform? groupBullet;
    /// <summary>Thrown grenades, the hero's and the enemies'.</summary>
    public Transform? groupGrenade;
    /// <summary>Damage texts when they deactivate.</summary>
    public Transform? groupEffect;
    /// <summary>Floating damage and status texts.</summary>
    public Transform? groupText;

    /// <summary>Makes any of the four parents the scene did not set, as children of this object.</summary>
    protected override void Awake()
    {
        groupBullet ??= MakeGroup("Group Bullet");
        groupGrenade ??= MakeGroup("Group Grenade");
        groupEffect ??= MakeGroup("Group Effect");
        groupText ??= MakeGroup("Group Text");
    }

    /// <summary>
    /// Makes every pool afresh, empty, replacing any pools held. The battle root calls it when its
    /// scene starts, before any unit or weapon asks for a pool. Each group of kinds declares its pools
    /// and makes them in a file of its own (PoolingController.*.cs).
    /// </summary>
    public void InitPool()
    {
        InitEffectPools();
        InitProjectilePools();
        InitGrenadePools();
        InitBulletGunPools();
        InitBeamGunPools();
        InitBlastGunPools();
        InitItemDropPools();
    }

    /// <summary>The pools of the damage texts and effects.</summary>
    partial void InitEffectPools();

    /// <summary>The pools of the projectiles, the hero's and later the enemies'.</summary>
    partial void InitProjectilePools();

    /// <summary>The pools of the plain bullet guns' projectiles.</summary>
    partial void InitBulletGunPools();

    /// <summary>The pools of the beam guns' pieces.</summary>
    partial void InitBeamGunPools();

    /// <summary>The pools of the charge, flame, fireball, rocket and shotgun projectiles.</summary>
    partial void InitBlastGunPools();

    /// <summary>The pools of the item drops.</summary>
    partial void InitItemDropPools();

    Transform MakeGroup(string groupName)
    {
        var group = new GameObject(groupName);
        group.transform.SetParent(transform, false);
        return group.transform;
    }
}
