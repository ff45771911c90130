using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>
/// The battle scene's holder of the typed pools of the hero's projectiles, the grenades and bombs,
/// the texts and the drops (one <see cref="ObjectPooling{T}"/> per kind, each with room for eight,
/// made once with the holder), and of the four parents spawned objects are placed under. Everything
/// pooled is an object of the battle scene, so the pools die with it and the next battle builds
/// fresh, empty ones. Each family of kinds declares its pools in a file of its own
/// (PoolingController.*.cs); the enemies' pools are in <c>EnemyPools</c>.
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

    Transform MakeGroup(string groupName)
    {
        var group = new GameObject(groupName);
        group.transform.SetParent(transform, false);
        return group.transform;
    }
}
