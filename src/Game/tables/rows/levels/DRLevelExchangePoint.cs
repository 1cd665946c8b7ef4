namespace Emberband.Game.Tables;

/// <summary>One trader met in a level; the four lists run in parallel, one item for each good.</summary>
public sealed class DRLevelExchangePoint : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Template placed in the level.</summary>
    [TemplateName(TemplateFolder.LevelModel)]
    public string Model { get; init; } = "";

    /// <summary>Reward id of each good.</summary>
    [Filled, RefersToReward]
    public List<int> CommodityIDList { get; init; } = [];

    /// <summary>Stock of each good; they are sold one at a time.</summary>
    public List<int> CommodityCountList { get; init; } = [];

    /// <summary>Item id paid for each good.</summary>
    [RefersTo<DRItems>]
    public List<int> CostIDList { get; init; } = [];

    /// <summary>Count paid for each good.</summary>
    public List<int> CostCountList { get; init; } = [];
}
