using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>
/// How a steered step ends against the edges of the map. The ground is flat along its bottom, then climbs at 30°
/// to the right; its left and top edges meet in a nook; a round bush stands in its middle.
/// </summary>
public sealed class EdgeSlidingTests : IDisposable
{
    const float Step = 0.1f;

    readonly NavMap ground;

    public EdgeSlidingTests()
    {
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
        ground = SceneObject.Create("Ground").Add<NavMap>();
        ground.SetOutlines(
            [
                [new(0, 0), new(10, 0), new(20, 10 / MathF.Sqrt(3)), new(20, 20), new(0, 20)],
            ],
            [
                [.. Enumerable.Range(0, Corners).Select(i => Bush + Maths.Direction(360f * (i + 0.5f) / Corners))],
            ]
        );
    }

    const int Corners = 10;
    static readonly Vector2 Bush = new(8, 12);

    public void Dispose() => World.Stop();

    [Fact]
    public void AHeldKeySlidesRoundWhereTheEdgeBendsUp()
    {
        var walker = new Vector2(5, 0.5f);
        for (var step = 0; step < 150; step++)
        {
            walker =
                Role.SlideOnMap(walker, new(Step, 0), ground)
                ?? throw new Xunit.Sdk.XunitException($"held at {walker}");
            Assert.True(ground.Contains(walker), $"off the map at {walker}");
        }

        // Fifty steps along the bottom, then up the slope at cos 30° of the step.
        Assert.InRange(walker.X, 15.5f, 20);
        Assert.InRange(walker.Y, 3, 6);
    }

    [Fact]
    public void AHeldKeyGetsRoundTheTipOfAWoodThatJutsIntoTheWay()
    {
        // The wood's edge at a spot in the first level where the leader stood still, holding the key up, just under
        // the tip: the edge nearest his step is the tip's far side, so the slide along it runs into the wood.
        var wood = SceneObject.Create("Wood").Add<NavMap>();
        wood.Clearance = 0;
        wood.SetOutlines([
            [
                new(-7.22f, 0),
                new(0, 0),
                new(0, 4),
                new(-6.327f, 4),
                new(-6.327f, 2.554f),
                new(-5.802f, 1.735f),
                new(-6.309f, 1.193f),
                new(-7.22f, 1.112f),
            ],
        ]);

        var walker = new Vector2(-5.817f, 1.637f);
        for (var step = 0; step < 20; step++)
            walker =
                Role.SlideOnMap(walker, new(0, Step), wood) ?? throw new Xunit.Sdk.XunitException($"held at {walker}");
        Assert.True(walker.Y > 2.5f, $"only reached {walker}");
    }

    /// <summary>
    /// Past each corner of the bush the next edge lies across the slide along the last, so the key held beside its
    /// middle once held the leader at a corner.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void AHeldKeyGoesRoundARoundBush(float dx, float dy)
    {
        var key = new Vector2(dx, dy);
        var across = new Vector2(-dy, dx);
        foreach (var offset in (float[])[-1.4f, -1, -0.6f, 0.6f, 1, 1.4f])
        {
            var walker = Bush - key * 3 + across * offset;
            for (var step = 0; step < 60; step++)
            {
                walker =
                    Role.SlideOnMap(walker, key * Step, ground)
                    ?? throw new Xunit.Sdk.XunitException($"held at {walker}, {offset} beside the bush");
                Assert.True(ground.Contains(walker), $"off the map at {walker}");
            }
            Assert.True(
                Vector2.Dot(walker - Bush, key) > 2,
                $"{offset} beside the bush, came no further than {walker}"
            );
        }
    }

    /// <summary>The last road of the goblins' camp runs to the exit under a round bulge of the wood.</summary>
    [Fact]
    public void AHeldKeyGoesRoundTheWoodBesideTheCampsLastRoad()
    {
        var terrain = Template.Load("Scenes/ArtScenes/Forest3").Prototype.Require<Terrain>();
        var camp = SceneObject.Create("Camp").Add<NavMap>();
        camp.SetGround(terrain.Plan.Walkable.Outlines);

        for (var y = 24.5f; y <= 26; y += 0.25f)
        {
            var walker = new Vector2(23, y);
            Assert.True(camp.Contains(walker), $"{walker} is off the map");
            for (var step = 0; step < 100 && walker.X > 16; step++)
                walker =
                    Role.SlideOnMap(walker, new(-Step, 0), camp)
                    ?? throw new Xunit.Sdk.XunitException($"held at {walker}");
            Assert.True(walker.X <= 16, $"from {y} came no further than {walker}");
        }
    }

