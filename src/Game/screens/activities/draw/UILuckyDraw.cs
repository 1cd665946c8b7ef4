/*
 * Shows the lucky draw's board, its clock and its buttons, and carries a click through to a
 * granted prize. A click passes MayDraw, is then settled by the free draw, a video or a purchase,
 * and all three ways end in StartDraw. There LuckyDraw picks the prize and saves it as owed, and
 * StarAni sends the highlight towards its cell. OnUpdateEveryFrame drives the run through Spin,
 * and when the highlight lands, the cells are rebuilt and the owed prize is paid. Because the win
 * is saved before the run, one that is cut short is paid the next time the page is set up.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Core.SDKDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUILuckyDraw : IUIDisplayData
{
    public required Utils.UIParameter.UILuckyDraw Data;
}

public sealed class ControllerUILuckyDraw : ScreenController<DataUILuckyDraw, Utils.UIParameter.UILuckyDraw>;

/// <summary>The lucky draw's board. One draw of a cycle is free, one takes a video, and the others are bought.</summary>
public sealed partial class UILuckyDraw : ActivityPage<DataUILuckyDraw>
{
    public const string AnalyticsKey = "14";

    /// <summary>The board's cells, in the order in which the highlight visits them.</summary>
    [Bound]
    public List<SceneObject> ItemObjList = [];

    [Bound]
    public required ItemsObj ItemObj;

    [Bound]
    public required Text CurTime;

    [Bound]
    public required Text BtnText;

    [Bound]
    public required SceneObject FreeBtn;

    [Bound]
    public required SceneObject RedObj;

    [Bound]
    public required SceneObject AdBtn;

    /// <summary>For each prize of the first stage, its cell; and so on.</summary>
    [Bound]
    public List<int> Reward1stIndex = [];

    [Bound]
    public List<int> Reward2ndIndex = [];

    [Bound]
    public List<int> Reward3rdIndex = [];

    [Bound]
    public List<int> Reward4thIndex = [];

    [Bound]
    public List<int> Reward5thIndex = [];

    [Bound]
    public bool OpenDebug = false;

    /// <summary>
    /// The timestamp at which the clock was last written, so that the text is rebuilt when the
    /// second changes and not on every frame.
    /// </summary>
    long lastTime;

    /// <summary>
    /// The values follow the order of the stages in Stages(), so Reward5th is 4, the index of the
    /// last stage.
    /// </summary>
    public enum RewardType
    {
        Reward1st,
        Reward2nd,
        Reward3rd,
        Reward4th,
        Reward5th,
    }

    public override bool IsEnableUpdateEveryFrame => true;

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.Data;

    static SaveLuckyDraw Saved => Player.LuckyData;
    static DRShop? Product => ActivityProducts.Find(StorType.LuckDraw);

    /// <summary>
    /// Kept after the first read, so the page stays with one board. That first read can choose a
    /// new board and save the player.
    /// </summary>
    DRLuckyDraw CurTable => field ??= LuckyDraw.CurrentBoard();
    /// <summary>
    /// Indexed by stage and then by the prize's place in it, the same pair that a win holds in id
    /// and value.
    /// </summary>
    public List<int>[] CellsByStage => [Reward1stIndex, Reward2ndIndex, Reward3rdIndex, Reward4thIndex, Reward5thIndex];

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (lastTime != Utils.TimeHelp.GetTimeStamp())
            ChangeTimeText(CurTable.SecondsLeft());
        if (Animing)
            Spin(elapsed);
    }

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        if (!Saved.IsLookAd)
            ChannelLogic.GoogleEvent(GoogleRecordPoint.ad_rewardVedioShow, AnalyticsKey, AdType_LuckDraw);
        ShowButtons();
        SetPoolData();
        ChangeTimeText(CurTable.SecondsLeft());
        // Pays a win whose spin never reached its cell; with nothing owed it does nothing.
        LuckyDraw.PayPendingWin();
    }

    void ShowButtons()
    {
        AdBtn.Active = !Saved.IsLookAd;
        FreeBtn.Active = RedObj.Active = Saved.IsFree;
        if (Saved.IsFree)
            BtnText.SetText("Shop_Free");
        else if (Product is { } product)
            BtnText.SetText("UI_ADDraw_Start", product.Price, ActivityProducts.Currency);
        else
            Log.Error("商品幸运抽奖数据异常");
    }

    void SetPoolData()
    {
        // This runs again after each landing, so the old icons must go first or new ones would
        // pile up on them.
        ItemObjList.ForEach(cell => cell.DestroyChildren());
        // The third prize of the second stage goes to the cell ItemObjList[Reward2ndIndex[2]].
        // Each index list must therefore be at least as long as its stage, or the lookup throws.
        foreach (var (stage, prizes) in CurTable.Stages().Index())
        foreach (var (index, prize) in prizes.Index())
            Utils
                .UI.InstantiateUI(ItemObj, ItemObjList[CellsByStage[stage][index]])
                .SetLuckDrawData(prize, stage, index, IsBigPrize: stage == (int)RewardType.Reward5th);
    }

    /// <summary>
    /// Hours are not wrapped into days: 90061 seconds show as 25 : 01 : 01. At exactly 0 the clock
    /// still shows zeros, though MayDraw already refuses.
    /// </summary>
    void ChangeTimeText(long timeData)
    {
        lastTime = Utils.TimeHelp.GetTimeStamp();
        var left = TimeSpan.FromSeconds(timeData);
        if (timeData < 0)
            CurTime.SetText("UI_ActivityOver");
        else
            CurTime.Value = $"{(int)left.TotalHours:00} : {left.Minutes:00} : {left.Seconds:00}";
    }

    /// <summary>Tells the player why not, if no draw can start; checked before anything is spent on it.</summary>
    bool MayDraw()
    {
        // The first reason that applies is the one shown. LuckCount goes up after a draw, so a
        // count of 12 still passes and 13 is refused.
        var refusal =
            Animing ? "Tips_Drawing"
            : Saved.LuckCount > LuckyDraw.DrawsPerCycle ? "Tips_DrawEnd"
            : CurTable.SecondsLeft() <= 0 ? "Tips_DrawTimeOver"
            : null;
        if (refusal is not null)
            Utils.UI.OpenUItips(refusal);
        // The prize check comes last because it logs an error when it fails, which an ordinary
        // refusal should not cause.
        return refusal is null && LuckyDraw.HasPrizeForNextDraw(CurTable);
    }

    void OnClickStarBtn()
    {
        if (!MayDraw())
            return;
        if (!Saved.IsFree)
        {
            PayDarw();
            return;
        }

        ChannelLogic.GoogleEvent(GoogleRecordPoint.activity_luckydraw_free);
        // Cleared before StartDraw, because Draw saves the player and ShowButtons reads the flag:
        // the used free draw is stored along with the win.
        Saved.IsFree = false;
        TellHub(ActivityType.LuckDraw);
        StartDraw();
    }

    void PayDarw()
    {
        if (Product is { } product)
            ActivityProducts.Buy(product, "付费幸运抽奖", StartDraw);
        else
            Log.Error("商店表幸运抽奖数据异常");
    }

    void LookAd()
    {
        if (MayDraw())
            ChannelLogic.PlayVedio(OnVideoAnswered, AdType_LuckDraw);
    }

    void OnVideoAnswered(bool watched)
    {
        Utils.UI.OpenUItips(watched ? "Tips_WatchSucceed" : "Tips_CanNotOpen");
        if (!watched)
            return;

        ChannelLogic.UMEvent(GoogleRecordPoint.ad_rewardVedioClick, AnalyticsKey, "幸运抽奖广告抽取");
        // Set before StartDraw for the same reason as IsFree: the save and the buttons must both
        // see that the video is used up.
        Saved.IsLookAd = true;
        StartDraw();
    }

    void StartDraw()
    {
        if (LuckyDraw.Draw(CurTable, OpenDebug) is not { } win)
            return;

        // A video or a purchase may be answered after the page has gone.
        if (!IsOpen)
        {
            // With no page there is no run to end in a payment, so the prize is granted at once.
            LuckyDraw.PayPendingWin();
            return;
        }

        ShowButtons();
        // Translates the win into a cell of ItemObjList: a win of (1, 2) ends at
        // Reward2ndIndex[2].
        StarAni(CellsByStage[win.id][win.value]);
    }
}
