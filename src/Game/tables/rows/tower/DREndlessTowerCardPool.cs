namespace Emberband.Game.Tables;

/// <summary>One pool of power cards: a draw picks a quality by weight, then a card of that quality.</summary>
public sealed class DREndlessTowerCardPool : GameDataRowBase, IQualityPool
{
    /// <summary>Weights of the five qualities in the order of the next five cells.</summary>
    [Filled, ItemCount(5)]
    public List<int> Weight { get; init; } = [];

    /// <summary>Power-card ids of the white quality.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> White { get; init; } = [];

    /// <summary>Power-card ids of the green quality.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> Green { get; init; } = [];

    /// <summary>Power-card ids of the blue quality.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> Blue { get; init; } = [];

    /// <summary>Power-card ids of the purple quality.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> Purple { get; init; } = [];

    /// <summary>Power-card ids of the orange quality.</summary>
    [RefersTo<DREndlessTowerCards>]
    public List<int> Orange { get; init; } = [];
}
