/*
 * Runs a camera tour as the callback of a guide step. Depending on ExternalTrigger and
 * ColliderTrigger, an outside call, the leader entering the collider or the start of the battle
 * leads to AddCheck, which offers the step. Once the step is shown, isStartGuide freezes the
 * battle, and StartCameraViewMove and Rest then take turns through the scheduler, with curIndex as
 * their place in ObjectList, until the list runs out.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Guidance;

/// <summary>A guide step that freezes the battle and takes the camera round some spots of the map.</summary>
public sealed class GuideTriggerSceneList : GuideTrigger, ITriggerEnterListener
{
    const float TourDelay = 0.7f;

    [Bound]
    public List<GuideViewNode> ObjectList = [];

    /// <summary>It waits for the leader to enter its collider, instead of for the battle to begin.</summary>
    [Bound]
    public bool ColliderTrigger;

    /// <summary>The collider does nothing while this point has monsters left.</summary>
    [Bound]
    public SceneCreatorPoint? clearMonsterPoint;

    /// <summary>The view is narrowed on the way back to the leader.</summary>
    [Bound]
    public bool returnShowMask;

    [Bound]
    public float returnMoveTime = 2;

    int curIndex;

    public override void ExternalTriggerGuide()
    {
        if (ExternalTrigger)
            AddCheck();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (ExternalTrigger || !ColliderTrigger || !other.IsTeamLeader() || !CheckOpen())
            return;
        // Without a clearMonsterPoint the result is null, which passes. If monsters are left
        // nothing is polled, so the leader has to enter again.
        if (clearMonsterPoint?.CheckMonsterAllClear() != false)
            AddCheck();
    }

    /// <summary>
    /// The base's waking is replaced and not called, so priority, waitsForWin and waitsForFreeRound
    /// have no effect here. CheckOpen is part of the polled condition, so a step that is not open
    /// yet keeps waiting.
    /// </summary>
    protected override void CpnAwake()
    {
        if (guideID == 0)
            Log.Warning($"{Object.Name} guide id is 0");
        else if (table is not null && !ExternalTrigger && !ColliderTrigger)
            When(() => BattleHasBegun() && CheckOpen(), AddCheck);
    }

    static bool BattleHasBegun() =>
        Battle.Shown is { StartHeroCreateOK: true, BeginPlot: false } && !StandaloneGame.Instance.isLoading;

    void AddCheck() => GuideComponent.Instance.AddCheckGuideID(guideID, null, isStartGuide, false);

    void isStartGuide()
    {
        // Looked up before the battle is frozen, so that a missing screen leaves the fight
        // running.
        if (Utils.UI.FindUI<UIGuide>(Const.Path.PrefabUI.UIGuide) is not { } screen)
        {
            Log.Warning("UIGuide Is Null!");
            return;
        }

        curIndex = 0;
        screen.SetReturnViewPrefabData(returnShowMask, returnMoveTime);
        Battle.Instance.EnterPlotState(true);
        SchedulerTrigger(TourDelay, _ => StartCameraViewMove(screen));
    }

    void StartCameraViewMove(UIGuide screen)
    {
        if (!screen.IsOpen || LogicSceneBase.LogicCamera is not { } camera)
            return;

        var battle = Battle.Instance;
        if (curIndex == 0)
            camera.SetMoveStartPos(battle.TeamLeaderCacheWorldPos.X, battle.TeamLeaderCacheWorldPos.Y);
        // With two stops this method runs three times: at curIndex 0 and 1 it moves the camera,
        // and at 2 it ends the tour. An empty list ends it on the first run.
        if (curIndex >= ObjectList.Count)
        {
            screen.StepAllOver(() => battle.EnterPlotState(false));
            return;
        }

        var stop = ObjectList[curIndex++];
        screen.MaskView(stop.MoveShowMask);
        camera.CameraMovetoPos(stop.Object.Position.X, stop.Object.Position.Y, Rest, stop.MoveTime);

        void Rest()
        {
            screen.MaskView(stop.WaitShowMask);
            SchedulerTrigger(stop.WaitTime, _ => StartCameraViewMove(screen));
        }
    }
}
