using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Zidir.Engine.Physics;

/// <summary>
/// Trigger pairs with no dynamic body on either side, such as a kinematic bullet entering a wall
/// that has no body, or a kinematic mover passing a trigger zone. The physics library only makes
/// contacts where one body is dynamic, so these pairs are taken from its broad phase (when the two
/// boxes start to overlap) and tested here after each step. A pair needs a trigger on one side and
/// a kinematic body on one side.
/// </summary>
internal sealed class KinematicTriggerPairs
{
    /// <summary>
    /// A pair whose boxes overlap, at its place in the list; each of its colliders lists it too (at
    /// <see cref="slotA"/> and <see cref="slotB"/>), so that neither leaving nor parting searches a list.
    /// </summary>
    internal sealed class Candidate
    {
        public Fixture fa = null!, fb = null!;
        public long key;
        public ContactPair? touching;
        public int index, slotA, slotB;
        /// <summary>The fixtures' proxies: kept for the pair's life, since a fixture leaves the broad phase only by ways that end its pairs first.</summary>
        public int proxyA, proxyB;
    }

    static readonly Comparison<Candidate> LaterFirst = static (x, y) => y.index.CompareTo(x.index);

    readonly ContactTracker tracker;
    readonly PhysicsWorld world;
    /// <summary>Pairs made room for at first: a busy battle's bullets near their targets fit, so the tables do not grow in play.</summary>
    const int FirstPairs = 2048;

    readonly List<Candidate> candidates = new(FirstPairs);

    /// <summary>
    /// Each pair's proxies and whether it touches, at its place in <see cref="candidates"/>: the
    /// check after each step reads these side by side and visits a pair itself only when its
    /// boxes parted or its tight boxes meet.
    /// </summary>
    Near[] near = new Near[FirstPairs];

    struct Near
    {
        public int proxyA, proxyB;
        public bool touching;
    }

    readonly Stack<Candidate> spare = new(FirstPairs);
    readonly List<Candidate> leaving = new();
    int filtersSeen;

    public KinematicTriggerPairs(ContactTracker tracker, PhysicsWorld world)
    {
        this.tracker = tracker;
        this.world = world;
    }

    /// <summary>Called for every pair of boxes the broad phase finds newly overlapping.</summary>
    public void Consider(int proxyA, int proxyB)
    {
        IBroadPhase broadPhase = world.Aether.ContactManager.BroadPhase;
        Fixture fa = broadPhase.GetProxy(proxyA).Fixture;
        Fixture fb = broadPhase.GetProxy(proxyB).Fixture;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return;
        // A pair found again when one of its boxes moved (most of those offered) is known already.
        long key = ContactTracker.KeyOf(a, b);
        if (Known(a, b, key) || !Eligible(fa, fb)) return;
        Candidate c = spare.Count > 0 ? spare.Pop() : new Candidate();
        c.fa = fa;
        c.fb = fb;
        c.key = key;
        c.touching = null;
        c.proxyA = proxyA;
        c.proxyB = proxyB;
        c.index = candidates.Count;
        if (c.index == near.Length) Array.Resize(ref near, near.Length * 2);
        near[c.index] = new Near { proxyA = proxyA, proxyB = proxyB };
        candidates.Add(c);
        c.slotA = Join(a, c);
        c.slotB = Join(b, c);
    }

    /// <summary>Whether the pair is a candidate already: looked for in the shorter of the two colliders' lists (a bullet's few, not a crowded target's many).</summary>
    static bool Known(Collider2D a, Collider2D b, long key)
    {
        List<long>? ka = a.link.kinematicKeys, kb = b.link.kinematicKeys;
        if (ka == null || kb == null || ka.Count == 0 || kb.Count == 0) return false;
        List<long> shorter = ka.Count <= kb.Count ? ka : kb;
        return shorter.Contains(key);
    }

    bool Eligible(Fixture fa, Fixture fb)
    {
        Body ba = fa.Body, bb = fb.Body;
        if (ba == null || bb == null || ba == bb) return false;
        if (ba.BodyType == BodyType.Dynamic || bb.BodyType == BodyType.Dynamic) return false; // the library's own
        if (ba.BodyType != BodyType.Kinematic && bb.BodyType != BodyType.Kinematic) return false;
        if (!fa.IsSensor && !fb.IsSensor) return false;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return false;
        return ContactTracker.MayContact(world.Layers, a, b);
    }

