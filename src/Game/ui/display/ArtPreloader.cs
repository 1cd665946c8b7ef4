namespace Emberband.Game.UI;

/// <summary>
/// Has large pictures prepared off the main thread while its scene loads, so that no screen stalls on them: the
/// loading view stays up until they are ready. Once the scene has closed they are let go when a fight loads, which
/// shows none of them and would otherwise keep them for nothing; any other screen that follows keeps them ready for the
/// scene's return.
/// </summary>
public sealed class ArtPreloader : Behaviour
{
    [Bound]
    public List<string> Folders = [];

    protected override void OnWake() => ArtLibrary.Open(Folders);

    protected override void OnDestroy()
    {
        foreach (var folder in Folders)
            ArtLibrary.Close(folder);
    }
}
