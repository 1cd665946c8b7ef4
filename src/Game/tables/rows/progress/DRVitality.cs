namespace Emberband.Game.Tables;

/// <summary>One chest that daily tasks fill; the ids run from 1.</summary>
public sealed class DRVitality : GameDataRowBase
{
    /// <summary>Activity points needed to open it.</summary>
    public int Vitality { get; init; }

    /// <summary>Reward map granted when the chest is opened.</summary>
    [RefersToReward, Filled]
    public Dictionary<int, int> Reward { get; init; } = [];
}
