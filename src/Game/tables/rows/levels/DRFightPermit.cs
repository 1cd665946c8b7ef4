namespace Emberband.Game.Tables;

/// <summary>One level of the season pass.</summary>
public sealed class DRFightPermit : GameDataRowBase
{
    /// <summary>Player level at which the pass level's rewards can be claimed.</summary>
    public int UnlockLv { get; init; }

    /// <summary>Rewards of the free track, each id_count.</summary>
    [EntryForm("{Reward}_{count}")]
    public List<string> FreeReward { get; init; } = [];

    /// <summary>Rewards of the bought track, each id_count.</summary>
    [EntryForm("{Reward}_{count}")]
    public List<string> PaidReward { get; init; } = [];

    /// <summary>
    /// Position, counted from 1 in load order, of the row whose rewards are previewed next to this one.
    /// </summary>
    public int PreviewReward { get; init; }
}
