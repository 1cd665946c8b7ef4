namespace Emberband.Game.UI;

/// <summary>Has large pictures prepared off the main thread while its scene loads, so that no screen stalls on them.</summary>
public sealed class ArtPreloader : Behaviour
{
    [Bound]
    public List<string> Folders = [];

    protected override void OnWake() => ArtLibrary.Preload(Folders.SelectMany(ArtLibrary.In));
}
