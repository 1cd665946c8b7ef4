/*
 * Presents one goal as a list row and lets the player claim it. The model wraps either a row for a
 * running total or a challenge task, and works out its progress, target and claimed state from the
 * player's data at each read, so a redraw is enough to show a change. The view's Show draws that
 * state, and OnClickReceiveBtn checks it again before passing to ReceiveFinish or
 * ReceiveChallenge. Both record the claim, grant the rewards, and then call the page back through
 * the model's delegates.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

/// <summary>A total to reach, or a task of the seven-day challenge: exactly one of the two rows is set.</summary>
public sealed class CumulativeItemModel : ListItemModel
{
    public DRCumulative? table;
    public DRSevenDaysChallenge? challenge;

    /// <summary>Redraws the page after a claim.</summary>
    public required Action updatelist;
    /// <summary>
    /// Called after a claim with the activity that the goal belongs to; may be left null.
    /// </summary>
    public Action<ActivityType>? UpdateRedHot;

    /// <summary>Flies a medal from the row, and then shows the rewards, which are granted already.</summary>
    public Action<SceneObject, Utils.UIParameter.UIReward>? FlyMedal;

    public List<SaveCommonPair> Rewards =>
        Utils.UIParameter.UIReward.MapToList(table?.Award ?? challenge?.Present ?? []);

    /// <summary>
    /// Totals and tasks keep their claimed ids in separate lists, so equal ids in the two tables do
    /// not clash.
    /// </summary>
    public bool IsClaimed =>
        challenge is null
            ? Player.CumulationStatue.Contains(table?.Id ?? 0)
            : Player.SevenDaysChallenge.ReceivedChallenge.Contains(challenge.Id);

    public bool IsRecharge => table?.Type == (int)CumulativeType.Recharge;

    public float Target => table?.TargerNum ?? challenge?.Requirement1 ?? 0;

    /// <summary>
    /// A task has its own measure. A total counts money paid if its type is Recharge, and diamonds
    /// spent for any other type.
    /// </summary>
    public float Progress =>
        challenge is not null ? Player.ChallengeProgress(challenge)
        : IsRecharge ? Player.PlayerInfo.RechargeMonneyNum
        : Player.PlayerInfo.CostDiamondNum;

    /// <summary>
    /// Meeting the target exactly is enough: 100 of 100 is reached.
    /// </summary>
    public bool IsReached => Progress >= Target;

    static GlobalComponent Player => ClientEntry.Global;
}

/// <summary>A goal with its progress, up to three rewards, and the button that claims them.</summary>
public sealed class CumulativeItemPrefab : ListItemView<CumulativeItemModel>
{
    const string ReachedColour = "#F88B02";

    [Bound]
    public required Text Desc;

    [Bound]
    public required Text num;

    [Bound]
    public required Text btntxt;

    [Bound]
    public Text? MedalNum;

    [Bound]
    public required Image receivebtn;

    /// <summary>Where a medal sets off from.</summary>
    [Bound]
    public required SceneObject root;

    [Bound]
    public required SceneObject redhot;

    [Bound]
    public List<CommonItemIconPrefab> itemprefab = [];

    /// <summary>The button's three looks: under way, claimable, claimed.</summary>
    [Bound]
    public List<Sprite> btnsprite = [];

    static GlobalComponent Player => ClientEntry.Global;

    protected override void Show(CumulativeItemModel model)
    {
        Desc.SetText(model.table?.Desc ?? model.challenge?.Desc);
        // A total has no medal, which leaves the text empty; a row without this label skips the
        // step.
        MedalNum?.Value = $"{model.challenge?.Medal}";
        num.Object.Active = !model.IsClaimed;
        // Progress keeps at most two decimals and drops trailing zeros, so 30 of 100 reads 30/100.
        num.Value = model.IsReached
            ? Utils.RichTextColor(Utils.Text.GetLanguageText("Achievement_Finished"), ReachedColour)
            : $"{model.Progress:0.##}/{model.Target}";

        // Claimed is tested before reached, since a claimed goal normally still meets its target
        // and would otherwise look claimable again. The number picks the sprite, so btnsprite
        // needs three entries.
        var (look, words) =
            model.IsClaimed ? (2, "Comm_Finished")
            : model.IsReached ? (1, "Achievement_Receive")
            : (0, "Comm_NoFinish");
        receivebtn.Sprite = btnsprite[look];
        btntxt.SetText(words);
        redhot.Active = model is { IsReached: true, IsClaimed: false };
        UpdateCommonItemData(model.Rewards);
    }

    void UpdateCommonItemData(List<SaveCommonPair> Award)
    {
        foreach (var (index, icon) in itemprefab.Index())
        {
            // Icons are reused between goals, so the spare ones must be hidden: with two rewards
            // and three icons, the third goes dark. A reward for which no icon model is found is
            // hidden too. Rewards beyond the last icon are not shown but are still granted.
            var reward =
                index < Award.Count ? CommonItemIconModel.ForReward(Award[index].id, Award[index].value) : null;
            icon.Object.Active = reward is not null;
            if (reward is not null)
                icon.UpdateViews(reward);
        }
    }

    void OnClickReceiveBtn()
    {
        if (data is not { } goal)
            return;

        // The state is read afresh at the click, so a second click after a claim gets the tip and
        // no second reward.
        if (goal.IsClaimed)
            Utils.UI.OpenUItips("Tips_AlreadyComplete");
        else if (!goal.IsReached)
            Utils.UI.OpenUItips("Tips_NoFinish");
        else if (goal.table is { } total)
            ReceiveFinish(goal, total);
        else if (goal.challenge is { } task)
            ReceiveChallenge(goal, task);
    }

    static void ReceiveFinish(CumulativeItemModel goal, DRCumulative table)
    {
        // The claim is recorded first, so that the hub and the redrawn list below already see the
        // goal as claimed.
        Player.UpdateCumulation(table.Id);
        Player.GiveRewards(goal.Rewards);
        goal.UpdateRedHot?.Invoke(goal.IsRecharge ? ActivityType.AccumulatedRecharge : ActivityType.AccumulatedConsume);
        goal.updatelist();
        Utils.UI.OpenUItips("Tips_ReceiveSucceed");
    }

    void ReceiveChallenge(CumulativeItemModel goal, DRSevenDaysChallenge table)
    {
        // One object serves both for granting and for the window that opens when the medal lands,
        // so the window lists what was granted.
        var claim = new Utils.UIParameter.UIReward { rewardList = goal.Rewards };
        Player.ReceivedChallenge(table);
        Player.GrantRewards(claim);
        // The medal must set off before updatelist runs, because the redraw sorts claimed tasks to
        // the end and this row may then stand elsewhere or show another task.
        goal.FlyMedal?.Invoke(root, claim);
        goal.UpdateRedHot?.Invoke(ActivityType.SevenDaysChallenge);
        goal.updatelist();
    }
}
