namespace Emberband.Game.Tables;

/// <summary>The waves that one spawn point releases, one after the other.</summary>
public sealed class DRMonsterGroup : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>One entry for each wave: monster ids and counts, as [101-3,102-1].</summary>
    [Filled, EntryForm("{Monster}-{count}", RepeatedBy = ",", Brackets = "[]")]
    public List<string> MonsterConfig { get; init; } = [];

    /// <summary>
    /// Attribute factors by entry: a wave takes the factor at the place of its first entry, counting the entries of
    /// all the waves before it (a place beyond the list uses 1); multiplied by the endless tower's coefficient there.
    /// </summary>
    public List<float> AttributePower { get; init; } = [];
}
