namespace Emberband.Game.UI;

/// <summary>
/// Has large pictures prepared off the main thread while its scene loads, so that no screen stalls on them, and lets
/// them go when the scene closes: nothing beyond it shows them, and a fight would otherwise keep them for nothing.
/// </summary>
public sealed class ArtPreloader : Behaviour
{
    [Bound]
    public List<string> Folders = [];

    protected override void OnWake() => ArtLibrary.Preload(Folders.SelectMany(ArtLibrary.In));

    protected override void OnDestroy()
    {
        foreach (var folder in Folders)
            ArtLibrary.Forget(folder);
    }
}
