namespace Emberband.Game.Tables;

/// <summary>One hero level; the id is the level, and the rows reach past the highest cap.</summary>
public sealed class DRUpgrades : GameDataRowBase
{
    /// <summary>The same as the id.</summary>
    public int Level { get; init; }

    /// <summary>Experience needed to go from this level to the next.</summary>
    [Filled]
    public int TargetExp { get; init; }
}
