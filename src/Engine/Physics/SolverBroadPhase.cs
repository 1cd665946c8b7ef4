using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Emberband.Engine.Collisions;

/// <summary>
/// The solver's search for new pairs, over the library's own tree, so that proxies keep the same numbers and boxes.
/// The solver is handed the pairs it would make a contact of in the order its own search gives them: each pair of a
/// moved box and another box that it overlaps, once, in order of the higher number of the two and then the lower.
/// </summary>
/// <remarks>
/// The solver makes a contact only where one of the two bodies is dynamic, and the crowd, which is moved for it, is
/// kinematic, so a pair of two boxes that are not dynamic is never looked for: a moved box that is not dynamic is
/// tried against the few dynamic ones alone. The solver moves every box of a body whose kind changes, which keeps
/// the list of dynamic boxes true. A pair is one 64-bit key, which sorts as a plain number.
/// </remarks>
sealed class SolverBroadPhase : IBroadPhase
{
    /// <summary>Past this many dynamic boxes, one that is not dynamic looks for them in the tree instead.</summary>
    const int MostTried = 64;

    const int None = -1;

    readonly DynamicTree<FixtureProxy> tree = new();
    readonly BroadPhaseQueryCallback onFound;
    int[] moved = new int[64];
    int movedCount;
    ulong[] pairs = new ulong[256];
    int pairCount;

    /// <summary>
    /// A copy of each proxy's box in the tree, side by side by number, since most steps only ask whether a body is
    /// still in its box, and the tree keeps each box among much else.
    /// </summary>
    AABB[] boxes = new AABB[256];
    int highestId = None;

    /// <summary>For each proxy, one more than its place among the dynamic ones, or nought.</summary>
    int[] dynamicPlace = new int[256];
    int[] dynamic = new int[16];
    AABB[] dynamicBoxes = new AABB[16];
    int dynamicCount;

    int searching;
    bool searchingIsDynamic;

    public SolverBroadPhase() => onFound = Found;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = tree.AddProxy(ref aabb);
        ProxyCount++;
        if (id >= boxes.Length)
            Array.Resize(ref boxes, Math.Max(id + 1, boxes.Length * 2));
        highestId = Math.Max(highestId, id);
        tree.GetFatAABB(id, out boxes[id]);
        Move(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < movedCount; i++)
            if (moved[i] == proxyId)
                moved[i] = None;
        MarkDynamic(proxyId, false);
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement)
    {
        // The tree keeps a box where it is for as long as it holds the shape's.
        if (boxes[proxyId].Contains(ref aabb) || !tree.MoveProxy(proxyId, ref aabb, displacement))
            return;

        tree.GetFatAABB(proxyId, out boxes[proxyId]);
        Move(proxyId);
    }

    public void TouchProxy(int proxyId) => Move(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.SetUserData(proxyId, proxy);
        MarkDynamic(proxyId, IsDynamic(proxy));
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref boxes[proxyIdA], ref boxes[proxyIdB]);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        tree.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        for (var id = 0; id <= highestId; id++)
            tree.GetFatAABB(id, out boxes[id]);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        var moves = moved.AsSpan(0, movedCount);
        foreach (var id in moves)
            if (id != None)
                MarkDynamic(id, IsDynamic(tree.GetUserData(id)));
        var tryEach = dynamicCount <= MostTried;
        if (tryEach)
            for (var i = 0; i < dynamicCount; i++)
                dynamicBoxes[i] = boxes[dynamic[i]];

        pairCount = 0;
        foreach (var id in moves)
        {
            if (id == None)
                continue;

            (searching, searchingIsDynamic) = (id, dynamicPlace[id] != 0);
            ref var box = ref boxes[id];
            if (searchingIsDynamic || !tryEach)
                tree.Query(onFound, ref box);
            else
                for (var i = 0; i < dynamicCount; i++)
                    if (AABB.TestOverlap(ref dynamicBoxes[i], ref box))
                        AddPair(id, dynamic[i]);
        }
        movedCount = 0;

        // A pair of two moved boxes is found from both, and a box moved twice is searched from twice.
        Array.Sort(pairs, 0, pairCount);
        var last = ulong.MaxValue;
        foreach (var pair in pairs.AsSpan(0, pairCount))
            if (pair != last)
            {
                last = pair;
                callback((int)(uint)pair, (int)(pair >> 32));
            }
    }

    static bool IsDynamic(in FixtureProxy proxy) => proxy.Fixture.Body.BodyType == BodyType.Dynamic;

    void Move(int proxyId)
    {
        if (movedCount == moved.Length)
            Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    bool Found(int proxyId)
    {
        if (proxyId != searching && (searchingIsDynamic || dynamicPlace[proxyId] != 0))
            AddPair(searching, proxyId);
        return true;
    }

    void AddPair(int a, int b)
    {
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairs.Length * 2);
        var (low, high) = a < b ? (a, b) : (b, a);
        pairs[pairCount++] = (ulong)(uint)high << 32 | (uint)low;
    }

    void MarkDynamic(int proxyId, bool isDynamic)
    {
        if (proxyId >= dynamicPlace.Length)
            Array.Resize(ref dynamicPlace, Math.Max(proxyId + 1, dynamicPlace.Length * 2));
        var place = dynamicPlace[proxyId] - 1;
        if (isDynamic == place >= 0)
            return;

        if (isDynamic)
        {
            if (dynamicCount == dynamic.Length)
            {
                Array.Resize(ref dynamic, dynamicCount * 2);
                Array.Resize(ref dynamicBoxes, dynamicCount * 2);
            }
            dynamic[dynamicCount++] = proxyId;
            dynamicPlace[proxyId] = dynamicCount;
        }
        else
        {
            var lastId = dynamic[--dynamicCount];
            dynamic[place] = lastId;
            dynamicPlace[lastId] = place + 1;
            dynamicPlace[proxyId] = 0;
        }
    }
}
