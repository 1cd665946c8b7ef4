using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Store;

public sealed class DataUIPushGift : IUIDisplayData
{
    public required Utils.UIParameter.UIPushGift paradata;
}

public sealed class ControllerUIPushGift : ScreenController<DataUIPushGift, Utils.UIParameter.UIPushGift>;

/// <summary>Presents pushed gifts a page at a time: one from a banner or the guide, or all that are pending.</summary>
public sealed class UIPushGift : UIDisplay<DataUIPushGift>
{
    [Bound]
    public required SceneObject root;

    /// <summary>For a layout that shows the gift on the form itself.</summary>
    [Bound]
    public PushGiftTerms? terms;

    PushedGift? gift;
    int recordindex;

    static GlobalComponent Player => ClientEntry.Global;

    Utils.UIParameter.UIPushGift Parameter => DisplayData.paradata;
    bool IsGuided => Parameter.id > 0;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>Goes on to the next pending gift, or closes.</summary>
    public void OnClickCloseBtn()
    {
        if (!Player.gameData.IsPush && Parameter.giftlist is { } pending)
        {
            if (++recordindex < pending.Count)
            {
                LoadingPrefab(pending[recordindex]);
                return;
            }
            Player.gameData.IsPush = true;
        }
        CloseSelf();
    }

    public void OnClickCostBtn()
    {
        if (gift is not { } offer)
            return;

        if (offer.IsSoldOut)
            Leave(Keys.Tips.Tips_ReachMax);
        else
            offer.Buy(() => PurchaseFinish(offer), leave: () => Utils.UI.DeleteUI(ScreenPaths.UIPushGift));
    }

    protected override void OnInitDisplay()
    {
        // The home's offers load over a few frames, in which the player may have left the home for a fight or for
        // another screen: they do not open over that, and those that greet an arrival wait for his next visit.
        if (!IsGuided && HomeWasLeft())
        {
            CloseSelf();
            return;
        }
        VideoOffer.PushedGift.ReportExposure();
        if ((IsGuided ? GuidedRecord() : Parameter.giftlist?.FirstOrDefault() ?? Parameter.gift) is { } record)
            LoadingPrefab(record);
    }

    protected override void OnRefreshView(object? customParam) { }

    // A level's exit waits for this, so it runs however the form is left.
    protected override void OnDestoryDisplay() => Parameter._callback?.Invoke();

    /// <summary>The home has closed, or a screen other than a notice was asked for after this one.</summary>
    bool HomeWasLeft() =>
        Utils.UI.FindUI(ScreenPaths.UIMain) is null || ClientEntry.LogicUI.IsAnythingAskedForAfter(this);

    SavePushGiftData GuidedRecord()
    {
        if (Player.gameData.FirstLogin)
            StandaloneGame.Instance.CheckGooglePaySuc();

        var record = Player.PushGiftList.Find(saved => saved.TableId == Parameter.id);
        if (record is null)
            Player.PushGiftList.Add(record = new() { TableId = Parameter.id, StartTime = StoreClock.Now });
        return record;
    }

    void LoadingPrefab(SavePushGiftData record)
    {
        root.DestroyChildren();
        gift = new(record, TableRows.Expect<DRGift>(record.TableId));
        terms?.InitInfo(gift, canDecline: !IsGuided);
        if (Utils.Actor.LoadGiftPrefab(gift.Table.GiftPrefab) is not { } page)
            return;

        page.SetParent(root, keepWorld: false);
        Utils.ResetLocalTF(page);
        page.Require<PushGiftItemPrefab>().InitInfo(gift, canDecline: !IsGuided);
        GiftAnalytics.Shown(gift.Table.Name);
    }

    void PurchaseFinish(PushedGift offer)
    {
        Player.gameData.IsPush = true;
        Leave(offer.Price.Currency == CurrencyType.Video ? Keys.Tips.WatchSucceed : Keys.Tips.BuySucceed);
    }

    void Leave(string tip)
    {
        Utils.UI.OpenUItips(tip);
        Parameter.refreshList?.Invoke();
        if (IsOpen)
            CloseSelf();
    }
}
