/*
 * Renders each chosen subject in one shared hidden window and saves it as a PNG named after the
 * subject, while errors and layout faults go to the findings. Run resolves the subjects to their
 * sources before it opens the window, then takes them one at a time: open the scene, step it,
 * capture, save, look for faults. A failing subject becomes a finding and the next one still runs,
 * but a UsageException ends the run.
 */
using Emberband.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Emberband.Workbench;

sealed class ShotVerb : Verb
{
    const float FrameTime = 1 / 60f;

    public override string Usage =>
        "SUBJECT...|all [--time S] [--frames N] [--every S] [--lang L] [--scale N] "
        + "[--view HALF-HEIGHT] [--at \"X Y\"] [--until S] [--walk] [--paired] [--seed N] [--ground #RRGGBB] [--out DIR]";

    public override string Purpose =>
        "Photographs templates (by asset name or file) with the real renderer; several frames make a strip. "
        + "Reports text that does not fit and controls that are off screen.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var shots = Choose(arguments.Subjects);
        var folder = Path.GetFullPath(arguments.Text("out") ?? "artifacts/shots");
        using var window = new GameWindow(ConfigFlags.HiddenWindow);

        var saved = new List<string>();
        foreach (var (source, subject) in shots)
        {
            using var errors = findings.CollectErrors(subject);
            try
            {
                using var scene = source.Open(subject, arguments);
                using var picture = Photograph(scene, window, arguments);
                saved.Add(Png.Save(picture, Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(subject)}.png")));
                // Find is given no scene, so it runs here, before the using declarations dispose
                // the scene at the end of the try block.
                foreach (var fault in LayoutFaults.Find())
                    findings.Add($"{subject}: {fault}");
            }
            catch (Exception error) when (error is not UsageException)
            {
                // The three expected kinds of failure give their message alone; anything else is
                // written out whole, with its stack trace.
                findings.Add(
                    $"{subject}: {(error is TemplateException or ArtException or GameFailure ? error.Message : error)}"
                );
            }
        }
        return saved is [var only] ? only : $"{saved.Count} pictures in {folder}";
    }

    static List<(ShotSource, string)> Choose(IReadOnlyList<string> subjects)
    {
        var sources = Discovery.All<ShotSource>();
        if (subjects is ["all"])
            return [.. sources.SelectMany(source => source.All.Select(subject => (source, subject)))];

        // The first source that knows a subject gets it. The list is built eagerly, so an unknown
        // name throws before anything is drawn.
        ShotSource SourceOf(string subject) =>
            sources.Find(source => source.Knows(subject)) ?? throw new UsageException($"There is no '{subject}'.");
        return [.. subjects.Select(subject => (SourceOf(subject), subject))];
    }

    static SKBitmap Photograph(IShotScene scene, GameWindow window, Arguments arguments)
    {
        var (frames, scale) = (arguments.Number("frames", 1), arguments.Number("scale", 1f));

        // A still waits for things to settle; a strip is there to show them move.
        Pass(scene, arguments.Number("time", frames > 1 ? 0 : 0.5f));
        if (frames <= 1)
            return window.Capture(scale);

        using var strip = new FilmStrip();
        for (var i = 0; i < frames; i++)
        {
            // The first frame shows the scene as the settling pass left it, so 4 frames at 0.1 s
            // apart span 0.3 s.
            if (i > 0)
                Pass(scene, arguments.Number("every", 0.1f));
            strip.Add(window.Capture(scale), window.Frame);
        }
        return strip.Join();
    }

    static void Pass(IShotScene scene, float seconds)
    {
        // Rounds to whole steps near a 60th of a second, then shares the time out evenly so that
        // the total holds: 0.04 s is 2.4 frames, hence 2 steps of 0.02 s. Zero seconds still makes
        // one step, of length 0.
        var steps = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        for (var i = 0; i < steps; i++)
            scene.Step(seconds / steps);
    }
}
