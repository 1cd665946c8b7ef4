namespace Emberband.Game.Tables;

/// <summary>One tip of the loading view.</summary>
public sealed class DRRandomTips : GameDataRowBase
{
    /// <summary>Text key of the tip.</summary>
    [TextKey, Filled]
    public string Tips { get; init; } = "";
}
