using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>
/// The world's broad phase, in place of the physics library's single tree of boxes: one tree per
/// layer, so that its cost follows the number of moving colliders, not how crowded they are.
/// <list type="bullet">
/// <item>A moved collider looks for new pairs only in the trees of the layers it touches: a
/// bullet never walks past the other bullets, however many fly beside it, and no pair that the
/// layer matrix rules out is gathered, sorted or offered to the contact manager (which would only
/// turn it down).</item>
/// <item>A collider that game code moves steadily by its transform (the same move step after step,
/// no displacement given, as bullets are) has its box stretched along that move, as the library
/// does for the bodies it moves itself, so the next few moves stay inside the box instead of taking
/// the collider out of its tree and putting it back every step. A one-off placement keeps a tight box.</item>
/// <item>The list of moved colliders knows where each one is, so removing one does not search it.</item>
/// </list>
/// Proxy ids are this class's own and stay with a collider when its layer changes (it moves to the
/// new layer's tree). Pairs are offered sorted by id, each once, as the library does; box queries and
/// rays visit the trees layer by layer (a ray's clip carries from one tree to the next).
/// </summary>
internal sealed class LayeredBroadPhase : IBroadPhase
{
    const int None = -1;

    /// <summary>Trees 0 to 31 hold one collision category each; the last holds fixtures with none, several, or a collision group.</summary>
    const int MixedTree = 32, TreeCount = 33;

    /// <summary>A move longer than this (m) is taken for a jump, not a motion that goes on.</summary>
    internal const float LongestPredictedMove = 2f;

    /// <summary>
    /// How many of its last moves a placed collider's box reaches ahead, beyond the library's own
    /// stretch of twice the move: such a collider leaves its box about every (2 × this + 3)
    /// steps instead of every one.
    /// </summary>
    internal const float PredictedMoves = 2f;

    readonly DynamicTree<int>?[] trees = new DynamicTree<int>?[TreeCount];
    readonly TreeWalk[] walks = new TreeWalk[TreeCount];

    /// <summary>Proxy ids made room for at first: a busy battle's colliders fit, so its tables do not grow in play.</summary>
    const int FirstIds = 1024;

    // Per proxy id.
    FixtureProxy[] proxies = new FixtureProxy[FirstIds];
    int[] treeOf = new int[FirstIds], nodeOf = new int[FirstIds], moveSlot = new int[FirstIds], nextFree = new int[FirstIds];
    Boxes[] boxes = new Boxes[FirstIds];
    AVec[] lastMove = new AVec[FirstIds];
    int ids, freeId = None, proxyCount;

    int[] moveBuffer = new int[64];
    int moveCount;
    Pair[] pairs = new Pair[64];
    int pairCount;

    // The search in progress.
    int queryProxy;
    Fixture? queryFixture;

    public LayeredBroadPhase()
    {
        for (int t = 0; t < TreeCount; t++) walks[t] = new TreeWalk(this, t);
    }

    /// <summary>A proxy's fat box (as its tree holds it) and the box it was last given, side by side for the pair tests.</summary>
    struct Boxes
    {
        public AABB fat, last;
    }

    readonly struct Pair(int a, int b) : IComparable<Pair>
    {
        public readonly int a = a, b = b;

        public int CompareTo(Pair other) => b != other.b ? b.CompareTo(other.b) : a.CompareTo(other.a);
    }

    public int ProxyCount => proxyCount;

    /// <summary>Colliders taken out of their tree and put back since the last call; for tests.</summary>
    internal int TakeReinsertions()
    {
        int n = reinsertions;
        reinsertions = 0;
        return n;
    }

    int reinsertions;

    // ---- proxies ----

