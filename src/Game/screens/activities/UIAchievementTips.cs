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

    [Bound]
    public required Text achievementName;

    [Bound]
    public required Text achievementDes;

    /// <summary>The least seconds for which each one is shown.</summary>
    [Bound]
    public int handoff = 1;

    int index;
    long curtime;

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

    public override void OnClickBackGround() => CloseSelf();

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        if (Utils.TimeHelp.GetTimeStamp() - curtime < handoff)
            return;

        if (++index < Achievements.Count)
            InitPanel(Achievements[index]);
        else
            CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        if (Achievements is [var first, ..])
            InitPanel(first);
    }

    protected override void OnRefreshView(object? customParam) { }

    void InitPanel(DRAchievement table)
    {
        curtime = Utils.TimeHelp.GetTimeStamp();
        achievementName.SetText(table.Name);
        achievementDes.SetText(table.Description);
    }
}
