/*
 * Ties the battle's display to the running Battle. OnInitDisplay gives the battle its anchors in
 * the view, hooks the handlers up through Listen and only then fills the panels; OnDestoryDisplay
 * unhooks them again. In between, the battle's callbacks report single changes, while OnUpdate1S
 * advances whatever goes by the clock: the goal, the countdowns, the prayer box and the damage
 * list. The class's other parts hold the handlers and the drawing that both paths call.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattle : IUIDisplayData;

public sealed class ControllerUIBattle : ScreenController<DataUIBattle>
{
    /// <summary>
    /// A change of the save data refreshes the view, which here rereads gold and diamonds.
    /// </summary>
    protected override Type[] RefreshOn => [typeof(SaveData)];
}

/// <summary>The display over a running battle. It listens to the battle, and runs the level's clocks.</summary>
public sealed partial class UIBattle : UIDisplay<DataUIBattle>
{
    const float PrayBoxEffectSeconds = 5;

    [Bound]
    public required SceneObject ViewRoot;

    [Bound]
    public required Widget UITFRoot,
        ToGold,
        ToStar,
        dummyGuide;

    [Bound]
    public required UIBattleTips battleTip;

    [Bound]
    public required UIBlinding BlindingMaskObj,
        SandstormMaskObj;

    [Bound]
    public required PrayBoxPrefab prayBox;

    [Bound]
    public SceneObject? prayBoxPopEffect;

    [Bound]
    public UIRoleDeath? roledeath;

    [Bound]
    public UIBattleNewEquip? newEquip;

    static bool InTower => Record.curBattleType == BattleType.EndlessTower;

    /// <summary>
    /// The order of the checks matters: each early return stops more of the display as the battle
    /// nears its end. The clocks take one off per call, so this must keep running once a second.
    /// </summary>
    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        SlideGoalOut();
        // With no battle to show the screen closes itself, which also covers one opened without a
        // battle, as OnInitDisplay then sets nothing up.
        if (Battle.Shown is not { } battle)
        {
            CloseSelf();
            return;
        }

        if (battle.WillGameOver)
            return;

        prayBox.CustomUpdate(elapsed);
        if (!InTower && !battle.IsGameOver)
            MoveOnOnceMet(battle);
        // Once the level is over or passed, neither countdown may go on, or a time limit could
        // still fail a level already won.
        if (battle.IsGameOver || battle.PassLevelState)
            return;

        // The tower shows its kill count in place of a clock, and redraws it on each tick.
        if (InTower)
            SetEndlessPassType(battle);
        else
            UpdateSurvivalTime(battle);
        UpdateDmgStatistics(battle);
    }

    /// <summary>Celebrates an opened prayer box, and calls back <paramref name="time"/> seconds into it.</summary>
    public void ShowPrayBoxPopEffect(bool show, float time, Action? callback)
    {
        prayBoxPopEffect?.Active = show;
        if (!show)
            return;

        // The effect outlasts the callback by PrayBoxEffectSeconds: with a time of 2, the callback
        // comes at 2 seconds and the effect goes at 7.
        SchedulerTrigger(
            time,
            _ =>
            {
                callback?.Invoke();
                SchedulerTrigger(PrayBoxEffectSeconds, _ => prayBoxPopEffect?.Active = false);
            }
        );
    }

    protected override void OnInitDisplay()
    {
        if (Battle.Shown is not { } battle)
            return;

        (battle.ToUIGoldRoot, battle.ToUIStarRoot) = (ToGold, ToStar);
        (battle.UIDummyGuide, battle.UIRoot) = (dummyGuide, UITFRoot);
        // Hooked up before the panels are drawn. If the heroes already exist, ShowTeam lists them
        // itself; otherwise onRoleCreateOK does so later.
        Listen(battle);
        InitPanel(battle);
        // Deaths that the last battle had no time to announce.
        Record.DeathTips.Clear();
        Record.isdeath = false;
        specalSkillGroup.InitSpSkill();
        Hub.OpenBattleUI = true;
    }

    protected override void OnRefreshView(object? customParam) => onGetGoldEvent();

    protected override void OnDestoryDisplay()
    {
        if (Battle.Shown is not { } battle)
            return;

        // Removal takes out only this instance's handlers, so those that a newer screen has put in
        // their place stay. Keep this list matched to Listen, or the battle goes on calling a
        // closed screen.
        battle.onRoleCountEvent -= OnUpdateRoleCount;
        battle.onGetGoldEvent -= onGetGoldEvent;
        battle.onGetStarEvent -= UpdateStar;
        battle.RoleDeathTips -= OnRoleDeath;
        battle.onRoleCreateOK -= OnAllRoleCreateOK;
        battle.OnGetNewEquipTipEvent -= OnGetNewEquipTip;
        battle.OnBattlePopTipsEvent -= battleTip.AddTips;
        battle.OnGetSkillScrollItem -= OnGetSkillScroll;
        battle.OnInteractiveEvent -= InteractiveBtn.UpdateType;
        battle.OnBlindingEvent -= OnBlindingUpdate;
        battle.OnDriveVehicleEvent -= OnDriveVehicleUpdate;
        battle.OnParnerUpdate -= specalSkillGroup.OnParnerUpdate;
        battle.OnResurrectionEvent -= OnResurrectionEvent;
        battle.OnUpdatePrayBox -= OnUpdatePrayBox;
    }

    void Listen(Battle battle)
    {
        // Plain assignment replaces any handler already there, so each callback has one listener
        // and opening the screen again does not double the calls.
        battle.onRoleCountEvent = OnUpdateRoleCount;
        battle.onGetGoldEvent = onGetGoldEvent;
        battle.onGetStarEvent = UpdateStar;
        battle.RoleDeathTips = OnRoleDeath;
        battle.onRoleCreateOK = OnAllRoleCreateOK;
        battle.OnGetNewEquipTipEvent = OnGetNewEquipTip;
        battle.OnBattlePopTipsEvent = battleTip.AddTips;
        battle.OnGetSkillScrollItem = OnGetSkillScroll;
        battle.OnInteractiveEvent = InteractiveBtn.UpdateType;
        battle.OnBlindingEvent = OnBlindingUpdate;
        battle.OnDriveVehicleEvent = OnDriveVehicleUpdate;
        battle.OnParnerUpdate = specalSkillGroup.OnParnerUpdate;
        battle.OnResurrectionEvent = OnResurrectionEvent;
        battle.OnUpdatePrayBox = OnUpdatePrayBox;
    }

    void OnRoleDeath(DRRole hero, string name) => roledeath?.OnRoleDeath(hero, name);

    /// <summary>
    /// Points arrive with each gain, but the count of boxes is redrawn only when one was gained.
    /// </summary>
    void OnUpdatePrayBox(int points, bool boxGained) => prayBox.UpdatePanel(points, boxGained, animate: true);

    void OnGetNewEquipTip()
    {
        if (Hub.GetSetupConfig(SetupConfigType.SoulGroom))
            newEquip?.ShowTip(false);
    }

    /// <summary>
    /// Each of these two traps has its own mask, so leaving one does not clear the other; other
    /// trap types change nothing here.
    /// </summary>
    void OnBlindingUpdate(TrapType type, bool enter)
    {
        if (type == TrapType.Sandstorm)
            SandstormMaskObj.Blinding(enter);
        else if (type == TrapType.Blinding)
            BlindingMaskObj.Blinding(enter);
    }
}