    /// <summary>
    /// Spots where a held key once stood the leader still or left him creeping, each passed at no less than half his
    /// pace: under the goblins' tepee in the toll camp, under the crates on the marsh quay, and on the pier past the end
    /// of the quay's road, which pulled him back.
    /// </summary>
    [Theory]
    [InlineData("Forest3", 39.45f, 5, 0, 1, 8.5f)]
    [InlineData("Marsh3", 3.4f, 2.5f, 0, 1, 5.5f)]
    [InlineData("Marsh3", 7, 0, 1, 0, 12)]
    public void AHeldKeyGoesOnPastWhatStandsInTheWay(string map, float x, float y, float dx, float dy, float reach)
    {
        var (terrain, land) = GroundOf(map);
        var guide = new RoadGuide(terrain.Plan.RoadLines);
        var (walker, key) = (new Vector2(x, y), new Vector2(dx, dy));

        var steps = 2 * (reach - Vector2.Dot(walker, key)) / Step;
        for (var step = 0; step < steps && Vector2.Dot(walker, key) < reach; step++)
            walker =
                Role.SlideOnMap(walker, guide.Steer(walker, key).Normalized * Step, land)
                ?? throw new Xunit.Sdk.XunitException($"{map}: held at {walker}");
        Assert.True(Vector2.Dot(walker, key) >= reach, $"{map}: from {x}, {y} came no further than {walker}");
    }

    /// <summary>A shipped map's plan, and its walkable ground alone.</summary>
    static (Terrain Terrain, NavMap Land) GroundOf(string map)
    {
        var terrain = Template.Load("Scenes/ArtScenes/" + map).Prototype.Require<Terrain>();
        var land = SceneObject.Create("Land").Add<NavMap>();
        land.SetGround(terrain.Plan.Walkable.Outlines);
        return (terrain, land);
    }

    /// <summary>
    /// Spots where a held key met a long edge nearly head-on and crept along it at a quarter of its pace, each walked
    /// at no less than nearly half the pace, along the marsh fort's east shore, pushed into from the west.
    /// </summary>
    [Theory]
    [InlineData("Marsh8", 83.53f, 5.73f, 0)]
    [InlineData("Marsh8", 84.07f, 3.05f, 0)]
    public void AHeldKeyKeepsItsPaceAlongALongEdge(string map, float x, float y, float degrees)
    {
        var (_, land) = GroundOf(map);
        var (start, key) = (new Vector2(x, y), Maths.Direction(degrees));
        Assert.True(land.Contains(start), $"{map}: {start} is off the map");

        var walker = start;
        for (var step = 0; step < 30; step++)
            walker =
                Role.SlideOnMap(walker, key * Step, land)
                ?? throw new Xunit.Sdk.XunitException($"{map}: held at {walker}");
        Assert.True(Vector2.Distance(walker, start) >= 30 * Step * 0.4f, $"{map}: from {start} crept to {walker}");
    }

    /// <summary>
    /// Roads that turn a right angle by a tree line: holding the key that the road set out along, the leader walks
    /// round the turn and on along the road, where he once walked straight on across the meadow into the trees, as
    /// where the mossy wood's road turns from east to north.
    /// </summary>
    [Theory]
    [InlineData("Forest8", 6, 1, 0, 32)]
    public void AHeldKeyFollowsTheRoadRoundARightAngle(string map, int from, float dx, float dy, int to)
    {
        var (terrain, land) = GroundOf(map);
        var road = terrain.Plan.RoadLines.First(road => road.Line.Length > to);
        var guide = new RoadGuide(terrain.Plan.RoadLines);
        var (walker, key) = (road.Line[from], new Vector2(dx, dy));

        for (var step = 0; step < 400 && Vector2.Distance(walker, road.Line[to]) > road.Width / 2; step++)
        {
            walker =
                Role.SlideOnMap(walker, guide.Steer(walker, key, land).Normalized * Step, land)
                ?? throw new Xunit.Sdk.XunitException($"{map}: held at {walker}");
            var off = road.Line.Min(point => Vector2.Distance(point, walker));
            Assert.True(off < road.Width, $"{map}: left the road at {walker}");
        }
        Assert.True(Vector2.Distance(walker, road.Line[to]) <= road.Width / 2, $"{map}: came no further than {walker}");
    }

    [Theory]
    [InlineData(5, 0.5f, 0, -1)]
    [InlineData(0.5f, 19.5f, -1, 1)]
    [InlineData(0.5f, 10, -1, 0)]
    public void AStepStraightIntoAnEdgeOrANookGoesNowhere(float x, float y, float dx, float dy)
    {
        var walker = new Vector2(x, y);
        while (ground.Contains(walker + Vector2.Normalize(new(dx, dy)) * Step))
            walker += Vector2.Normalize(new(dx, dy)) * Step;

        Assert.Null(Role.SlideOnMap(walker, Vector2.Normalize(new(dx, dy)) * Step, ground));
    }

    [Fact]
    public void AWalkerPushedOffTheMapIsNeverHeldThere()
    {
        var walker = new Vector2(5, 0.1f);
        Assert.False(ground.Contains(walker));

        var outward = Role.SlideOnMap(walker, new(0, -Step), ground);
        var along = Role.SlideOnMap(walker, new(Step, -Step), ground);

        Assert.NotNull(outward);
        Assert.True(outward.Value.Y >= walker.Y, $"pushed further off, to {outward}");
        Assert.NotNull(along);
        Assert.True(along.Value.X > walker.X && along.Value.Y >= walker.Y, $"held at {along}");
        for (var step = 0; step < 10 && !ground.Contains(walker); step++)
            walker = Role.SlideOnMap(walker, new(Step, 0), ground)!.Value;
        Assert.True(ground.Contains(walker), $"still off the map at {walker}");
    }
}
