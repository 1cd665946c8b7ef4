namespace Emberband.Game.Tables;

/// <summary>One reward for medals earned in the seven-day challenge.</summary>
public sealed class DRMedal : GameDataRowBase
{
    /// <summary>Medals needed.</summary>
    public int Requirement { get; init; }

    /// <summary>Rewards, item id to count.</summary>
    [RefersToReward, Filled]
    public Dictionary<int, int> Present { get; init; } = [];
}
