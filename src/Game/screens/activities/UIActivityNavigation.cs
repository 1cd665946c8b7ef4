/*
 * Ties each tab to an activity and opens that activity's page when the tab is on. OnInitDisplay
 * builds the map, draws the red dots and picks the first tab; after that OnClickToggleCheck leads
 * to OnClickOpenActivityType, which closes the current page and opens the next. Each page is
 * handed two callbacks: through RefreshCurPage it tells the hub which page to close later, and
 * through UpdateRedHot it has a tab's dot redrawn. The UpdateRedHot in the display data is a
 * different one, which belongs to whoever opened the hub.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Core.SDKDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIActivityNavigation : IUIDisplayData
{
    public ActivityType defaultOpenActiviyType;
    /// <summary>
    /// Invoked when a background click closes the hub, so that the opener can refresh its own mark;
    /// it may be null.
    /// </summary>
    public Action? UpdateRedHot;
}

public sealed class ControllerUIActivityNavigation
    : ScreenController<DataUIActivityNavigation, Utils.UIParameter.UIActivityNavigation>
{
    protected override void Read(Utils.UIParameter.UIActivityNavigation parameter) =>
        (DisplayData.defaultOpenActiviyType, DisplayData.UpdateRedHot) = (
            parameter.defaultOpenActivity,
            parameter.UpdateRedHot
        );
}

/// <summary>The activity hub: a column of tabs, beside which one page at a time is open.</summary>
public sealed class UIActivityNavigation : UIDisplay<DataUIActivityNavigation>
{
    [Bound]
    public required SceneObject ToggleRoot;

    /// <summary>By <see cref="ActivityType"/>.</summary>
    [Bound]
    public List<IRedDot> redhot = [];

    /// <summary>
    /// Filled once from the children of ToggleRoot. Each needs its own activity type, as Add throws
    /// on a duplicate.
    /// </summary>
    readonly Dictionary<ActivityType, Toggle> ActivityToggleMap = [];
    /// <summary>
    /// Set through RefreshCurPage and not by OpenPage, so it is null from the moment a page is
    /// asked for until that page reports in.
    /// </summary>
    LogicUIBase? CurOpenPage;

    public ActivityType CurActivityPage { get; private set; }

    public override void OnClickBackGround()
    {
        // Until a page has reported in, the hub has nothing to close along with itself, so the
        // click is ignored.
        if (CurOpenPage is null)
            return;

        DisplayData.UpdateRedHot?.Invoke();
        CloseSelf();
        CloseCurOpenPage();
    }

    protected override void OnInitDisplay()
    {
        foreach (var tab in ToggleRoot.Children)
            ActivityToggleMap.Add(tab.Require<ButtonActivityType>().activityType, tab.Require<Toggle>());
        foreach (var type in ActivityToggleMap.Keys)
            UpdateRedHot(type);

        // The tab of an activity that has not opened yet, or is over, hides itself.
        var first = ActivityToggleMap[DisplayData.defaultOpenActiviyType];
        // The default type must have a tab, even a hidden one, and at least one tab must be
        // visible, because First throws when it finds none.
        if (!first.Object.Active)
            first = ActivityToggleMap.Values.First(tab => tab.Object.Active);
        // A tab that is already on gets its page from this call. One that is off is turned away by
        // the check on IsOn and depends on the next line to switch it on.
        OnClickToggleCheck(first);
        first.IsOn = true;
    }

    protected override void OnRefreshView(object? customParam) { }

    static void ViewAction()
    {
        var battle = ClientEntry.Global.battleData;
        // Once a page has been opened, a pending automatic opening is dropped, but only if it lies
        // between SevenDay and Consume. The test compares enum values, so the order of
        // AutoOpenViewAction matters.
        if (battle.openViewAction is >= AutoOpenViewAction.SevenDay and <= AutoOpenViewAction.Consume)
            battle.openViewAction = AutoOpenViewAction.None;
    }

    void OnClickToggleCheck(Toggle _toggle)
    {
        // A tab that is going off must not open its page.
        if (!_toggle.IsOn)
            return;

        if (_toggle.Object.Get<ButtonActivityType>() is { } button)
            OnClickOpenActivityType(button);
        else
            Log.Error($"{_toggle.Object.Name} 没有对应的 ButtonActivityType 组件");
    }

    void OnClickOpenActivityType(ButtonActivityType Obj)
    {
        CurActivityPage = Obj.activityType;
        // The old page has to go before the new one opens. Once the new page reports in,
        // CurOpenPage points to it, and a later call here would close the wrong one.
        CloseCurOpenPage();
        Action open = CurActivityPage switch
        {
            ActivityType.SevenDaySignIn => OpenSevenDaySignIn,
            ActivityType.WarOrder => OpenWarOrder,
            ActivityType.PrivilegeBadge => OpenPrivilegeBadge,
            ActivityType.AccumulatedRecharge => OpenAccumulatedRecharge,
            ActivityType.AccumulatedConsume => OpenAccumulatedConsume,
            ActivityType.SevenDaysChallenge => OpenSevenDaysChallenge,
            ActivityType.Pray => OpenPray,
            _ => OpenLuckDraw,
        };
        open();
        ViewAction();
    }

    void OpenSevenDaySignIn() =>
        OpenPage(ScreenPaths.UISevenDaySignIn, new Utils.UIParameter.UISevenDaySignIn(), "七日登录");

    void OpenWarOrder() => OpenPage(ScreenPaths.UIPassport, new Utils.UIParameter.UIPassport(), "通行证");

    void OpenPrivilegeBadge() => OpenPage(ScreenPaths.UIPrivilege, new Utils.UIParameter.UIPrivilege(), "特权徽章");

    void OpenAccumulatedRecharge() =>
        OpenPage(
            ScreenPaths.UICumulative,
            new Utils.UIParameter.UICumulative { type = CumulativeType.Recharge },
            "累计充值"
        );

    void OpenAccumulatedConsume() =>
        OpenPage(
            ScreenPaths.UICumulative,
            new Utils.UIParameter.UICumulative { type = CumulativeType.Diamond },
            "累计消费"
        );

    void OpenSevenDaysChallenge() =>
        OpenPage(ScreenPaths.UISevenDaysChallenge, new Utils.UIParameter.UISevenDaysChallenge(), label: null);

    void OpenPray() => OpenPage(ScreenPaths.UIPrayActivity, new Utils.UIParameter.UIPrayActivity(), "祈愿活动");

    /// <summary>
    /// Also the page for any activity type that the switch does not list. Its click is reported
    /// under the key from UILuckyDraw in place of "type".
    /// </summary>
    void OpenLuckDraw() =>
        OpenPage(
            ScreenPaths.UILuckyDraw,
            new Utils.UIParameter.UILuckyDraw(),
            AdType_LuckDraw,
            UILuckyDraw.AnalyticsKey
        );

    /// <param name="label">What analytics calls the page; null when it is not reported.</param>
    void OpenPage(string screen, Utils.UIParameter.ActivityPage parameter, string? label, string key = "type")
    {
        if (label is not null)
            ChannelLogic.GoogleEvent(GoogleRecordPoint.activity_click, key, label);
        (parameter.RefreshCurPage, parameter.UpdateRedHot) = (RefreshCurPage, UpdateRedHot);
        // Both callbacks are set before this call, so that the page has them from the moment it
        // opens.
        Utils.UI.OpenUI(screen, parameter);
    }

    void RefreshCurPage(LogicUIBase curpage) => CurOpenPage = curpage;

    /// <summary>
    /// A page may have closed itself already, so only an open one is closed. The reference is
    /// dropped either way, which makes background clicks wait for the next page.
    /// </summary>
    void CloseCurOpenPage()
    {
        if (CurOpenPage is { IsOpen: true })
            CurOpenPage.CloseSelf();
        CurOpenPage = null;
    }

    /// <summary>
    /// The enum's number is the index, so a list too short for a tab's type throws here.
    /// </summary>
    void UpdateRedHot(ActivityType type) => redhot[(int)type].ShowForActivity(type);
}
