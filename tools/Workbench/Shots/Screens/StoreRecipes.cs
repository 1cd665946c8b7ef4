/*
 * Registers the store's tabs, the gift details and the timed and pushed gifts. Tab opens the same
 * store screen on a mid-game save and varies the tab, the state and the clicks. The timed gifts
 * need an offer in the global data first, which Offer creates while the parameter is being built.
 */
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class StoreRecipes : ScreenRecipes
{
    public StoreRecipes()
    {
        Tab(StoreShortcut.GiftTab, null);
        Tab(StoreShortcut.GiftTab, "contents", game => game.Click("CheckInfo"));
        Tab(StoreShortcut.ShoppingTab, "goods");
        Tab(StoreShortcut.ShoppingTab, "buying", game => game.Click("2500"));
        Tab(StoreShortcut.RechargeTab, "diamonds");
        Tab((int)Const.TableDefine.StorType.RandomShop, "random");

        Add<UIGiftInfo>(() => new Parameter.UIGiftInfo { boxname = "Item_SupplyCrate", droplist = [64, 65] });
        Add<UITimeLimitGift>(() => Offer(603), then: LetTheTipGo);
        Add<UITimeLimitGift>(() => Offer(607), then: LetTheTipGo, state: "heroes");
        Add<UIPushGift>(() => new Parameter.UIPushGift { gift = ClientEntry.Global.PushGiftList[0] });
        Add<UIPushGift>(() => new Parameter.UIPushGift { id = 2 }, state: "videos");
    }

    static void LetTheTipGo(TestGame game) => game.Wait(4);

    /// <summary>
    /// Starts the offer, then reads it back as the last entry of GiftList, so the call must come
    /// before the list is read. The same id finds the shop row that goes with it.
    /// </summary>
    static Parameter.UITimeLimitGift Offer(int id)
    {
        ClientEntry.Global.TestLimitedTime(id);
        return new() { gift = ClientEntry.Global.GiftList[^1], table = Utils.Table.Load<DRShop>(id) };
    }

    void Tab(int type, string? state, Action<TestGame>? then = null) =>
        Add<UIStore>(() => new Parameter.UIStore { type = type }, Saves.MidGame, then, state);
}
