/*
 * Lists the endless souls and renews them when their interval runs out or when the player asks.
 * TickEndlessShop compares the clock with a restock time derived from the saved last refresh,
 * while OnRefreshBtn asks a question first and hands IsRefresh over as its action. Both routes
 * update the player before UpdateEndlessShop reads EndlessSoulList again.
 */
using Emberband.Game.Screens.Recruit;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

// The endless soul shop, which has no tab and no stock.
public sealed partial class UIStore
{
    const int EndlessSlots = 8;

    [Bound]
    public required GridListAdapter EndlessList;

    [Bound]
    public required Text refreshPrice;

    [Bound]
    public required Text remainTime;

    /// <summary>
    /// The refresh count times the table's cost: a count of 3 at a cost of 20 gives 60 diamonds.
    /// </summary>
    static StorePrice EndlessRefreshPrice =>
        new(CurrencyType.Diamond, Player.EndlessShopRefreshNum * Const.GetTableConst(ConstType.EndlessShopRefreshCost));

    static long EndlessRestock =>
        Player.EndlessShopLastRefTime + Const.GetTableConst(ConstType.EndlessShopInterTime) * Utils.TimeHelp.minute;

    void UpdateEndlessShop() =>
        EndlessList.SetItems(Player.EndlessSoulList.Take(EndlessSlots).Select(soul => new EndlessShopModel(soul)));

    void TickEndlessShop()
    {
        // EndlessRestock is computed at each read, so the countdown below already uses the time
        // saved here.
        if (StoreClock.Now >= EndlessRestock)
        {
            Player.SaveAfter(Player.UpdateEndlessShopRefreshTime);
            UpdateEndlessShop();
        }
        remainTime.Value = StoreClock.Digital(EndlessRestock - StoreClock.Now);
    }

    void OnRefreshBtn() =>
        Question.Ask(
            Keys.MsgBox.MsgBox_Tips,
            Utils.Text.GetLanguageText(Keys.MsgBox.MsgBox_RefreshDiamond, EndlessRefreshPrice.Words),
            IsRefresh
        );

    void IsRefresh()
    {
        if (!EndlessRefreshPrice.IsSatisfies())
            return;

        Player.AddEndshopRefreshNum();
        UpdateEndlessShop();
        Utils.UI.OpenUItips(Keys.Tips.Tips_RefreshSuccess);
    }
}
