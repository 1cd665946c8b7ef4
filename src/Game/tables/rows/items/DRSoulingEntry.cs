namespace Emberband.Game.Tables;

/// <summary>One pool from which the random attributes of soul items are rolled.</summary>
public sealed class DRSoulingEntry : GameDataRowBase
{
    /// <summary>
    /// Weights of Hp, Attack, Magic, Defence, MagicDefence, Hit, Dodge, Crit and ResistCirt, by position; the keys only
    /// label them.
    /// </summary>
    [Filled, ItemCount(9)]
    public Dictionary<int, int> AttributeWeight { get; init; } = [];

    /// <summary>Value range of an Hp entry, both ends included.</summary>
    [Filled, ItemCount(2)]
    public List<int> HPSection { get; init; } = [];

    /// <summary>Value range of an Attack entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> AtkSection { get; init; } = [];

    /// <summary>Value range of a Defence entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> DefSection { get; init; } = [];

    /// <summary>Value range of a Magic entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> MagSection { get; init; } = [];

    /// <summary>Value range of a MagicDefence entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> MreSection { get; init; } = [];

    /// <summary>Value range of a Hit entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> HitSection { get; init; } = [];

    /// <summary>Value range of a Dodge entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> DodSection { get; init; } = [];

    /// <summary>Value range of a Crit entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> CriSection { get; init; } = [];

    /// <summary>Value range of a ResistCirt entry.</summary>
    [Filled, ItemCount(2)]
    public List<int> CreSection { get; init; } = [];
}
