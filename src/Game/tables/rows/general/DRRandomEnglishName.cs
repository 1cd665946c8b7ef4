namespace Emberband.Game.Tables;

/// <summary>One player name suggested in the other languages.</summary>
public sealed class DRRandomEnglishName : GameDataRowBase
{
    /// <summary>The name: 3 to 21 bytes of UTF-8, without blanks or forbidden words.</summary>
    [Filled]
    public string Name { get; init; } = "";
}
