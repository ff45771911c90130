using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// The physics of one host: its settings (gravity, whether queries hit triggers, the layer table),
/// the world of the active scene, and the fixed step that advances it.
/// <para>
/// Every scene gets its own world, made on first use and disposed when the scene unloads. Objects
/// kept across loads live in the host's "DontDestroyOnLoad" scene, yet they take part in the world
/// of the active scene, so a kept hero still stands on the new level's ground and enters its
/// triggers. When the active scene unloads, its world reports the exits still due, lets go of the
/// kept objects' bodies and colliders (their velocities are kept) and they join the next scene's
/// world as soon as it exists.
/// </para>
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    readonly EngineHost host;
    readonly List<Rigidbody2D> homelessBodies = new();
    readonly List<Collider2D> homelessColliders = new();
    Scene? worldScene;
    PhysicsWorld? world;
    Vector2 gravity = new(0f, -9.81f);
    Layers layers = Layers.Default;

    internal PhysicsSystem(EngineHost host) => this.host = host;

    /// <summary>The host's physics, made on first use.</summary>
    public static PhysicsSystem For(EngineHost host) => host.GetSystem<PhysicsSystem>() ?? Add(host);

    // Kept apart so that the lookup above captures nothing (a capturing lambda would allocate on every call).
    static PhysicsSystem Add(EngineHost host) => host.GetOrAddSystem(() => new PhysicsSystem(host));

    /// <summary>The layer table of the running host's physics, or the shipped table when there is none.</summary>
    internal static Layers CurrentLayers =>
        EngineHost.CurrentOrNull?.GetSystem<PhysicsSystem>()?.layers ?? Layers.Default;

    internal EngineHost Host => host;

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            WorldIfAny?.SetGravity(value);
        }
    }

    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Live platform effectors; while there are none, solid contacts skip the one-way test.</summary>
    internal int EffectorCount { get; set; }

    /// <summary>The layer names and collision matrix; changing it refilters every collider.</summary>
    public Layers Layers
    {
        get => layers;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            layers = value;
            WorldIfAny?.RefreshLayers();
        }
    }

    /// <summary>The active scene's world, made if it does not exist yet.</summary>
    public PhysicsWorld World
    {
        get
        {
            Scene scene = host.Scenes.activeScene;
            if (world != null && worldScene == scene && !world.IsDisposed) return world;
            worldScene = scene;
            world = scene.GetOrAddService(() => new PhysicsWorld(this));
            if (homelessBodies.Count > 0 || homelessColliders.Count > 0) Rehome(world);
            return world;
        }
    }

    /// <summary>The active scene's world if it exists (or kept objects are waiting for it), else null.</summary>
    internal PhysicsWorld? WorldIfAny
    {
        get
        {
            Scene scene = host.Scenes.activeScene;
            if (world != null && worldScene == scene && !world.IsDisposed) return world;
            if (homelessBodies.Count > 0 || homelessColliders.Count > 0) return World;
            PhysicsWorld? found = scene.GetService<PhysicsWorld>();
            if (found == null || found.IsDisposed) return null;
            worldScene = scene;
            return world = found;
        }
    }

    void IEngineSystem.OnFixedStep(float dt) => WorldIfAny?.Step(dt);

    /// <summary>A world that is being disposed hands over the members that outlive it.</summary>
    internal void AdoptHomeless(List<Rigidbody2D> bodies, List<Collider2D> colliders)
    {
        homelessBodies.AddRange(bodies);
        homelessColliders.AddRange(colliders);
    }

    void Rehome(PhysicsWorld target)
    {
        // Bodies first, so that colliders find their bodies already in the world.
        var bodies = homelessBodies.ToArray();
        var colliders = homelessColliders.ToArray();
        homelessBodies.Clear();
        homelessColliders.Clear();
        foreach (Rigidbody2D rb in bodies)
            if (rb.IsAlive && rb.isActiveAndEnabled && rb.world == null) target.AddBody(rb);
        foreach (Collider2D c in colliders)
            if (c.IsAlive && c.isActiveAndEnabled && c.world == null) target.AddCollider(c);
    }
}