    /// <summary>After the step: report pairs that started or stopped touching; drop pairs whose boxes parted.</summary>
    public void Update()
    {
        if (candidates.Count == 0) return;
        LayeredBroadPhase broadPhase = world.BroadPhase;
        // Whether a pair may still touch changes only with a fixture's filter (the other ways end its pairs).
        bool refiltered = world.FilterChanges != filtersSeen;
        filtersSeen = world.FilterChanges;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            Near n = near[i];
            if ((refiltered && !StillEligible(candidates[i].fa, candidates[i].fb)) || !broadPhase.TestOverlap(n.proxyA, n.proxyB))
            {
                ContactPair? pair = candidates[i].touching;
                RemoveAt(i);
                if (pair != null) tracker.Ended(pair);
                continue;
            }
            bool tight = broadPhase.TightOverlap(n.proxyA, n.proxyB);
            if (!tight && !n.touching) continue; // the common case: near, not touching, as before
            Candidate c = candidates[i];
            bool touching = false;
            if (tight)
            {
                c.fa.Body.GetTransform(out AXf xa);
                c.fb.Body.GetTransform(out AXf xb);
                touching = ShapeOverlap.Test(c.fa.Shape, xa, c.fb.Shape, xb);
            }
            near[i].touching = touching;
            if (touching && c.touching == null)
                c.touching = tracker.BeginManual((Collider2D)c.fa.Tag, (Collider2D)c.fb.Tag);
            else if (!touching && c.touching != null)
            {
                ContactPair pair = c.touching;
                c.touching = null;
                tracker.Ended(pair);
            }
        }
    }

    /// <summary>
    /// <see cref="Eligible"/> for a pair that already was: its colliders and bodies stay (leaving
    /// either ends the pair), so only the body types, the trigger flags and the layers, as the
    /// fixtures' filters hold them since the step began, are looked at again.
    /// </summary>
    static bool StillEligible(Fixture fa, Fixture fb)
    {
        BodyType ta = fa.Body.BodyType, tb = fb.Body.BodyType;
        if (ta == BodyType.Dynamic || tb == BodyType.Dynamic) return false;
        if (ta != BodyType.Kinematic && tb != BodyType.Kinematic) return false;
        return (fa.IsSensor || fb.IsSensor) && LayeredBroadPhase.MayTouch(fa, fb);
    }

    /// <summary>
    /// Ends every pair of a collider that leaves the world or changes how it takes part, latest
    /// place first (as a search from the end of the list would meet them).
    /// </summary>
    public void RemoveFor(Collider2D collider)
    {
        List<Candidate>? own = collider.link.kinematicPairs;
        if (own == null || own.Count == 0) return;
        leaving.AddRange(own);
        leaving.Sort(LaterFirst);
        for (int i = 0; i < leaving.Count; i++)
        {
            Candidate c = leaving[i];
            ContactPair? pair = c.touching;
            RemoveAt(c.index);
            if (pair != null) tracker.Ended(pair);
        }
        leaving.Clear();
    }

    public void Clear()
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            Candidate c = candidates[i];
            Forget((Collider2D)c.fa.Tag);
            Forget((Collider2D)c.fb.Tag);
        }
        candidates.Clear();
    }

    static void Forget(Collider2D collider)
    {
        collider.link.kinematicPairs?.Clear();
        collider.link.kinematicKeys?.Clear();
    }

    static int Join(Collider2D collider, Candidate c)
    {
        List<Candidate> own = collider.link.kinematicPairs ??= new();
        own.Add(c);
        (collider.link.kinematicKeys ??= new()).Add(c.key);
        return own.Count - 1;
    }

    /// <summary>Takes the pair at <paramref name="slot"/> out of the collider's list, the list's last pair taking its place.</summary>
    static void Leave(Collider2D collider, int slot)
    {
        List<Candidate> own = collider.link.kinematicPairs!;
        List<long> ownKeys = collider.link.kinematicKeys!;
        int last = own.Count - 1;
        if (slot != last)
        {
            Candidate moved = own[last];
            own[slot] = moved;
            ownKeys[slot] = ownKeys[last];
            if (moved.fa.Tag == collider) moved.slotA = slot;
            else moved.slotB = slot;
        }
        own.RemoveAt(last);
        ownKeys.RemoveAt(last);
    }

    void RemoveAt(int i)
    {
        Candidate c = candidates[i];
        int last = candidates.Count - 1;
        if (i != last)
        {
            Candidate moved = candidates[last];
            candidates[i] = moved;
            near[i] = near[last];
            moved.index = i;
        }
        candidates.RemoveAt(last);
        Leave((Collider2D)c.fa.Tag, c.slotA);
        Leave((Collider2D)c.fb.Tag, c.slotB);
        c.fa = c.fb = null!;
        c.touching = null;
        spare.Push(c);
    }
}
