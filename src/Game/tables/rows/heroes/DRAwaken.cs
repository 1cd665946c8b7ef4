namespace Emberband.Game.Tables;

/// <summary>One awakening star of a hero; a hero's stars have consecutive ids from its AwakenID.</summary>
public sealed class DRAwaken : GameDataRowBase
{
    /// <summary>The star this step gives; the file's first rising run fixes the top star of all heroes.</summary>
    [Filled]
    public int Lv { get; init; }

    /// <summary>Items consumed, each id_count.</summary>
    [EntryForm("{Items}_{count}")]
    public List<string> Materials { get; init; } = [];

    /// <summary>Gold consumed by this step.</summary>
    public int Gold { get; init; }

    /// <summary>Further items returned when a hero of this star is decomposed, each id_count.</summary>
    [EntryForm("{Items}_{count}")]
    public List<string> ResolveMaterial { get; init; } = [];

    /// <summary>Highest hero level at this star.</summary>
    public int LvLimit { get; init; }

    /// <summary>Multiplier of the hero's extra attributes; 1 leaves them unchanged.</summary>
    [Filled]
    public float RandomAttFactor { get; init; }

    /// <summary>Attribute bonuses of this star: ActorAttribute key to amount (key Hp 1 counts as MaxHp 0).</summary>
    public Dictionary<int, float> StarAdd { get; init; } = [];
}
