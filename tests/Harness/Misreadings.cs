namespace Emberband.Harness;

/// <summary>
/// Gathers, while a game is played, each text on view that its player could not read (see <see cref="Wording"/>):
/// on the screens and in the world, such as the names over dropped loot and what bystanders say.
/// </summary>
public sealed class Misreadings
{
    /// <summary>A text stays up for a second at least, so a look every few frames sees each.</summary>
    const int FramesBetweenLooks = 6;

    readonly SortedSet<string> found = [];

    public Misreadings(TestGame game) => game.FrameEnded += Look;

    /// <summary>Each text with what is wrong with it, once.</summary>
    public IReadOnlyCollection<string> Found => found;

    void Look()
    {
        if (Time.Frame % FramesBetweenLooks != 0)
            return;

        foreach (var text in World.FindAll<Text>().Where(text => text.IsRunning && !Wording.IsDevelopers(text)))
        {
            if (Wording.Fault(text.Value) is { } fault)
                found.Add($"\"{text.Value.ReplaceLineEndings(" ")}\" {fault}");
        }
    }
}
