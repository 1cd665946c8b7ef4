using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>The team: its size, its bonds, the damage that it deals and the offers of help.</summary>
public sealed partial class UIBattle
{
    const float FallenShareForRevival = 0.3333333f;
    const float RevivalHealth = 0.5f;

    /// <summary>
    /// Room that the team list leaves under it, above the foot of the view, in UI points: it grows to show every
    /// member, as a band swelled by an escort and freed heroes, and scrolls only beyond.
    /// </summary>
    const float TeamListFoot = 96;

    [Bound]
    public required Text roleCountLabel,
        TolPeople;

    [Bound]
    public required ScrollListAdapter RoleDmgList;

    [Bound]
    public required UIBattleSpecalSkill specalSkillGroup;

    [Bound]
    public required SceneObject ADResurrectionBtn,
        ADSpSkillPowerBtn,
        RevivalPlace;

    /// <summary>Everyone who has a row, the fallen included.</summary>
    List<Role> TmpRoleList = [];
    int CurPowerPoint;

    public void UpdateSpSkillBtn()
    {
        ADSpSkillPowerBtn.Active = Battle.Instance.SpSkillADAddList.Count > 0;
        PlaceOffers();
    }

    /// <summary>
    /// Holds the heart's place under the pray box while the heart or the power-ups show, so that neither button moves
    /// as the other comes or goes and a click meant for one never lands on the other. The tower offers no revival, and
    /// its cards stand where the heart would.
    /// </summary>
    void PlaceOffers() => RevivalPlace.Active = ADResurrectionBtn.Active || (ADSpSkillPowerBtn.Active && !InTower);

    public void OnClickADSpskillAddPower() => Utils.UI.OpenUI(PrefabUI.UILevelBeginADPower);

    public void OnClickADResurrection()
    {
        if (Battle.Instance.IsADResurrection)
        {
            Log.Warning("已经使用过复活!");
            return;
        }

        Utils.UI.OpenMessage(
            Words.Resurrection,
            Words.ButtonADResurrectionTips,
            () => VideoOffer.HalfRevival.Play(this, ReviveAtHalfHealth),
            IsShow: true
        );
    }

    /// <summary>The team's strength. A gain since the last call is announced, if the player wants that.</summary>
    public int GetFightPower()
    {
        var power = Battle.Instance.RoleList.Sum(hero => hero.data.dataModel?.FightPower ?? 0);
        if (CurPowerPoint > 0 && power > CurPowerPoint && Hub.GetSetupConfig(SetupConfigType.PowerShow))
            Utils.UI.OpenPowerUpTips(CurPowerPoint, power);
        return CurPowerPoint = power;
    }

    void ReviveAtHalfHealth()
    {
        specalSkillGroup.CloseCd();
        Battle.Instance.IsADResurrection = true;
        Battle.Instance.ResurrectionAll(RevivalHealth);
        Hub.ProcessChallenge(SevenDaysChallenge.CumuWatchAds);
    }

    void OnResurrectionEvent()
    {
        ADResurrectionBtn.Active = false;
        PlaceOffers();
    }

    void ShowTeam(Battle battle)
    {
        roleCountLabel.Value = $"{battle.RoleList.Count}";
        TolPeople.Value = $"/{TableRows.Expect<DRPlayer>(Hub.PlayerLevel).MaxRefreshNum + Hub.AdditionalTeamCount}";
        if (battle.StartHeroCreateOK)
            OnAllRoleCreateOK();
    }

    void OnAllRoleCreateOK()
    {
        InitDmgList();
        specalSkillGroup.InitSpSkill();
        UpdateSpSkillBtn();
    }

    void OnUpdateRoleCount(int count, bool joined)
    {
        roleCountLabel.Value = $"{count}";
        var battle = Battle.Instance;

        // A hero freed or revived gets a row at once, not at the team's next blow.
        if (joined && battle.StartHeroCreateOK)
            InitDmgList();
        if (InTower || joined || battle.IsADResurrection || ADResurrectionBtn.Active)
            return;

        float fallen = Record.CurDeathList.Count;
        if (fallen / (fallen + battle.RoleList.Count) >= FallenShareForRevival)
        {
            ADResurrectionBtn.Active = true;
            PlaceOffers();
            VideoOffer.HalfRevival.ReportShown();
        }
    }

    /// <summary>Lists the team afresh: those who stand, and those who have fallen and not been revived, to keep their rows.</summary>
    void InitDmgList()
    {
        var standing = Battle.Instance.RoleList;
        TmpRoleList = [.. standing, .. Record.CurDeathList.Where(fallen => !standing.Contains(fallen))];
        RankHeroes();
    }

    void UpdateDmgStatistics(Battle battle)
    {
        if (!battle.StartHeroCreateOK || !battle.happenFight || battle.RoleList.Count == 0)
            return;

        battle.happenFight = false;

        // A revived hero is a new unit, so the same head count does not mean the same heroes.
        if (battle.RoleList.TrueForAll(TmpRoleList.Contains))
            RankHeroes();
        else
            InitDmgList();
    }

    void RankHeroes()
    {
        RoleDmgList.SetItems(
            TmpRoleList
                .OrderByDescending(hero => hero.DamageValue)
                .Select((hero, place) => new UIDmgStatisticsModel(hero, place + 1))
        );

        var pitch = RoleDmgList.DefaultLineLength + RoleDmgList.Gap.Y;
        var room = RoleDmgList.Widget.WorldRect.Max.Y - Screen.UIRect.Y - TeamListFoot + RoleDmgList.Gap.Y;
        var rows = Math.Clamp(TmpRoleList.Count, 1, Math.Max(1, (int)(room / pitch)));
        RoleDmgList.Widget.Height = rows * pitch - RoleDmgList.Gap.Y;
    }
}
