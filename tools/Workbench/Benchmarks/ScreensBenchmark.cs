using Emberband.Desktop;
using Raylib_cs;

namespace Emberband.Workbench;

/// <summary>
/// Poses every screen twice by its recipe, and times the frames in which screens open, up to the draw list; explained,
/// it tells the collections of the slowest openings and of the frame just before each.
/// </summary>
sealed class ScreensBenchmark : Benchmark
{
    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(ConfigFlags.HiddenWindow);
        Dictionary<string, List<double>> openings = [];
        Dictionary<string, List<string>> collections = [];
        (int, int, int) frameBefore = default;
        var options = new GameOptions { AroundFrame = Time };
        foreach (var recipe in Discovery.All<ScreenRecipes>().SelectMany(area => area.Recipes.Values))
        {
            var known = openings.Count;
            recipe(options).Dispose();
            if (openings.Count > known)
                recipe(options).Dispose();
        }

        if (Explains)
        {
            foreach (
                var (screen, _) in openings.OrderByDescending(screen => screen.Value.ElementAtOrDefault(1)).Take(8)
            )
                Console.WriteLine($"  {screen}: {string.Join("; ", collections[screen].Take(2))}");
        }

        return
        [
            Slowest("first_open_screen_ms_max", opening: 0),
            Slowest("open_screen_ms_max", opening: 1) with
            {
                Limit = 33,
            },
        ];

        void Time(Action frame)
        {
            var shown = ClientEntry.UI.Loaded();
            var atStart = Collections();
            var step = Milliseconds(frame);
            var opened = ClientEntry.UI.Loaded().Except(shown).ToList();
            var cost = opened.Count == 0 ? 0 : step + Milliseconds(window.Compose);
            var collected = Since(atStart);
            foreach (var name in opened.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)))
            {
                openings[name] = [.. openings.GetValueOrDefault(name, []), cost];
                collections[name] =
                [
                    .. collections.GetValueOrDefault(name, []),
                    $"{cost:0.0} ms, collected {Told(collected)}, the frame before {Told(frameBefore)}",
                ];
            }
            frameBefore = collected;
        }

        static (int, int, int) Collections() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

        static (int, int, int) Since((int, int, int) start)
        {
            var (young, middle, old) = Collections();
            return (young - start.Item1, middle - start.Item2, old - start.Item3);
        }

        static string Told((int Young, int Middle, int Old) collected) =>
            $"{collected.Young}/{collected.Middle}/{collected.Old} of generations 0/1/2";

        Measurement Slowest(string name, int opening)
        {
            var (screen, costs) = openings.MaxBy(screen => screen.Value.ElementAtOrDefault(opening));
            return new(name, costs[opening], Remark: screen);
        }
    }
}
