/*
 * Draws figures onto one sheet as portraits, standing poses or clip strips. Run turns subjects
 * into figure names, loads them, prepares their sprites and picks the kind of sheet. For poses and
 * clips, Poses supplies the cells that FigureSheet arranges. A figure that cannot be loaded
 * becomes a finding, and the others are still drawn.
 */
using SkiaSharp;

namespace Emberband.Workbench;

sealed class FiguresVerb : Verb
{
    const int FramesInStrip = 12;

    public override string Usage =>
        "FOLDER|FIGURE... [--clips NAME,NAME|all] [--portraits] [--skin NAME] [--scale N] [--out FILE]";

    public override string Purpose => "Draws figures side by side, their portraits, or their clips frame by frame.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var figures = arguments
            .Subjects.SelectMany(NamesIn)
            .Select(name => Load(name, findings))
            .OfType<Figure>()
            .ToList();
        if (figures.Count == 0)
            return "no figures";

        // Spreads the preparation over several threads beforehand, as the sheet then paints one
        // sprite after another.
        figures.SelectMany(figure => figure.Sprites).OfType<Sprite>().AsParallel().ForAll(sprite => sprite.Prepare());
        var scale = arguments.Number("scale", 1f);
        using var sheet = arguments.Has("portraits")
            ? new ContactSheet(figures.Select(figure => Sprite.Load($"Portrait/{figure.Name}")), scale).Paint(
                SKColors.SlateGray
            )
            : new FigureSheet(Poses(figures, arguments), scale).Paint();

        // Only the first subject names the file: "a/b" becomes figures-a-b.png, whatever follows
        // it.
        var path = arguments.Text("out") ?? $"artifacts/sheets/figures-{arguments.Subjects[0].Replace('/', '-')}.png";
        return $"{figures.Count} figures in {Png.Save(sheet, path)}";
    }

    /// <summary>
    /// A subject is tried as a folder first. Where that lists no XML files, the subject itself is
    /// taken as the name of a figure.
    /// </summary>
    static IEnumerable<string> NamesIn(string subject) =>
        AssetFiles
            .List($"{Figure.Folder}/{subject}", "*.xml")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .DefaultIfEmpty(subject);

    static Figure? Load(string name, Findings findings)
    {
        try
        {
            return Figure.Load(name);
        }
        catch (Exception error) when (error is InvalidDataException or ArtException)
        {
            findings.Add(error.Message);
            return null;
        }
    }

    static IEnumerable<FigureSheet.Cell> Poses(List<Figure> figures, Arguments arguments)
    {
        var skin = arguments.Text("skin") ?? Puppet.NoSkin;
        if (arguments.Text("clips")?.Split(',') is not { } wanted)
            return figures.Select(figure => new FigureSheet.Cell(Dressed(figure, skin), figure.Name));

        // Each frame gets a new puppet, because a cell is painted only after all have been posed;
        // a shared one would show its last pose everywhere.
        return from figure in figures
            from clip in figure.Clips
            where wanted is ["all"] || wanted.Contains(clip.Name)
            from frame in Enumerable.Range(0, FramesInStrip)
            select Frame(Dressed(figure, skin), clip, frame);
    }

    static Puppet Dressed(Figure figure, string skin)
    {
        var puppet = new Puppet(figure);
        // The result is ignored, so a figure that refuses the skin is drawn all the same.
        puppet.TrySetSkin(skin);
        return puppet;
    }

    /// <summary>Labelled with the events raised since the frame before.</summary>
    static FigureSheet.Cell Frame(Puppet puppet, Clip clip, int frame)
    {
        // Twelve frames have eleven gaps between them, so the first shows the clip's start and the
        // last its end: 1.1 seconds give steps of 0.1.
        var step = clip.Length / (FramesInStrip - 1);
        // Rounding up assigns an event to the first frame at or after it. With steps of 0.1, one
        // at 0.25 gives 2.5 and is named on frame 3.
        var events = clip
            .Events.Where(raised => (int)MathF.Ceiling(raised.Time / step) == frame)
            .Select(raised => raised.Name);
        puppet.Play(clip, loop: false);
        puppet.Advance(frame * step);
        // Frame 0 carries the clip's name before its events and begins a row, which gives each
        // clip a row of its own.
        return new(puppet, string.Join(' ', frame == 0 ? events.Prepend(clip.Name) : events), StartsRow: frame == 0);
    }
}
