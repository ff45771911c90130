using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zidir.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zidir.Engine.Physics;

internal enum ContactEventKind : byte { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

/// <summary>A contact that began or ended, waiting to be reported. Normal and velocity are from a's side to b's.</summary>
internal struct ContactEvent
{
    public ContactEventKind kind;
    public Collider2D a, b;
    public GameObject? bodyObjectA, bodyObjectB;
    public ContactPair? pair;
    public Vector2 normal, point0, point1, relativeVelocity;
    public int points;
    public bool cancelled;

    public readonly bool IsEnter => kind is ContactEventKind.TriggerEnter or ContactEventKind.CollisionEnter;
}

/// <summary>
/// Two colliders in touch. An exit is reported only for a pair whose enter was reported, and to
/// the same objects: each collider's own, and the object of the body it belonged to when the pair began.
/// </summary>
internal sealed class ContactPair
{
    public Collider2D a = null!, b = null!;
    public GameObject? bodyObjectA, bodyObjectB;
    public long key;
    public bool trigger, reported, passing;
    public int enterEvent = -1;
}

/// <summary>
/// Follows which colliders touch: listens to the physics library's contact events, applies the
/// layer matrix and one-way platforms, tracks the trigger pairs the library leaves out (see
/// <see cref="KinematicTriggerPairs"/>) and queues the enters and exits for the
/// <see cref="ContactDispatcher"/>.
/// <para>
/// Rules: solid contacts need a dynamic body on one side. Trigger contacts (either collider a
/// trigger, so trigger against trigger too) need a simulated dynamic or kinematic body on at least
/// one side; two colliders without bodies never report. An exit follows only an enter that was
/// delivered; a pair that begins and ends before its enter is delivered reports nothing.
/// </para>
/// </summary>
internal sealed class ContactTracker
{
    readonly PhysicsWorld world;
    readonly Dictionary<Contact, ContactPair> live = new();
    readonly Dictionary<long, ContactPair> suspended = new();
    readonly Stack<ContactPair> pool = new();
    readonly List<ContactEvent> events = new();
    readonly KinematicTriggerPairs kinematic;
    readonly ContactDispatcher dispatcher;
    readonly ContactManager manager;
    readonly BroadphaseDelegate libraryPairs, watchedPairs;
    readonly PreSolveDelegate preSolve;
    int suppress;
    int passing;
    int kinematicBodies;

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        kinematic = new KinematicTriggerPairs(this, world);
        dispatcher = new ContactDispatcher(world);
        manager = world.Aether.ContactManager;
        manager.ContactFilter = Filter;
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
        preSolve = OnPreSolve;
        libraryPairs = manager.OnBroadphaseCollision;
        watchedPairs = (proxyA, proxyB) =>
        {
            libraryPairs(proxyA, proxyB);
            kinematic.Consider(proxyA, proxyB);
        };
    }

    /// <summary>
    /// Kinematic bodies in the world. Only while there are any are new broad-phase pairs looked at
    /// for trigger pairs the library leaves out; otherwise the library's pair handling runs alone.
    /// </summary>
    public void CountKinematic(int change)
    {
        kinematicBodies = Math.Max(0, kinematicBodies + change);
        manager.OnBroadphaseCollision = kinematicBodies > 0 ? watchedPairs : libraryPairs;
    }

    /// <summary>Bodies passing through one-way platforms; the per-contact pre-solve hook runs only while there are any.</summary>
    void CountPassing(int change)
    {
        passing += change;
        manager.PreSolve = passing > 0 ? preSolve : null;
    }

