namespace Emberband.Game.Tables;

/// <summary>One player name suggested in Simplified Chinese.</summary>
public sealed class DRRandomName : GameDataRowBase
{
    /// <summary>The name: 3 to 21 bytes of UTF-8, without blanks or forbidden words.</summary>
    [Filled]
    public string Name { get; init; } = "";
}
