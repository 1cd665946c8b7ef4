namespace Emberband.Game.Tables;

/// <summary>One pool of blueprints: a draw picks a quality by weight, then a blueprint of that quality.</summary>
public sealed class DREndlessTowerBlueprintPool : GameDataRowBase, IQualityPool
{
    /// <summary>Weights of the five qualities in the order of the next five cells.</summary>
    [Filled, ItemCount(5)]
    public List<int> Weight { get; init; } = [];

    /// <summary>Blueprint ids of the white quality.</summary>
    [RefersTo<DRBlueprint>]
    public List<int> White { get; init; } = [];

    /// <summary>Blueprint ids of the green quality.</summary>
    [RefersTo<DRBlueprint>]
    public List<int> Green { get; init; } = [];

    /// <summary>Blueprint ids of the blue quality.</summary>
    [RefersTo<DRBlueprint>]
    public List<int> Blue { get; init; } = [];

    /// <summary>Blueprint ids of the purple quality.</summary>
    [RefersTo<DRBlueprint>]
    public List<int> Purple { get; init; } = [];

    /// <summary>Blueprint ids of the orange quality.</summary>
    [RefersTo<DRBlueprint>]
    public List<int> Orange { get; init; } = [];
}
