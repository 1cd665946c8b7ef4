using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>
/// A held key that meets what stands in its way where the ground goes on beyond it. A clearing whose top edge has a
/// tent set into it, with a track leading up out of the clearing just right of the tent.
/// </summary>
public sealed class HeldDetourTests : IDisposable
{
    const float Step = 0.08f;

    readonly NavMap ground;

    public HeldDetourTests()
    {
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
        ground = SceneObject.Create("Ground").Add<NavMap>();
        ground.SetOutlines([
            [
                new(0, 0),
                new(20, 0),
                new(20, 10),
                new(11, 10),
                new(11, 20),
                new(8, 20),
                new(8, 8),
                new(5, 8),
                new(5, 10),
                new(0, 10),
            ],
        ]);
    }

    public void Dispose() => World.Stop();

    /// <summary>Walks a held direction from a point for so many steps, as the leader's steering does.</summary>
    Vector2 Hold(Vector2 walker, Vector2 key, int steps)
    {
        var detour = new HeldDetour();
        for (var step = 0; step < steps; step++)
            walker =
                Role.SlideOnMap(walker, detour.Steer(walker, key, key, ground, Step).Normalized * Step, ground)
                ?? walker;
        return walker;
    }

    [Fact]
    public void AKeyHeldIntoATentGoesRoundItAndOnUpTheTrack()
    {
        var walker = Hold(new(6.5f, 6), new(0, 1), 150);

        Assert.InRange(walker.X, 8, 11);
        Assert.True(walker.Y > 12, $"held at {walker}");
    }

    [Fact]
    public void AKeyHeldIntoALongEdgeWithNothingBeyondItStands()
    {
        var walker = Hold(new(15, 1), new(0, -1), 300);

        Assert.Equal(15, walker.X, tolerance: 0.01);
        Assert.InRange(walker.Y, 0, 0.5f);
    }

    /// <summary>
    /// A shore that rises 4 degrees across a clearing, with nothing beyond it: a key held up into it leans along it to
    /// the right, and walks there briskly rather than creep, as far as the corner.
    /// </summary>
    [Fact]
    public void AKeyHeldNearlySquareIntoALongEdgeWalksAlongItTheWayItLeans()
    {
        var walker = HoldUpTheShore(new(3, 9), Step);

        Assert.True(walker.X > 19, $"held at {walker}");
    }

    /// <summary>
    /// The same shore, held into by walkers at a quicker pace than the slowest, as a sprint gives, from a spread of
    /// heights: wherever a walker's last free step leaves it short of the edge, it walks along it, not creeps.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.16f)]
    public void AQuickerWalkerHeldNearlySquareIntoALongEdgeWalksAlongItToo(float pace)
    {
        for (var start = 0; start < 10; start++)
        {
            var walker = HoldUpTheShore(new(3, 8 + pace * start / 10), pace);
            Assert.True(walker.X > 19, $"from height {8 + pace * start / 10} held at {walker}");
        }
    }

    /// <summary>Where a walker ends that holds up into the rising shore for 300 steps of a pace.</summary>
    static Vector2 HoldUpTheShore(Vector2 walker, float pace)
    {
        var shore = SceneObject.Create("Shore").Add<NavMap>();
        var rise = 20 * MathF.Tan(float.DegreesToRadians(4));
        shore.SetOutlines([
            [new(0, 0), new(20, 0), new(20, 10 + rise), new(0, 10)],
        ]);
        var detour = new HeldDetour();
        for (var step = 0; step < 300; step++)
            walker =
                Role.SlideOnMap(
                    walker,
                    detour.Steer(walker, new(0, 1), new(0, 1), shore, pace).Normalized * pace,
                    shore
                ) ?? walker;
        return walker;
    }

