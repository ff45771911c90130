using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// The framework's persistent spawning service over two spawn pools: <see cref="poolDestroy"/>
/// for ordinary spawns (the only pool objects go back into) and <see cref="poolDontDestroy"/>.
/// Templates come directly or by <see cref="PoolType"/> from <see cref="poolAsset"/>; a spawned
/// object's <see cref="PoolElement"/> learns its pool before it wakes.
/// </summary>
public class PoolManager : MonoSingleton<PoolManager>
{
    public PoolAsset? poolAsset;
    public SpawnPool? poolDestroy;
    public SpawnPool? poolDontDestroy;

    static readonly Action<Transform, SpawnPool> Assign = static (clone, pool) => AssignPool(clone, pool);

    public override void Initiate() => DontDestroyOnLoad(gameObject);

    public Transform? SpawnObject(Template? prefab) => Spawn(poolDestroy, prefab, Vector3.Zero, Quaternion.Identity, null);

    public Transform? SpawnObject(Template? prefab, Vector3 position, Quaternion rotation) =>
        Spawn(poolDestroy, prefab, position, rotation, null);

    public Transform? SpawnObject(Template? prefab, Vector3 position, Quaternion rotation, Transform? parent) =>
        Spawn(poolDestroy, prefab, position, rotation, parent);

    public Transform? SpawnObject(PoolType type) => Spawn(poolDestroy, TemplateOf(type), Vector3.Zero, Quaternion.Identity, null);

    public Transform? SpawnObject(PoolType type, Vector3 position, Quaternion rotation, Transform? parent) =>
        Spawn(poolDestroy, TemplateOf(type), position, rotation, parent);

    public PoolElement? SpawnPoolElement(PoolType type) => SpawnObject(type)?.gameObject.GetComponent<PoolElement>();

    public PoolElement? SpawnPoolElement(PoolType type, Vector3 position, Quaternion rotation, Transform? parent) =>
        SpawnObject(type, position, rotation, parent)?.gameObject.GetComponent<PoolElement>();

    public Transform? SpawnDontDestroy(Template? prefab) => Spawn(poolDontDestroy, prefab, Vector3.Zero, Quaternion.Identity, null);

    /// <summary>Tells the clone's <see cref="PoolElement"/> (when it has one) which pool it came from.</summary>
    public static Transform AssignPool(Transform clone, SpawnPool? pool)
    {
        clone.gameObject.GetComponent<PoolElement>()?.AssignSelf(pool);
        return clone;
    }

    /// <summary>
    /// Gives an object back: into <see cref="poolDestroy"/> when that pool has it out, else the
    /// object is only deactivated. An object that no longer exists is left alone.
    /// </summary>
    public void DespawnObject(Transform? clone)
    {
        if (clone == null || !clone.gameObject.IsAlive) return;
        if (poolDestroy != null && poolDestroy.IsSpawned(clone))
        {
            poolDestroy.Despawn(clone);
            clone.SetParent(poolDestroy.transform);
        }
        else clone.gameObject.SetActive(false);
    }

    public void DeSpawnAll() => poolDestroy?.DespawnAll();

    Template? TemplateOf(PoolType type)
    {
        Template? t = poolAsset?.GetPoolElement(type);
        if (t == null) Log.Error($"Missing Prefab of {type}!!!");
        return t;
    }

    Transform? Spawn(SpawnPool? pool, Template? prefab, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (prefab == null)
        {
            Log.Error("[error]Cant spawn, Missing prefab");
            return null;
        }
        if (pool == null || !pool.IsAlive)
        {
            Log.Error($"[error]Cant spawn {prefab.path}: PoolManager '{name}' has no spawn pool for it.");
            return null;
        }
        return pool.Spawn(prefab, position, rotation, parent, Assign);
    }
}
