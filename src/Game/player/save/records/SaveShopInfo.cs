using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>One entry of the store or of the random shop.</summary>
public sealed class SaveShopInfo
{
    public int shopId;

    // The heroes on sale. An absent one comes back from the file as a record whose tableId is 0.
    [JsonConverter(typeof(BlankWhenNull<HeroSaveInfo>))]
    public HeroSaveInfo? SellHero;

    [JsonConverter(typeof(BlankWhenNull<HeroSaveInfo>))]
    public HeroSaveInfo? SellHero2;
    public int shopPurchaseNum;
    public long shopStartTime;

    public SaveShopInfo()
        : this(0, new(), new()) { }

    public SaveShopInfo(int shopId, HeroSaveInfo? hero, HeroSaveInfo? hero2)
    {
        this.shopId = shopId;
        SellHero = hero;
        SellHero2 = hero2;
    }

    /// <summary>The heroes that are really on sale: none, one or two.</summary>
    public List<HeroSaveInfo> Heroes() =>
        [.. new[] { SellHero, SellHero2 }.OfType<HeroSaveInfo>().Where(hero => hero.tableId > 0)];
}