    public int AddProxy(ref AABB aabb)
    {
        int id = NewId();
        proxyCount++;
        proxies[id] = default;
        treeOf[id] = MixedTree; // until its fixture is known (SetProxy follows at once)
        nodeOf[id] = Tree(MixedTree).AddProxy(ref aabb);
        Tree(MixedTree).SetUserData(nodeOf[id], id);
        moveSlot[id] = None;
        boxes[id].last = aabb;
        Tree(MixedTree).GetFatAABB(nodeOf[id], out boxes[id].fat);
        lastMove[id] = AVec.Zero;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        int slot = moveSlot[proxyId];
        if (slot != None)
        {
            moveBuffer[slot] = None;
            moveSlot[proxyId] = None;
        }
        trees[treeOf[proxyId]]!.RemoveProxy(nodeOf[proxyId]);
        treeOf[proxyId] = None;
        proxies[proxyId] = default;
        proxyCount--;
        nextFree[proxyId] = freeId;
        freeId = proxyId;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        proxies[proxyId] = proxy;
        Sort(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => proxies[proxyId];

    public void MoveProxy(int proxyId, ref AABB aabb, AVec displacement)
    {
        AVec move = aabb.Center - boxes[proxyId].last.Center;
        if (displacement == AVec.Zero && IsSteady(move, lastMove[proxyId]))
            displacement = move * (1f + PredictedMoves); // placed, not moved by the library: the same move again is expected
        boxes[proxyId].last = aabb;
        // The same place again (the library synchronising a body that did not move, a shape
        // refreshed where it stands) leaves the motion as it was.
        if (move != AVec.Zero) lastMove[proxyId] = move;
        DynamicTree<int> tree = trees[treeOf[proxyId]]!;
        if (!tree.MoveProxy(nodeOf[proxyId], ref aabb, displacement)) return;
        tree.GetFatAABB(nodeOf[proxyId], out boxes[proxyId].fat);
        reinsertions++;
        BufferMove(proxyId);
    }

    /// <summary>A move like the one before (within a quarter of its length) and no jump: a motion that goes on, worth a box stretched ahead.</summary>
    static bool IsSteady(AVec move, AVec before)
    {
        float length = move.LengthSquared();
        if (length == 0f || length > LongestPredictedMove * LongestPredictedMove) return false;
        return (move - before).LengthSquared() <= length * (1f / 16f);
    }

    /// <summary>The library touches a proxy when its fixture's filter changed: it may belong in another tree now.</summary>
    public void TouchProxy(int proxyId)
    {
        Sort(proxyId);
        BufferMove(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = boxes[proxyId].fat;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref boxes[proxyIdA].fat, ref boxes[proxyIdB].fat);

    /// <summary>Whether the boxes the two proxies were last given (not fattened) overlap: when not, neither do their shapes.</summary>
    internal bool TightOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref boxes[proxyIdA].last, ref boxes[proxyIdB].last);

    /// <summary>Puts the proxy in the tree of its fixture's category, keeping its fat box.</summary>
    void Sort(int id)
    {
        int want = TreeFor(proxies[id].Fixture);
        int have = treeOf[id];
        if (want == have) return;
        DynamicTree<int> from = trees[have]!;
        from.GetFatAABB(nodeOf[id], out AABB fat);
        from.RemoveProxy(nodeOf[id]);
        // A new leaf is fattened again by the library's margin: hand it the unfattened box.
        AVec margin = new(nkast.Aether.Physics2D.Settings.AABBExtension, nkast.Aether.Physics2D.Settings.AABBExtension);
        var box = new AABB(fat.LowerBound + margin, fat.UpperBound - margin);
        DynamicTree<int> to = Tree(want);
        nodeOf[id] = to.AddProxy(ref box);
        to.SetUserData(nodeOf[id], id);
        to.GetFatAABB(nodeOf[id], out boxes[id].fat);
        treeOf[id] = want;
    }

    static int TreeFor(Fixture? f)
    {
        if (f == null || f.CollisionGroup != 0) return MixedTree;
        uint bits = (uint)f.CollisionCategories;
        return BitOperations.IsPow2(bits) ? BitOperations.TrailingZeroCount(bits) : MixedTree;
    }

    DynamicTree<int> Tree(int t) => trees[t] ??= new DynamicTree<int>();

    int NewId()
    {
        if (freeId != None)
        {
            int id = freeId;
            freeId = nextFree[id];
            return id;
        }
        if (ids == proxies.Length)
        {
            int size = ids * 2;
            Array.Resize(ref proxies, size);
            Array.Resize(ref treeOf, size);
            Array.Resize(ref nodeOf, size);
            Array.Resize(ref moveSlot, size);
            Array.Resize(ref nextFree, size);
            Array.Resize(ref boxes, size);
            Array.Resize(ref lastMove, size);
        }
        return ids++;
    }

    void BufferMove(int proxyId)
    {
        if (moveSlot[proxyId] != None) return; // already waiting: one search finds its pairs
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveCount * 2);
        moveSlot[proxyId] = moveCount;
        moveBuffer[moveCount++] = proxyId;
    }

    // ---- pairs ----

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (int j = 0; j < moveCount; j++)
        {
            int id = moveBuffer[j];
            if (id == None) continue;
            moveSlot[id] = None;
            Search(id);
        }
        moveCount = 0;
        queryFixture = null;

        Array.Sort(pairs, 0, pairCount);
        int i = 0;
        while (i < pairCount)
        {
            Pair first = pairs[i++];
            callback(first.a, first.b);
            while (i < pairCount && pairs[i].a == first.a && pairs[i].b == first.b) i++;
        }
    }

