namespace Emberband.Game.Tables;

/// <summary>One pool from which a hero's extra attributes are rolled.</summary>
public sealed class DRAttributeEx : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>
    /// Weights of Hp, Attack, Magic, Defence, MagicDefence, Hit, Dodge, Crit and ResistCirt, by position; the keys only
    /// label them.
    /// </summary>
    [Filled, ItemCount(9)]
    public Dictionary<int, int> AttributeWeight { get; init; } = [];

    /// <summary>Bounds of an Hp attribute. Here and below the two lie at least 2 apart.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomHp { get; init; } = [];

    /// <summary>Lowest and highest value of an Attack extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomAtk { get; init; } = [];

    /// <summary>Lowest and highest value of a Magic extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomMagic { get; init; } = [];

    /// <summary>Lowest and highest value of a Defence extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomDef { get; init; } = [];

    /// <summary>Lowest and highest value of a MagicDefence extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomMagicDef { get; init; } = [];

    /// <summary>Lowest and highest value of a Hit extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomHit { get; init; } = [];

    /// <summary>Lowest and highest value of a Dodge extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomDodge { get; init; } = [];

    /// <summary>Lowest and highest value of a Crit extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomCrit { get; init; } = [];

    /// <summary>Lowest and highest value of a ResistCirt extra attribute.</summary>
    [Filled, ItemCount(2)]
    public List<int> RandomCritResist { get; init; } = [];
}
