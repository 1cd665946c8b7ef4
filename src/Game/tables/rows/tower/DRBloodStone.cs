namespace Emberband.Game.Tables;

/// <summary>One box bought with the tower's blood stones.</summary>
public sealed class DRBloodStone : GameDataRowBase
{
    /// <summary>Highest tower floor the player must have reached before the box can be opened.</summary>
    public int UnloclLevel { get; init; }

    /// <summary>Blood stones spent per opening.</summary>
    public int Price { get; init; }

    /// <summary>Its prizes, each a drop id and a weight, as 501,30.</summary>
    [Filled, EntryForm("{Drop},{weight}")]
    public List<string> PondWeight { get; init; } = [];

    /// <summary>Text key of the box's name.</summary>
    [TextKey]
    public string BoxName { get; init; } = "";

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";
}
