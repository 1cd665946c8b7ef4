/*
 * Couples a daily task with the handler for its button and draws it as a list cell. ProgressOf
 * reads the counter for the task's type from the saved daily data, Show compares it with the times
 * required, and FinishTaskID tells whether the reward was already taken. A click only passes the
 * task to the handler.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class TaskItemModel(DRTask _data, Action<DRTask> _recieve, int s) : ListItemModel
{
    public readonly DRTask task = _data;

    /// <summary>Claims the task, or leads to where it is done.</summary>
    public readonly Action<DRTask> recieveAticon = _recieve;
    public readonly int index = s;

    public static int ProgressOf(DRTask task)
    {
        var counted = ClientEntry.Global.DailyTaskData;
        // A type without a case here counts as 0, so a new one needs its counter added before its
        // tasks can advance.
        return (DailyTaskType)task.Type switch
        {
            DailyTaskType.PassLevelTimes => counted.PassTimes,
            DailyTaskType.KillBossNum => counted.killBossNum,
            DailyTaskType.RoleAddLevel => counted.RoleUpLevelTimes,
            DailyTaskType.KillMonster => counted.killMonsterNum,
            DailyTaskType.EquipIntensifyTimes => counted.equipIntensifyTimes,
            _ => 0,
        };
    }
}

/// <summary>One task in the list.</summary>
public sealed class TaskItemPrefab : ListItemView<TaskItemModel>
{
    [Bound]
    public required Text Des;

    [Bound]
    public required Text Vitality;

    [Bound]
    public required Text Completion;

    [Bound]
    public required Text RecieveTxt;

    [Bound]
    public required SceneObject Recieved;

    [Bound]
    public List<Image> Reward = [];

    [Bound]
    public required Image RecieveBtn;

    [Bound]
    public required Sprite GoLook;

    [Bound]
    public required Sprite ClaimLook;

    protected override void Show(TaskItemModel model)
    {
        var task = model.task;
        Des.SetText(task.Description);
        Vitality.SetText("活跃度+{0}", task.Vitality);

        // Capped at the goal, so 7 of 5 reads "5/5", and "less than Times" means unfinished in the
        // lines below.
        var progress = Math.Min(TaskItemModel.ProgressOf(task), task.Times);
        Completion.Value = $"{progress}/{task.Times}";
        RecieveTxt.SetText(progress < task.Times ? "前往" : "领取");
        RecieveBtn.Sprite = progress < task.Times ? GoLook : ClaimLook;
        Recieved.Active = ClientEntry.Global.DailyTaskData.FinishTaskID.Contains(task.Id);
        // A claimed task hides button and count, whatever text and look they were given above.
        RecieveBtn.Object.Active = Completion.Object.Active = !Recieved.Active;

        // The pictures are a fixed set: those beyond the task's rewards are hidden, and rewards
        // beyond the pictures are not shown.
        foreach (var (index, picture) in Reward.Index())
        {
            picture.Object.Active = index < task.Reward.Count;
            // The keys are item ids; the amounts are not drawn. The count test above keeps
            // ElementAt in range.
            if (picture.Object.Active)
                picture.ShowIcon(TableRows.Expect<DRItems>(task.Reward.Keys.ElementAt(index)));
        }
    }

    /// <summary>
    /// Does nothing while the cell has no data.
    /// </summary>
    void OnBtn() => data?.recieveAticon(data.task);
}
