/*
 * Shows the challenge's tasks for one chosen day, with the tabs, padlocks and medal bar around
 * them. OnValueChanged picks the day and UpdateList redraws everything from it and from the
 * player's data. Task rows get UpdateList as their callback, so a claim refreshes the medals, the
 * dots and the order of the tasks in one go. Rewards are granted by the row; the flight of the
 * medal here merely delays the window that shows them.
 */
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUISevenDaysChallenge : IUIDisplayData
{
    public required Utils.UIParameter.UISevenDaysChallenge data;
}

public sealed class ControllerUISevenDaysChallenge
    : ScreenController<DataUISevenDaysChallenge, Utils.UIParameter.UISevenDaysChallenge>;

/// <summary>Tasks that open day by day. Their medals add up along a bar of greater prizes.</summary>
public sealed class UISevenDaysChallenge : ActivityPage<DataUISevenDaysChallenge>
{
    const float FlySeconds = 0.5f;

    [Bound]
    public required GridListAdapter itemlist;

    [Bound]
    public required Text CurMedal;

    [Bound]
    public required Slider slider;

    /// <summary>The flying medal.</summary>
    [Bound]
    public required SceneObject root;

    /// <summary>Where it lands.</summary>
    [Bound]
    public required SceneObject flyroot;

    [Bound]
    public List<IRedDot> redhotlist = [];

    [Bound]
    public List<SceneObject> lockimg = [];

    [Bound]
    public List<UIChallengeToggle> ChallengeTogglelelist = [];

    [Bound]
    public List<UIMedalAward> awardlist = [];

    /// <summary>The day shown.</summary>
    int index = 1;
    Tween? flight;

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.data;

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        // The positions count from 0 and days from 1: on day 3 the padlocks at 0 to 2 are off, and
        // the one at 3, for day 4, stays on.
        foreach (var (daysBefore, padlock) in lockimg.Index())
            padlock.Active = daysBefore >= Player.SignInDay;
        awardlist.ForEach(node => node.UpdateHotRed = Hub.UpdateRedHot);
        UpdateList();
    }

    /// <summary>
    /// Takes the last row, so the table must end with the greatest requirement for the bar to fill
    /// correctly. An empty table gives 0.
    /// </summary>
    static int GetMaxMedal() => Utils.Table.LoadAll<DRMedal>().LastOrDefault()?.Requirement ?? 0;

    void UpdateList()
    {
        UpdateChallengeTogglele();
        UpdateItemList(index);
        UpdateSlider();
        UpdateRedHot();
    }

    void UpdateChallengeTogglele()
    {
        foreach (var (daysBefore, tab) in ChallengeTogglelelist.Index())
            tab.InitInfo(daysBefore + 1 == index);
    }

    void UpdateRedHot()
    {
        foreach (var (daysBefore, dot) in redhotlist.Index())
            dot.SevenDaysChallenge(daysBefore + 1);
    }

    void UpdateSlider()
    {
        var medals = Player.SevenDaysChallenge.MedalNum;
        CurMedal.Value = $"{medals}";
        // The cast keeps the fraction, so 30 medals of 120 give 0.25. The lower bound of 1 avoids
        // dividing by zero when there are no prizes.
        slider.Value = (float)medals / Math.Max(GetMaxMedal(), 1);
        // New medals may have brought a prize within reach, so the nodes are redrawn along with
        // the bar.
        awardlist.ForEach(node => node.InitInfo());
    }

    /// <summary>What can be claimed comes first, and what has been claimed last.</summary>
    void UpdateItemList(int day) =>
        itemlist.SetItems(
            from row in Utils.Table.LoadAll<DRSevenDaysChallenge>()
            where row.Type == day
            let task = new CumulativeItemModel
            {
                // The sort relies on false coming before true. A claimable task gives (false,
                // false), an unfinished one (false, true) and a claimed one (true, false), which
                // puts them in that order; the id settles ties.
                challenge = row,
                updatelist = UpdateList,
                UpdateRedHot = Hub.UpdateRedHot,
                FlyMedal = FlyMedal,
            }
            orderby task.IsClaimed, !(task.IsClaimed || task.IsReached), row.Id
            select task
        );

    void OnValueChanged(int day)
    {
        // A day still to come is refused before index changes, so the day shown stays as it was.
        if (Player.SignInDay < day)
        {
            Utils.UI.OpenUItips("Tips_NotOpen");
            return;
        }

        // Must be set before UpdateList, which takes both the marked tab and the tasks from it.
        index = day;
        itemlist.ClearItemsAndUpdate();
        UpdateList();
    }

    void FlyMedal(SceneObject from, Utils.UIParameter.UIReward claim)
    {
        // All flights share the one medal object, so a flight still under way is finished before
        // root is moved to the new starting point.
        if (flight is { IsPlaying: true })
            flight.Complete();
        (root.Position, root.Active) = (from.Position, true);
        flight = root.TweenPosition(flyroot.Position, FlySeconds)
            .OnComplete(() =>
            {
                root.Active = false;
                Utils.UI.OpenUI(ScreenPaths.UIReward, claim);
                Utils.UI.OpenUItips("Tips_ReceiveSucceed");
            });
        AutoKillTweener(flight);
    }
}
