namespace Emberband.Engine.Tests;

public class CrowdGridTests
{
    /// <summary>
    /// Agents move after the deal, some a long way, and the grid must still offer every agent that a search of the
    /// whole crowd would find near a point, and each only once, or the crowd steers differently.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 0.7f, 0.1f)]
    [InlineData(2, 50, 0.3f, 3)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 400, 2, 0.5f)]
    public void OffersEveryAgentNearAPointAsASearchOfTheWholeCrowdWould(int seed, int agents, float reach, float moves)
    {
        var random = new Random(seed);
        float Any(float from, float to) => from + (float)random.NextDouble() * (to - from);
        var dealt = Enumerable.Range(0, agents).Select(_ => new Vector2(Any(-8, 8), Any(-8, 8))).ToArray();
        var grid = new CrowdGrid();
        grid.Deal(dealt, reach);

        var now = dealt.ToArray();
        var near = new List<int>();
        for (var i = 0; i < agents; i++)
        {
            now[i] += new Vector2(Any(-moves, moves), Any(-moves, moves));
            grid.Moved(dealt[i], now[i]);

            var point = new Vector2(Any(-9, 9), Any(-9, 9));
            grid.Near(point, reach, near);
            var truth = Enumerable
                .Range(0, agents)
                .Where(a => Math.Abs(now[a].X - point.X) < reach && Math.Abs(now[a].Y - point.Y) < reach);
            Assert.Empty(truth.Except(near));
            Assert.Equal(near.Distinct().Count(), near.Count);
        }
    }

    [Fact]
    public void ADealForgetsThePlacesAndMovesOfTheLast()
    {
        var grid = new CrowdGrid();
        var near = new List<int>();
        grid.Deal([new(0, 0), new(5, 5)], 1);
        grid.Moved(new(0, 0), new(4, 4));
        grid.Near(new(4.5f, 4.5f), 1, near);
        Assert.Equal([0, 1], near.Order());

        grid.Deal([new(5, 5), new(20, 20), new(-20, -20), new(30, -30), new(-30, 30)], 1);
        grid.Near(new(0, 0), 0.4f, near);
        Assert.Empty(near);
        Assert.Equal(0, grid.Drift);
    }
}
