using Emberband.Game.Player;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Main;

// The carousel of pushed gifts, and the strip of offers that run out.
public sealed partial class UIMain
{
    const long PageSeconds = 5;
    const float TurnSeconds = 0.1f;

    /// <summary>How long an offer keeps quiet once the player has asked it to.</summary>
    const long QuietSeconds = 10 * Utils.TimeHelp.day;

    [Bound]
    public required GridListAdapter PushGiftList;

    [Bound]
    public required GridListAdapter PushKnobList;

    [Bound]
    public required GridListAdapter LimitedTimeList;

    List<SavePushGiftData> gift = [];

    /// <summary>When the page last turned.</summary>
    long curtime;

    /// <summary>The carousel's page.</summary>
    public int index { get; private set; }

    static long Now => Utils.TimeHelp.GetTimeStamp();

    /// <summary>Rebuilds the carousel after an offer was bought or changed.</summary>
    public void refrelist()
    {
        InitPushGift();
        UpdatePushGiftList();
    }

    /// <summary>Turns to the page of this gift, if there is one and it is not shown already.</summary>
    public void ExecuteEvent(int id)
    {
        var page = gift.FindIndex(offer => offer.TableId == id);
        if (page >= 0 && page != index)
            TurnTo(page);
    }

    public void UpdateLimitedTimeList()
    {
        var offers = Player.LimitedTimeGift.isopen ? Player.GiftList.Prepend(Player.LimitedTimeGift) : Player.GiftList;
        List<LimitedTimeModel> banners = [];
        foreach (var offer in offers)
        {
            if (Utils.Table.Load<DRShop>(offer.shopid) is { } row)
                banners.Add(new(offer, row, UpdateLimitedTimeList, banners.Count));
        }
        LimitedTimeList.SetItems(banners);

        // Empty, the strip would still catch the clicks meant for the town.
        LimitedTimeList.Object.Active = banners.Count > 0;
    }

    void ShowOffers()
    {
        InitPushGift();
        if (!Player.gameData.IsPush && gift.Count > 0)
            PopUpOffers();
        UpdatePushGiftList();
        UpdateLimitedTimeList();
    }

    void InitPushGift()
    {
        gift = Player.ShowPushGift().FindAll(offer => offer.PurchaseNum < RowOf(offer)?.PurchaseLimit);
        PushGiftList.Object.Active = gift.Count > 0;
        PushKnobList.Object.Active = PushGiftList.DragEnabled = gift.Count > 1;
    }

    /// <summary>Presents the offers once in a run, and never to a player who is on the way to the next level.</summary>
    void PopUpOffers()
    {
        gift = [.. gift.OrderBy(offer => RowOf(offer)?.Sort)];
        var welcome = gift.FindAll(offer => offer.NotPush == 0);
        if (welcome.Count == 0 || Utils.UI.IsOpen(ScreenPaths.UISelectLevel))
            Player.gameData.IsPush = true;
        else
            Utils.UI.OpenUI(
                ScreenPaths.UIPushGift,
                new Utils.UIParameter.UIPushGift { giftlist = welcome, refreshList = refrelist }
            );
    }

    void UpdatePushGiftList()
    {
        PushGiftList.SetItems(
            gift.Select((offer, page) => new PushGiftPrefabModel(offer, refrelist, ExecuteEvent, page))
        );
        TurnTo(0);
    }

    void UpdatePushKnobList() => PushKnobList.SetItems(gift.Select((_, page) => new PushKnobModel(page)));

    void TurnTo(int page)
    {
        (index, curtime) = (page, Now);
        UpdatePushKnobList();
        if (gift.Count == 0)
            return;
        PushGiftList.ScrollToItem(page, seconds: TurnSeconds);
        PushKnobList.ScrollToItem(page, seconds: TurnSeconds);
    }

    void TickOffers()
    {
        if (gift.Count > 1 && Now - curtime >= PageSeconds)
            TurnTo((index + 1) % gift.Count);

        foreach (var offer in gift)
        {
            if (Now - offer.NotPush >= QuietSeconds)
                offer.NotPush = 0;
        }

        // Recruiting and buying open and close offers behind the screen that they happen in.
        if (Utils.UI.IsOpen(ScreenPaths.UITavern) || Utils.UI.IsOpen(ScreenPaths.UIStore))
            UpdateLimitedTimeList();
    }

    static DRGift? RowOf(SavePushGiftData offer) => Utils.Table.Load<DRGift>(offer.TableId);
}
