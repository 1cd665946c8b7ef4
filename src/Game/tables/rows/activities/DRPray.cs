namespace Emberband.Game.Tables;

/// <summary>The rewards from which the prayer's pool of ten is drawn, for a range of player levels.</summary>
public sealed class DRPray : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public int List { get; init; }

    /// <summary>Player levels served, as lowest;highest.</summary>
    [Filled, EntryForm("{lowest};{highest}")]
    public string Level { get; init; } = "";

    /// <summary>First-tier rewards, each id,count; drawn without repeats.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Present1 { get; init; } = [];

    /// <summary>Second-tier rewards, each id,count; drawn without repeats.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Present2 { get; init; } = [];

    /// <summary>Rewards that fill the rest of the pool, each id,count; they may repeat.</summary>
    [EntryForm("{Reward},{count}")]
    public List<string> Present3 { get; init; } = [];

    /// <summary>How many first-tier rewards the pool holds, each count,weight.</summary>
    [Filled, EntryForm("{count},{weight}")]
    public List<string> Result1 { get; init; } = [];

    /// <summary>How many second-tier rewards the pool holds, each count,weight.</summary>
    [Filled, EntryForm("{count},{weight}")]
    public List<string> Result2 { get; init; } = [];
}
