/*
 * Plays through the activity pages by clicks and checks what the player receives and what the save
 * keeps. A test usually plants table rows or player state first, opens a page with OpenPage,
 * clicks, collects with TakeRewards and compares Hub with the expected numbers. Rows go in before
 * the page opens, so that the page is built from them. Tests that need a restart or another day go
 * through ComeBack, which first demands that nothing is unsaved; several others make that check
 * themselves at the end.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class ActivityPageTests : ActivityTest
{
    [Fact]
    public void TheHubShowsOnePageAtATimeAndClosesWithIt()
    {
        // Planted before the page opens, so that the check two steps on can show that the request
        // is used up and reset to None.
        Hub.battleData.openViewAction = AutoOpenViewAction.Recharge;
        Assert.True(OpenPage<UICumulative>(ActivityType.AccumulatedRecharge).recharge.Active);
        Assert.Equal(AutoOpenViewAction.None, Hub.battleData.openViewAction);

        Game.Click("UI_Activity_Spending");
        Game.Settle();
        // Recharge and spending share one form, so this switch shows in its diamond part; prayer
        // has a form of its own, and UICumulative must then be gone.
        Assert.True(Game.Screen<UICumulative>().diamond.Active);
        Game.Click("UI_Activity_Prayer");
        Game.Settle();
        Assert.False(Game.IsOpen<UICumulative>());

        // One Back has to close the page and the navigation around it together.
        Game.Click("Back");
        Assert.False(Game.IsOpen<UIPrayActivity>() || Game.IsOpen<UIActivityNavigation>());
    }

    [Fact]
    public void ThePassPaysItsFreeTrackAtOnceAndItsPaidTrackWhenBought()
    {
        TableFixture.Clear<DRFightPermit>();
        // The player is level 24, so the tiers at 10 and 20 are reached and the one at 30 is not.
        // The free track gives 5 + 3 = 8 pebbles, and the paid track offers 2 x 100 = 200 gold.
        TableFixture.Add(Tier(1, 10, 5), Tier(2, 20, 3), Tier(3, 30, 9));
        var page = OpenPage<UIPassport>(ActivityType.WarOrder);

        Game.Click("Achievement_OneClick");
        Game.Settle();
        var offer = Game.Screen<UIPassReward>().DisplayData.Data;
        // The pebbles are counted while the reward window is still up, so they were paid without
        // waiting for it to close. Single also demands that both tiers' rewards are merged into
        // one entry for each track.
        Assert.Equal((8, 8, 200), (Hub.GetItemCount(Pebble), offer.Get.Single().value, offer.Lock.Single().value));
        Assert.False(page.RedHot.Active);
        Assert.True(page.ClaimAllButton.LooksOff());

        Game.Click("UIPassReward_Unlock");
        // Buying the pass makes the reached tiers' paid rewards claimable, so the red dot and the
        // claim button come back to life.
        Assert.True(page.RedHot.Active && !page.Lock.Active && !page.ClaimAllButton.LooksOff());
        Game.Wait(3);
        // Claims the second tier alone, which is why 100 gold arrives and not the 200 of the whole
        // offer.
        Game.Click(page.List.CellOf(1)!.Require<PassPortItemPrefab>().AdvancedCRoot.Children[0]);
        Assert.Equal([(Gold, 100)], TakeRewards());
        Assert.Empty(Game.Unsaved());

        static DRFightPermit Tier(int id, int level, int pebbles) =>
            new()
            {
                Id = id,
                UnlockLv = level,
                FreeReward = [$"{Pebble}_{pebbles}"],
                PaidReward = [$"{Gold}_100"],
                PreviewReward = 3,
            };
    }

    [Fact]
    public void ThePassPreviewShowsTheFirstFreeRewardAndEveryPaidOne()
    {
        TableFixture.Clear<DRFightPermit>();
        TableFixture.Add(Tier(1, 10), Tier(2, 20), Tier(3, 30));
        var page = OpenPage<UIPassport>(ActivityType.WarOrder);

        // A tier here has two free rewards, but only the first, the pebble, belongs in the
        // preview. The paid side shows both, in the row's own order.
        Assert.Equal([Pebble], IdsUnder(page.ComRoot));
        Assert.Equal([Gold, Pebble], IdsUnder(page.AdvancedCRoot));

        static int[] IdsUnder(SceneObject root) =>
            [.. root.Children.Select(cell => cell.Require<ItemsObj>().Reward!.Id)];

        static DRFightPermit Tier(int id, int level) =>
            new()
            {
                Id = id,
                UnlockLv = level,
                FreeReward = [$"{Pebble}_1", $"{Gold}_50"],
                PaidReward = [$"{Gold}_100", $"{Pebble}_2"],
                PreviewReward = 3,
            };
    }

    [Fact]
    public void ThePassPreviewFollowsTheScrolling()
    {
        var page = OpenPage<UIPassport>(ActivityType.WarOrder);
        // Uses the shipped rows: the last item of the list must bring the unlock level of the
        // table's last row into the preview.
        page.List.ScrollToItem(page.List.ItemCount - 1);
        Game.Wait(1.1f);
        Assert.Equal($"Lv.{Utils.Table.LoadAll<DRFightPermit>().Last().UnlockLv}", page.ComLevel.Value);
    }

    [Fact]
    public void ADrawThatIsCutShortIsPaidOnceAndTheFreeDrawStaysSpent()
    {
        OpenPage<UILuckyDraw>(ActivityType.LuckDraw);
        Game.Click("Shop_Free");
        // The prize is already on record right after the click, before the highlight has come to
        // rest. That record is what the relaunch pays from.
        var prize = TableRows.ParseReward(Hub.LuckyData.DrawAward);

        ComeBack();

        Assert.Equal([(prize.id, prize.value)], TakeRewards());
        // LuckCount is the number of the next draw and starts at 1, so 2 means that the
        // interrupted draw counted once.
        Assert.Equal((false, 2, ""), (Hub.LuckyData.IsFree, Hub.LuckyData.LuckCount, Hub.LuckyData.DrawAward));
    }

    [Fact]
    public void AWinStillOwedIsPaidBeforeTheNextDraw()
    {
        var board = LuckyDraw.CurrentBoard();
        LuckyDraw.Draw(board);
        var owed = TableRows.ParseReward(Hub.LuckyData.DrawAward);
        // Drawn without collecting the first win. Draw must pay that one out before it records the
        // new prize, or the first would be overwritten and lost.
        LuckyDraw.Draw(board);

        Assert.Equal([(owed.id, owed.value)], TakeRewards());
        Assert.NotEqual("", Hub.LuckyData.DrawAward);
        Assert.Empty(Game.Unsaved());
    }

    [Theory]
    [InlineData("free")]
    [InlineData("video")]
    [InlineData("paid")]
    public void ADrawThatTheBoardHasNoWeightForIsRefusedBeforeAnythingIsSpent(string way)
    {
        // A copy of the first board without the weight entries whose first number is 1. That
        // number is the draw they apply to, so a player on draw 1 has nothing to draw from.
        var board = Utils.Table.LoadAll<DRLuckyDraw>().First();
        TableFixture.Clear<DRLuckyDraw>();
        TableFixture.Add(
            new DRLuckyDraw
            {
                Id = 1,
                OpenTime = board.OpenTime,
                Reward1st = board.Reward1st,
                Reward2nd = board.Reward2nd,
                Reward3rd = board.Reward3rd,
                Reward4th = board.Reward4th,
                Reward5th = board.Reward5th,
                Weight = [.. board.Weight.Where(entry => Weights.Numbers(entry)[0] != 1)],
            }
        );
        Hub.LuckyData.IsFree = way == "free";
        var page = OpenPage<UILuckyDraw>(ActivityType.LuckDraw);

        // Free and paid share one button and differ only in IsFree, set before the page opened;
        // the video has its own button.
        Game.ExpectError(
            "has no prize for draw 1",
            () => Game.Click(way == "video" ? page.AdBtn : page.BtnText.Object)
        );
        Game.Settle();

        // Whichever way was tried, the free draw, the video and the draw number stand as they did
        // before the click.
        Assert.Equal(
            (way == "free", false, 1),
            (Hub.LuckyData.IsFree, Hub.LuckyData.IsLookAd, Hub.LuckyData.LuckCount)
        );
        Assert.False(Game.Sees("Tips_BuySucceed") || Game.Sees("Tips_WatchSucceed"));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void TheHighlightLandsOnThePrizeAndTwelveDrawsWinEveryPrizeOnce()
    {
        var page = OpenPage<UILuckyDraw>(ActivityType.LuckDraw);
        Game.Click("Shop_Free");
        Game.WaitUntil(() => !page.Animing, timeout: 15);
        var win = Hub.LuckyData.GetData.Single();
        // A win is kept as a stage and a prize within it; CellsByStage turns the two into the
        // index of the cell where the highlight must have stopped.
        Assert.Equal(page.ItemObjList[page.CellsByStage[win.id][win.value]].Position, page.CurHight.Position);
        Assert.Single(TakeRewards());

        // The click has already made draw 1, so the loop starts at LuckCount 2 and makes the rest
        // of the cycle.
        while (Hub.LuckyData.LuckCount <= LuckyDraw.DrawsPerCycle)
        {
            Assert.NotNull(LuckyDraw.Draw(LuckyDraw.CurrentBoard()));
            // Drops the owed prize, so that the next Draw does not stop to pay it out.
            Hub.LuckyData.DrawAward = "";
        }
        Assert.Equal(12, Hub.LuckyData.GetData.DistinctBy(won => (won.id, won.value)).Count());
        // The cycle is used up, so one more try gets only the tip.
        Game.Click(page.AdBtn);
        AssertTold("Tips_DrawEnd");
    }

    [Fact]
    public void APrayerPoolHasItsTiersInOrderWithoutRepeats()
    {
        // The pool has ten slots: two from Present1, three from Present2 and the rest from
        // Present3. With a single entry in Present3, number 6 fills all five remaining slots.
        var pool = PrayerPool
            .Draw(
                new()
                {
                    Present1 = ["1,1", "2,1"],
                    Present2 = ["3,1", "4,1", "5,1"],
                    Present3 = ["6,1"],
                    Result1 = ["2,3", "3,1"],
                    Result2 = ["3,1"],
                }
            )
            .ConvertAll(Weights.Numbers);

        // The order inside a tier is left to chance, so the numbers are sorted before comparing.
        // Only the bounds between tiers are fixed.
        Assert.Equal([1, 2], pool[..2].Select(entry => entry[0]).Order());
        Assert.Equal([3, 4, 5], pool[2..5].Select(entry => entry[0]).Order());
        Assert.All(pool[5..], entry => Assert.Equal(6, entry[0]));
        // The third number of an entry must be its own slot in the pool, 0 to 9.
        Assert.Equal(Enumerable.Range(0, 10), pool.Select(entry => entry[2]));
    }

    [Fact]
    public void APrayerSurvivesQuittingAndIsPaidNextDayInPickOrder()
    {
        var page = OpenPage<UIPrayActivity>(ActivityType.Pray);
        // Three picks are allowed, so the click on slot 6 only brings the tip. The order 9, 7, 8
        // is neither rising nor falling, so a payout sorted by slot would fail the comparison
        // below.
        foreach (var slot in (int[])[9, 7, 8, 6])
            Game.Click(page.PoolRoot[slot].Children[0]);
        AssertTold("Tips_PrayActivity1");
        var picks = ((int[])[9, 7, 8]).Select(slot => TableRows.ParseReward(Hub.PrayData[slot])).ToList();
        Game.Click(page.BtnObj);
        Game.Click("Comm_Ok");

        ComeBack(TimeSpan.FromDays(1));
        Game.Click(OpenPage<UIPrayActivity>(ActivityType.Pray).BtnObj);

        Assert.Equal(picks.Select(pick => (pick.id, pick.value)), TakeRewards());
        // After the payout a fresh pool of ten is ready, with no picks and no prayer under way.
        Assert.Equal((10, 0, false), (Hub.PrayData.Count, Hub.PrayAward.Count, Hub.IsPraing));
    }

    [Fact]
    public void ASignInIsInTheFileAsSoonAsItCounts()
    {
        // No click comes first: arriving at home has already counted the day, in memory and on
        // disk alike.
        Assert.Equal((1, 1), (Hub.SignInDay, Game.SaveOnDisk.SignInDay));
        Assert.Empty(Game.Unsaved());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASignInDayGivesTwoHelpingsWhetherDoubledAtOnceOrLater(bool atOnce)
    {
        Hub.SetNoAdvertising(1);
        var first = Utils.Table.LoadAll<DRCumulative>().First(row => row.Type == (int)CumulativeType.SevenDay);
        // Takes over the Id and type of the first sign-in row with an award of 4 pebbles, so two
        // helpings make 8 on either path.
        TableFixture.Add(
            new DRCumulative
            {
                Id = first.Id,
                Type = first.Type,
                TargerNum = 1,
                Award = new() { [Pebble] = 4 },
            }
        );
        var days = OpenPage<UISevenDaySignIn>(ActivityType.SevenDaySignIn).sevendayinfo;
        Assert.True(days[1].Lock.Active);

        Game.Click(days[0].receivebtn);
        Game.Wait(0.5f);
        Game.Click(atOnce ? "UISevenDay_DoubleReceive" : "Achievement_Receive");
        // Doubling at once hands over both helpings together. Otherwise one comes now, and a
        // second click on the same day, confirmed in the box, brings the other.
        Assert.Equal(atOnce ? 2 : 1, TakeRewards().Length);
        if (!atOnce)
        {
            Game.Click(days[0].receivebtn);
            Game.Wait(0.5f);
            Game.Click("Comm_Ok");
        }

        Assert.Equal((8, false), (Hub.GetItemCount(Pebble), days[0].receivebtn.Active));
        Assert.Empty(Game.Unsaved());
    }

    /// <summary>A click that misses the gift box's buttons leaves it asking; Escape puts it away, the gift unclaimed.</summary>
    [Fact]
    public void ASignInGiftIsNotPutAwayByAClickBesideItsBox()
    {
        var days = OpenPage<UISevenDaySignIn>(ActivityType.SevenDaySignIn).sevendayinfo;
        Game.Click(days[0].receivebtn);
        Game.Wait(0.5f);
        Game.Click(new Vector2(-560, 300));
        Game.Wait(0.3f);
        Assert.True(Game.IsOpen<UIbox>());

        Game.Tap(Key.Escape);
        Game.Wait(0.3f);
        Assert.False(Game.IsOpen<UIbox>());
        Assert.True(days[0].receiveimg.Active);
    }

    [Fact]
    public void TheSignInHeroCarriesNoCountWhileItsItemsDo()
    {
        OpenPage<UISevenDaySignIn>(ActivityType.SevenDaySignIn);
        var cells = World
            .FindAll<GoodsPrefab>()
            .Select(cell => (cell, goods: RewardRow.Of(cell.data!.pair.id)!))
            .ToList();

        // The count must be shown exactly when the goods are not a hero. The check after it makes
        // sure a hero is among the cells, since without one this would prove nothing about heroes.
        Assert.All(cells, shown => Assert.Equal(shown.goods.Role is null, shown.cell.Tile.Count.Object.Active));
        Assert.Contains(cells, shown => shown.goods.Role is not null);
    }

    [Fact]
    public void ASpendingGoalIsClaimedOnceAtItsExactTarget()
    {
        TableFixture.Clear<DRCumulative>();
        TableFixture.Add(
            new DRCumulative
            {
                Id = 1,
                Type = (int)CumulativeType.Diamond,
                TargerNum = 50,
                Award = new() { [Pebble] = 2 },
            }
        );
        // Exactly the target, not above it: reaching 50 has to be enough.
        Hub.PlayerInfo.CostDiamondNum = 50;
        OpenPage<UICumulative>(ActivityType.AccumulatedConsume);

        Game.Click("Achievement_Receive");
        TakeRewards();
        Game.Click("receivebtn");

        AssertTold("Tips_AlreadyComplete");
        // Still a single award of 2, so the second click paid nothing.
        Assert.Equal(2, Hub.GetItemCount(Pebble));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void AChallengeIsPaidEvenIfThePageClosesUnderItsFlyingMedal()
    {
        TableFixture.Add(
            new DRSevenDaysChallenge
            {
                Id = 1,
                Type = 1,
                TaskType = 1,
                Requirement1 = 1,
                Medal = 999,
                Present = new() { [Pebble] = 3 },
            }
        );
        // The planted challenge carries 999 medals, so that one claim is meant to be enough for
        // the first medal award further down.
        var page = OpenPage<UISevenDaysChallenge>(ActivityType.SevenDaysChallenge);
        Game.Click(page.ChallengeTogglelelist[4]);
        AssertTold("Tips_NotOpen");

        Game.Click(page.itemlist.CellOf(0)!.Require<CumulativeItemPrefab>().receivebtn);
        // Closes the page in the same moment as the claim, while the medal is still on its way.
        // The pebbles must not depend on that animation finishing.
        page.CloseSelf();
        Game.Wait(1);
        Assert.Equal(3, Hub.GetItemCount(Pebble));

        Game.Click("Back");
        // The medals must have been counted as well, or the reopened page would have no award to
        // give here.
        Game.Click(OpenPage<UISevenDaysChallenge>(ActivityType.SevenDaysChallenge).awardlist[0].item);
        Assert.NotEmpty(TakeRewards());
        Assert.Equal([1], Hub.SevenDaysChallenge.ReceivedMedal);
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void ABoughtBadgeSpeedsTheTeamUpAndGivesItsParcelOnceADay()
    {
        TableFixture.Set(ConstType.LowSpeedExNum, 0.1f);
        var badge = OpenPage<UIPrivilege>(ActivityType.PrivilegeBadge).Badges[0];
        // The same button first buys the badge and then, on the next click, hands out the day's
        // parcel. It disappears once the parcel is taken.
        Game.Click(badge.GetObj);
        Assert.Equal((0.1f, true), (Hub.SpeedUp, badge.RedHot.Active));

        Game.Click(badge.GetObj);
        Assert.NotEmpty(TakeRewards());
        Assert.False(badge.GetObj.Active);

        // A day later the red dot must be back, with the badge still owned after the relaunch.
        ComeBack(TimeSpan.FromDays(1));
        Assert.True(OpenPage<UIPrivilege>(ActivityType.PrivilegeBadge).Badges[0].RedHot.Active);
    }
}
