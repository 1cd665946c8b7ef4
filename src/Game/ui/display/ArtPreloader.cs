namespace Emberband.Game.UI;

/// <summary>
/// Has large pictures prepared off the main thread while its scene loads, so that no screen stalls on them. Once the
/// scene has closed they are let go when a fight loads, which shows none of them and would otherwise keep them for
/// nothing; any other screen that follows keeps them ready for the scene's return.
/// </summary>
public sealed class ArtPreloader : Behaviour
{
    // The folders of scenes that have closed since the last fight.
    static readonly HashSet<string> closed = [];

    [Bound]
    public List<string> Folders = [];

    /// <summary>Lets go of the art of every scene that has closed: for a fight, behind its loading view.</summary>
    public static void LetGoOfClosed()
    {
        foreach (var folder in closed)
            ArtLibrary.Forget(folder);
        closed.Clear();
    }

    protected override void OnWake()
    {
        closed.ExceptWith(Folders);
        ArtLibrary.Preload(Folders.SelectMany(ArtLibrary.In));
    }

    protected override void OnDestroy() => closed.UnionWith(Folders);
}
