using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Heroes;

// The edited team: which one it is, how large it may be, and who stands in it.
public sealed partial class UIEditTeam
{
    const int FirstTeam = 1;

    [Bound]
    public required Text MaxNum;

    [Bound]
    public required Text CurNum;

    [Bound]
    public required GridListAdapter OnstageList;

    [Bound]
    public required Dropdown dropTeam;

    [Bound]
    public required SceneObject TeamListObj;

    /// <summary>The slots that are open.</summary>
    int maxNum;

    /// <summary>The slots that are shown, locked ones included.</summary>
    int MaxRoleNum;

    public int CurTeamNum { get; private set; } = FirstTeam;

    /// <summary>The slots that the player's level has opened, without those of privileges.</summary>
    static int SlotsByLevel => Utils.Table.Load<DRPlayer>(Player.PlayerLevel)?.MaxRefreshNum ?? 0;

    /// <summary>Puts a hero on the team, if there is room, or takes it off.</summary>
    /// <returns>Whether the team changed.</returns>
    public bool ToggleHero(HeroModel hero)
    {
        var leaves = Team.Holds(hero);
        if (leaves)
            Team.Remove(hero);
        else if (Team.Members.Count < maxNum)
            Team.Add(hero);
        else
        {
            Utils.UI.OpenUItips(Keys.Tips.ExceedMaxRoleNum);
            return false;
        }

        ShowTeam(afterRemoval: leaves);
        return true;
    }

    /// <summary>Makes a member the leader; the others keep their order.</summary>
    public void SetLeader(HeroModel hero, int teamId)
    {
        Player.gameData.SetHero(hero, IsSecret, teamId);
        ShowTeam();
    }

    void ShowTeam(bool afterRemoval = false)
    {
        Player.battleData.fightList = Team.Members;
        ChangeCurNum();
        RefreshOnstageRoleData();
        ShowFetterNum(afterRemoval);
    }

    void ChangeCurNum() => CurNum.Value = $"{Team.Members.Count}";

    void RefreshOnstageRoleData()
    {
        GuideObj.Point(false);

        // A team that has outgrown its slots, as when a privilege ends, is not shown but still fights.
        var members = Team.Members;
        if (members.Count > maxNum)
            members.Clear();

        var nextUnlock = IsSecret ? null : NextUnlock();
        OnstageList.SetItems(
            Enumerable
                .Range(0, MaxRoleNum)
                .Select(index => new OnstageRoleItemModel
                {
                    table = members.ElementAtOrDefault(index),
                    Index = index,
                    TypeNum = dropDown.Value,
                    TeamID = CurTeamNum,
                    IsLocked = index >= maxNum,
                    PlayTable = nextUnlock?.MaxRefreshNum == index + 1 ? nextUnlock : null,
                })
        );
    }

    /// <summary>The player level that opens another slot.</summary>
    DRPlayer? NextUnlock() =>
        Utils.Table.LoadAll<DRPlayer>().Where(row => row.MaxRefreshNum > maxNum).MinBy(row => row.MaxRefreshNum);

    void CommonInfor()
    {
        var privileged = (int)Player.AdditionalTeamCount;
        maxNum = SlotsByLevel + privileged;
        MaxRoleNum = Const.GetTableConst(ConstType.MaxRoleNum) + privileged;
        CurTeamNum = Player.CurTeamID;
        dropTeam.Set(CurTeamNum - FirstTeam, notify: false);
        if (CurTeamNum != FirstTeam)
            Player.Save();
    }

    void SecretInfor()
    {
        if (Player.battleData.LevelTable is not { } level)
            return;

        if (Rules(Qualification.MaxRoleNum))
            (maxNum, MaxRoleNum) = (level.MaxRoleNum, Const.GetTableConst(ConstType.MaxRoleNum));
        SecretHeroList.AddRange(Owned.Where(hero => Admits(hero.RoleTable.ProfType)));
        skillGroup.Object.Active = !Rules(Qualification.DisAllSill);

        bool Rules(Qualification rule) => level.Qualification.Contains((int)rule);

        bool Admits(int profession) =>
            (Rules(Qualification.AssignProfession) && level.AssignProfession.Contains(profession))
            || (Rules(Qualification.DisProfession) && !level.DisProfession.Contains(profession));
    }

    void UpdateTeam(int option)
    {
        CurTeamNum = FirstTeam + option;
        Player.ChangeCurTeamID(CurTeamNum);
        ShowAnotherTeam();
    }

    void OnClickResetBtn() => Ask(Keys.MsgBox.MsgBox_AllNoHero, ResetTeam);

    void ResetTeam()
    {
        Team.Disband();
        ClearSort();
        ShowAnotherTeam();
    }

    void ShowAnotherTeam()
    {
        Player.Save();
        dropDown.Value = (int)Profession.ALL;
        RefreshAllRoleData();
        ForgetBonds();
        ShowTeam();
    }

    /// <summary>Older saves have a single team. Its heroes leave it, and stay in whatever numbered teams they are in.</summary>
    static void RepairOldTeams()
    {
        if (Owned.Find(hero => hero.TeamId != 0 || (hero.IsTeam && hero.TeamList.Count == 0)) is { } stale)
            Log.Warning(stale.TeamId != 0 ? "数据中存在旧数据，重置数据" : "数据中存在异常数据，重置上阵数据");

        foreach (var hero in Owned)
        {
            hero.ChangeTeamId(0);
            hero.ChangeType(hero.TeamList.Count > 0);
        }
    }
}
