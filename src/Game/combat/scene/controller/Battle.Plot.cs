using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Scene;

/// <summary>The moments outside the fight: stories, a boss's entrance, and what the surroundings do to the team.</summary>
public sealed partial class Battle
{
    const float BossApproachSeconds = 1;
    const float BossLineSeconds = 3;
    const float BossZoomDelay = 1;
    const float BossFightCameraSize = 10;
    const string BossEntranceAnimation = "Action";

    public Action<TimeType>? OnDayTimeChange;

    /// <summary>The leader entered (true) or left a trap that hides the view.</summary>
    public Action<TrapType, bool>? OnBlindingEvent;

    readonly Queue<DRMonster> waitShowBossWarning = [];
    Monster? comeOnStageBoss;

    /// <summary>A story or a camera move is playing, and every unit holds still.</summary>
    public bool PlotState { get; set; }

    /// <summary>True until the opening story has been skipped or some story has ended.</summary>
    public bool BeginPlot { get; set; } = true;

    /// <summary>The opening story; 0 once it has been dealt with.</summary>
    public int StartStoryID { get; set; }

    public bool bossOnStage { get; private set; }
    public bool showBossWarning { get; private set; }
    public TimeType CurDayTime { get; private set; } = TimeType.Day;

    /// <summary>Freezes or frees the team and the monsters around it. Calls do not nest: the last one wins.</summary>
    public void EnterPlotState(bool plot)
    {
        PlotState = plot;
        foreach (var unit in RoleList.Concat<ActorBase>(MonstersInRange().OfType<Monster>()))
        {
            unit.InThePlot = plot;
            unit.Stop(stopAnim: true);
        }
    }

    public void CheckBattleStoryDialog()
    {
        var story = new Utils.UIParameter.UIStoryDialog { startDialogID = StartStoryID };
        StartStoryID = 0;
        BeginPlot = !IsPassNormalLevel();
        if (BeginPlot)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIStoryDialog, story);
    }

    /// <summary>Queues a boss's banner, after its entrance if it has a line and the stage is free.</summary>
    public void AddBossWarning(DRMonster tableData, Monster monster)
    {
        if (!bossOnStage && tableData.ActorLine.Length > 0)
        {
            (comeOnStageBoss, bossOnStage) = (monster, true);
            StartRoutine(CameraMoveToBoss(monster, tableData.ActorLine));
        }

        if (!waitShowBossWarning.Contains(tableData))
            waitShowBossWarning.Enqueue(tableData);
    }

    /// <summary>The boss's banner has closed: the fight begins.</summary>
    public void CloseBossInfoUI()
    {
        var bossIsDown = comeOnStageBoss is { isDead: true };
        showBossWarning = false;
        comeOnStageBoss = null;
        LogicCamera?.CustomTarget = null;
        EnterPlotState(false);

        // It is the boss's death that zooms back in, so the view must not widen after that.
        if (!bossIsDown)
            After(BossZoomDelay, () => LogicCamera?.SetOrthographicSize(BossFightCameraSize));
    }

    public void ChangeDayNight(bool night)
    {
        CurDayTime = night ? TimeType.Night : TimeType.Day;
        OnDayTimeChange?.Invoke(CurDayTime);
    }

    public void BlindingUpdate(bool enter, TrapType type) => OnBlindingEvent?.Invoke(type, enter);

    public int GetAllCostFood() => RoleList.Sum(hero => hero.FoodCost);

    public void UpdateHungerState(bool hunger) => RoleList.ForEach(hero => hero.Hunger = hunger);

    /// <summary>Recomputes the heroes' attributes, after a change of equipment.</summary>
    public void ResetBattleAttribute() => RoleList.ForEach(hero => hero.ResetAttribute());

    void CheckBossWarning()
    {
        if (bossOnStage || showBossWarning || !waitShowBossWarning.TryDequeue(out var boss))
            return;

        showBossWarning = true;
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIBossWarning, new Utils.UIParameter.UIBossWarning { bossInfo = boss });
    }

    /// <summary>Keeps its own time rather than the speech bubble's, so that it ends even if the boss does not live.</summary>
    IEnumerable<Wait> CameraMoveToBoss(Monster boss, string line)
    {
        if (IsStanding(boss))
        {
            EnterPlotState(true);
            LogicCamera?.CustomTarget = boss.Object;
            yield return Wait.Seconds(BossApproachSeconds);
        }

        if (IsStanding(boss))
        {
            boss.PlayAnimation(BossEntranceAnimation);
            boss.ShowDialog(line, BossLineSeconds);
            yield return Wait.Seconds(BossLineSeconds);
        }

        bossOnStage = false;
    }
}
