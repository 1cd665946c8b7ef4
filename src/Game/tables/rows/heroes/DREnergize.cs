namespace Emberband.Game.Tables;

/// <summary>One lift bonus that a soul item can carry.</summary>
public sealed class DREnergize : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Des { get; init; } = "";

    /// <summary>Items consumed, each id_count.</summary>
    [ItemCount(2), EntryForm("{Items}_{count}")]
    public List<string> Materials { get; init; } = [];

    /// <summary>Whom it serves: a profession 1, a sub-profession 2, every hero 3, one hero 4.</summary>
    public int Object { get; init; }

    /// <summary>The profession type, sub-profession or hero id that Object refers to.</summary>
    public int DefineObj { get; init; }

    /// <summary>Passive-skill ids; energizing draws one of them uniformly.</summary>
    [Filled, RefersTo<DRPassiveSkill>]
    public List<int> SkillID { get; init; } = [];
}
