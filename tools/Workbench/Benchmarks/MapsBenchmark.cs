using Emberband.Game.Combat.Landscape;

namespace Emberband.Workbench;

/// <summary>The most that any map takes to build, with and without its scenery, and to draw at its start.</summary>
sealed class MapsBenchmark : Benchmark
{
    const int Tries = 3;
    const int Frames = 100;

    public override IEnumerable<Measurement> Measure()
    {
        // The best of a few tries leaves out the compiling of code and whatever else the machine is doing.
        var costs = Maps
            .All.Select(path =>
                Enumerable.Range(0, Tries).Select(_ => Measure(path)).MinBy(cost => cost.Bare + cost.Scenery)
            )
            .ToList();
        return
        [
            new("map_bare_ms", costs.Max(cost => cost.Bare), Limit: 50),
            new("map_scenery_ms", costs.Max(cost => cost.Scenery), Limit: 150),
            new("map_draw_ms", costs.Max(cost => cost.Draw), Limit: 1),
            new("map_quads", costs.Max(cost => cost.Quads)),
        ];
    }

    static (double Bare, double Scenery, double Draw, int Quads) Measure(string path)
    {
        World.Start();
        ArtLibrary.IsShown = false;
        var (map, list) = (Maps.Read(path), new DrawList());
        _ = map.Theme;

        var bare = Milliseconds(() => map = Maps.RaiseBare(map));
        var scenery = Milliseconds(() => Scenery.Raise(map.Plan, map.Object));
        SceneObject.Create("Camera").Add<Camera>();
        var draw = Enumerable.Range(0, Frames).Min(_ => Milliseconds(() => Stage.Draw(list)));

        World.Stop();
        return (bare, scenery, draw, list.Vertices.Length / 4);
    }
}
