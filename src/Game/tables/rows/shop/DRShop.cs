namespace Emberband.Game.Tables;

/// <summary>
/// One article of the store: goods, a hero offer, a gift bag, a refill, a badge, the pass or a paid draw.
/// </summary>
public sealed class DRShop : GameDataRowBase
{
    /// <summary>
    /// The section that sells it: Gift 1, Shop 2, Refill 3, PushRole 5, LimitedTimeGift 6, Privilege 7, PassPort 8,
    /// RandomShop 10, LuckDraw 11.
    /// </summary>
    [OneOf<Const.TableDefine.StorType>]
    public int StorType { get; init; }

    /// <summary>
    /// What it is: AdFree 1, Hero 2, GiftBag 3, LevelGiftBag 4, RefillGiftBag 5, CostGiftBag 6, Item 7, Diamond 8,
    /// badges 9 and 10, PassPort 11.
    /// </summary>
    public int ShoppingType { get; init; }

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Group of rows of which only one is stocked at a time (hero offers, level gift bags).</summary>
    public int Sort { get; init; }

    /// <summary>Shop row that takes this one's place when the hero offer refreshes; 0 for none.</summary>
    [RefersTo<DRShop>]
    public int NextId { get; init; }

    /// <summary>
    /// The goods: a hero id for hero offers, an item id for the shopping tab and refills, else a drop id.
    /// </summary>
    public int shopping { get; init; }

    /// <summary>Quality of the frame, 1 to 6.</summary>
    public int Quality { get; init; }

    /// <summary>Description key.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>What is paid: Free 0, Gold 1, Diamond 2, Money 3, Video 4.</summary>
    [OneOf<Const.TableDefine.CurrencyType>]
    public int CurrencyType { get; init; }

    /// <summary>Lowest and highest player level at which it shows; empty: any.</summary>
    [ItemCount(2)]
    public List<int> LevelLimit { get; init; } = [];

    /// <summary>Money that must have been spent before a refill gift bag shows.</summary>
    public int RefillLimit { get; init; }

    /// <summary>Diamonds that must have been spent before a cost gift bag shows.</summary>
    public int CostLimit { get; init; }

    /// <summary>Price in the paid currency.</summary>
    public float Price { get; init; }

    /// <summary>Number of units (heroes) offered together.</summary>
    public int ShoppingNum { get; init; }

    /// <summary>The period of the purchase limit: None 0, Day 1, Week 2, InTime 3, Forever 4.</summary>
    [OneOf<Const.TableDefine.ShopPurchaseType>]
    public int PurchaseType { get; init; }

    /// <summary>Purchases allowed per period; 0 means sold out.</summary>
    public int PurchaseLimit { get; init; }

    /// <summary>Start of the sale in Unix seconds; 0: none.</summary>
    public int StartTime { get; init; }

    /// <summary>End of the sale in Unix seconds; 0: none.</summary>
    public int EndTime { get; init; }

    /// <summary>1 shows the article.</summary>
    public int IsShow { get; init; }

    /// <summary>Product id of a purchase for money; unique across Shop and Gift.</summary>
    public string GoolePayID { get; init; } = "";

    /// <summary>Row linked to this one by the limited-time offer triggers.</summary>
    [RefersTo<DRShop>]
    public int RelationId { get; init; }

    /// <summary>Extra rewards, item id to count.</summary>
    [RefersToReward]
    public Dictionary<int, int> ExtraAward { get; init; } = [];

    /// <summary>For the limited-time gift: the pass counts at which the offer shows, one per showing.</summary>
    public List<int> Condition { get; init; } = [];

    /// <summary>Sprite of the limited-time gift.</summary>
    [SpriteName]
    public string LimitGiftIcon { get; init; } = "";

    /// <summary>Discount labels.</summary>
    public List<string> Discount { get; init; } = [];
}
