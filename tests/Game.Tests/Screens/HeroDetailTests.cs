/*
 * Checks the hero sheet and the hire window against the roster and the purse. The parameter
 * decides what the sheet shows: SaveData gives one particular hero, table a kind of hero not yet
 * rolled, and the adventurer's flags add an offer to recruit. Each test opens its window on a
 * fresh game, then compares its labels or clicks through to the result.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public class HeroDetailTests
{
    static GlobalComponent Player => ClientEntry.Global;

    [Fact]
    public void TheSheetKeepsAGivenNameAndExplainsSkills()
    {
        using var game = TestGame.AtHome(Saves.New);
        var hero = Player.gameData.HeroList[0];
        // The name has the form of a text key, so a sheet that translated names would show
        // something else.
        hero.ChangeName("Comm_Fire");
        hero.AttributeData[(int)ActorAttribute.CritPower] = 1.53f;
        hero.AttributeData[(int)ActorAttribute.Dodge] = 12;

        var sheet = game.Open<UIRoleInfo>(new Parameter.UIRoleInfo { SaveData = hero }).Sheet;
        Assert.Equal("Comm_Fire", sheet.RoleName.Value);
        Assert.Equal($"{Utils.Text.GetLanguageText("UI_RoleInfor_CritPower")}: 153%", sheet.CritRate.Value);

        // A value that the hero lacks leaves its row as it was.
        var dodge = sheet.CurDodge.Value;
        hero.AttributeData.Remove((int)ActorAttribute.Dodge);
        sheet.RefreshData(hero);
        Assert.Equal(dodge, sheet.CurDodge.Value);
        game.Click(hero.SkillList[1].Name);
        game.WaitUntil(() => game.Sees(hero.SkillList[1].Desc));
    }

    [Fact]
    public void AKindOfHeroShowsItsWholePassivePoolUnrolled()
    {
        using var game = TestGame.AtHome(Saves.New);
        var row = Player.gameData.HeroList[0].RoleTable;

        var sheet = game.Open<UIRoleInfo>(new Parameter.UIRoleInfo { table = row }).Sheet;
        var cells = sheet.RoleSkillList.Data.Cast<RoleSkillModel>().ToList();
        // The fixed skills come first, in the table's order, and the cells without a skill follow,
        // one for each passive in the pool.
        Assert.Equal(row.SkillList, cells.TakeWhile(cell => !cell.IsNull).Select(cell => cell.table!.Id));
        Assert.Equal(row.RandomPassiveSkillList.Count, cells.Count(cell => cell.IsNull));
        // Guards the check above: if the pool were no larger than the number a hero gets, showing
        // the whole pool would look the same as showing a roll.
        Assert.True(row.RandomPassiveSkillList.Count > row.PassiveSkillCount);
        Assert.Equal(["???"], sheet.TextList.Where(line => line.Object.Active).Select(line => line.Value));
        Assert.False(sheet.IsNullNum.Object.Active);
    }

    [Fact]
    public void TheAdventurerNeedsAPlaceInTheRosterAndAPrivilegeGivesOne()
    {
        using var game = TestGame.AtHome(Saves.New);
        var row = Player.gameData.HeroList[0].RoleTable;
        // Fills the roster to its limit, so the count taken next is that of a full one. The offer
        // is rolled without joining it.
        while (Player.HasRoomForHero)
            Player.AddNewHero(row.Id);
        var (owned, offer) = (Player.gameData.HeroList.Count, Player.RandomHeroInfo(row));
        Player.randomAdventure.hero = offer;
        var screen = game.Open<UIRoleInfo>(
            new Parameter.UIRoleInfo
            {
                SaveData = new(offer),
                BtnIsShow = true,
                adventrue = true,
            }
        );

        game.Click(screen.RecruitBtn);
        game.WaitUntil(() => game.Sees("Tips_RecruitRoleIsMax"));
        (Player.gameData.AdditionalHeroBag, Player.gameData.NoAD) = (1, true);
        // The same offer must survive the refusal, as it is taken here once there is room.
        game.Click(screen.RecruitBtn);
        game.WaitUntil(() => game.Sees("Tips_SuccessfulRecruit"));

        // Starting again reads the roster back from the save, which proves that the recruit was
        // stored.
        game.Relaunch().EnterHome();
        Assert.Equal(owned + 1, Player.gameData.HeroList.Count);
    }

    /// <summary>
    /// Item 0 means no charge, whatever the price says. Item 10005 is paid in diamonds: 10 can be
    /// met, 999,999 cannot.
    /// </summary>
    [Theory]
    [InlineData(0, 999_999, true)]
    [InlineData(10005, 10, true)]
    [InlineData(10005, 999_999, false)]
    public void AHireIsMadeOnlyIfItsPriceIsPaid(int item, int price, bool joins)
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var (unit, diamonds, hired) = (game.EnterLevel(1001).TeamLeader, Player.Diamond, false);
        game.Open<UIEmployInfo>(
            new Parameter.UIEmployInfo
            {
                employHero = unit,
                costItem = new(item, price),
                OnEmployCalLBack = () => hired = true,
            }
        );

        game.Click("UI_Employ_Hire");
        // The window closes exactly when the hire goes through; a refused one leaves it open and
        // calls nothing back.
        Assert.Equal((joins, !joins), (hired, game.IsOpen<UIEmployInfo>()));
        Assert.Equal(joins && item > 0 ? price : 0, diamonds - Player.Diamond);
    }
}
