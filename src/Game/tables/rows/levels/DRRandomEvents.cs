namespace Emberband.Game.Tables;

/// <summary>One event that opens on a level for a while.</summary>
public sealed class DRRandomEvents : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>RandomEventType: Goblin 1, ExchangePoint 2.</summary>
    [OneOf<Const.TableDefine.RandomEventType>]
    public int Type { get; init; }

    /// <summary>
    /// First two items: lowest and highest player level (both inclusive) at which the event is offered.
    /// </summary>
    [Filled, ItemCount(2)]
    public List<int> PlayerLevel { get; init; } = [];

    /// <summary>
    /// What the event brings, one drawn at random on each opening: monster ids for Goblin, exchange-point ids for
    /// ExchangePoint.
    /// </summary>
    [Filled]
    public List<int> RandomEventID { get; init; } = [];

    /// <summary>Level ids, one drawn at random on each opening: the level that holds the event.</summary>
    [Filled, RefersTo<DRLevel>]
    public List<int> Level { get; init; } = [];

    /// <summary>RandomEventOpenCondition: None 0, PassLevel 1; only PassLevel lets the event open.</summary>
    [Filled]
    public int Condition { get; init; }

    /// <summary>Level id that the normal progress must reach for PassLevel.</summary>
    [RefersTo<DRLevel>]
    public int ConditionParam { get; init; }

    /// <summary>Most openings.</summary>
    public int RefreshLimit { get; init; }

    /// <summary>Minutes an opening lasts.</summary>
    public int OpenTime { get; init; }

    /// <summary>
    /// Wins from one opening to the next, by opening count; the list must be longer than RefreshLimit.
    /// </summary>
    [Filled]
    public List<int> IntarvalTimeList { get; init; } = [];
}
