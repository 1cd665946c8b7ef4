/*
 * Builds the home screen and keeps it current. OnInitDisplay signs the player in and settles
 * pending work, opens what should lie over the town, then fills in the adventurer, the offers and
 * the developer tools. OnRefreshView redraws the card and purse, while OnUpdate1S keeps physical
 * power, the visitor and the offers up to date. Player.battleData.openViewAction carries a request
 * for a screen into this one, and ReopenAskedScreen turns it into an open screen.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIMain : IUIDisplayData
{
    /// <summary>
    /// Null means that no level is chosen, and GoFight then shows a tip instead of starting.
    /// </summary>
    public DRLevel? curLevelTable;
    public readonly List<HeroModel> fightList = [];
}

public sealed class ControllerUIMain : ScreenController<DataUIMain>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];

    public void OnReturnMenu() => SceneChange.ToMenu();
}

/// <summary>The home town. Each arrival settles what has come due, and reopens the screen that a battle asked for.</summary>
public sealed partial class UIMain : UIDisplay<DataUIMain>
{
    [Bound]
    public required Text roleName;

    [Bound]
    public required Image roleIcon;

    [Bound]
    public required Text CurGold;

    [Bound]
    public required Text CurGem;

    [Bound]
    public required Text PhysicalPower;

    [Bound]
    public required Text PlayerLevel;

    [Bound]
    public required Slider ExpBar;

    [Bound]
    public required Text Exp;

    /// <summary>
    /// The three dots are nullable, unlike the required bindings above, and UpdateRedHot skips one
    /// that is null.
    /// </summary>
    [Bound]
    public IRedDot? ActivityRedHot;

    [Bound]
    public IRedDot? ChallengeRedHot;

    [Bound]
    public IRedDot? DrawRedHot;

    /// <summary>
    /// Read from the constants table once in OnInitDisplay, so the redraw each second needs no
    /// lookup.
    /// </summary>
    int maxPhysicalPower;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>Redraws the player's card and purse.</summary>
    public void UpdateData()
    {
        roleName.Value = Player.yourName;
        PlayerLevel.Value = $"{Player.PlayerLevel}";
        PlayerBadge.ShowHeadIcon(roleIcon);
        PlayerBadge.ShowExperience(ExpBar, Exp);
        CurGold.Value = $"{Player.Gold}";
        CurGem.Value = $"{Player.Diamond}";
        UpdatePhysicalPower();
    }

    /// <summary>
    /// Also handed to the activity screens as a callback, which lets the dots change without
    /// rebuilding the town.
    /// </summary>
    public void UpdateRedHot()
    {
        ActivityRedHot?.ActivityRedHot();
        ChallengeRedHot?.ShowForChallenge();
        DrawRedHot?.ShowForDraw();
    }

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // A visit can close while the town is open. The call repeats each second while none is
        // open, which is harmless because it only sets the same hidden state again.
        if (!Player.randomAdventure.isopen)
            refreshRandomAdventrue();
        UpdatePhysicalPower();
        TickOffers();
    }

    protected override void OnInitDisplay()
    {
        // Comes first because the physical power text divides by this value's display; until it is
        // set the text would end in "/0".
        maxPhysicalPower = Const.GetTableConst(ConstType.MaxPhysicalPower);
        Player.SignInGame();
        Player.AddPushGift();
        StandaloneGame.Instance.CheckGooglePaySuc();
        Player.gameData.FirstLogin = false;

        // What opens later lies on top.
        LuckyDraw.PayPendingWin();
        ShowNoticeOrGuide();
        ReopenAskedScreen();
        ShowAdventurer();
        // Must follow ReopenAskedScreen: PopUpOffers holds the offers back while UISelectLevel is
        // open, and that call may just have opened it.
        ShowOffers();
        SetUpDeveloperTools();
        UpdateRedHot();
    }

    /// <summary>
    /// The parameter is ignored, since UpdateData reads its values from Player.
    /// </summary>
    protected override void OnRefreshView(object? customParam) => UpdateData();

    void UpdatePhysicalPower() => PhysicalPower.Value = $"{Player.PhysicalPower}/{maxPhysicalPower}";

    /// <summary>
    /// Shows a notice once for each version, and checks the guide only when there is no newer
    /// notice. With notice version 5 and a saved 4, the notice opens and 5 is saved; on the next
    /// arrival 5 &lt; 5 fails and the guide gets its turn.
    /// </summary>
    void ShowNoticeOrGuide()
    {
        if (Utils.Table.Load<DRNotice>(UINotice.Row) is { } notice && Player.VersionId < notice.VersionId)
        {
            Player.ChangeVersionId(notice.VersionId);
            OpenNotice();
        }
        else
            ClientEntry.Guide.CheckGuide(null);
    }

    void ReopenAskedScreen()
    {
        // The chapter screen, the camp and the activities read the request themselves, and clear it.
        switch (Player.battleData.openViewAction)
        {
            case AutoOpenViewAction.ReturnLevel or AutoOpenViewAction.Secret or AutoOpenViewAction.NextAndRestart:
                Utils.UI.OpenUI(ScreenPaths.UISelectLevel);
                break;
            case AutoOpenViewAction.Camp or AutoOpenViewAction.Scroll or AutoOpenViewAction.Edit:
                Utils.UI.OpenUI(ScreenPaths.UIGamingCareer, new Utils.UIParameter.UIGamingCareer());
                break;
            // The requests from SevenDay to Consume are taken to run in the same order as
            // ActivityType does from 0, so the distance from SevenDay is the activity: SevenDay
            // itself gives 0 and the next request 1. A member inserted in only one of the two
            // enums would open the wrong activity.
            case >= AutoOpenViewAction.SevenDay and <= AutoOpenViewAction.Consume and var page:
                Utils.UI.OpenActiviyUI((ActivityType)(page - AutoOpenViewAction.SevenDay), UpdateRedHot);
                break;
            // The pattern matches only when ScreenFor returns a value. A request it does not know
            // opens nothing and is left as it was.
            case var request when ScreenFor(request) is var (screen, parameter):
                ScreenGate.Open(screen, parameter);
                // Without this the next arrival would open the same screen again. It is cleared
                // whatever ScreenGate.Open does with the request, as no result is checked.
                Player.battleData.openViewAction = AutoOpenViewAction.None;
                break;
        }
    }

    /// <summary>
    /// Maps the requests that need only a screen and its parameter; null stands for one handled
    /// elsewhere or not at all. Both tower requests open the same screen and differ in
    /// openTeamView. For Soul, a negative GoProID is raised to 0, so -1 opens career type 0.
    /// </summary>
    static (string Screen, object Parameter)? ScreenFor(AutoOpenViewAction request) =>
        request switch
        {
            AutoOpenViewAction.EndlessTowerPass => (
                ScreenPaths.UIEndlessTower,
                new Utils.UIParameter.UIEndlessTower { openTeamView = true }
            ),
            AutoOpenViewAction.EndlessTower => (ScreenPaths.UIEndlessTower, new Utils.UIParameter.UIEndlessTower()),
            AutoOpenViewAction.Shop => (ScreenPaths.UIStore, new Utils.UIParameter.UIStore()),
            AutoOpenViewAction.Gift => (
                ScreenPaths.UIStore,
                new Utils.UIParameter.UIStore { type = StoreShortcut.GiftTab }
            ),
            AutoOpenViewAction.Tavern => (ScreenPaths.UITavern, new Utils.UIParameter.UITavern()),
            AutoOpenViewAction.Storage => (ScreenPaths.UIBackpack, new Utils.UIParameter.UIBackpack()),
            AutoOpenViewAction.Soul => (
                ScreenPaths.UISoulingPalace,
                new Utils.UIParameter.UISoulingPalace { careerType = Math.Max(0, Player.gameData.GoProID) }
            ),
            _ => null,
        };
}
