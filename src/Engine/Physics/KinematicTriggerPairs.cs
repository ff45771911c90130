using System.Runtime.InteropServices;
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
    struct Candidate
    {
        public Fixture fa, fb;
        public long key;
        public ContactPair? touching;
    }

    readonly ContactTracker tracker;
    readonly PhysicsWorld world;
    readonly List<Candidate> candidates = new();
    readonly HashSet<long> keys = new();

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
        if (!Eligible(fa, fb)) return;
        var a = (Collider2D)fa.Tag;
        var b = (Collider2D)fb.Tag;
        long key = ContactTracker.KeyOf(a, b);
        if (!keys.Add(key)) return;
        candidates.Add(new Candidate { fa = fa, fb = fb, key = key });
    }

    bool Eligible(Fixture fa, Fixture fb)
    {
        Body ba = fa.Body, bb = fb.Body;
        if (ba == null || bb == null || ba == bb) return false;
        if (ba.BodyType == BodyType.Dynamic || bb.BodyType == BodyType.Dynamic) return false; // the library's own
        if (ba.BodyType != BodyType.Kinematic && bb.BodyType != BodyType.Kinematic) return false;
        if (!fa.IsSensor && !fb.IsSensor) return false;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return false;
        return world.Layers.Collides(a.gameObject.layer, b.gameObject.layer);
    }

    /// <summary>After the step: report pairs that started or stopped touching; drop pairs whose boxes parted.</summary>
    public void Update()
    {
        if (candidates.Count == 0) return;
        IBroadPhase broadPhase = world.Aether.ContactManager.BroadPhase;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            ref Candidate c = ref CollectionsMarshal.AsSpan(candidates)[i];
            bool near = c.fa.ProxyCount > 0 && c.fb.ProxyCount > 0 && Eligible(c.fa, c.fb)
                        && broadPhase.TestOverlap(c.fa.Proxies[0].ProxyId, c.fb.Proxies[0].ProxyId);
            if (!near)
            {
                ContactPair? pair = c.touching;
                RemoveAt(i);
                if (pair != null) tracker.Ended(pair);
                continue;
            }
            c.fa.Body.GetTransform(out AXf xa);
            c.fb.Body.GetTransform(out AXf xb);
            bool touching = ShapeOverlap.Test(c.fa.Shape, xa, c.fb.Shape, xb);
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

    /// <summary>Ends every pair of a collider that leaves the world or changes how it takes part.</summary>
    public void RemoveFor(Collider2D collider)
    {
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            Candidate c = candidates[i];
            if (c.fa.Tag != collider && c.fb.Tag != collider) continue;
            RemoveAt(i);
            if (c.touching != null) tracker.Ended(c.touching);
        }
    }

    public void Clear()
    {
        candidates.Clear();
        keys.Clear();
    }

    void RemoveAt(int i)
    {
        keys.Remove(candidates[i].key);
        int last = candidates.Count - 1;
        if (i != last) candidates[i] = candidates[last];
        candidates.RemoveAt(last);
    }
}
