/*
 * Runs the store screen and decides when its lists are rebuilt. OnInitDisplay brings the weekly
 * limits, the random shop and the endless shop up to date, then SelectList sets the tab and Relist
 * fills the list that belongs to it. OnRefreshView updates the balances at once but only marks the
 * tab stale. OnUpdate1S does the rebuilding at its next tick, and also when a week has turned or a
 * timed sale has begun or ended.
 */
using System.Globalization;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

public sealed class DataUIStore : IUIDisplayData
{
    public required Utils.UIParameter.UIStore ParaData;
}

public sealed class ControllerUIStore : ScreenController<DataUIStore, Utils.UIParameter.UIStore>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>The store: gifts, goods, diamonds and the random shop, a tab at a time.</summary>
public sealed partial class UIStore : UIDisplay<DataUIStore>
{
    [Bound]
    public required GridListAdapter GiftList;

    [Bound]
    public required GridListAdapter ShoppingList;

    [Bound]
    public required GridListAdapter RefillList;

    [Bound]
    public required Text GoldNum;

    [Bound]
    public required Text GemNum;

    /// <summary>Each is named by the number of its tab; one without a name is not open yet.</summary>
    [Bound]
    public List<SceneObject> MenuBtn = [];

    [Bound]
    public List<SceneObject> MenuHighlights = [];

    [Bound]
    public required SceneObject refillbtn;

    /// <summary>The random shop's refresh button and countdown.</summary>
    [Bound]
    public required SceneObject refresh;

    [Bound]
    public required Text costprice;

    /// <summary>
    /// The goods as last listed, which OnUpdate1S compares with those on sale now.
    /// </summary>
    List<ShopModel> shoplist = [];
    StorType tab;

    /// <summary>The player's state has changed since the tab was built, perhaps by the turn of the day.</summary>
    bool isStale;

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Governs both the refill button and whether SelectList accepts the refill tab.
    /// </summary>
    static bool SellsDiamonds => StoreShortcut.DiamondTab == StoreShortcut.RechargeTab;
    static StorePrice RefreshPrice => new(CurrencyType.Gold, Const.GetTableConst(ConstType.RandomShopCostNum));

    public static void CloseUI() => Utils.UI.DeleteUI(ScreenPaths.UIStore);

