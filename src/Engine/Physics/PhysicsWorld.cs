using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zidir.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>
/// The physics world of one scene: the physics library's world, the bodies and colliders in it,
/// and the order of one fixed step: take in what game code moved, step, write the bodies back to
/// their transforms, then report the contacts that began and ended.
/// Made by <see cref="PhysicsSystem"/> as a scene service; disposed when the scene unloads.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Surface friction of every collider (the usual default of 2D engines).</summary>
    internal const float DefaultFriction = 0.4f;

    readonly PhysicsSystem system;
    readonly World aether;
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> scratch = new();
    int nextColliderId = 1;
    bool moved;

    /// <summary>An empty static body; setting its transform makes the library look for new pairs.</summary>
    readonly Body pairFinder;

    internal PhysicsWorld(PhysicsSystem system)
    {
        this.system = system;
        BroadPhase = new LayeredBroadPhase();
        aether = new World(BroadPhase) { Gravity = system.Gravity.ToAether() };
        pairFinder = aether.CreateBody(AVec.Zero, 0f, BodyType.Static);
        Contacts = new ContactTracker(this);
        Queries = new WorldQueries(this);
    }

    public bool IsDisposed { get; private set; }

    internal World Aether => aether;
    internal LayeredBroadPhase BroadPhase { get; }
    internal Layers Layers => system.Layers;
    internal PhysicsSystem System => system;
    internal Vector2 Gravity => system.Gravity;
    internal ContactTracker Contacts { get; }
    internal WorldQueries Queries { get; }
    internal int EffectorCount => system.EffectorCount;

    // ---- the fixed step ----

    internal void Step(float dt)
    {
        if (IsDisposed || dt <= 0f) return;
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        FindContactsOfMovedBodies();

        aether.Step(dt);

        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        Contacts.AfterStep();
        Contacts.Dispatch();
    }

    /// <summary>Brings the world's bodies in line with transforms moved by game code, without stepping.</summary>
    internal void SyncTransforms()
    {
        if (IsDisposed) return;
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
    }

    internal void SetGravity(Vector2 g) => aether.Gravity = g.ToAether();

    /// <summary>Something was moved, grown or switched on outside the step: its new pairs are looked for before the next one.</summary>
    internal void NoteMoved() => moved = true;

    void FindContactsOfMovedBodies()
    {
        if (!moved) return;
        moved = false;
        // Without this the library would find the new pairs at the end of the coming step, and a
        // body moved into a trigger would report one step late.
        AVec origin = AVec.Zero;
        pairFinder.SetTransform(ref origin, 0f);
    }

    internal static void Teleport(Body body, AVec position, float angle)
    {
        body.SetTransformIgnoreContacts(ref position, angle);
        body.Awake = true;
        for (var edge = body.ContactList; edge != null; edge = edge.Next) edge.Other.Awake = true;
    }

    // ---- bodies ----

    internal void RegisterBody(Rigidbody2D rb)
    {
        rb.slot = bodies.Count;
        bodies.Add(rb);
        if (rb.body!.BodyType == BodyType.Kinematic) Contacts.CountKinematic(+1);
    }

    /// <summary>A body became live: make it, switch it on and take over the colliders it now carries.</summary>
    internal void AddBody(Rigidbody2D rb)
    {
        if (IsDisposed) return;
        rb.EnsureBody(this);
        rb.RefreshSimulation();
        if (rb.pulledIn) return;
        rb.pulledIn = true;
        rb.gameObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            Collider2D c = scratch[i];
            if (c.world == this && c.body != null && c.rigidbody != rb && c.FindRigidbody() == rb) Reattach(c);
        }
        scratch.Clear();
    }

    /// <summary>A body was destroyed: its colliders move to the next body up, or stand on their own.</summary>
    internal void RemoveBody(Rigidbody2D rb)
    {
        if (IsDisposed || rb.body == null || rb.world != this) return;
        scratch.AddRange(rb.attached);
        for (int i = 0; i < scratch.Count; i++) Reattach(scratch[i]);
        scratch.Clear();
        Body body = rb.body;
        if (body.BodyType == BodyType.Kinematic) Contacts.CountKinematic(-1);
        if (body.World == aether) aether.Remove(body);
        Unregister(bodies, rb.slot, static (r, s) => r.slot = s);
        rb.ForgetWorld();
    }

    /// <summary>Switches a body's type; contacts that go on under the new type are not reported again.</summary>
    internal void ChangeBodyType(Rigidbody2D rb, BodyType type)
    {
        Body body = rb.body!;
        if (body.BodyType == type) return;
        Contacts.BeginSuppress();
        try
        {
            for (int i = 0; i < rb.attached.Count; i++) Contacts.EndKinematicPairs(rb.attached[i]);
            if (body.BodyType == BodyType.Kinematic) Contacts.CountKinematic(-1);
            if (type == BodyType.Kinematic) Contacts.CountKinematic(+1);
            body.BodyType = type;
        }
        finally { Contacts.EndSuppress(); }
        NoteMoved();
    }

    /// <summary>A body stops being simulated: its contacts end.</summary>
    internal void DisableBody(Rigidbody2D rb)
    {
        for (int i = 0; i < rb.attached.Count; i++) Contacts.EndKinematicPairs(rb.attached[i]);
        rb.body!.Enabled = false;
    }

    // ---- colliders ----

    /// <summary>A collider became live: attach it to its body (or a static stand-in) in this world.</summary>
    internal void AddCollider(Collider2D c)
    {
        if (IsDisposed || c.slot >= 0) return;
        c.world = this;
        if (c.id == 0) c.id = nextColliderId++;
        Attach(c);
        c.slot = colliders.Count;
        colliders.Add(c);
    }

    /// <summary>A collider is no longer live: its contacts end; its fixture is kept for when it comes back.</summary>
    internal void RemoveCollider(Collider2D c)
    {
        if (IsDisposed || c.world != this || c.slot < 0) return;
        Detach(c);
        Unregister(colliders, c.slot, static (x, s) => x.slot = s);
        c.slot = -1;
    }

    /// <summary>A collider was destroyed: drop its stand-in body.</summary>
    internal void ForgetCollider(Collider2D c)
    {
        if (IsDisposed || c.world != this) return;
        if (c.slot >= 0) RemoveCollider(c);
        if (c.proxy != null && c.proxy.World == aether) aether.Remove(c.proxy);
        c.ForgetWorld();
    }

    /// <summary>Moves a collider to the body it now belongs to; contacts that go on are not reported again.</summary>
    internal void Reattach(Collider2D c)
    {
        Contacts.BeginSuppress();
        try
        {
            Detach(c);
            Attach(c);
        }
        finally { Contacts.EndSuppress(); }
    }

    /// <summary>Applies a change of the trigger flag: the collider's contacts end and start again as the new kind.</summary>
    internal void RefreshTrigger(Collider2D c)
    {
        if (IsDisposed || c.slot < 0) return;
        Detach(c);
        Attach(c);
    }

    /// <summary>Applies a change of size, radius or offset made through the collider's properties.</summary>
    internal void RefreshShape(Collider2D c)
    {
        if (IsDisposed || c.slot < 0 || c.fixture == null) return;
        if (c.rigidbody != null) c.rigidbody.SyncFromTransform();
        else SyncProxy(c.link);
        Reshape(c, KeyOf(c.link));
    }

    internal void RefreshLayers()
    {
        for (int i = 0; i < colliders.Count; i++) ApplyFilter(colliders[i]);
    }

    void Attach(Collider2D c)
    {
        Rigidbody2D? rb = c.FindRigidbody();
        if (c.fixture != null && c.fixture.Body != null) c.fixture = null; // still held by a body of a world that is gone
        if (c.proxy != null && c.proxy.World != aether) c.proxy = null;
        Body body;
        if (rb != null)
        {
            body = rb.EnsureBody(this);
            rb.SyncFromTransform();
            if (c.proxy != null)
            {
                aether.Remove(c.proxy);
                c.proxy = null;
            }
        }
        else
        {
            if (c.proxy == null)
            {
                Pose2D pose = Pose2D.Of(c.transform);
                c.proxy = aether.CreateBody(pose.position.ToAether(), pose.angle, BodyType.Static);
                c.proxyPose = pose;
                c.watch.Store(c.transform);
            }
            else SyncProxy(c.link);
            body = c.proxy;
        }
        c.rigidbody = rb;
        c.body = body;
        if (c.fixture == null)
        {
            c.fixture = new Fixture(c.NewShape()) { Tag = c, Friction = DefaultFriction };
            c.shaped = false;
        }
        // A kept fixture coming back unchanged keeps its shape: making a polygon anew allocates.
        Affine2 key = KeyOf(c.link);
        if (!c.shaped || !key.NearlyEquals(c.key))
        {
            c.key = key;
            c.Reshape(c.fixture.Shape, key);
            c.shaped = true;
        }
        c.fixture.IsSensor = c.isTrigger;
        body.Add(c.fixture);
        ApplyFilter(c);
        c.appliedParent = c.transform.parent;
        if (rb != null)
        {
            rb.attached.Add(c);
            rb.ApplyMass();
        }
    }

    void Detach(Collider2D c)
    {
        Contacts.EndKinematicPairs(c);
        Fixture? f = c.fixture;
        if (f?.Body != null && f.Body.World == aether) f.Body.Remove(f);
        if (c.rigidbody != null)
        {
            c.rigidbody.attached.Remove(c);
            c.rigidbody.ApplyMass();
        }
        c.rigidbody = null;
        c.body = null;
    }

    void SyncCollider(Collider2D c)
    {
        Collider2D.ColliderLink l = c.link;
        GameObject go = l.gameObject;
        if (go.layer != l.appliedLayer) ApplyFilter(c);
        Transform t = go.transform;
        if (t.parent != l.appliedParent)
        {
            l.appliedParent = t.parent;
            if (c.FindRigidbody() != l.rigidbody)
            {
                Reattach(c);
                return;
            }
        }
        if (l.proxy != null) SyncProxy(l);
        Affine2 key = KeyOf(l);
        if (!key.NearlyEquals(l.key)) Reshape(c, key);
    }

    void SyncProxy(Collider2D.ColliderLink l)
    {
        Transform t = l.gameObject.transform;
        if (!l.watch.Changed(t, out Vector3 p, out Quaternion r)) return;
        l.watch.Store(p, r);
        float angle = Pose2D.AngleOf(r, out Quaternion tilt);
        l.proxyPose = new Pose2D(new Vector2(p.X, p.Y), angle, tilt);
        Body proxy = l.proxy!;
        var ap = new AVec(p.X, p.Y);
        if (proxy.Position == ap && proxy.Rotation == angle) return;
        Teleport(proxy, ap, angle);
        NoteMoved();
    }

    void Reshape(Collider2D c, Affine2 key)
    {
        c.key = key;
        Fixture f = c.fixture!;
        c.Reshape(f.Shape, key);
        c.shaped = true;
        Body? body = f.Body;
        if (body == null || body.World != aether) return;
        // Re-setting the same transform refreshes the broad-phase boxes of the body's fixtures.
        AVec p = body.Position;
        body.SetTransformIgnoreContacts(ref p, body.Rotation);
        body.Awake = true;
        NoteMoved(); // a grown shape may reach new colliders
        c.rigidbody?.ApplyMass();
    }

    /// <summary>The map from the collider's own space into the frame of the body that carries it.</summary>
    static Affine2 KeyOf(Collider2D.ColliderLink l)
    {
        Transform own = l.gameObject.transform;
        Transform frame;
        Pose2D pose;
        if (l.rigidbody is { } rb)
        {
            frame = rb.transform;
            pose = rb.link.pose;
        }
        else
        {
            frame = own;
            pose = l.proxyPose;
        }
        if (own == frame && own.parent == null && pose.tilt.IsIdentity)
        {
            Vector3 s = own.localScale;
            return Affine2.Scale(s.X, s.Y);
        }
        return Affine2.Relative(own, pose);
    }

    /// <summary>How many times a live fixture's layer filter changed; pairs followed outside the library look at their layers again after one.</summary>
    internal int FilterChanges { get; private set; }

    void ApplyFilter(Collider2D c)
    {
        int layer = c.gameObject.layer;
        c.appliedLayer = layer;
        Fixture? f = c.fixture;
        if (f?.Body == null) return;
        Category categories = (uint)layer < Layers.Count ? (Category)(1 << layer) : Category.None;
        Category mask = (Category)system.Layers.CollisionMaskOf(layer);
        if (f.CollisionCategories == categories && f.CollidesWith == mask) return;
        f.CollisionCategories = categories;
        f.CollidesWith = mask;
        FilterChanges++;
    }

    static void Unregister<T>(List<T> list, int slot, Action<T, int> setSlot) where T : class
    {
        int last = list.Count - 1;
        if (slot < 0 || slot > last) return;
        if (slot != last)
        {
            T moved = list[last];
            list[slot] = moved;
            setSlot(moved, slot);
        }
        list.RemoveAt(last);
    }

    // ---- end of the scene ----

    /// <summary>
    /// Reports the exits still due, then lets go of every body and collider. Those that are still
    /// live (kept objects) are handed to the host's physics, which puts them in the next world.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Contacts.Dispatch();
        IsDisposed = true;
        var liveBodies = new List<Rigidbody2D>();
        var liveColliders = new List<Collider2D>();
        foreach (Rigidbody2D rb in bodies)
        {
            if (rb.IsAlive && rb.isActiveAndEnabled) liveBodies.Add(rb);
            rb.ForgetWorld();
        }
        foreach (Collider2D c in colliders)
        {
            if (c.IsAlive && c.isActiveAndEnabled) liveColliders.Add(c);
            c.ForgetWorld();
        }
        bodies.Clear();
        colliders.Clear();
        Contacts.Clear();
        system.AdoptHomeless(liveBodies, liveColliders);
    }
}
