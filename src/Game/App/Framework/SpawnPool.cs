using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>Told by a <see cref="SpawnPool"/> when its object is spawned (after activation) and despawned (before deactivation).</summary>
public interface ISpawnListener
{
    void OnSpawned();
    void OnDespawned();
}

/// <summary>
/// A named pool of reusable instances of object templates. <see cref="Spawn(Template, Vector3, Quaternion, Transform?, Action{Transform, SpawnPool}?)"/>
/// takes an inactive instance of the template (or builds one), places it under the given parent
/// (the pool's own transform when none) at the given world position and rotation, and activates it.
/// <see cref="Despawn"/> deactivates an instance it spawned and keeps it, under the pool, for reuse.
/// </summary>
public sealed class SpawnPool : Component
{
    public string poolName = "Pool";

    readonly Dictionary<Template, Stack<Transform>> free = new();
    readonly Dictionary<Transform, Template> spawned = new(ReferenceEqualityComparer.Instance);
    readonly List<ISpawnListener> listeners = new();
    readonly List<Transform> scratch = new();
    GameObject? staging;

    /// <summary>Instances out now.</summary>
    public int SpawnedCount => spawned.Count;

    public Transform? Spawn(Template prefab) => Spawn(prefab, Vector3.Zero, Quaternion.Identity, null);

    public Transform? Spawn(Template prefab, Vector3 position, Quaternion rotation) => Spawn(prefab, position, rotation, null);

    /// <param name="prepare">Runs on the placed instance just before it is activated (its components wake after it).</param>
    public Transform? Spawn(Template prefab, Vector3 position, Quaternion rotation, Transform? parent, Action<Transform, SpawnPool>? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        if (!IsAlive)
        {
            Log.Error($"Spawn pool is destroyed; cannot spawn {prefab.path}.");
            return null;
        }
        Transform? instance = TakeFree(prefab) ?? Build(prefab);
        if (instance == null) return null;
        spawned[instance] = prefab;
        instance.SetParent(parent != null && parent.gameObject.IsAlive ? parent : transform, false);
        instance.SetPositionAndRotation(position, rotation);
        prepare?.Invoke(instance, this);
        instance.gameObject.SetActive(true);
        // An object may give itself back while it wakes; then it is not told it was spawned.
        if (spawned.ContainsKey(instance)) Tell(instance, spawnedNow: true);
        return instance;
    }

    /// <summary>Whether <paramref name="instance"/> is out from this pool now.</summary>
    public bool IsSpawned(Transform? instance) =>
        instance != null && instance.gameObject.IsAlive && spawned.ContainsKey(instance);

    /// <summary>Takes back an instance this pool spawned; false (and nothing done) for any other.</summary>
    public bool Despawn(Transform? instance)
    {
        if (!IsSpawned(instance)) return false;
        spawned.Remove(instance!, out Template? prefab);
        Tell(instance!, spawnedNow: false);
        instance!.gameObject.SetActive(false);
        if (IsAlive) instance.SetParent(transform, true);
        Stack(prefab!).Push(instance);
        return true;
    }

    /// <summary>Takes back every instance out now.</summary>
    public void DespawnAll()
    {
        scratch.Clear();
        scratch.AddRange(spawned.Keys);
        foreach (Transform t in scratch) Despawn(t);
        scratch.Clear();
        PruneDead();
    }

    Transform? TakeFree(Template prefab)
    {
        if (!free.TryGetValue(prefab, out Stack<Transform>? stack)) return null;
        while (stack.TryPop(out Transform? t))
            if (t.gameObject.IsAlive) return t;
        return null;
    }

    // A new instance is built under a hidden holder, so that it wakes only once placed and prepared.
    Transform? Build(Template prefab)
    {
        PruneDead();
        if (staging == null || !staging.IsAlive)
        {
            staging = new GameObject(poolName + " (building)");
            staging.SetActive(false);
            staging.transform.SetParent(transform, false);
        }
        GameObject made = GameObject.Instantiate(prefab, staging.transform);
        if (!made.IsAlive)
        {
            Log.Error($"Spawn pool '{poolName}': template {prefab.path} made nothing usable.");
            return null;
        }
        made.SetActive(false);
        return made.transform;
    }

    // Instances destroyed while out (with their parent's scene, say) are forgotten.
    void PruneDead()
    {
        scratch.Clear();
        foreach (Transform t in spawned.Keys)
            if (!t.gameObject.IsAlive) scratch.Add(t);
        foreach (Transform t in scratch) spawned.Remove(t);
        scratch.Clear();
    }

    Stack<Transform> Stack(Template prefab)
    {
        if (!free.TryGetValue(prefab, out Stack<Transform>? s)) free[prefab] = s = new Stack<Transform>();
        return s;
    }

    void Tell(Transform instance, bool spawnedNow)
    {
        instance.gameObject.GetComponentsInChildren(listeners, includeInactive: true);
        foreach (ISpawnListener l in listeners)
        {
            try
            {
                if (spawnedNow) l.OnSpawned();
                else l.OnDespawned();
            }
            catch (Exception e)
            {
                FrameWorkUtility.Log(e);
            }
        }
        listeners.Clear();
    }
}
