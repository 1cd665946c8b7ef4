namespace Emberband.Game.Tables;

/// <summary>Lets a template stand where a table names a sprite.</summary>
public sealed class SpritePrefab : Behaviour
{
    [Bound]
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite that an asset is or carries.</summary>
    public static Sprite? Of(object? asset) =>
        asset as Sprite ?? (asset as Template)?.Prototype.Get<SpritePrefab>()?.Sprite;
}
