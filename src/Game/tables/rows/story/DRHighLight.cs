namespace Emberband.Game.Tables;

/// <summary>One entry of the profile's career lists.</summary>
public sealed class DRHighLight : GameDataRowBase
{
    /// <summary>Text key of the entry's title.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>List: 1 career peaks, 2 highlight moments.</summary>
    public int Type { get; init; }

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>
    /// For Type 1 a CareerPeakType (1 to 12), for Type 2 a member of the HighLight enumeration (1 to 13).
    /// </summary>
    public int Condition { get; init; }

    /// <summary>
    /// Parameter of the condition: a level id whose name is shown for HighLight 4 to 6, a number shown for HighLight 7
    /// to 10.
    /// </summary>
    public int Para { get; init; }
}
