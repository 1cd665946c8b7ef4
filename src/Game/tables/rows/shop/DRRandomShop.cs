namespace Emberband.Game.Tables;

/// <summary>One article that the random shop can stock.</summary>
public sealed class DRRandomShop : GameDataRowBase
{
    /// <summary>Name key.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Reward id granted; an id whose first digit is 2 is taken for a hero.</summary>
    [RefersToReward, Filled]
    public int ProductId { get; init; }

    /// <summary>Items granted per purchase.</summary>
    public int Num { get; init; }

    /// <summary>Quality shown.</summary>
    public int Quality { get; init; }

    /// <summary>What is paid: Gold 1, Diamond 2.</summary>
    [OneOf<Const.TableDefine.CurrencyType>]
    public int Type { get; init; }

    /// <summary>Amount paid per purchase.</summary>
    public int Price { get; init; }

    /// <summary>Weight in the random stocking.</summary>
    [Filled]
    public int Weight { get; init; }

    /// <summary>Player level range [lowest, highest] at which it can be stocked.</summary>
    [Filled, ItemCount(2)]
    public List<int> Level { get; init; } = [];

    /// <summary>Purchases per day; 0 for none.</summary>
    public int DayLimit { get; init; }

    /// <summary>Purchases in total; 0: no limit. Not to be set together with DayLimit.</summary>
    public int LifeLimit { get; init; }
}
