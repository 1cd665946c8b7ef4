namespace Emberband.Engine.Tests;

public class BroadPhaseTests
{
    /// <summary>What the boxes of a mixed crowd listen for: most for nothing, as bodies that only walls care about.</summary>
    static readonly Listening[] Mixed =
    [
        Listening.None,
        Listening.None,
        Listening.None,
        Listening.IsTrigger,
        Listening.HearsSolids,
        Listening.HearsTriggers,
        Listening.IsTrigger | Listening.HearsTriggers,
        Listening.IsTrigger | Listening.HearsSolids,
    ];

    /// <summary>
    /// A crowd of small boxes, some far larger or taller, some flat, a few that span everything; all listening for
    /// solids, or a mix of boxes that listen for one kind, the other or nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0, false)]
    [InlineData(2, 300, 3, false)]
    [InlineData(3, 40, 1, false)]
    [InlineData(4, 1, 0, false)]
    [InlineData(5, 120, 120, false)]
    [InlineData(6, 300, 0, true)]
    [InlineData(7, 300, 3, true)]
    [InlineData(8, 2, 0, true)]
    [InlineData(9, 120, 120, true)]
    public void FindsEveryPairOfOverlappingBoxesOnceAsAPlainSearchWould(int seed, int boxes, int rims, bool mixed)
    {
        CollisionLayer.Named("Crowd").Ignore("Crowd");
        var layers = new[] { CollisionLayer.Named("Open"), CollisionLayer.Named("Crowd") };
        var random = new Random(seed);
        float Any(float from, float to) => from + (float)random.NextDouble() * (to - from);
        var extents = Enumerable
            .Range(0, boxes + rims)
            .Select(i =>
            {
                var min = new Vector2(Any(-10, 10), Any(-10, 10));
                var size =
                    i >= boxes
                        ? new Vector2(Any(0, 30), 40)
                        : (i % 7) switch
                        {
                            0 => new Vector2(Any(0, 2), 0),
                            1 => new Vector2(Any(0, 1), Any(4, 12)),
                            _ => new Vector2(Any(0, 1.5f), Any(0, 1.5f)),
                        };
                return new Extent(
                    i >= boxes ? min - new Vector2(0, 20) : min,
                    min + size,
                    layers[i % 2],
                    mixed ? Mixed[random.Next(Mixed.Length)] : Listening.HearsSolids
                );
            })
            .OrderBy(extent => extent.Min.X)
            .ToArray();

        var found = new List<(int, int)>();
        var search = new BroadPhase();
        search.Find(extents, found);

        // It searches at every step of the world: again over the same boxes, it allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        search.Find(extents, found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var expected = new List<(int, int)>();
        for (var i = 0; i < extents.Length; i++)
        for (var j = i + 1; j < extents.Length; j++)
            if (extents[j].Min.X <= extents[i].Max.X && extents[i].MayTouch(extents[j]))
                expected.Add((i, j));
        Assert.Equal(expected, found.Order());

        // With the bands swept by workers, the same pairs come in the same order.
        using var workers = new WorkerPool(3);
        var foundByWorkers = new List<(int, int)>();
        new BroadPhase().Find(extents, foundByWorkers, workers);
        Assert.Equal(found, foundByWorkers);
    }
}
