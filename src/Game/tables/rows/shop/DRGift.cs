namespace Emberband.Game.Tables;

/// <summary>One gift offer that is pushed to the player.</summary>
public sealed class DRGift : GameDataRowBase
{
    /// <summary>Text key of its name, also sent with its analytics events.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>1 shows two figures, 2 the banner.</summary>
    public int Type { get; init; }

    /// <summary>Drop id (Drop table) granted on purchase.</summary>
    [RefersTo<DRDrop>, Filled]
    public int Content { get; init; }

    /// <summary>Sprite of the banner.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Template that the offer's screen shows.</summary>
    [TemplateName(TemplateFolder.PushGift)]
    public string GiftPrefab { get; init; } = "";

    /// <summary>The first figure.</summary>
    public string Model1 { get; init; } = "";

    /// <summary>The second figure.</summary>
    public string Model2 { get; init; } = "";

    /// <summary>Player level range [lowest, highest].</summary>
    [ItemCount(2)]
    public List<int> LV { get; init; } = [];

    /// <summary>Level that must have been passed; 0 for none.</summary>
    [RefersTo<DRLevel>]
    public int LevelID { get; init; }

    /// <summary>What is paid: Diamond 2, Money 3, Video 4.</summary>
    [OneOf<Const.TableDefine.CurrencyType>]
    public int CurrencyType { get; init; }

    /// <summary>The price in diamonds or money, or the number of videos.</summary>
    public float Price { get; init; }

    /// <summary>Purchases allowed.</summary>
    public int PurchaseLimit { get; init; }

    /// <summary>Above 0: the offer ends five days after it is pushed.</summary>
    public int TimeLimit { get; init; }

    /// <summary>Start of the offer window (game-clock seconds); 0 for none.</summary>
    public int StartTime { get; init; }

    /// <summary>End of the offer window (game-clock seconds).</summary>
    public int EndTime { get; init; }

    /// <summary>Order on the main screen.</summary>
    public int Sort { get; init; }

    /// <summary>Product id of a purchase for money; unique across Shop and Gift.</summary>
    public string GoolePayID { get; init; } = "";
}
