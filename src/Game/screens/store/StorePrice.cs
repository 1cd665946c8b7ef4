using Emberband.Game.Core;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>What something in the store costs.</summary>
public readonly record struct StorePrice(CurrencyType Currency, float Amount)
{
    public StorePrice(DRShop row)
        : this((CurrencyType)row.CurrencyType, row.Price) { }

    /// <summary>It is paid from the player's gold or diamonds.</summary>
    public bool IsFromPurse => Currency is CurrencyType.Gold or CurrencyType.Diamond;

    /// <summary>How much of the currency the player has.</summary>
    public long Held =>
        Currency switch
        {
            CurrencyType.Gold => ClientEntry.Global.Gold,
            CurrencyType.Diamond => ClientEntry.Global.Diamond,
            _ => 0,
        };

    public bool IsAffordable => Held >= (int)Amount;

    public string Words =>
        Currency switch
        {
            CurrencyType.Free => Utils.Text.GetLanguageText(Keys.UIShop.Shop_Free),
            CurrencyType.Video => Utils.Text.GetLanguageText(Keys.UIShop.Shop_Ads),
            CurrencyType.Money => Figure + Utils.Text.GetLanguageText(Keys.UIShop.Shop_Money),
            _ => Figure,
        };

    string Figure => Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public StorePrice Times(int count) => this with { Amount = Amount * count };

    /// <summary>Takes gold or diamonds, rounded down. Any other currency costs nothing here.</summary>
    public void Pay(string reason = SDKDefine.AdType_ShopBuy)
    {
        if (Currency == CurrencyType.Gold)
            ClientEntry.Global.ReduceGold((int)Amount, reason);
        else if (Currency == CurrencyType.Diamond)
            ClientEntry.Global.ReduceDiamond((int)Amount, reason);
    }

    /// <summary>Whether the player can pay; if not, says so.</summary>
    /// <param name="leave">When given, the currency's sources are listed too, and following one calls it.</param>
    public bool IsSatisfies(Action? leave = null)
    {
        if (IsAffordable)
            return true;

        var isGold = Currency == CurrencyType.Gold;
        if (leave is null)
            Utils.UI.OpenUItips(isGold ? Keys.Tips.GoldDeficiency : Keys.Tips.DiamondDeficiency);
        else if (isGold)
            Shortage.OfGold((int)Amount, leave);
        else
            Shortage.OfDiamonds((int)Amount, leave);
        return false;
    }
}