    /// <summary>
    /// A number without a tab returns before the tab or its lists change.
    /// </summary>
    public void SelectList(int type)
    {
        // Buttons and highlights are paired by position, so both lists must keep the same order.
        // Type 2 lights the highlight paired with the button named "2".
        foreach (var (button, highlight) in MenuBtn.Zip(MenuHighlights))
            highlight.Active = button.Name == $"{type}";

        switch ((StorType)type)
        {
            case StorType.Gift:
                ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.shop_goodgift_click, "", "");
                break;
            case StorType.Refill when SellsDiamonds:
                ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.shop_recharge_click, "", "");
                break;
            // Refill ends up here too while SellsDiamonds is false. Shop and RandomShop match no
            // case and carry on below.
            case not (StorType.Shop or StorType.RandomShop):
                return;
        }

        tab = (StorType)type;
        GiftList.Object.Active = tab == StorType.Gift;
        RefillList.Object.Active = tab == StorType.Refill;
        ShoppingList.Object.Active = tab is StorType.Shop or StorType.RandomShop;
        refresh.Active = tab == StorType.RandomShop;
        // The shopping tab and the random shop share this list, so the cells and scroll position
        // of one must not carry over to the other.
        ShoppingList.ClearItemsAndUpdate();
        ShoppingList.Offset = Vector2.Zero;
        Relist();
    }

    /// <summary>Rebuilds the tab on show.</summary>
    public void Relist()
    {
        // Callbacks such as a finished checkout can arrive after the store has closed.
        if (!IsOpen)
            return;

        // Cleared before the build, so that a change reported during it still causes another
        // rebuild.
        isStale = false;
        if (tab == StorType.Gift)
            UpdateGiftList();
        else if (tab == StorType.Refill)
            UpdateRefillList();
        else
            UpdateShoppingList();
    }

    public override void OnClickBackGround() => CloseSelf();

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // RenewWeek stands first because it has an effect of its own and must run at every tick;
        // after a true condition it would be skipped. The comparison catches timed goods whose
        // sale starts or ends without any change to the player's state.
        if (RenewWeek() || isStale || (tab == StorType.Shop && !GoodsOnSale().SequenceEqual(shoplist)))
            Relist();
        TickEndlessShop();
    }

    protected override void OnInitDisplay()
    {
        VideoOffer.Store.ReportExposure();
        refillbtn.Active = SellsDiamonds;
        costprice.Value = RefreshPrice.Words;
        RenewWeek();
        Player.SaveAfter(() =>
        {
            Player.InitRandomShop();
            Player.CheckShop();
        });
        // The tick comes first so that an overdue restock happens before the list is filled. It
        // fills the list only when a restock is due, hence the call after it.
        TickEndlessShop();
        UpdateEndlessShop();
        // A type below 1 means that no tab was asked for.
        SelectList(DisplayData.ParaData.type < 1 ? StoreShortcut.ShoppingTab : DisplayData.ParaData.type);
    }

    protected override void OnRefreshView(object? customParam)
    {
        // The rebuild waits for the next tick, so several changes within a second cost only one.
        isStale = true;
        GoldNum.Value = $"{Player.Gold}";
        GemNum.Value = $"{Player.Diamond}";
        refreshPrice.Value = EndlessRefreshPrice.Words;
    }

    /// <summary>Renews the weekly limits if a Monday has begun since they were last set.</summary>
    static bool RenewWeek()
    {
        // One weekly entry started before this Monday is enough: a start on Sunday counts, a start
        // at the very moment Monday begins does not. The reset must move those start times to
        // Monday or later, or each tick would reset them again.
        var monday = StoreClock.LastMonday;
        if (
            !Player.gameData.ShopList.Exists(entry =>
                entry.Table.Period == ShopPurchaseType.Week && entry.ShopStartTime < monday
            )
        )
            return false;

        Player.SaveAfter(Player.ResetShopWeekData);
        return true;
    }

    /// <summary>
    /// The query runs anew each time it is enumerated, so it follows the current ShopList; callers
    /// that need a snapshot must copy it.
    /// </summary>
    static IEnumerable<ShopModel> Listed(StorType section) =>
        Player
            .gameData.ShopList.Where(entry => entry.Table.Store == section && entry.Table.IsShow == 1)
            .OrderBy(entry => entry.Table.Sort);

    /// <summary>
    /// A timed sale includes its start but not its end: from 100 to 200, goods are listed at 100
    /// and 199 but not at 200.
    /// </summary>
    static IEnumerable<ShopModel> GoodsOnSale() =>
        Listed(StorType.Shop)
            .Where(entry =>
                entry.Table.Period != ShopPurchaseType.InTime
                || (entry.ShopStartTime <= StoreClock.Now && StoreClock.Now < entry.Table.EndTime)
            );

    void UpdateShoppingList()
    {
        shoplist = [.. GoodsOnSale()];
        if (tab == StorType.RandomShop)
        {
            // Wares.Of gives null for a slot whose rows are missing, and OfType drops it.
            ShoppingList.SetItems(Player.RandomShopList.Select(Wares.Of).OfType<Wares>().Select(Cell));
            return;
        }

        // The goods fill whole pairs, the last one with an empty cell if need be.
        List<ShoppingModel> cells = [.. shoplist.Select(Wares.Of).OfType<Wares>().Select(Cell)];
        // Five goods get a sixth, empty cell.
        if (cells.Count % 2 == 1)
            cells.Add(new ShoppingModel(null));
        ShoppingList.SetItems(cells);

        static ShoppingModel Cell(Wares goods) => new(goods);
    }

    /// <summary>
    /// Built from the table's rows and not from the player's ShopList, so a row needs no saved
    /// entry to appear.
    /// </summary>
    void UpdateRefillList() =>
        RefillList.SetItems(
            Utils
                .Table.LoadAll<DRShop>()
                .Where(row => row is { Store: StorType.Refill, IsShow: 1 })
                .Select(row => new RefillItemModel(row))
        );

    void OnMenuBtn(SceneObject button)
    {
        if (int.TryParse(button.Name, CultureInfo.InvariantCulture, out var type))
            SelectList(type);
        else
            Utils.UI.OpenUItips(Keys.Tips.NotOpen);
    }

    void OnGoldBtn() => SelectList(StoreShortcut.ShoppingTab);

    void OnGemsBtn() => SelectList(StoreShortcut.DiamondTab);

    void OnClickRefresh()
    {
        if (!RefreshPrice.IsSatisfies(CloseUI))
            return;

        // Payment and new slots go into one save, and the list is rebuilt only after both.
        Player.SaveAfter(() =>
        {
            RefreshPrice.Pay("刷新英雄");
            Player.UpdateRandomShop();
        });
        Relist();
    }

    void OnClickReturnBtn()
    {
        var origin = DisplayData.ParaData.UIName;
        // Only these three screens are opened again, each with a fresh parameter; from any other
        // origin, or none, the store just closes.
        object? parameter = origin switch
        {
            ScreenPaths.UIEndlessTower => new Utils.UIParameter.UIEndlessTower(),
            ScreenPaths.UISoulingPalace => new Utils.UIParameter.UISoulingPalace(),
            ScreenPaths.UIGamingCareer => new Utils.UIParameter.UIGamingCareer(),
            _ => null,
        };
        if (origin is not null && parameter is not null)
            Utils.UI.OpenUI(origin, parameter);
        CloseSelf();
    }
}
