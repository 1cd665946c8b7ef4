namespace Emberband.Game.Tables;

/// <summary>One set of soul items, with the bonuses for wearing several of its pieces.</summary>
public sealed class DRSuit : GameDataRowBase
{
    /// <summary>Text key of the set's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Soul item ids (Souling) that belong to the set.</summary>
    [Filled, RefersTo<DRSouling>]
    public List<int> SoulingID { get; init; } = [];

    /// <summary>Unused.</summary>
    public int ProfessionType { get; init; }

    /// <summary>Pieces needed for the first, second and third bonus, ascending.</summary>
    [Filled, ItemCount(1, 3)]
    public List<int> SuitNum { get; init; } = [];

    /// <summary>
    /// First bonus, as key,kind_value: a fraction of an AttributeTypeEx 1, a fixed amount of it 2, an element key 3, a
    /// passive skill id 4.
    /// </summary>
    [EntryForm("{kind}_{value}")]
    public Dictionary<int, string> FriEft { get; init; } = [];

    /// <summary>Second bonus, same form.</summary>
    [EntryForm("{kind}_{value}")]
    public Dictionary<int, string> SecEft { get; init; } = [];

    /// <summary>Third bonus, same form.</summary>
    [EntryForm("{kind}_{value}")]
    public Dictionary<int, string> ThrEft { get; init; } = [];
}
