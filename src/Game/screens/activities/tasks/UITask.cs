/*
 * Drives the task screen: its two tabs, the list of daily tasks and the ways out to other screens.
 * OnInitDisplay picks the tasks for the player's level, fills both lists and sets up the vitality
 * boxes. A click on a task reaches TaskRecieveAndGo, which either pays the reward and redraws, or
 * hands over to GoTo. Both tabs read and write the same saved data, Saved.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUITask : IUIDisplayData;

public sealed class ControllerUITask : ScreenController<DataUITask, Utils.UIParameter.UITask>;

/// <summary>Tasks, which fill the vitality boxes, and achievements, whose points strengthen every hero.</summary>
public sealed partial class UITask : UIDisplay<DataUITask>
{
    [Bound]
    public required GridListAdapter TaskList;

    [Bound]
    public required GridListAdapter AchievementList;

    [Bound]
    public required ActivityReward activityReward;

    [Bound]
    public required Text dailyBtnTxt;

    [Bound]
    public required Text achieveBtnTxt;

    /// <summary>The tasks' tab, then the achievements'.</summary>
    [Bound]
    public List<SceneObject> selectFrame = [];

    /// <summary>
    /// Ordered like selectFrame: ShowTab reads entries 0 and 1 of both lists, so both need at least
    /// two.
    /// </summary>
    [Bound]
    public List<SceneObject> Arrow = [];

    /// <summary>
    /// Chosen once in OnInitDisplay; a later change of the player's level does not alter it until
    /// that runs again.
    /// </summary>
    List<DRTask> dailyTask = [];

    static GlobalComponent Player => ClientEntry.Global;
    static SaveDailyTask Saved => Player.DailyTaskData;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        dailyTask = [.. Utils.Table.LoadAll<DRTask>().Where(task => task.Level <= Player.PlayerLevel)];
        UpdateTaskList();
        UpdateAchievementList();
        // The screen opens on the achievements' tab.
        OnClickAchievementBtn();
        activityReward.InitBox();
        activityReward.UpdateSlierData();
    }

    protected override void OnRefreshView(object? customParam) { }

    static bool OpenCamp() => ScreenGate.Open(ScreenPaths.UIGamingCareer, new Utils.UIParameter.UIGamingCareer());

    static bool OpenTemples() => ScreenGate.Open(ScreenPaths.UISoulingPalace, new Utils.UIParameter.UISoulingPalace());

    static bool OpenMap() => ScreenGate.Open(ScreenPaths.UISelectLevel, null);

    void OnClickDailyTaskBtn() => ShowTab(tasks: true);

    void OnClickAchievementBtn() => ShowTab(tasks: false);

    void ShowTab(bool tasks)
    {
        // A single value runs through the whole chain, so the list, boxes, frame and arrow of a
        // tab switch together.
        TaskList.Object.Active = activityReward.Object.Active = selectFrame[0].Active = Arrow[0].Active = tasks;
        AchievementList.Object.Active = selectFrame[1].Active = Arrow[1].Active = !tasks;
        dailyBtnTxt.Light(tasks);
        achieveBtnTxt.Light(!tasks);
    }

    void UpdateTaskList() =>
        TaskList.SetItems(dailyTask.Select((task, index) => new TaskItemModel(task, TaskRecieveAndGo, index)));

    void TaskRecieveAndGo(DRTask task)
    {
        // Three cases: with 2 of 3 done the click leads to the play, with 3 of 3 it pays, and once
        // the id is in FinishTaskID it does nothing.
        if (TaskItemModel.ProgressOf(task) < task.Times)
        {
            GoTo((DailyTaskType)task.Type);
        }
        else if (!Saved.FinishTaskID.Contains(task.Id))
        {
            Saved.CurVitality += task.Vitality;
            // The noted id is what keeps a second click from paying again.
            Saved.FinishTaskID.Add(task.Id);
            Player.SaveAfter(() => Player.GiveRewards(Utils.UIParameter.UIReward.MapToList(task.Reward)));
            activityReward.UpdateSlierData();
            UpdateTaskList();
            Utils.UI.OpenUItips("Tips_ReceiveSucceed");
        }
    }

    void GoTo(DailyTaskType type)
    {
        // Other defined types go to the map. A value outside the enum opens nothing, yet counts as
        // left, so the screen just closes.
        var left = type switch
        {
            DailyTaskType.RoleAddLevel => OpenCamp(),
            DailyTaskType.EquipIntensifyTimes => OpenTemples(),
            _ when Enum.IsDefined(type) => OpenMap(),
            _ => true,
        };
        if (left)
            CloseSelf();
    }

    void OnClickOpenedBox() => Utils.UI.OpenUItips("Tips_HaveToReceive");
}
