/*
 * Gathers sprites from folders or single names and paints them onto one contact sheet. Collect
 * finds them, CanBePainted prepares each and drops the broken ones, and Run paints the rest. Art
 * errors in both steps become findings, so one bad sprite does not cost the sheet.
 */
using SkiaSharp;

namespace Emberband.Workbench;

sealed class SheetVerb : Verb
{
    public override string Usage => "FOLDER|SPRITE... [--only TEXT] [--scale N] [--ground #RRGGBB] [--out FILE]";

    public override string Purpose => "Draws sprites side by side with their names, and reports broken sheets.";

    public override string Run(Arguments arguments, Findings findings)
    {
        var only = arguments.Text("only") ?? "";
        // Preparation runs in parallel, yet AsOrdered keeps the sprites in the order they were
        // collected. ToList completes it before anything is painted.
        var sprites = arguments
            .Subjects.SelectMany(subject => Collect(subject.TrimEnd('/'), findings))
            .Where(sprite => sprite.Name.Contains(only))
            .AsParallel()
            .AsOrdered()
            .Where(sprite => CanBePainted(sprite, findings))
            .ToList();
        if (sprites.Count == 0)
        {
            findings.Add("There is nothing to draw.");
            return "no sprites";
        }

        if (!SKColor.TryParse(arguments.Text("ground") ?? "#77838c", out var ground))
            throw new UsageException("--ground needs a colour.");

        using var sheet = new ContactSheet(sprites, arguments.Number("scale", 1f)).Paint(ground);
        var path = arguments.Text("out") ?? $"artifacts/sheets/{arguments.Subjects[0].Replace('/', '-')}.png";
        return $"{sprites.Count} sprites in {Png.Save(sheet, path)}";
    }

    static List<Sprite> Collect(string subject, Findings findings)
    {
        try
        {
            // A subject that matches no folder is loaded as a single sprite. The lists are filled
            // inside the try, because a lazy sequence would throw only later, outside the catch.
            var folders = ArtLibrary.Folders(subject).ToList();
            return folders.Count > 0 ? [.. folders.SelectMany(ArtLibrary.In)] : [Sprite.Load(subject)];
        }
        catch (ArtException error)
        {
            findings.Add(error.Message);
            return [];
        }
    }

    static bool CanBePainted(Sprite sprite, Findings findings)
    {
        try
        {
            // More than a test: a sprite that passes has been prepared by the time the sheet
            // paints it.
            sprite.Prepare();
            return true;
        }
        catch (ArtException error)
        {
            findings.Add(error.Message);
            return false;
        }
    }
}
