/*
 * Checks the dialogs around a single level: buying challenges, sweeping, setting out, the store,
 * the boss card, bounties and secret realms. All tests share one mid-game save, loaded anew for
 * each test case. A level dialog takes its level from battleData.LevelTable and not from its
 * parameter, so OpenLevel sets that first and then opens the dialog. Limits and prices are set in
 * the tables beforehand, so that the expected numbers do not depend on the shipped ones.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class LevelDialogTests : IDisposable
{
    const int ThreeStarLevel = 1001;
    const int TwoStarLevel = 1002;

    readonly TestGame game = TestGame.AtHome(Saves.MidGame);

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>
    /// Finds the ticket by its type. Single throws if the tables hold no such item, or more than
    /// one.
    /// </summary>
    static int Tickets =>
        Player.GetItemCount(Utils.Table.LoadAll<DRItems>().Single(item => item.Type == (int)ItemType.Sweep).Id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChallengesCostMoreUpToACapAndALimit()
    {
        TableFixture.Set(ConstType.BuyChallengeStarCost, 20);
        TableFixture.Set(ConstType.BuyChallengeAddCost, 15);
        TableFixture.Set(ConstType.BuyChallengeMaxCost, 40);
        TableFixture.Set(ConstType.ChallengeNum, 3);
        var level = OpenLevel(ThreeStarLevel);

        // The price starts at 20 and grows by 15 per purchase: 20, 35, then 50, which the cap
        // lowers to 40. The fourth try hits the limit of 3. Diamonds are read again in each round,
        // so each price is checked by itself.
        foreach (var price in new[] { 20, 35, 40 })
        {
            var diamonds = Player.Diamond;
            game.Click("BuyChallenge");
            game.Wait(1);
            game.Click("MsgBox_Confirm");
            game.Settle();
            Assert.Equal(price, diamonds - Player.Diamond);
        }

        game.Click("BuyChallenge");
        game.WaitUntil(() => game.Sees("Tips_BuyLimit"));
        // The count shown is the level's own number of challenges plus the 3 bought, so the
        // refused purchase added none.
        Assert.True(game.Sees(Utils.Text.GetLanguageText("UI_Level_ChallengesNum", level.ChallengeTime + 3)));
    }

    /// <summary>
    /// The refusal names the message expected, and null means that the sweep goes through. The
    /// first case lacks the third star, the second has the stars but no challenges left.
    /// </summary>
    [Theory]
    [InlineData(TwoStarLevel, false, "Tips_NeedThreeStars")]
    [InlineData(ThreeStarLevel, true, "Tips_ChallengeNumDeficiency")]
    [InlineData(ThreeStarLevel, false, null)]
    public void ASweepTakesATicketAndAChallengeOrNothing(int levelId, bool isExhausted, string? refusal)
    {
        var level = OpenLevel(levelId);
        // Uses up the challenges behind the dialog's back, which is why the view is refreshed
        // before the button is inspected.
        while (isExhausted && Player.ChallengesLeft(level) > 0)
            Player.CountChallenge(level);
        var (tickets, challenges, stamina) = (Tickets, Player.ChallengesLeft(level), Player.PhysicalPower);
        game.Screen<UILevelInfor>().RefreshView();
        var sweep = game.Screen<UILevelInfor>().SweepBtn.Object.Get<Image>()!;
        // A button that looks off can still be clicked, and the click then explains the refusal.
        Assert.Equal(refusal is not null, sweep.LooksOff());

        game.Click("UI_Level_Sweep");
        game.WaitUntil(() => refusal is null ? game.IsOpen<UIBattleVictory>() : game.Sees(refusal));

        // The level's drops may hand a ticket back.
        var (spent, won) = refusal is null ? (1, TicketsSwept()) : (0, 0);
        // A sweep costs 1 ticket and 1 challenge, a refusal neither. With 10 tickets and one among
        // the drops, 10 - 1 + 1 = 10 would remain.
        Assert.Equal((tickets - spent + won, challenges - spent), (Tickets, Player.ChallengesLeft(level)));
        // Sweeping must not take stamina; a gain is accepted.
        Assert.True(Player.PhysicalPower >= stamina);
    }

    [Fact]
    public void AFullRosterKeepsTheBandAtHome()
    {
        // Room for exactly the heroes owned, with nothing added by expansion, makes the roster
        // full whatever the save holds.
        TableFixture.Set(ConstType.InitialTeamNum, Player.gameData.HeroList.Count);
        TableFixture.Set(ConstType.RoleExpansionAdd, 0);
        OpenLevel(ThreeStarLevel);

        game.Click("UI_Level_Formation");

        game.WaitUntil(() => game.Sees("Tips_CurRoleNumIsMax"));
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIEditTeam));
    }

    [Fact]
    public void EnterSetsOutAsTheGoldButtonDoes()
    {
        game.Open<UISelectLevel>();
        OpenLevel(ThreeStarLevel);
        game.Wait(1);

        game.Tap(Key.Enter);
        // The edit screen for the team is the same one that a full roster keeps closed.
        game.WaitUntil(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIEditTeam));
    }

    [Fact]
    public void TheStoreLeavesTheLevelAndReturnsHome()
    {
        game.Open<UISelectLevel>();
        OpenLevel(ThreeStarLevel);

        game.Click("Store");
        game.WaitUntil(game.IsOpen<UIStore>);
        // Both level screens must be closed on the way to the store, so that Back ends on the main
        // screen and not on a dialog underneath.
        Assert.False(game.IsOpen<UILevelInfor>() || game.IsOpen<UISelectLevel>());

        game.Click("Back");
        game.Settle();
        Assert.True(game.IsOpen<UIMain>() && game.Screen<UIMain>().IsTopActive());
    }

    [Fact]
    public void TheBossLeadsTheEnemiesAndHasACard()
    {
        OpenLevel(1008);

        // The first enemy in the list has to be the boss, as its card must show the boss
        // background.
        game.Click(game.Screen<UILevelInfor>().MonsterList.Object.GetAllInChildren<MonsterInforItems>().First());

        game.WaitUntil(game.IsOpen<UIMonsterInfor>);
        Assert.True(game.Screen<UIMonsterInfor>().BossBg.Active);
    }

    [Fact]
    public void ABountyIsOfferedOnceAndOnlyWhereThereIsOne()
    {
        // Level 1017 opens chapter 3, and its bounty comes up by itself over the level dialog.
        // Claiming it is refused, as its goal is not reached yet.
        OpenLevel(1017);
        game.WaitUntil(game.IsOpen<UIBossBounty>);
        game.Settle();
        game.Click("Achievement_Receive");
        game.WaitUntil(() => game.Sees("Tips_NotReacht"));
        game.Screen<UIBossBounty>().CloseSelf();

        // Replaces chapter 1002 with a row that has no bounty. In the loop, 1018 shows that a
        // chapter does not offer its bounty a second time, and 1009 that a chapter without one
        // offers nothing.
        TableFixture.Add(new DRChapter { Id = 1002, LevelIds = [1009] });
        foreach (var levelId in new[] { 1018, 1009 })
        {
            game.Screen<UILevelInfor>().CloseSelf();
            OpenLevel(levelId);
            Assert.False(game.IsOpen<UIBossBounty>());
        }
    }

    [Fact]
    public void AClaimedBountyPaysAndLeavesTheMap()
    {
        var screen = game.Open<UISelectLevel>();
        game.Click(TableRows.Expect<DRChapter>(1002).Name);
        var heroes = Player.gameData.HeroList.Count;

        game.Click(screen.RewardIcon);
        game.Settle();
        game.Click("Achievement_Receive");

        game.WaitUntil(game.IsOpen<UIReward>);
        // The bounty of this chapter pays out a hero, so the roster grows by one.
        Assert.Equal(heroes + 1, Player.gameData.HeroList.Count);
        Assert.False(screen.RewardIcon.Object.Active);
    }

    [Fact]
    public void ASecretBoxOpensOnceAtExactlyItsTime()
    {
        var realm = TableRows.Expect<DRLevel>(TableRows.Expect<DRChapter>(1001).SecretId);
        // The time equals the limit of the second box, so this checks that the limit itself still
        // counts. The third box stays out of reach.
        Player.LevelData.SecretPassTime.Add(
            new()
            {
                id = realm.Id,
                value = realm.SecretPassTime[1],
                Type = 2,
            }
        );
        Player.AddSecretRedHot(1001);
        game.Open<UISelectLevel>();
        game.Click(TableRows.Expect<DRChapter>(1001).Name);
        game.Click("UI_Secret");
        game.Settle();
        var dialog = game.Screen<UISecret>();
        // Opening the dialog clears the red dot that was added for the chapter.
        Assert.Empty(Player.LevelData.SecretIsShowRedHot);

        // The unreached box only shows its contents; the preview is closed before the reachable
        // box is clicked.
        game.Click(dialog.CloseBox[2]);
        Assert.True(dialog.AwardObjRoot.Active);
        dialog.CloseAwardObj();
        game.Click(dialog.CloseBox[1]);
        game.WaitUntil(() => dialog.OpenBox[1].Active);
        var diamonds = Player.Diamond;
        dialog.OnClickBoxBtn(1);

        Assert.Equal(diamonds, Player.Diamond);
        // Only box 1 is marked open: the preview of box 2 and the repeated call on box 1 add
        // nothing.
        Assert.Equal([1], Player.LevelData.SecretBoxList.Where(box => box.IsOpen).Select(box => box.BoxId));
    }

    [Fact]
    public void EveryLevelCanBeDescribed()
    {
        Player.LevelData.BossBountyID.AddRange(LevelMode.Common.Chapters().Select(chapter => chapter.Id));
        // There is no assertion here: the test fails when a dialog throws while being filled from
        // a level's row. Secret levels have a dialog of their own, and each dialog is closed
        // before the next level is set.
        foreach (var level in Utils.Table.LoadAll<DRLevel>())
        {
            Player.battleData.LevelTable = level;
            UIDisplay dialog =
                level.LevelType == (int)LevelType.Secret
                    ? game.Open<UISecret>()
                    : game.Open<UILevelInfor>(new Utils.UIParameter.UILevelInfor());
            dialog.CloseSelf();
        }
    }

    int TicketsSwept() =>
        game.Screen<UIBattleVictory>()
            .List.Data.Cast<AwardItemModel>()
            .Where(cell => cell.ItemsTable?.Type == (int)ItemType.Sweep)
            .Sum(cell => cell.ItemsNum);

    DRLevel OpenLevel(int levelId)
    {
        var level = Player.battleData.LevelTable = TableRows.Expect<DRLevel>(levelId);
        game.Open<UILevelInfor>(new Utils.UIParameter.UILevelInfor());
        return level;
    }
}
