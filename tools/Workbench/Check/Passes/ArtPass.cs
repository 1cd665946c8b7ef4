namespace Emberband.Workbench;

/// <summary>Every sprite of every sheet can be drawn as it stands, with no colour left to its user.</summary>
sealed class ArtPass : LintPass
{
    public override IEnumerable<string> Faults(Content content) =>
        ArtLibrary.Folders().AsParallel().AsOrdered().SelectMany(Faults).ToList();

    static IEnumerable<string> Faults(string folder)
    {
        List<Sprite> sprites;
        try
        {
            sprites = [.. ArtLibrary.In(folder)];
        }
        catch (ArtException broken)
        {
            return [$"Assets/{broken.Message}"];
        }
        return sprites.Select(Fault).OfType<string>();
    }

    static string? Fault(Sprite sprite)
    {
        try
        {
            sprite.Prepare();
            return null;
        }
        catch (ArtException broken)
        {
            return $"Assets/{broken.Message} ({sprite.Name})";
        }
    }
}
