/*
 * Checks what a finished level, a swept level and a tower floor hand the player, and that it is
 * still there after a relaunch. The constructor puts small drop rows into the tables, and the
 * level rows built here point at them, so expected amounts follow from numbers in this class. The
 * level tests enter a battle, win it and read the victory window's list, while a sweep opens that
 * window with no fight. The tower tests swap the current floor row to force one kind of chest. The
 * last tests cover the opening story that leads into the first level.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Level;
using Plot = Emberband.Game.Utils.StringKey.UIBeginPlot;

namespace Emberband.Game.Tests;

public sealed class BattleResultTests : LevelTest
{
    /// <summary>
    /// Item ids as they appear in the reward strings, the drop entries and the victory window's
    /// cells.
    /// </summary>
    const int HeroExp = 10003,
        Gold = 10004,
        Diamonds = 10005,
        Book = 10011,
        Stone = 10015,
        Timber = 10044;
    /// <summary>
    /// Ids of the drop rows added by the constructor, a separate set from the item ids above.
    /// </summary>
    const int Books = 9001,
        Stones = 9002,
        Lessons = 9003;
    /// <summary>
    /// A hero's row id, which a level can grant in the same "id,count" form as an item.
    /// </summary>
    const int Tobin = 21011;

    public BattleResultTests() =>
        TableFixture.Add(
            Drop(Books, $"[{Book},1,1]"),
            Drop(Stones, $"[{Stone},1,1]"),
            Drop(Lessons, $"[{HeroExp},5,0]")
        );

    /// <summary>
    /// Each entry names a drop row and how often to roll it: two rolls of one stone make 2, and
    /// three rolls of five experience make 15.
    /// </summary>
    static DRLevel Generous => Dropping($"{Stones},2", $"{Lessons},3");

    /// <summary>
    /// The first win pays FirstRewards on top of Rewards. MainReward and MinorReward fill the box
    /// on the victory window, where RewardCount is the total: one book and two stones, or three
    /// stones once the main reward is used up.
    /// </summary>
    static DRLevel Dropping(params string[] drops) =>
        new()
        {
            Id = LevelId,
            BgmID = 101,
            Scenes = [Scene],
            PassType = (int)PassType.ReachTarget,
            Rewards = [$"{Gold},100"],
            FirstRewards = [$"{Book},2", $"{Tobin},1"],
            MainReward = [Books],
            MinorReward = [Stones],
            RewardCount = 3,
            DropItems = [.. drops],
        };

    /// <summary>
    /// Reads each reward cell as id, number and first-win mark. A hero's cell has no item row, so
    /// its id comes from the role model instead, and its number is 0.
    /// </summary>
    IEnumerable<(int?, int, bool)> Cells =>
        game.Screen<UIBattleVictory>()
            .List.Data.Cast<AwardItemModel>()
            .Select(cell => (cell.ItemsTable?.Id ?? cell.RoleModel?.RoleTable.Id, cell.ItemsNum, cell.IsFirst));

    [Fact]
    public void AFirstWinsRewardsSurviveQuittingOnTheScreen()
    {
        // The baseline is taken before the battle, because the level's rewards are added to the
        // player's existing stock.
        var (gold, books) = (Player.Gold, Player.GetItemCount(Book));
        var battle = Enter(Generous);
        battle.AddGoldValue(120);
        battle.AddDiamonds(5, "");
        // A stone picked up comes home; timber left over from a repair stays in the level, so it is no spoil.
        battle.Stow(TableRows.Expect<DRItems>(Stone), 1);
        battle.Stow(TableRows.Expect<DRItems>(Timber), 2);
        Win();
        Assert.Equal(
            [(Book, 2, true), (Tobin, 0, true), (Stone, 1, false), (Gold, 120, false), (Diamonds, 5, false)],
            Cells
        );

        game.Relaunch().EnterHome();
        // Gold rises by 220, the 120 picked up plus the level's basic 100, although the window
        // lists only the 120.
        Assert.Equal((gold + 220, books + 2), (Player.Gold, Player.GetItemCount(Book)));
    }

    [Fact]
    public void AFirstWinsRewardsSurviveQuittingBeforeTheScreen()
    {
        var (gold, books, heroes) = (Player.Gold, Player.GetItemCount(Book), Player.gameData.HeroList.Count);
        // The relaunch follows at once, with no frame run in between, so the rewards must be saved
        // by PassLevel itself and not when its ten-second wait ends.
        Enter(Generous).PassLevel(waitTime: 10);

        game.Relaunch().EnterHome();

        Assert.Equal(LevelId, Player.LevelData.PassLevel);
        Assert.Equal((gold + 100, books + 2), (Player.Gold, Player.GetItemCount(Book)));
        // Skipping the heroes owned beforehand leaves only new ones, so a Tobin already on the
        // roster could not satisfy the check.
        Assert.Contains(Player.gameData.HeroList.Skip(heroes), hero => hero.RoleTable.Id == Tobin);
    }

    [Fact]
    public void AReplayPaysTheBasicRewardOnlyAndPreviewsTheNextPrize()
    {
        // With 1008 already passed, this win is a replay. The next row, 1009, is given a prize to
        // show, and the window names that level as 2-1.
        Player.SetPassLevel(1008);
        TableFixture.Add(new DRLevel { Id = 1009, PassShowItems = $"{Book},1" });
        var gold = Player.Gold;
        Enter(Generous);
        Win();
        Assert.Empty(Cells);
        Assert.Equal(gold + 100, Player.Gold);
        Assert.Contains("2-1", game.Screen<UIBattleVictory>().PassShowText.Value);

        game.Click("NextBtn");
        // The button leads to the level after the one just played, not to the one after the
        // highest passed.
        Assert.Equal(LevelId + 1, Player.battleData.LevelTable?.Id);
    }

    // Behind the result the finished fight stands still, so that the window has nothing to repaint under the card,
    // while a toast over it still goes; and whichever way the player leaves it, the game that follows runs. Escape is
    // the way back, as on every page.
    [Theory]
    [InlineData("NextBtn")]
    [InlineData("ReturnBtn")]
    [InlineData("Escape")]
    public void TheFightStandsStillBehindItsResultAndTheGameRunsOnAfterIt(string button)
    {
        Enter(Generous);
        Win();
        UIAchievementTips.Announce([Utils.Table.LoadAll<DRAchievement>().First()]);
        var time = Time.Now;
        // These three seconds pass for the toast while Time.Now stays put, which is what tells the
        // two clocks apart.
        game.Wait(3);
        Assert.True(ClientEntry.Base.IsGamePaused);
        Assert.Equal(time, Time.Now);
        Assert.False(game.IsOpen<UIAchievementTips>(), "A toast goes on the clock, not on the held fight's time.");

        if (button == "Escape")
            game.Tap(Key.Escape);
        else
            game.Click(button);
        game.Wait(3);
        Assert.False(game.IsOpen<UIBattleVictory>());
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 3)]
    public void TheBoxPaysOnceWithItsMainRewardOnTheFirstOpeningOfTheDay(int openedToday, int books, int stones)
    {
        Player.gameData.NoAD = true;
        // Each call counts as one opening today, so the second case starts with the main reward
        // already claimed.
        for (var i = 0; i < openedToday; i++)
            Player.AddLookADNum();
        Enter(Generous);
        Win();
        // Taken after the win, so the two books of the first-win reward are already in the count
        // and only the box's own payout is measured.
        var expected = (Player.GetItemCount(Book) + books, Player.GetItemCount(Stone) + stones, openedToday + 1);
        var victory = game.Screen<UIBattleVictory>();

        game.Click("UI_Balance_Open");
        // A second request right behind the click must add nothing: the opening count may rise by
        // one only, and the items by one payout.
        victory.LookAdvertising();
        game.WaitUntil(() => victory.CloseBox.Active);
        Assert.Equal(expected, (Player.GetItemCount(Book), Player.GetItemCount(Stone), Player.UIBattleVictoryOpenNum));

        // The box's rewards ask to be clicked away above the result's buttons, not over them.
        game.WaitUntil(game.IsOpen<UIReward>);
        game.Wait(1);
        var prompt = game.FindAll("Prompt").Single(widget => widget.ActiveInHierarchy).WorldRect;
        Assert.DoesNotContain(
            new[] { victory.ReturnBtn, victory.NextBtn },
            button => ((Widget)button).WorldRect.Overlaps(prompt)
        );
    }

    [Fact]
    public void ASweepRollsTheLevelsDropsAndSavesThem()
    {
        var stones = Player.GetItemCount(Stone);
        // A sweep has no battle to take its level from, so the row has to be in place before the
        // window opens.
        Player.battleData.LevelTable = Generous;
        game.Open<UIBattleVictory>(new Utils.UIParameter.UIBattleVictory { IsSweep = true });
        Assert.Equal([(HeroExp, 15, false), (Stone, 2, false)], Cells);

        game.Relaunch().EnterHome();
        Assert.Equal(stones + 2, Player.GetItemCount(Stone));
    }

    [Fact]
    public void ASweepSharesItsExperienceOverTheChosenTeamAlone()
    {
        // A target of 1000 keeps the shares below a level-up, so that each hero's gain can be read
        // straight from Exp.
        TableFixture.Add(Enumerable.Range(1, 30).Select(id => new DRUpgrades { Id = id, TargetExp = 1000 }));
        var teams = Player.gameData;
        // Emptying both teams first keeps heroes already assigned from taking a share.
        teams.ResetTeam(IsSecret: false, 1);
        teams.ResetTeam(IsSecret: false, 2);
        var heroes = Enumerable.Range(0, 4).Select(_ => Assert.IsType<HeroModel>(Player.AddNewHero(Knight))).ToList();
        foreach (var hero in heroes.Take(3))
            teams.AddTeam(hero, IsSecret: false, 1);
        teams.AddTeam(heroes[3], IsSecret: false, 2);
        Player.ChangeCurTeamID(1);
        var before = heroes.ConvertAll(hero => hero.Exp);

        Player.battleData.LevelTable = Dropping($"{Lessons},50");
        game.Open<UIBattleVictory>(new Utils.UIParameter.UIBattleVictory { IsSweep = true });
        // Fifty rolls of five make 250. Split over the three heroes of team 1 that is 83 each,
        // with the remainder dropped, and the hero in team 2 gets nothing.
        Assert.Equal([(HeroExp, 250, false)], Cells);
        Assert.Equal([83, 83, 83, 0], heroes.Select((hero, index) => hero.Exp - before[index]));

        // A chosen team left empty, while another still lets the level be swept, gets nothing and breaks nothing.
        game.Screen<UIBattleVictory>().CloseSelf();
        Player.ChangeCurTeamID(3);
        game.Open<UIBattleVictory>(new Utils.UIParameter.UIBattleVictory { IsSweep = true });
        Assert.Equal([(HeroExp, 250, false)], Cells);
        Assert.Equal([83, 83, 83, 0], heroes.Select((hero, index) => hero.Exp - before[index]));
    }

    [Fact]
    public void ACardNeedsItsFullPriceAndTheChestPausesUntilItCloses()
    {
        var offer = OpenCardChest();
        var card = offer.Cards[0].data!.Data;
        // One token short of the price: the purchase is refused with a tip, and the game stays
        // paused because the chest is still open.
        Player.EndlessTower.Token = card.Token - 1;
        game.Click("Buy");
        Assert.True(game.Sees("Tips_ResNotEnough") && ClientEntry.Base.IsGamePaused);

        Player.AddTowerToken(1);
        game.Click("Buy");
        Assert.Equal([card.Id], Player.EndlessTower.PowerCards);
        // The added token makes the exact price, so the purchase leaves 0 and closes the chest,
        // which lets the game run again.
        Assert.Equal((0, false), (Player.EndlessTower.Token, ClientEntry.Base.IsGamePaused));
    }

    [Fact]
    public void TheRewardOfAPassedFloorLeadsOnToTheNext()
    {
        var battle = game.EnterTower(1, Knight);
        // All the weight on the first box makes the chest offer tokens. The row is replaced before
        // PassLevel, so that the chest is rolled from it.
        Player.battleData.CurEndLessTower = new DREndlessTower
        {
            Id = 1,
            BoxWeight = [1, 0, 0],
            TokenSection = [5, 6],
        };
        battle.PassLevel(0);
        game.WaitUntil(game.IsOpen<UIPowerCardSelect>);
        game.Click("GetToken");

        game.WaitUntil(game.IsOpen<UIBattle>);
        // Taking the tokens is enough to move on to floor 2, and the section [5, 6] is expected to
        // pay 5.
        Assert.Equal((2, 5), (Battle.FloorRow?.Id, Player.EndlessTower.Token));
    }

    [Fact]
    public void CancellingAChestResumesTheGame()
    {
        OpenCardChest().OnClickCancel();
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void AClimbThatEndsOnFloor12IsSavedAndTheNextStartsAt11()
    {
        game.EnterTower(12, Knight);
        game.Click("Pause");
        game.Click("UIBattle_GiveupChallenge");
        game.WaitUntil(game.IsOpen<UIBattleVictory>);

        game.Relaunch().EnterHome();
        // Floor 12 was entered but given up, so 11 is the highest floor recorded.
        Assert.Equal(11, Player.EndlessTower.MaxLevel);
        game.Open<UIEndlessTower>(new Utils.UIParameter.UIEndlessTower());
        game.Click("SelectBtn");
        game.Click("EnterFight");
        // Pressing the fight button before a floor has been picked only shows a tip.
        Assert.True(game.Sees("Tips_PleasePickLevel"));

        // Climb is the page's way forward, which Enter presses.
        game.Screen<UIEndlessTower>().selectLevel.OnClickClose();
        game.Wait(0.5f);
        game.Tap(Key.Enter);
        game.Step();
        Assert.Equal(11, Player.battleData.CurEndLessTower?.Id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnTheOpeningStoryOrEscapeStartsTheFirstLevelWithTheTeam(bool byEscape)
    {
        // Cleared so that the fighters counted at the end must have come from the team when the
        // story closed.
        Player.battleData.fightList.Clear();
        game.Open<UIBeginingPlot>();
        if (byEscape)
            game.Tap(Key.Escape);
        else
            game.Click("Story");
        var battle = game.WaitForBattle();
        Assert.Equal(1001, Player.battleData.levelID);
        Assert.Equal(Player.gameData.HeroList.Count(hero => hero.IsTeam), Player.battleData.BattleCount);
        Assert.NotEmpty(battle.RoleList);
    }

    [Fact]
    public void EachPictureOfTheOpeningStoryBringsItsOwnLinesInInPlaceOfTheLast()
    {
        string[][] lines =
        [
            [Plot.PlotContent1],
            [Plot.PlotContent2, Plot.PlotContent3],
            [Plot.PlotContent4, Plot.PlotContent5, Plot.PlotContent6],
        ];
        var pictures = game.Open<UIBeginingPlot>().ScaleRoot.Children;
        // A picture without a caption fader reads as 0, the same as a fully hidden caption.
        float CaptionOn(int page) => pictures[page].GetInChildren<Opacity>()?.Alpha ?? 0;
        for (var page = 0; page < lines.Length; page++)
        {
            // Each page takes two seconds here: the first wait lands in the middle of the fade,
            // and the one closing the loop completes it.
            game.Wait(1);
            Assert.InRange(CaptionOn(page), 0.2f, 0.8f);
            Assert.Equal(pictures[page].Require<Image>().Alpha, CaptionOn(page), 0.01);
            // The two captions cross-fade, so their opacities add up to 1: at 0.4 for the new one,
            // the last stands at 0.6.
            if (page > 0)
                Assert.Equal(1 - CaptionOn(page), CaptionOn(page - 1), 0.01);
            Assert.All(lines[page], line => Assert.True(game.Sees(line), line));
            Assert.DoesNotContain(lines.Skip(page + 1).SelectMany(later => later), game.Sees);
            game.Wait(1);
        }
    }

    /// <summary>
    /// Type 1 hands out each valid entry on every pass, so a row with one entry and a Count of 1
    /// gives a fixed result without chance.
    /// </summary>
    static DRDrop Drop(int id, string entry) =>
        new()
        {
            Id = id,
            DropType = 1,
            Count = 1,
            DropWeight = [entry],
        };

    /// <summary>
    /// Needs a battle already entered on a level that is won by reaching its target. Returns once
    /// the victory window is open.
    /// </summary>
    void Win()
    {
        LeaveByTheExit();
        game.WaitUntil(game.IsOpen<UIBattleVictory>);
    }

    /// <summary>
    /// The tower must be entered first, since the replacement row borrows its CardPool from the
    /// running floor. Weight on the second box alone makes the chest offer cards.
    /// </summary>
    UIPowerCardSelect OpenCardChest()
    {
        game.EnterTower(1, Knight);
        Player.battleData.CurEndLessTower = new DREndlessTower
        {
            Id = 1,
            BoxWeight = [0, 1, 0],
            CardPool = Battle.FloorRow!.CardPool,
        };
        var offer = game.Open<UIPowerCardSelect>(new Utils.UIParameter.UIPowerCardSelect());
        game.Wait(1);
        return offer;
    }
}
