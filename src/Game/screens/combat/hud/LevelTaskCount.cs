using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Counts how far along a task of the level is while it runs, so that the player sees what is left: what the band
/// carries of what mending a wreck takes, as "Timber 1/3", or of what someone asks before telling on, as
/// "Moonleaf 1/3" (a turret's timber only until the goal is met); the key that a goal's locked chest wants, as "Bronze Key 0/1"; the monsters of a goal to defeat
/// them all, as "Monsters 3/12", or the bosses of a goal with more than one. It goes once the task is done.
/// </summary>
public sealed class LevelTaskCount : ComponentBase
{
    const string MonstersKey = "UIBattle_TaskMonsters";
    const string BossesKey = "UIBattle_TaskBosses";
    const string MonstersIcon = "Icon/swords";
    const string BossesIcon = "Icon/target";

    /// <summary>Shown while a task runs.</summary>
    [Bound]
    public required SceneObject Shown;

    [Bound]
    public required Image TaskIcon;

    [Bound]
    public required Text TaskLabel;

    List<Repair> tasks = [];
    List<DialoguePlot> errands = [];

    /// <summary>The key of the goal's chest, while the chest is locked.</summary>
    IReadOnlyList<SaveCommonPair>? goalKey;
    object? shownTask;
    int shownDone = -1;
    int shownNeeded = -1;

    /// <summary>The most bosses the goal has waited on at once, since they leave its list as they fall.</summary>
    int bossesNeeded;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (Battle.Shown is not { } battle)
            return;

        var repair = AskedRepair();
        var errand = repair is null ? errands.Find(errand => errand.IsAlive() && errand.Wanted.Count > 0) : null;
        if (repair is not null)
            ShowItems(battle, repair, repair.Cost);
        else if (errand is not null)
            ShowItems(battle, errand, errand.Wanted);
        else if (battle.isShowPassPoint)
            Shown.Active = false;
        else if (battle.PassType is PassType.KillAllMonster or PassType.GuardByWaves)
            ShowCount(MonstersKey, MonstersIcon, battle.KillMonsterCount, battle.NeedKillMonsterCount);
        else if (battle.GoalIsBosses)
        {
            bossesNeeded = Math.Max(bossesNeeded, battle.NeedkillMonsterID.Count);
            ShowCount(BossesKey, BossesIcon, bossesNeeded - battle.NeedkillMonsterID.Count, bossesNeeded, atLeast: 2);
        }
        else if (battle.PassType == PassType.ReachTargetByBox && (goalKey ??= GoalKey(battle)).Count > 0)
            ShowItems(battle, goalKey, goalKey);
        else
            Shown.Active = false;
    }

    /// <summary>
    /// A wreck still to mend, of which the band must hear: a turret only helps win the fight, so once the goal is met
    /// its timber is no longer wanted, whereas a bridge may still be the way to the exit.
    /// </summary>
    Repair? AskedRepair()
    {
        // A loop, not a search with a closure, since it runs in every frame.
        foreach (var task in tasks)
        {
            if (task.IsAlive() && task.IsAsked && task.Cost.Count > 0)
                return task;
        }
        return null;
    }

    protected override void CpnStart()
    {
        tasks = World.FindAll<Repair>();
        errands = World.FindAll<DialoguePlot>();
        goalKey = null;
        Shown.Active = false;
    }

    static IReadOnlyList<SaveCommonPair> GoalKey(Battle battle) =>
        battle.NeedOpenBox > 0
        && Utils.Table.Load<DRTreasureBox>(battle.NeedOpenBox) is { NeedItem: > 0, NeedItemCount: > 0 } box
        && (ItemEntity.BoxOpenCondition)box.Condition == ItemEntity.BoxOpenCondition.CostItem
            ? [new SaveCommonPair(box.NeedItem, box.NeedItemCount)]
            : [];

    /// <param name="costs">What the task takes, of which the band's carried share is counted.</param>
    void ShowItems(Battle battle, object task, IReadOnlyList<SaveCommonPair> costs)
    {
        Shown.Active = true;
        // Counted in every frame, so by index: walked as a read-only list, the costs would box an enumerator.
        var carried = 0;
        for (var i = 0; i < costs.Count; i++)
            carried += Math.Min(battle.GetAllTypeItemCount(costs[i].id), costs[i].value);
        if (task == shownTask && carried == shownDone)
            return;

        (shownTask, shownDone) = (task, carried);
        var first = TableRows.Expect<DRItems>(costs[0].id);
        TaskIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(first, nameof(DRItems.Icon));
        TaskLabel.Value = Label(battle, costs);
    }

    /// <param name="atLeast">Fewer needed than this shows nothing: the goal's own words say it already.</param>
    void ShowCount(string key, string icon, int done, int needed, int atLeast = 1)
    {
        Shown.Active = needed >= atLeast;
        done = Math.Clamp(done, 0, needed);
        if (!Shown.Active || (ReferenceEquals(shownTask, key) && done == shownDone && needed == shownNeeded))
            return;

        (shownTask, shownDone, shownNeeded) = (key, done, needed);
        TaskIcon.Sprite = Sprite.Load(icon);
        TaskLabel.Value = Utils.Text.GetLanguageText(key, done, needed);
    }

    /// <summary>Apart from the frame's count, whose every frame would otherwise make the closure over the battle.</summary>
    static string Label(Battle battle, IReadOnlyList<SaveCommonPair> costs) =>
        string.Join("   ", costs.Select(cost => Count(battle, cost.id, cost.value)));

    static string Count(Battle battle, int id, int needed) =>
        $"{Utils.Text.GetLanguageText(TableRows.Expect<DRItems>(id).Name)} {Math.Min(battle.GetAllTypeItemCount(id), needed)}/{needed}";
}
