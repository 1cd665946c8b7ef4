namespace Emberband.Game.Tables;

/// <summary>One word that player names must not contain.</summary>
public sealed class DRIllegality : GameDataRowBase
{
    /// <summary>The word; it is matched exactly, letter case included.</summary>
    [Filled]
    public string Content { get; init; } = "";
}
