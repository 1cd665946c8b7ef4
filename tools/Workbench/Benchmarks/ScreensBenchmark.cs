using Emberband.Desktop;
using Emberband.Game.Core;
using Raylib_cs;

namespace Emberband.Workbench;

/// <summary>
/// Poses every screen twice by its recipe, and times the frames in which screens open, up to the draw list. Behind a
/// loading view it draws the first frame that shows the scene to come, as a window does before the screens over it
/// open, so that the title's opening finds its backdrop painted; it draws no more of them, since each drawn frame ages
/// the pictures that a screen's second opening finds.
/// </summary>
sealed class ScreensBenchmark : Benchmark
{
    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(ConfigFlags.HiddenWindow);
        Dictionary<string, List<double>> openings = [];
        LogicSceneBase? drawnBehindTheView = null;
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
            {
                if (SceneToComeIsFirstShown())
                    window.Compose();
                return;
            }

            var cost = step + Milliseconds(window.Compose);
            foreach (var name in opened.Select(form => Path.GetFileNameWithoutExtension(form.AssetName)))
                openings[name] = [.. openings.GetValueOrDefault(name, []), cost];
        }

        bool SceneToComeIsFirstShown()
        {
            if (StandaloneGame.Existing is not { isLoading: true })
            {
                drawnBehindTheView = null;
                return false;
            }
            if (LogicSceneBase.CurrentLogicScene is not { Visible: true } scene || scene == drawnBehindTheView)
                return false;
            drawnBehindTheView = scene;
            return true;
        }

        Measurement Slowest(string name, int opening)
        {
            var (screen, costs) = openings.MaxBy(screen => screen.Value.ElementAtOrDefault(opening));
            return new(name, costs[opening], Remark: screen);
        }
    }
}
