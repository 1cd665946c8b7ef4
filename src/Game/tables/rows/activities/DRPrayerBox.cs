namespace Emberband.Game.Tables;

/// <summary>One box that can be opened with prayer points in battle.</summary>
public sealed class DRPrayerBox : GameDataRowBase
{
    /// <summary>Name key.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Description key.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>
    /// Lowest and highest player level at which it is listed; fewer than two items make it a soul box, always listed.
    /// </summary>
    public List<int> Level { get; init; } = [];

    /// <summary>Sprite of the box.</summary>
    [SpriteName]
    public string icon { get; init; } = "";

    /// <summary>Drop ids (Drop table) of the materials the box gives.</summary>
    [RefersTo<DRDrop>]
    public List<int> MaterialDropId { get; init; } = [];
}
