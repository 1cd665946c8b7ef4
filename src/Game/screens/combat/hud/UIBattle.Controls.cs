using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>The leader's buttons and the pause panel.</summary>
public sealed partial class UIBattle
{
    [Bound]
    public List<UBattleLeaderSkillBtn> LeaderSkillButtons = [];

    [Bound]
    public required SceneObject NormalSkillGroup,
        VehicleSkillGroup,
        VehicleSkillBtn,
        PausePanel;

    [Bound]
    public required UIInteractiveBtn InteractiveBtn;

    [Bound]
    public required FormationBtn formationBtn;

    [Bound]
    public required Widget MapButton;

    /// <summary>A number key. It does nothing for a button that could not be clicked.</summary>
    public void OnClickLeaderSkill(int slot)
    {
        if (CanReach(LeaderSkillButtons[slot].root))
            LeaderSkillButtons[slot].OnClickSkill();
    }

    /// <summary>The F key, which does nothing while the button is not offered.</summary>
    public void OnChangeFormation()
    {
        if (CanReach(formationBtn.Object))
            formationBtn.OnChangeFormation();
    }

    public void UpdateSkillButton() => LeaderSkillButtons.ForEach(button => button.UpdateCost());

    public void onClickPause()
    {
        // The result screen is on its way, and must not be paused or walked out on.
        if (Battle.Instance.IsGameOver)
            return;

        ClientEntry.Base.PauseGame();
        PausePanel.Active = true;
    }

    public void onClickContinue()
    {
        PausePanel.Active = false;
        ClientEntry.Base.ResumeGame();
    }

    public void onClickSetting() => PauseFor(PrefabUI.UISetup);

    /// <summary>Shows the pause panel again, as the settings opened from it close.</summary>
    public void ReturnToPause() => PausePanel.Active = true;

    public void onClickHero() => Utils.UI.OpenUItips("Coming Soon");

    public void OnClickBigMap() => PauseFor(PrefabUI.UIBattleMap);

    /// <summary>The M key: it closes the map, or opens it where its button could be clicked.</summary>
    public void OnMapKey()
    {
        if (Utils.UI.FindUI<UIBattleMap>(PrefabUI.UIBattleMap) is { } map)
            map.OnClickBackGround();
        else if (CanReach(MapButton))
            OnClickBigMap();
    }

    public void OnClickCardPowerInfo() => PauseFor(PrefabUI.UIPowerCardInfo);

    public void OnClickStuck()
    {
        onClickContinue();
        Utils.UI.OpenMessage("", Words.StuckTips, Battle.Instance.StuckToInitPos);
    }

    public void OnClickTowerGiveup()
    {
        ClientEntry.Base.ResumeGame();
        Utils.UI.OpenUI(PrefabUI.UIBattleVictory, new Utils.UIParameter.UIBattleVictory { IsEndless = true });
        CloseSelf();
    }

    /// <summary>The pause panel's way out, which asks first, as quitting the game does; the game stays paused meanwhile.</summary>
    public void AskToLeave() => Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_LeaveLevel, OnClickBackGround);

    /// <summary>Leaves the level, keeping what was picked up.</summary>
    public override void OnClickBackGround()
    {
        ClientEntry.Base.ResumeGame();
        ReportLevelFinished();
        Hub.Save();
        LeaveLevel(AutoOpenViewAction.ReturnLevel);
    }

    /// <summary>Whether a key may press the button: a card over the battle, as the band's fall brings up, takes its keys.</summary>
    bool CanReach(SceneObject button) =>
        !PausePanel.Active
        && button is Widget { ActiveInHierarchy: true } shown
        && HitTest.ReachablePoint(shown) is not null;

    /// <summary>The screen resumes the game when it closes, so the pause panel gives way to it.</summary>
    void PauseFor(string screen)
    {
        PausePanel.Active = false;
        ClientEntry.Base.PauseGame();
        Utils.UI.OpenUI(screen);
    }

    void ShowLeaderSkills()
    {
        var allowed = InTower || (Hub.SkillLeaerGuide && !CurrentLevel.DisAllSill);
        var equipped = Hub.GetEquipLeaderSkill(IsSecret: !InTower && InSecretRealm);
        foreach (var (slot, button) in LeaderSkillButtons.Index())
        {
            button.Object.Active = allowed;
            button.UpdateLeaderSkillButton(equipped.ElementAtOrDefault(slot));
        }
    }

    void OnGetSkillScroll()
    {
        if (!Hub.SkillLeaerGuide)
        {
            Hub.SkillLeaerGuide = true;
            if (Utils.Actor.LoadGuidePrefab("GuideLeaderSkill") is Widget hint)
            {
                hint.SetParent(ViewRoot, keepWorld: false);
                hint.Fill();
            }
        }

        ShowLeaderSkills();
    }

    void OnDriveVehicleUpdate(bool boarding, int leaderSkillId)
    {
        NormalSkillGroup.Active = !boarding;
        VehicleSkillGroup.Active = boarding;
        VehicleSkillBtn.Active = false;
    }
}
