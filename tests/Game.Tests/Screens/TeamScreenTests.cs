/*
 * Checks team building: picking heroes, choosing a leader, switching teams, sorting the list,
 * lighting bonds and keeping the secret realm's team apart. Each test starts its own game,
 * prepares heroes or a level, opens UIEditTeam and clicks through it. Pick adds a hero from the
 * list, SlotOf finds a hero's place on stage and Listed copies what the list shows. Results are
 * read from the screen, from Player, or after a relaunch from the save.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public class TeamScreenTests
{
    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// The player's own list and not a copy, so clearing it removes the heroes from the running
    /// game.
    /// </summary>
    static List<HeroModel> Owned => Player.gameData.HeroList;

    [Fact]
    public void TheChosenLeaderLeadsAFullTeamIntoBattleAndIsRemembered()
    {
        using var game = TestGame.AtHome(Saves.New);
        var starter = Owned[0];
        var recruits = Recruit(ProfessionType.Knight, 3);
        Player.battleData.LevelTable = Utils.Table.Load<DRLevel>(1001);
        var screen = game.Open<UIEditTeam>(new Parameter.UIEditTeam());

        // The starter already holds a place, so the first two recruits fill the team of three and
        // the third is turned away with the tip.
        recruits.ForEach(hero => Pick(game, hero));
        game.WaitUntil(() => game.Sees("Tips_ExceedMaxRoleNum"));
        Assert.Equal([starter, recruits[0], recruits[1]], Player.battleData.fightList);
        var locks = screen.OnstageList.Data.Cast<OnstageRoleItemModel>().Where(slot => slot.IsLocked).ToList();
        // Among the locked places, only the first may carry level data.
        Assert.Equal([locks[0]], locks.Where(slot => slot.PlayTable is not null));

        game.Click(SlotOf(screen, recruits[1]).RoleInfor);
        game.Click("UI_RoleInfor_SetCaptain");
        // No one is offered the crown that he wears.
        game.Click(SlotOf(screen, recruits[1]).RoleInfor);
        // Checked first, because the missing button below would mean nothing if the hero's window
        // had not opened.
        Assert.True(game.IsOpen<UIRoleInfo>());
        Assert.False(game.Sees("UI_RoleInfor_SetCaptain"));
        game.Tap(Key.Escape);
        game.Click(screen.GoFightBtn);
        game.WaitForBattle();
        // The new leader moves to the front and the others keep their order. UIDs are compared
        // because the relaunch loads the heroes as new objects.
        ulong[] order = [recruits[1].UID, starter.UID, recruits[0].UID];
        Assert.Equal(order, Player.battleData.fightList.Select(hero => hero.UID));
        Assert.Equal(order[0], Player.battleData.TeamLeaderUID);

        screen = game.Relaunch().EnterHome().Open<UIEditTeam>(new Parameter.UIEditTeam());
        Assert.Equal(order, screen.Team.Members.Select(hero => hero.UID));
    }

    /// <summary>The hand shows the new player whom to take along, and then the way into battle: Enter presses each.</summary>
    [Fact]
    public void EnterPressesWhatTheHandPointsAtAHeroBeforeTheWayIntoBattle()
    {
        using var game = TestGame.AtHome(Saves.New);
        var recruits = Recruit(ProfessionType.Knight, 2);
        Player.battleData.LevelTable = Utils.Table.Load<DRLevel>(1001);
        var screen = game.Open<UIEditTeam>(new Parameter.UIEditTeam());

        // The hand follows the order of recruiting. The screen must stay open after each press,
        // which shows that Enter picked a hero and did not start the battle too early.
        foreach (var recruit in recruits)
        {
            game.Wait(0.5f);
            game.Tap(Key.Enter);
            game.Wait(0.5f);
            Assert.Contains(recruit, screen.Team.Members);
            Assert.True(game.IsOpen<UIEditTeam>());
        }

        // With the starter and both recruits on stage, the next press goes to the battle button.
        game.Tap(Key.Enter);
        game.WaitForBattle();
    }

    [Fact]
    public void TeamsAreSwitchedAndClearedOneAtATime()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var screen = game.Open<UIEditTeam>(new Parameter.UIEditTeam());
        var first = screen.Team.Members;

        // Team 2 is empty in this save, so the fight button asks for a hero before one is picked.
        game.Click(screen.dropTeam);
        game.Click("UI_EditTeam_Team2");
        game.Click(screen.GoFightBtn);
        game.WaitUntil(() => game.Sees("Tips_PleasePickRole"));
        Pick(game, Listed(screen)[0]);
        Assert.Single(Player.battleData.fightList);

        game.Click("UI_EditTeam_AgainTeam");
        game.Wait(1);
        game.Click("MsgBox_Confirm");
        Assert.Empty(screen.Team.Members);
        // Team 1 must come through both the switch and the clearing of team 2.
        Assert.Equal(first, Player.gameData.GetTeamData(IsSecret: false, 1));
    }

    [Fact]
    public void SortsCycleAndAFilterEndsThem()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var screen = game.Open<UIEditTeam>(new Parameter.UIEditTeam());
        // Listed returns a new list, so this order stays as it was while the screen sorts.
        var (unsorted, levels) = (Listed(screen), Owned.Select(hero => hero.Level).Order().ToList());

        // Sorting by level must replace the quality sort, not refine it. Only levels are compared,
        // as heroes of equal level may come in any order.
        game.Click("UI_EditTeam_Quality");
        game.Click("UI_EditTeam_Lv");
        Assert.Equal(levels, Listed(screen).Select(hero => hero.Level));
        game.Click("UI_EditTeam_Lv");
        Assert.Equal(levels.OrderDescending(), Listed(screen).Select(hero => hero.Level));
        // The third click ends the cycle and must restore the very first order, hero by hero.
        game.Click("UI_EditTeam_Lv");
        Assert.Equal(unsorted, Listed(screen));

        // Turns a sort on again, so that the filter has something to end.
        game.Click("UI_EditTeam_Lv");
        game.Click(screen.dropDown);
        game.Click("Comm_Profession_Master");
        // Distinct yields one value only if the list is not empty and holds no other profession,
        // so an empty result fails too.
        Assert.Equal([(int)ProfessionType.Master], Listed(screen).Select(hero => hero.RoleTable.ProfType).Distinct());
        Assert.DoesNotContain(screen.SortIcon, icon => icon.Object.Active);
    }

    [Fact]
    public void ABondLightsUpAsItRisesAndItsPopUpMarksTheTierReached()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        TableFixture.Add(
            new DRProfessionBig
            {
                Id = 1,
                Name = "Comm_Profession_Knight",
                PartnerNum = [2, 4, 6],
                SpecialSkills = ["111", "112_122", "113_123_133"],
                LvDesc = "Bond_Test",
                LvDesc2nd = "Bond_Test",
                LvDesc3rd = "Bond_Test",
                LvDesc4th = "Bond_Test",
            }
        );
        ClientEntry.Localization.Add("Bond_Test", "Gains [0]%.;[10,20,30];;;;[2,4,6]");
        Player.gameData.ResetTeam(IsSecret: false, 1);
        // Together with the reset team, this leaves no hero on stage, so the bond counts from
        // zero.
        Owned.Clear();
        var knights = Recruit(ProfessionType.Knight, 5);
        var bond = game.Open<UIEditTeam>(new Parameter.UIEditTeam()).Bonds[0];

        foreach (
            var (knight, (level, rises)) in knights.Zip([(0, false), (1, true), (1, false), (2, true), (2, false)])
        )
        {
            Pick(game, knight);
            Assert.Equal((level, rises), (bond.FetterLv, bond.OpenFetterSpine.Active));
            game.Wait(2.1f);
            Assert.False(bond.OpenFetterSpine.Active);
        }

        game.Click(bond);
        game.Settle();
        var row = game.Screen<UIFetterInfor>().Rows[0];
        // Five knights have reached the second tier, so the middle number is coloured in both
        // texts: 4 of 2/4/6, and 20 of the 10, 20, 30 that fill [0].
        Assert.EndsWith("2/<color=#e76202>4</color>/6", row.NumDecText.Value);
        Assert.Equal("Gains 10/<color=#e76202>20</color>/30%.", row.FetterInforSkillDec.Value);
    }

    [Fact]
    public void TheSecretRealmHasItsOwnTeamHoweverTheCampWasLeft()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        Player.gameData.IsCampsite = true;
        var saved = game.Open<UIEditTeam>(new Parameter.UIEditTeam { CloseBtn = true }).Team.Members;
        // Removes the screen directly instead of through its close button; the campsite flag must
        // be cleared on this way out too.
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIEditTeam);
        Assert.False(Player.gameData.IsCampsite);

        // Bars profession 1 and leaves two places, which the list and the picks below rely on.
        Player.battleData.LevelTable = new DRLevel
        {
            LevelType = 1,
            Qualification = [1, 3],
            MaxRoleNum = 2,
            DisProfession = [1],
        };
        var screen = game.Open<UIEditTeam>(new Parameter.UIEditTeam { IsSecret = true });
        var eligible = Listed(screen);
        Assert.Equal(Owned.Where(hero => hero.RoleTable.ProfType != 1), eligible);

        // The third pick finds both places taken. Removing the first hero then leaves the second
        // alone, which also shows that the third never got in.
        eligible[..3].ForEach(hero => Pick(game, hero));
        game.Click(SlotOf(screen, eligible[0]));
        Assert.Equal([eligible[1]], Player.battleData.fightList);
        Assert.Equal(saved, Player.gameData.GetTeamData(IsSecret: false, 1));
    }

    [Fact]
    public void RepairingAnOldSaveKeepsTheNumberedTeams()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var team = Player.gameData.GetTeamData(IsSecret: false, 1);
        // Adds a hero without naming a team number. Opening the screen must leave team 1 as it was
        // and have the IsTeam flags match it, in the order of the owned heroes.
        Player.gameData.AddTeam(Owned[^1], IsSecret: false);

        Assert.Equal(team, game.Open<UIEditTeam>(new Parameter.UIEditTeam()).Team.Members);
        Assert.Equal(team, Owned.Where(hero => hero.IsTeam));
    }

    /// <summary>
    /// Takes the first role of the profession and adds it count times, so the heroes share a table
    /// row and differ by UID. OfType drops nulls, so the list can be shorter than count.
    /// </summary>
    static List<HeroModel> Recruit(ProfessionType profession, int count)
    {
        var row = Utils.Table.LoadAll<DRRole>().First(row => row.ProfType == (int)profession);
        return [.. Enumerable.Range(0, count).Select(_ => Player.AddNewHero(row.Id)).OfType<HeroModel>()];
    }

    static List<HeroModel> Listed(UIEditTeam screen) =>
        [.. screen.List.Data.Cast<EditTeamItemModel>().Select(model => model.table)];

    /// <summary>
    /// Empty places have no data and are passed over. First throws if the hero is not on stage, so
    /// call this after a successful pick.
    /// </summary>
    static OnstageRolePrefab SlotOf(UIEditTeam screen, HeroModel hero) =>
        screen.Object.GetAllInChildren<OnstageRolePrefab>().First(slot => slot.data?.table == hero);

    /// <summary>
    /// Steps once before looking up the cell, so that the list can catch up with earlier changes.
    /// The cell is searched for at each call and not kept, and First throws if the hero is not
    /// listed.
    /// </summary>
    static void Pick(TestGame game, HeroModel hero)
    {
        game.Step();
        game.Click(
            game.Screen<UIEditTeam>()
                .Object.GetAllInChildren<EditTeamPrefab>()
                .First(cell => cell.data?.table == hero)
                .Onstage
        );
    }
}
