namespace Emberband.Game.Tables;

/// <summary>One prize board of the lucky draw; the ids run from 1 in file order.</summary>
public sealed class DRLuckyDraw : GameDataRowBase
{
    /// <summary>Hours the board stays open.</summary>
    [Filled]
    public int OpenTime { get; init; }

    /// <summary>Prizes of the first tier, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Reward1st { get; init; } = [];

    /// <summary>Prizes of the second tier, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Reward2nd { get; init; } = [];

    /// <summary>Prizes of the third tier, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Reward3rd { get; init; } = [];

    /// <summary>Prizes of the fourth tier, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Reward4th { get; init; } = [];

    /// <summary>The big prizes, each id,count.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Reward5th { get; init; } = [];

    /// <summary>For each of the 12 draws, [draw number, the weights of the five tiers].</summary>
    [Filled, ItemCount(12), EntryForm("[{draw},{weight},{weight},{weight},{weight},{weight}]")]
    public List<string> Weight { get; init; } = [];
}
