using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Tests;

/// <summary>
/// A new player holds the one of the eight keys that points the way the road runs beside him, and changes it only
/// where the road turns back on itself. The leader keeps to the road round its bends, and slides along any edge that
/// the ground bends away from the road with.
/// </summary>
public sealed class RoadFollowingTests : IDisposable
{
    /// <summary>About one physics step of the leader.</summary>
    const float Step = 0.1f;

    /// <summary>Half the road's width and a step or two of grass beside it.</summary>
    const float Straying = 2.5f;

    /// <summary>How near the end of the road counts as there.</summary>
    const float EndReach = 1.5f;

    /// <summary>A player keeps the key he holds until the road has turned this far from it, in degrees.</summary>
    const float Patience = 60;

    /// <summary>How far ahead along the road its nearest point is looked for, so that a hairpin is not cut.</summary>
    const float Lookout = 8;

    public RoadFollowingTests()
    {
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
    }

    public void Dispose() => World.Stop();

    /// <summary>Each map, and how many keys its main road takes from end to end: one more for each sharp turn.</summary>
    [Theory]
    [InlineData("Forest1", 1)]
    [InlineData("Forest2", 2)]
    [InlineData("Forest3", 4)]
    [InlineData("Forest4", 1)]
    [InlineData("Forest5", 1)]
    [InlineData("Forest8", 2)]
    public void HoldingTheRoadsOwnWayLeadsAlongItToItsEnd(string map, int keys)
    {
        var terrain = Template.Load("Scenes/ArtScenes/" + map).Prototype.Require<Terrain>();
        var ground = SceneObject.Create("Ground").Add<NavMap>();
        ground.SetGround(terrain.Plan.Walkable.Outlines);
        var guide = new RoadGuide(terrain.Plan.RoadLines);
        var road = new Path(terrain.Plan.RoadLines.First().Line);
        var walker = terrain.Object.Child(Const.BornPoint)?.Position.XY ?? road.At(0);
        var (along, key, held) = (0f, Vector2.Zero, 0);

        for (var steps = 0; road.Length - along > EndReach; steps++)
        {
            (along, var off) = road.Nearest(walker, along);
            if (off >= Straying || steps > 2 * road.Length / Step)
                Assert.Fail($"{map}: {off:0.0} off the road at {walker}");

            var heading = (road.At(along + Step) - road.At(along)).Normalized;
            if (Vector2.Dot(heading, key.Normalized) < MathF.Cos(float.DegreesToRadians(Patience)))
                (key, held) = (Key(heading), held + 1);
            walker =
                Role.SlideOnMap(walker, guide.Steer(walker, key).Normalized * Step, ground)
                ?? throw new Xunit.Sdk.XunitException($"{map}: stopped at {walker}");
        }
        Assert.Equal(keys, held);
    }

    /// <summary>
    /// A key pressed where the road bends, not only one held into the bend, keeps to the road where straight ahead runs
    /// into the trees: pressed just past 1-2's north-east bend, D walks on up the road, not east along the tree line;
    /// held from the grass of the picnic north of the bend, D meets the road there and takes it up, not across it. Held
    /// along 2-6's causeway, D turns north with it over the first bridge, where its drawn bend swings out past the corner
    /// and back, not on east to the shore.
    /// </summary>
    [Theory]
    [InlineData("Forest2", 47, -9.5f)]
    [InlineData("Forest2", 44, -7)]
    [InlineData("Forest2", 40, -6.5f)]
    [InlineData("Marsh6", 18, -0.2f)]
    public void AKeyThatMeetsABentRoadKeepsToIt(string map, float x, float y)
    {
        var terrain = Template.Load("Scenes/ArtScenes/" + map).Prototype.Require<Terrain>();
        var ground = SceneObject.Create("Ground").Add<NavMap>();
        ground.SetGround(terrain.Plan.Walkable.Outlines);
        var guide = new RoadGuide(terrain.Plan.RoadLines);
        var road = new Path(terrain.Plan.RoadLines.First().Line);
        var (walker, key, met) = (new Vector2(x, y), new Vector2(1, 0), false);
        var along = Enumerable
            .Range(0, (int)(road.Length / Step))
            .Select(i => i * Step)
            .MinBy(a => Vector2.Distance(road.At(a), walker));

        for (var steps = 0; road.Length - along > EndReach; steps++)
        {
            walker =
                Role.SlideOnMap(walker, guide.Steer(walker, key, ground).Normalized * Step, ground)
                ?? throw new Xunit.Sdk.XunitException($"{map}: stopped at {walker}");
            (along, var off) = road.Nearest(walker, along);
            met |= off < Straying;
            Assert.True(
                met ? off < Straying : steps * Step < Straying * 4,
                $"{map}: {off:0.0} off the road at {walker}"
            );
        }
    }

    /// <summary>The direction of the one of the eight keys nearest a heading.</summary>
    static Vector2 Key(Vector2 heading)
    {
        var eighth = MathF.Round(MathF.Atan2(heading.Y, heading.X) / (MathF.PI / 4)) * MathF.PI / 4;
        return new(MathF.Round(MathF.Cos(eighth)), MathF.Round(MathF.Sin(eighth)));
    }

    /// <summary>A line measured along its length.</summary>
    sealed class Path
    {
        readonly Vector2[] points;
        readonly float[] starts;

        public Path(Vector2[] points)
        {
            (this.points, starts) = (points, new float[points.Length]);
            for (var i = 1; i < points.Length; i++)
                starts[i] = starts[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }

        public float Length => starts[^1];

        public Vector2 At(float along)
        {
            var i = Math.Max(1, Array.FindIndex(starts, start => start >= Math.Min(along, Length)));
            return Point(i, (along - starts[i - 1]) / Math.Max(starts[i] - starts[i - 1], 1e-6f));
        }

        /// <summary>How far along the nearest point is, no nearer the start than before, and how far away.</summary>
        public (float Along, float Off) Nearest(Vector2 place, float from)
        {
            var best = (Along: from, Off: Vector2.Distance(place, At(from)));
            for (var i = 1; i < points.Length && starts[i - 1] <= from + Lookout; i++)
            {
                if (starts[i] < from)
                    continue;
                var (a, b, piece) = (points[i - 1], points[i], Math.Max(starts[i] - starts[i - 1], 1e-6f));
                var nearest = Vector2.Dot(place - a, b - a) / (piece * piece);
                var t = Math.Clamp(nearest, Math.Max(0, (from - starts[i - 1]) / piece), 1);
                var off = Vector2.Distance(place, Point(i, t));
                if (off < best.Off)
                    best = (starts[i - 1] + t * piece, off);
            }
            return best;
        }

        Vector2 Point(int i, float t) => Vector2.Lerp(points[i - 1], points[i], Math.Clamp(t, 0, 1));
    }
}
