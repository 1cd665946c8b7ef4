namespace Emberband.Engine.Tests;

public class BroadPhaseTests
{
    /// <summary>A crowd of small boxes, some far larger or taller, some flat, a few that span everything.</summary>
    [Theory]
    [InlineData(1, 300, 0)]
    [InlineData(2, 300, 3)]
    [InlineData(3, 40, 1)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 120, 120)]
    public void FindsEveryPairOfOverlappingBoxesOnceAsAPlainSearchWould(int seed, int boxes, int rims)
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
                    Listening.HearsSolids
                );
            })
            .OrderBy(extent => extent.Min.X)
            .ToArray();

        var found = new List<(int, int)>();
        new BroadPhase().Find(extents, found);

        var expected = new List<(int, int)>();
        for (var i = 0; i < extents.Length; i++)
        for (var j = i + 1; j < extents.Length; j++)
            if (extents[j].Min.X <= extents[i].Max.X && extents[i].MayTouch(extents[j]))
                expected.Add((i, j));
        Assert.Equal(expected, found.Order());
    }
}
