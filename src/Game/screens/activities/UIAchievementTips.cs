using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIAchievementTips : IUIDisplayData
{
    public required Utils.UIParameter.UIAchievementTips paraData;
}

public sealed class ControllerUIAchievementTips
    : ScreenController<DataUIAchievementTips, Utils.UIParameter.UIAchievementTips>;

/// <summary>A toast that names newly finished achievements, one after another.</summary>
public sealed class UIAchievementTips : UIDisplay<DataUIAchievementTips>
{
    const string ScreenPath = Const.Path.PrefabUI.UIAchievementTips;

    /// <summary>The list of the toast that is loading or shown.</summary>
    static Utils.UIParameter.UIAchievementTips? latest;

    /// <summary>
    /// The screens whose crest and title stand at the top centre, where the toast would cover them: the results, and
    /// the banners of a new feature or a new scroll.
    /// </summary>
    static readonly string[] Crested =
    [
        Const.Path.PrefabUI.UIBattleVictory,
        Const.Path.PrefabUI.UIEndlessTowerResult,
        Const.Path.PrefabUI.UIPlayerLevUp,
        Const.Path.PrefabUI.UIReward,
        Const.Path.PrefabUI.UINewFuncOpen,
        Const.Path.PrefabUI.UILevelUpAndFuncOpen,
    ];

    [Bound]
    public required Widget Toast;

    /// <summary>Where the toast stands, from the top left, while a crested screen is open.</summary>
    [Bound]
    public Vector2 besideResult = new(24, -20);

    [Bound]
    public required Text achievementName;

    [Bound]
    public required Text achievementDes;

    /// <summary>The least seconds for which each one is shown.</summary>
    [Bound]
    public int handoff = 1;

    int index;
    long curtime;
    Vector2 atTop;
    bool beside;

    /// <summary>Where the toast stands, kept while it is out of the way.</summary>
    Rect place;

    List<DRAchievement> Achievements => DisplayData.paraData.AchievementList;

    /// <summary>
    /// Opens the toast, or joins the queue of the one that is open. It lies among the pop-ups, above every screen, so
    /// that a result screen that opens after it, as a level's victory does, cannot hide it.
    /// </summary>
    public static void Announce(List<DRAchievement> finished)
    {
        if (latest is not null && Utils.UI.IsOpen(ScreenPath))
            latest.AchievementList.AddRange(finished);
        else
            Utils.UI.OpenUI(ScreenPath, latest = new() { AchievementList = finished }, Definition.UI.GroupName.Top);
    }

    public override bool IsEnableUpdateEveryFrame => true;

    public override bool IsNotice => true;

    public override void OnClickBackGround() => CloseSelf();

    // Counted on the clock, not on game time, so that a toast over a fight held behind a result still goes.
    public override void OnUpdateEveryFrame(float elapsed)
    {
        KeepClearOfACrest();
        if (GivesWay())
        {
            curtime = Utils.TimeHelp.GetTimeStamp();
            return;
        }
        if (Utils.TimeHelp.GetTimeStamp() - curtime < handoff)
            return;

        if (++index < Achievements.Count)
            InitPanel(Achievements[index]);
        else
            CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        atTop = Toast.At;
        KeepClearOfACrest();
        if (Achievements is [var first, ..])
            InitPanel(first);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// The toast's place in the top row lies on a result's crest and title, so while one is open it stands beside it.
    /// </summary>
    void KeepClearOfACrest()
    {
        var crested = Array.Exists(Crested, Utils.UI.IsOpen);
        if (crested == beside)
            return;

        beside = crested;
        Toast.Anchor = crested ? Anchor.TopLeft : Anchor.Point(0.5f, 1);
        Toast.At = crested ? besideResult : atTop;
    }

    /// <summary>
    /// Steps out of the way of a notice that stands where the toast does, as a hero's fall told in the top row's gap:
    /// the toast leaves the place to it and comes back once it has gone, to show its entry for its whole time, so that
    /// the two never lie one on the other.
    /// </summary>
    bool GivesWay()
    {
        if (Toast.Active)
            place = Toast.WorldRect;
        var gives = false;
        foreach (var notice in KeepClear.PassingShown)
            gives |= notice.WorldRect.Overlaps(place);
        Toast.Active = !gives;
        return gives;
    }

    void InitPanel(DRAchievement table)
    {
        curtime = Utils.TimeHelp.GetTimeStamp();
        achievementName.SetText(table.Name);
        achievementDes.SetText(table.Description);
    }
}
