/*
 * Drives the tavern screen: opening it, redrawing its figures, ticking the wait for a free round
 * and paying out the hero box. OnInitDisplay picks what the cards start with, then
 * OnUpdateEveryFrame redraws when the wait changes and steps any auto refresh. The refresh,
 * dealing and banner code work on the same cards and player data, and a deal calls ShowState so
 * that wealth, prices and score keep up.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUITavern : IUIDisplayData
{
    public required Parameter.UITavern data;
}

public sealed class ControllerUITavern : ScreenController<DataUITavern, Parameter.UITavern>;

/// <summary>The tavern: three hero cards, the refreshes that deal new ones, and the box that their score fills.</summary>
public sealed partial class UITavern : UIDisplay<DataUITavern>
{
    /// <summary>
    /// Key into OpenLevel, whose value is the level from which the way to targeted recruiting
    /// shows.
    /// </summary>
    const int TargetedRecruiting = 47;

    /// <summary>
    /// Its length sets how many heroes a deal takes, and a card's index is its place in TavernList.
    /// </summary>
    [Bound]
    public List<RecruitRole> RoleInfor = [];

    [Bound]
    public required Text Gold;

    [Bound]
    public required Text Diamond;

    [Bound]
    public required Text Stamina;

    [Bound]
    public required SceneObject Free;

    [Bound]
    public required SceneObject Paid;

    // Each price stands on its refresh button and on its auto button.

    [Bound]
    public List<Text> goldCost = [];

    [Bound]
    public List<Text> diamondCost = [];

    [Bound]
    public List<Text> InviteBtnText = [];

    [Bound]
    public required Text Countdown;

    /// <summary>The wait for the next free round, which gives way to <see cref="FreeNow"/> while one is there to take.</summary>
    [Bound]
    public required SceneObject CountdownRow;

    [Bound]
    public required Text FreeNow;

    [Bound]
    public required Text CurScore;

    [Bound]
    public required Image bar;

    [Bound]
    public required SceneObject BoxReady;

    [Bound]
    public required SceneObject HelpObj;

    /// <summary>
    /// The wait last drawn, so that frames within the same second skip the redraw.
    /// </summary>
    long? shownWait;

    public override bool IsEnableUpdateEveryFrame => true;

    static GlobalComponent Player => ClientEntry.Global;
    static int FullScore => Const.GetTableConst(ConstType.TavernMaxScore);
    /// <summary>
    /// Goes below zero once overdue: a last refresh at 1000 with a wait of 600 gives 400 at 1200
    /// and -100 at 1700.
    /// </summary>
    static long SecondsUntilFree =>
        Player.LastRefreshTime + Const.GetTableConst(ConstType.RefreshTime) - Utils.TimeHelp.GetTimeStamp();

    /// <summary>Whether the next common round costs nothing: it is free, or its wait has run out.</summary>
    public static bool RoundIsFree => Player.IsFree || SecondsUntilFree <= 0;

    public static void Ask(string question, Action confirmed, bool leadsToVideo = false) =>
        Question.Ask(Keys.MsgBox.MsgBox_RecruitTips, Utils.Text.GetLanguageText(question), confirmed, leadsToVideo);

    public override void OnClickBackGround() => CloseSelf();

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        base.OnUpdateEveryFrame(elapseSeconds);
        // Comes before the auto step, so a round that falls due now is marked free before PayGold
        // looks at the flag and would charge gold.
        if (shownWait != SecondsUntilFree)
            ShowState();
        StepAutoRefresh();
    }

    protected override void OnInitDisplay()
    {
        SysObj.Active =
            Player.gameData.OpenFuncSys.OpenLevel.TryGetValue(TargetedRecruiting, out var level)
            && level <= Player.PlayerLevel;
        OnClickBasicBanner();
        ShowState();
        RoleInfor.ForEach(card => card.Object.Active = false);

        // The saved type is common or advanced even after a targeted deal, because Deal caps it.
        // Heroes passed in by the opener come first, then the fixed first guests for a player with
        // no offer and no refresh time, then the saved offer, which is drawn without being dealt
        // or saved again.
        if (TavernPools.BandOf(Player.RefreshType) is not { } band)
            Utils.Debugger.LogError("奖池异常");
        else if (DisplayData.data.RoleList.Count > 0)
            DealPreset(band, DisplayData.data.RoleList);
        else if (Player is { LastRefreshTime: 0, TavernList.Count: 0 })
            DealPreset(band, FirstGuests);
        else
            ShowSavedCards(band);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// 3725 seconds read 01 : 02 : 05. Hours do not wrap into days.
    /// </summary>
    static string ChangeTimeText(long seconds) =>
        seconds < 0 ? "00:00:00" : $"{seconds / 3600:00} : {seconds / 60 % 60:00} : {seconds % 60:00}";

    /// <summary>Makes the free refresh available once it is due (and saves that), and shows wealth, prices, the wait and the score.</summary>
    void ShowState()
    {
        var wait = SecondsUntilFree;
        shownWait = wait;
        // The flag test keeps an overdue wait from saving again at each redraw.
        if (wait <= 0 && !Player.IsFree)
        {
            Player.ChangeIsFree(true);
            Player.Save();
        }

        Countdown.Value = ChangeTimeText(wait);
        (Free.Active, FreeNow.Object.Active) = (Player.IsFree, Player.IsFree);
        (Paid.Active, CountdownRow.Active) = (!Player.IsFree, !Player.IsFree);
        goldCost.ForEach(label => label.Value = $"{TavernPrice.Common.Cost}");
        diamondCost.ForEach(label => label.Value = $"{TavernPrice.Advanced.Cost}");
        InviteBtnText.ForEach(label => label.Value = $"{TavernPrice.Targeted.Cost}");

        (Gold.Value, Diamond.Value) = ($"{Player.Gold}", $"{Player.Diamond}");
        Stamina.Value = $"{Player.PhysicalPower}/{Const.GetTableConst(ConstType.MaxPhysicalPower)}";
        CurScore.SetText(Keys.UITavern.CurPlan, Player.Score, FullScore);
        // The cast keeps the fraction: 30 of 120 fills 0.25, and a score above the full one stays
        // at 1.
        bar.Fill = Math.Min((float)Player.Score / FullScore, 1);
        BoxReady.Active = Player.Score >= FullScore;
    }

    void HeroBox()
    {
        if (Player.Score < FullScore)
            Utils.UI.OpenUItips(Tips.PleaseCollectThefull);
        else if (BandToDeal(TavernPools.Advanced) is { } band)
        {
            // Spent first, so that the save which grants the hero holds the payment too.
            Player.ClearScore();
            // Taken straight from the orange pool, so PondRate plays no part.
            Player.GiveRewards([new(Utils.RandomList(band.OrangePond), 1)]);
            ShowState();
        }
    }

    void OpenStore()
    {
        if (StoreShortcut.Open())
            CloseSelf();
    }

    void OpenHelpObj() => HelpObj.Active = true;

    void CloseHelpObj() => HelpObj.Active = false;

    /// <summary>
    /// Handed to the shortage prompts as the way to close this screen.
    /// </summary>
    static void CloseUI() => Utils.UI.DeleteUI(ScreenPaths.UITavern);
}
