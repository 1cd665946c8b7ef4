/*
 * Takes goods from the click to the reward. OpenPurchaseWindow turns away upcoming and sold-out
 * goods, sells free ones at once and opens the panel for the rest. The panel's buy and use buttons
 * meet in IsBuyBtn, which takes payment by video or from the purse. All routes end in Sell, which
 * checks the stock again, settles the purchase in one save and closes the panel.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

// Buying from the shopping tab and the random shop.
public sealed partial class UIStore
{
    [Bound]
    public required PurchasePanel PurchaseInfo;

    /// <summary>Free goods are handed over at once; others open the purchase panel.</summary>
    public void OpenPurchaseWindow(Wares wares)
    {
        if (wares.IsUpcoming)
            Utils.UI.OpenUItips(Keys.Tips.NotOpenTime);
        else if (wares.IsSoldOut)
            Utils.UI.OpenUItips(Keys.Tips.Tips_ReachMax);
        else if (wares.Price.Currency == CurrencyType.Free)
            Sell(wares, 1, isuse: false);
        else
        {
            VideoOffer.ReportButton(SDKDefine.AdType_ShopBuy);
            PurchaseInfo.Open(wares);
        }
    }

    public static void OnGetThridPlayVedioResult(bool watched) =>
        Utils.UI.OpenUItips(watched ? Keys.Tips.Tips_VideoPlaySuccess : Keys.Tips.VideoPlaybackFailed);

    void OnBuyBtn() => IsBuyBtn(isuse: false);

    void OnUseBtn() => IsBuyBtn(isuse: true);

    /// <summary>
    /// Sell also ends here for free goods, whose panel was never opened; the rebuild then shows the
    /// new purchase counts.
    /// </summary>
    void OnCloseBtn()
    {
        PurchaseInfo.Object.Active = false;
        Relist();
    }

    void IsBuyBtn(bool isuse)
    {
        if (PurchaseInfo.Wares is not { } wares)
            return;

        // A video pays for one purchase, whatever number the panel shows. The panel closes before
        // it plays, and the goods are handed over only from the callback.
        if (wares.Price.Currency == CurrencyType.Video)
        {
            OnCloseBtn();
            VideoOffer.Store.Play(() => Sell(wares, 1, isuse), Keys.Tips.VideoPlaybackFailed);
        }
        else if (wares.Price.IsFromPurse && wares.Price.IsSatisfies(CloseUI) && CanBuy(wares, PurchaseInfo.ItemNum))
        {
            Sell(wares, PurchaseInfo.ItemNum, isuse);
        }
    }

    static bool CanBuy(Wares wares, int count)
    {
        if (count < 1)
        {
            Utils.UI.OpenUItips(Keys.Tips.CannotBeZero);
            return false;
        }
        // The whole order must be affordable: 4 purchases at 30 need 120.
        if (wares.Price.Times(count).IsAffordable)
            return true;

        var currency = wares.Price.Currency == CurrencyType.Gold ? Keys.Tips.Tips_Gole : Keys.Tips.Tips_Diamond;
        Utils.UI.OpenUItips(
            Utils.Text.GetLanguageText(currency) + Utils.Text.GetLanguageText(Keys.Tips.Tips_Insufficient),
            _replace: false
        );
        return false;
    }

    void Sell(Wares wares, int count, bool isuse)
    {
        // The stock may have changed while the panel was open or the video played.
        if (!wares.IsStocked || wares.IsSoldOut)
        {
            Utils.UI.OpenUItips(Keys.Tips.Tips_AllBuyOver);
            OnCloseBtn();
            return;
        }

        // Units are purchases times pack size: 3 purchases of a pack of 10 make 30 units, and an
        // opened entry worth 5 then gives 150. The limit and the price below go by the 3
        // purchases, not the units.
        var units = count * wares.Count;
        // Stays empty for a plain purchase or when the contents are not certain; the goods
        // themselves are then given, with the message for buying.
        var opened = isuse ? wares.Unpacked : [];
        var rewards =
            opened.Count > 0
                ? opened.Select(entry => new SaveCommonPair(entry.id, entry.value * units))
                : wares.Goods.Times(units);
        Player.SaveAfter(() =>
        {
            wares.CountPurchases(count);
            wares.Price.Times(count).Pay();
            Player.GiveRewards(rewards, SDKDefine.AdType_ShopBuy);
        });
        Utils.UI.OpenUItips(opened.Count > 0 ? Keys.Tips.Tips_UseSuccess : Keys.Tips.BuySucceed);
        OnCloseBtn();
    }
}
