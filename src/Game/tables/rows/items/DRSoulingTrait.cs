namespace Emberband.Game.Tables;

/// <summary>One pool from which traits are rolled.</summary>
public sealed class DRSoulingTrait : GameDataRowBase
{
    /// <summary>
    /// Weight of each trait kind by position, TraitType: DmgParam 0, DmgValue 1, ToElementDmg 2, ToElementReduce 3,
    /// Attribute 4.
    /// </summary>
    [Filled, ItemCount(5)]
    public List<int> TraitType { get; init; } = [];

    /// <summary>
    /// Weight of each element by position, item 0 for ElementType Wind 1 up to item 7 for Dark 8; used by the kinds 0
    /// to 3.
    /// </summary>
    [ItemCount(8)]
    public List<int> ElementWeight { get; init; } = [];

    /// <summary>Value range of a DmgParam trait.</summary>
    [ItemCount(2)]
    public List<float> DmgParam { get; init; } = [];

    /// <summary>Value range of a DmgValue trait.</summary>
    [ItemCount(2)]
    public List<float> DmgValue { get; init; } = [];

    /// <summary>Value range of a ToElementDmg trait.</summary>
    [ItemCount(2)]
    public List<float> ToElementDmg { get; init; } = [];

    /// <summary>Value range of a ToElementReduce trait.</summary>
    [ItemCount(2)]
    public List<float> ToElementReduce { get; init; } = [];

    /// <summary>
    /// Weight of each attribute kind for an Attribute trait by position, item 0 for Hp 1 up to item 8 for ResistCirt 9
    /// (AttributeTypeEx).
    /// </summary>
    [ItemCount(9)]
    public List<int> PondWeight { get; init; } = [];

    /// <summary>Value range of an Hp attribute trait.</summary>
    [ItemCount(2)]
    public List<float> HpUp { get; init; } = [];

    /// <summary>Value range of an Attack attribute trait.</summary>
    [ItemCount(2)]
    public List<float> AtkUp { get; init; } = [];

    /// <summary>Value range of a Defence attribute trait.</summary>
    [ItemCount(2)]
    public List<float> DefUp { get; init; } = [];

    /// <summary>Value range of a Magic attribute trait.</summary>
    [ItemCount(2)]
    public List<float> MagicUp { get; init; } = [];

    /// <summary>Value range of a MagicDefence attribute trait.</summary>
    [ItemCount(2)]
    public List<float> MagicDefup { get; init; } = [];

    /// <summary>Value range of a Hit attribute trait.</summary>
    [ItemCount(2)]
    public List<float> HitUp { get; init; } = [];

    /// <summary>Value range of a Dodge attribute trait.</summary>
    [ItemCount(2)]
    public List<float> DodgeUp { get; init; } = [];

    /// <summary>Value range of a Crit attribute trait.</summary>
    [ItemCount(2)]
    public List<float> CritUp { get; init; } = [];

    /// <summary>Value range of a ResistCirt attribute trait.</summary>
    [ItemCount(2)]
    public List<float> CritResistUp { get; init; } = [];
}