    internal int PendingEvents => events.Count;

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.id, b.id), hi = Math.Max(a.id, b.id);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Whether two colliders may touch at all: their layers collide and they share no contact group.</summary>
    internal static bool MayContact(Layers layers, Collider2D a, Collider2D b) =>
        layers.Collides(a.gameObject.layer, b.gameObject.layer) && (a.contactGroup == 0 || a.contactGroup != b.contactGroup);

    // ---- the library's callbacks ----

    bool Filter(Fixture fa, Fixture fb)
    {
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        if (!MayContact(world.Layers, a, b)) return false;
        if (fa.IsSensor || fb.IsSensor)
        {
            // The library wakes bodies only for solid pairs; a sleeping body must still feel a trigger.
            fa.Body.Awake = true;
            fb.Body.Awake = true;
        }
        return true;
    }

    bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        ContactPair pair = Rent(a, b, trigger);
        live[contact] = pair;
        if (!trigger && world.EffectorCount > 0 && PlatformEffector2D.Passes(contact, a, b))
        {
            pair.passing = true;
            CountPassing(+1);
        }
        else Started(pair, contact);
        return true;
    }

    void OnEnd(Contact contact)
    {
        if (!live.Remove(contact, out ContactPair? pair)) return;
        if (pair.passing)
        {
            CountPassing(-1);
            Return(pair);
            return;
        }
        Ended(pair);
    }

    void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (passing == 0 || !live.TryGetValue(contact, out ContactPair? pair) || !pair.passing) return;
        if (PlatformEffector2D.Passes(contact, pair.a, pair.b))
        {
            contact.Enabled = false;
            return;
        }
        // The body has come out above the platform: from now on it stands on it.
        pair.passing = false;
        CountPassing(-1);
        Started(pair, contact);
    }

    // ---- pairs ----

    /// <summary>Contacts ended while suppressed wait one step for the same pair to begin again.</summary>
    public void BeginSuppress() => suppress++;
    public void EndSuppress() => suppress--;

    internal ContactPair BeginManual(Collider2D a, Collider2D b)
    {
        ContactPair pair = Rent(a, b, trigger: true);
        Started(pair, null);
        return pair;
    }

    internal void EndKinematicPairs(Collider2D c) => kinematic.RemoveFor(c);

    void Started(ContactPair pair, Contact? contact)
    {
        if (suspended.Count > 0 && suspended.Remove(pair.key, out ContactPair? old))
        {
            pair.reported = old.reported;
            Return(old);
            return;
        }
        var e = new ContactEvent
        {
            kind = pair.trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter,
            a = pair.a,
            b = pair.b,
            bodyObjectA = pair.bodyObjectA,
            bodyObjectB = pair.bodyObjectB,
            pair = pair,
        };
        if (contact != null && !pair.trigger) Describe(contact, ref e);
        else e.relativeVelocity = VelocityOf(pair.b) - VelocityOf(pair.a);
        pair.enterEvent = events.Count;
        events.Add(e);
    }

    internal void Ended(ContactPair pair)
    {
        if (pair.enterEvent >= 0)
        {
            CollectionsMarshal.AsSpan(events)[pair.enterEvent].cancelled = true;
            pair.enterEvent = -1;
            Return(pair);
            return;
        }
        if (!pair.reported)
        {
            Return(pair);
            return;
        }
        if (suppress > 0 && !suspended.ContainsKey(pair.key))
        {
            suspended.Add(pair.key, pair);
            return;
        }
        QueueExit(pair);
        Return(pair);
    }

    void QueueExit(ContactPair pair) => events.Add(new ContactEvent
    {
        kind = pair.trigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit,
        a = pair.a,
        b = pair.b,
        bodyObjectA = pair.bodyObjectA,
        bodyObjectB = pair.bodyObjectB,
        relativeVelocity = VelocityOf(pair.b) - VelocityOf(pair.a),
    });

    static void Describe(Contact contact, ref ContactEvent e)
    {
        contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
        int count = Math.Clamp(contact.Manifold.PointCount, 0, 2);
        e.points = count;
        e.normal = normal.ToNumerics();
        AVec p0 = points[0], p1 = count > 1 ? points[1] : p0;
        e.point0 = p0.ToNumerics();
        e.point1 = p1.ToNumerics();
        AVec va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref p0);
        AVec vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref p0);
        e.relativeVelocity = (vb - va).ToNumerics();
    }

    static Vector2 VelocityOf(Collider2D c) => c.body is { } body ? body.LinearVelocity.ToNumerics() : Vector2.Zero;

    ContactPair Rent(Collider2D a, Collider2D b, bool trigger)
    {
        ContactPair pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        pair.a = a;
        pair.b = b;
        pair.bodyObjectA = a.rigidbody?.gameObject;
        pair.bodyObjectB = b.rigidbody?.gameObject;
        pair.key = KeyOf(a, b);
        pair.trigger = trigger;
        pair.reported = pair.passing = false;
        pair.enterEvent = -1;
        return pair;
    }

    void Return(ContactPair pair)
    {
        pair.a = pair.b = null!;
        pair.bodyObjectA = pair.bodyObjectB = null;
        pool.Push(pair);
    }

    // ---- after the step ----

    /// <summary>Updates the pairs the library leaves out, and ends the suppressed pairs that did not begin again.</summary>
    public void AfterStep()
    {
        kinematic.Update();
        if (suspended.Count == 0) return;
        foreach (ContactPair pair in suspended.Values)
        {
            QueueExit(pair);
            Return(pair);
        }
        suspended.Clear();
    }

    public void Dispatch() => dispatcher.Dispatch(events);

    public void Clear()
    {
        live.Clear();
        suspended.Clear();
        events.Clear();
        kinematic.Clear();
        passing = 0;
        manager.PreSolve = null;
        manager.OnBroadphaseCollision = libraryPairs;
    }
}