    /// <summary>
    /// 1-1's brook, bridged where the road crosses it: holding A along the road from the east, one who drifts off its
    /// south edge where it rises to the bridge meets the bank beside the bridge's end, and the way round leads him up
    /// past that corner and over; D from the meadow north-west of the bridge the same the other way.
    /// </summary>
    [Theory]
    [InlineData(34.5f, -2, 180)]
    [InlineData(37, -2.5f, 180)]
    [InlineData(40, -3, 180)]
    [InlineData(42, -5, 180)]
    [InlineData(29, 3, 0)]
    [InlineData(27, 4.5f, 0)]
    [InlineData(30.5f, 5, 0)]
    public void AKeyHeldAlongTheBrookBesideTheBridgeGoesRoundItsCornerAndOver(float x, float y, float key)
    {
        var walker = HoldOnLand("Forest1", new(x, y), Maths.Direction(key), 250);

        Assert.True(key == 0 ? walker.X > 37 : walker.X < 29, $"held at {walker}");
    }

    /// <summary>
    /// 1-2's exit meadow: held A from across it, the leader meets the tree line where the track runs off south-west
    /// aslant, and goes on down the track, not to and fro along the edge above it.
    /// </summary>
    [Theory]
    [InlineData(57, 3)]
    [InlineData(60, 4)]
    [InlineData(55, 6)]
    public void AKeyHeldIntoTheNotchWhereATrackRunsOffAslantGoesOnDownIt(float x, float y)
    {
        var walker = HoldOnLand("Forest2", new(x, y), new(-1, 0), 200);

        Assert.True(walker.X < 50, $"held at {walker}");
    }

    /// <summary>
    /// 2-7's basin, where a hut stands against the shore east of the bridge's south end: D held from the bridge slides
    /// off its end and along the shore into the nook between the water and the hut, and goes back out of it and round
    /// the hut, though the way round sets out nearly the way the key points away from.
    /// </summary>
    [Theory]
    [InlineData(26.5f, -11)]
    [InlineData(26, -13.5f)]
    [InlineData(25.5f, -15)]
    public void AKeyHeldIntoTheNookBesideAHutOnTheShoreGoesBackOutAndRoundIt(float x, float y)
    {
        var walker = HoldOnLand("Marsh7", new(x, y), new(1, 0), 250);

        Assert.True(walker.X > 34.5f, $"held at {walker}");
    }

    /// <summary>
    /// 2-4's village, where a stilt hut stands against the tree line: D+W held from beside the hut walks into the nook
    /// between its back and the trees, whose only way on north-east lies behind the hut and past the supplies, further
    /// off than a way round is first sought; it goes out that way and on up the road to the north-east.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 7.2f)]
    [InlineData(0.2f, 6)]
    public void AKeyHeldIntoTheNookBehindAHutByTheTreesGoesOutTheLongWayRound(float x, float y)
    {
        var walker = HoldOnLand("Marsh4", new(x, y), Vector2.Normalize(new(1, 1)), 250);

        Assert.True(walker is { X: > 9, Y: > 5 }, $"held at {walker}");
    }

    /// <summary>
    /// 2-4's west road, which ends in the pocket of the tree line where the band sets out: W+A held along it from the
    /// village walks to its end and stands against the trees a moment, then takes the way out that leads on north-west,
    /// back along the road and up the north road to the willow bed, rather than stand there for as long as it is held.
    /// </summary>
    [Theory]
    [InlineData(-3, -2)]
    [InlineData(-10, -0.5f)]
    [InlineData(-22, -1)]
    public void AKeyHeldIntoTheRoadsDeadEndTakesTheWayOutThatLeadsOnItsWay(float x, float y)
    {
        var walker = HoldOnLand("Marsh4", new(x, y), Vector2.Normalize(new(-1, 1)), 1100);

        Assert.True(walker is { X: < -3, Y: > 16 }, $"held at {walker}");
    }

    /// <summary>Walks a held direction over a level's own ground, steered as the leader is outdoors, at his pace.</summary>
    static Vector2 HoldOnLand(string scene, Vector2 walker, Vector2 key, int steps)
    {
        const float Pace = 0.1f;
        var terrain = Template.Load($"Scenes/ArtScenes/{scene}").Prototype.Require<Terrain>();
        var land = SceneObject.Create("Land").Add<NavMap>();
        land.SetGround(terrain.Plan.Walkable.Outlines);
        var way = new HeldWay(terrain);
        for (var step = 0; step < steps; step++)
            walker =
                Role.SlideOnMap(walker, way.Steer(walker, key, land, true, [], Pace).Normalized * Pace, land) ?? walker;
        return walker;
    }
}
