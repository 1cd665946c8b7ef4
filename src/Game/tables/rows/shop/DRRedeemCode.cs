namespace Emberband.Game.Tables;

/// <summary>One code that the player can redeem.</summary>
public sealed class DRRedeemCode : GameDataRowBase
{
    /// <summary>What the player types; unique and case-sensitive.</summary>
    [Filled]
    public string Code { get; init; } = "";

    /// <summary>Rewards, item id to count.</summary>
    [RefersToReward, Filled]
    public Dictionary<int, int> Present { get; init; } = [];

    /// <summary>Lowest player level that may redeem.</summary>
    public int Level { get; init; }

    /// <summary>How many times the code may be used.</summary>
    [Filled]
    public int LimitTime { get; init; }

    /// <summary>First moment of use, as 2021:05:01-10:00; empty or 0: none.</summary>
    public string StartTime { get; init; } = "";

    /// <summary>Last moment of use, in the same form; empty or 0: none.</summary>
    public string EndTime { get; init; } = "";
}
