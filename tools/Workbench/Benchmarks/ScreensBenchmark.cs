using Emberband.Desktop;
using Raylib_cs;

namespace Emberband.Workbench;

/// <summary>Poses every screen twice by its recipe, and times the frames in which screens open, up to the draw list.</summary>
sealed class ScreensBenchmark : Benchmark
{
    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(ConfigFlags.HiddenWindow);
        Dictionary<string, List<double>> openings = [];
        var options = new GameOptions { AroundFrame = Time };
        foreach (var recipe in Discovery.All<ScreenRecipes>().SelectMany(area => area.Recipes.Values))
        {
            var known = openings.Count;
            recipe(options).Dispose();
            if (openings.Count > known)
                recipe(options).Dispose();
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
            var before = ClientEntry.UI.Loaded();
            var step = Milliseconds(frame);
            var opened = ClientEntry.UI.Loaded().Except(before).ToList();
            if (opened.Count == 0)
                return;

            var cost = step + Milliseconds(window.Compose);
            foreach (var name in opened.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)))
                openings[name] = [.. openings.GetValueOrDefault(name, []), cost];
        }

        Measurement Slowest(string name, int opening)
        {
            var (screen, costs) = openings.MaxBy(screen => screen.Value.ElementAtOrDefault(opening));
            return new(name, costs[opening], Remark: screen);
        }
    }
}
