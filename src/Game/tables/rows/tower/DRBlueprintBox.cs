namespace Emberband.Game.Tables;

/// <summary>One level of a blueprint box, which rises within its group as it is opened.</summary>
public sealed class DRBlueprintBox : GameDataRowBase
{
    /// <summary>Text key of the box's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Line the box belongs to.</summary>
    public int Group { get; init; }

    /// <summary>Level of the box within its line, shown as "Lv.{0}".</summary>
    public int Level { get; init; }

    /// <summary>Openings needed to reach the next level.</summary>
    public int Exp { get; init; }

    /// <summary>Blueprint-pool ids, one per offered blueprint, in slot order.</summary>
    [Filled, RefersTo<DREndlessTowerBlueprintPool>]
    public List<int> Pools { get; init; } = [];
}