    /// <summary>Gathers the pairs of one moved proxy from the trees of the layers it can touch.</summary>
    void Search(int id)
    {
        queryProxy = id;
        queryFixture = proxies[id].Fixture;
        GetFatAABB(id, out AABB fat);
        uint mask = queryFixture == null || queryFixture.CollisionGroup != 0 ? uint.MaxValue : (uint)queryFixture.CollidesWith;
        for (int t = 0; t < TreeCount; t++)
        {
            DynamicTree<int>? tree = trees[t];
            if (tree == null || (t != MixedTree && (mask & (1u << t)) == 0)) continue;
            tree.Query(walks[t].gather, ref fat);
        }
    }

    void Gather(int other)
    {
        if (other == queryProxy) return;
        Fixture? b = proxies[other].Fixture;
        if (queryFixture != null && b != null && !MayTouch(queryFixture, b)) return;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairCount * 2);
        pairs[pairCount++] = new Pair(Math.Min(other, queryProxy), Math.Max(other, queryProxy));
    }

    /// <summary>The library's own filter of two fixtures: a shared collision group decides, else each one's categories against the other's mask.</summary>
    internal static bool MayTouch(Fixture a, Fixture b)
    {
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }

    // ---- queries ----

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        for (int t = 0; t < TreeCount; t++)
        {
            if (trees[t] is not { } tree) continue;
            TreeWalk walk = walks[t];
            walk.Begin(callback);
            tree.Query(walk.query, ref aabb);
            bool stopped = walk.stopped;
            walk.End();
            if (stopped) return;
        }
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        RayCastInput ray = input;
        for (int t = 0; t < TreeCount; t++)
        {
            if (trees[t] is not { } tree) continue;
            TreeWalk walk = walks[t];
            walk.Begin(callback);
            walk.clip = ray.MaxFraction;
            tree.RayCast(walk.ray, ref ray);
            bool stopped = walk.stopped;
            ray.MaxFraction = walk.clip; // the callback's last clip holds for the trees after this one
            walk.End();
            if (stopped) return;
        }
    }

    public void ShiftOrigin(AVec newOrigin)
    {
        foreach (DynamicTree<int>? tree in trees) tree?.ShiftOrigin(newOrigin);
        for (int i = 0; i < ids; i++)
        {
            ref Boxes b = ref boxes[i];
            b.fat.LowerBound -= newOrigin;
            b.fat.UpperBound -= newOrigin;
            b.last.LowerBound -= newOrigin;
            b.last.UpperBound -= newOrigin;
        }
    }

    /// <summary>The callbacks handed to one tree, made once: they turn its node ids into proxy ids.</summary>
    sealed class TreeWalk
    {
        public readonly BroadPhaseQueryCallback gather, query;
        public readonly BroadPhaseRayCastCallback ray;
        public float clip;
        public bool stopped;
        BroadPhaseQueryCallback? userQuery;
        BroadPhaseRayCastCallback? userRay;

        public TreeWalk(LayeredBroadPhase owner, int t)
        {
            gather = node =>
            {
                owner.Gather(owner.trees[t]!.GetUserData(node));
                return true;
            };
            query = node =>
            {
                bool go = userQuery!(owner.trees[t]!.GetUserData(node));
                stopped |= !go;
                return go;
            };
            ray = (ref RayCastInput input, int node) =>
            {
                float value = userRay!(ref input, owner.trees[t]!.GetUserData(node));
                if (value == 0f) stopped = true;
                else if (value > 0f) clip = value;
                return value;
            };
        }

        public void Begin(Delegate callback)
        {
            userQuery = callback as BroadPhaseQueryCallback;
            userRay = callback as BroadPhaseRayCastCallback;
            stopped = false;
        }

        public void End()
        {
            userQuery = null;
            userRay = null;
        }
    }
}
