/*
 * Checks tasks, achievements, gift codes, the odds of weighted draws, and the blood stone and
 * prayer boxes. Most tests plant small table rows whose sums can be done by hand, open the form,
 * click, and compare the rewards and the save state in Hub. The roll and percentage tests call
 * Weights and BloodStonePool directly, without a form. Rows and balances have to be set before the
 * form opens or the button is pressed, since the expected numbers rest on them.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class TaskAndBoxTests : ActivityTest
{
    static SaveDailyTask Saved => Hub.DailyTaskData;

    [Fact]
    public void ATaskFillsTheBarsAndABoxPaysOnce()
    {
        TableFixture.Clear<DRTask>();
        TableFixture.Clear<DRVitality>();
        TableFixture.Add(
            new DRTask
            {
                Id = 1,
                Type = 1,
                Times = 5,
                Vitality = 65,
                Reward = new() { [Gold] = 7 },
            }
        );
        TableFixture.Add(
            ((int[])[20, 50, 80]).Select(
                (need, i) =>
                    new DRVitality
                    {
                        Id = i + 1,
                        Vitality = need,
                        Reward = new() { [Pebble] = 1 },
                    }
            )
        );
        // More than the 5 the task asks for; a surplus must still count as done and pay once.
        Saved.PassTimes = 7;
        var form = OpenTasks();
        // The form does not open on the daily tasks, so their tab has to be clicked first.
        Assert.False(form.TaskList.Object.Active);

        Game.Click(form.dailyBtnTxt.Object.GetInParents<Button>()!);
        Game.Click("领取");
        Assert.Equal([(Gold, 7)], TakeRewards());
        var boxes = form.activityReward;
        // The task gives 65 points. The bars run from 0 to 20, 20 to 50 and 50 to 80, so the first
        // two are full and the third stands at (65 - 50) / 30 = 0.5.
        Assert.Equal([1, 1, 0.5f], boxes.vitalityProgress[..3].Select(bar => bar.Value));

        // Needs 80 points and there are 65, so it is refused.
        Game.Click("Box2");
        AssertTold("Tips_LivenessDeficiency");
        Game.Click("Box0");
        // A second press straight after the first, raised on the button itself. The single pebble
        // below shows that it paid nothing more.
        boxes.OpenBox[0].Require<Button>().OnClick.Raise();
        TakeRewards();
        Game.WaitUntil(() => boxes.Openedbox[0].Active);
        Assert.Equal(1, Hub.GetItemCount(Pebble));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void AnAchievementsPointsRaiseTheRankAndItsSuccessorLeadsToTheTavern()
    {
        const int Recruits = (int)AchievementType.RecruitOppointQualityNum;
        var icon = Utils.Table.LoadAll<DRAchievement>().First().Icon;
        // The achievement is worth exactly what the first rank asks for, so claiming it makes the
        // rank-up possible and the rank-up brings the points back to 0.
        var points = TableRows.Expect<DRAchievementLevel>(1).TargetPoints;
        TableFixture.Add(
            new DRAchievement
            {
                Id = 1,
                Type = Recruits,
                TargetNum = 2,
                Points = points,
                Behind_Id = 2,
                Icon = icon,
            },
            new DRAchievement
            {
                Id = 2,
                Type = Recruits,
                TargetNum = 9,
                Icon = icon,
            },
            new DRAchievementLevel
            {
                Id = 2,
                Icon = "rank-candle",
                TargetPoints = 9,
                AddAttribute = new() { [1] = 0.5f, [2] = 0.5f },
            }
        );
        // Progress 3 against a target of 2 completes the first achievement. Its successor, named
        // by Behind_Id, must start from the same 3 and not from zero; with a target of 9 it stays
        // open and keeps its button to the tavern.
        Saved.achievementData = [new() { tableid = 1, normolNum = 3 }];
        var hero = Hub.gameData.HeroList[0];
        var power = hero.FightPower;
        var form = OpenTasks();
        Assert.Equal((true, false), (form.RankUpButton.LooksOff(), form.ClaimAllButton.LooksOff()));

        Game.Click("UITask_ClaimAchievements");
        // The claim swaps the two buttons: nothing is left to claim, and the rank can go up.
        Assert.Equal((false, true), (form.RankUpButton.LooksOff(), form.ClaimAllButton.LooksOff()));
        Game.Click("Achievement_Upgrade");
        Assert.True(form.RankUpButton.LooksOff());
        Assert.Equal((2, 0, 3), (Saved.AchievementLevel, Saved.AchievementPoints, Saved.achievementData[1].normolNum));
        // The new rank's attributes must reach a hero the player already has.
        Assert.True(hero.FightPower > power);
        Assert.Empty(Game.Unsaved());

        Game.Click("Achievement_To");
        Game.Settle();
        Assert.True(Game.IsOpen<UITavern>() && !Game.IsOpen<UITask>());
        // Going there fills the offer of three heroes without using up the free round.
        Assert.Equal((3, true), (Hub.TavernList.Count, Hub.IsFree));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void AGiftCodeMustBeExactAndWorksOnce()
    {
        TableFixture.Add(
            new DRRedeemCode
            {
                Id = 99,
                Code = "Pebbles",
                LimitTime = 1,
                Present = new() { [Pebble] = 6 },
            }
        );
        var field = Game.Open<UISetup>().Object.GetInChildren<InputField>()!;
        var button = Game.Screen<UISetup>().Object.GetInChildren<RedeemCodePanel>()!.RedeemButton;
        // The button looks off while the field is blank, yet it still takes a click and answers
        // with a tip.
        Assert.True(button.LooksOff());
        Game.Click("UI_Setup_Redeem");
        AssertTold("Tips_PleaseEnterCDKEY");

        // The trailing space makes this a different code: input is compared as typed, not trimmed.
        Redeem("Pebbles ");
        Assert.False(button.LooksOff());
        AssertTold("Tips_InvalidExchangeCode");
        Redeem("Pebbles");
        Assert.Equal([(Pebble, 6)], TakeRewards());
        // LimitTime is 1, so the second use of the right code is turned down.
        Redeem("Pebbles");
        AssertTold("Tips_ExChangeMax");
        Assert.Empty(Game.Unsaved());

        void Redeem(string code)
        {
            field.Value = code;
            Game.Click("UI_Setup_Redeem");
        }
    }

    /// <summary>
    /// Rolls count from 1. With weights 30, 0 and 70, rolls 1 to 30 belong to index 0 and 31 to 100
    /// to index 2; the zero weight gets no roll at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 2)]
    [InlineData(100, 2)]
    public void EachWeightTakesItsOwnRolls(int roll, int index) =>
        Assert.Equal(index, Weights.IndexOf(roll, [30, 0, 70]));

    [Theory]
    [InlineData(7, "12.5%")]
    [InlineData(2, "33.33334%")]
    public void OddsHaveSevenDigitsAtMost(int otherWeight, string odds)
    {
        TableFixture.Add(
            new DRDrop { Id = 101, DropWeight = [$"[{Soul},1,1]"] },
            new DRDrop { Id = 102, DropWeight = [$"[{Pebble},3,5]"] }
        );
        // The soul's drop has weight 1 against the other, so its chance is 1 / (1 + 7) = 12.5% or
        // 1 / (1 + 2), a third, cut to seven digits.
        var pool = new BloodStonePool(new() { PondWeight = ["101,1", $"102,{otherWeight}"] });

        Assert.Equal(odds, pool.ChanceOf(prize => prize.Equip is not null));
        // No prize in the pool is a hero, and the answer to that is null, not a chance of zero.
        Assert.Null(pool.ChanceOf(prize => prize.Role is not null));
    }

    [Fact]
    public void OnlyAQualityFiveSoulNamesTheTopGradeOfABloodStoneBox()
    {
        TableFixture.Clear<DRBloodStone>();
        // Both souls have five stars and grade 1, so only their quality sets them apart. The one
        // of quality 5 has weight 1 of 1 + 3, hence the 25% expected below.
        TableFixture.Add(
            FiveStars(SoulRow(99002, quality: 5, grade: 1)),
            FiveStars(SoulRow(99003, quality: 6, grade: 1)),
            new DRDrop { Id = 101, DropWeight = ["[99002,1,1]"] },
            new DRDrop { Id = 102, DropWeight = ["[99003,1,1]"] },
            new DRBloodStone
            {
                Id = 1,
                Price = 40,
                PondWeight = ["101,1", "102,3"],
                Icon = "blood-ruby",
            }
        );
        var box = Game.Open<UIEndlessBox>(new Utils.UIParameter.UIEndlessBox());

        Game.Click("Odds");
        Game.Settle();
        Assert.Equal(Utils.Text.GetLanguageText("UI_EndlessBox_Ssoul", "25%"), box.SSSsoul.Value);
        Assert.Equal("", box.SSsoul.Value);

        static DRSouling FiveStars(DRSouling soul) =>
            new()
            {
                Id = soul.Id,
                Name = soul.Name,
                Icon = soul.Icon,
                Type = soul.Type,
                PartType = soul.PartType,
                Attribute = soul.Attribute,
                Quality = soul.Quality,
                SoulingLV = soul.SoulingLV,
                InitIntensifyId = soul.InitIntensifyId,
                Star = 5,
            };
    }

    [Fact]
    public void ABloodStoneBoxReadsTheWeightBeforeTheCountAndTakesAnExactBalance()
    {
        TableFixture.Clear<DRBloodStone>();
        // An entry reads id, weight, count. The soul has weight 0 and cannot come up, while the
        // gold has weight 3 and count 5. With the last two numbers swapped, the soul could be
        // drawn and the gold would come as 3.
        TableFixture.Add(
            new DRDrop { Id = 101, DropWeight = [$"[{Soul},0,1]", $"[{Gold},3,5]"] },
            new DRBloodStone
            {
                Id = 1,
                Price = 40,
                PondWeight = ["101,1"],
                Icon = "blood-ruby",
            }
        );
        // Leaves exactly the price of one box: the first opening must succeed and the second must
        // fail.
        Hub.SubBloodStone(Hub.BloodStone - 40);
        Game.Open<UIEndlessBox>(new Utils.UIParameter.UIEndlessBox());

        Game.Click("OpenBtn");
        Assert.Equal([(Gold, 5)], TakeRewards());
        Game.Click("OpenBtn");
        AssertTold("Tips_BloodStoneNotEnough");

        ComeBack();
        Assert.Equal(0, Hub.BloodStone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APrayerBoxIsPaidOnlyInBattleWhereItsWheelTurnsDuringThePause(int row)
    {
        // Adds progress until the call reports a finished box, so the player holds one.
        while (!Hub.AddPrayBoxProcess(out _)) { }
        var atHome = Game.Open<UIPrayBox>();
        Game.Click("PrayerBox_Open");
        // At home the click leaves the box unspent.
        Assert.Equal(1, Hub.PrayBoxCount);
        atHome.CloseSelf();

        Game.EnterLevel(1001);
        var form = Game.Open<UIPrayBox>();
        Assert.True(ClientEntry.Base.IsGamePaused);
        if (row > 0)
            Game.Scroll(form.list, row);
        // The game is paused here, yet the wheel must still come to rest on the chosen row. Row 0
        // is in the middle from the start and needs no scroll.
        Game.Wait(1);
        Assert.Equal(row, form.list.MiddleItem);
        Game.Click("PrayerBox_Open");
        Game.Wait(5);

        // Opening the box spends it and also ends the pause.
        Assert.Equal((0, false), (Hub.PrayBoxCount, ClientEntry.Base.IsGamePaused));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void ASoulBoxKeepsItsChoiceWhenItsRowComesRoundAgain()
    {
        var form = Game.Open<UIPrayBox>();
        Game.Settle();
        var boxes = form.list.Data.Cast<UIPrayBoxItemModel>().ToList();
        var soul = boxes.FindIndex(box => box.IsSoulBox);
        Game.Scroll(form.list, soul);
        Game.Wait(1);
        Row().profDrop.Value = 4;

        // Scrolling is relative, so a distance of boxes.Count is one full turn and brings the soul
        // box back to the middle.
        Game.Scroll(form.list, boxes.Count);
        Game.Wait(1);
        Assert.Equal((soul, 4), (form.list.MiddleItem, Row().profDrop.Value));
        var level = UIPrayBoxItemModel.SoulLevels[boxes[soul].lvIndex];
        // The choice has to reach the model as well as the dropdown: the box's drops are the
        // single entry at index 4 of its soul level.
        Assert.Equal([level.SoulingDropId[4]], boxes[soul].DropList);

        // Looked up anew on each call, because another cell may be showing the soul box after the
        // turn. Inactive cells are passed over.
        PrayBoxItemPrefab Row() =>
            form
                .Object.GetAllInChildren<PrayBoxItemPrefab>()
                .First(row => row.data == boxes[soul] && row.Object.ActiveInHierarchy);
    }

    [Fact]
    public void TwoWarningsInARowLeaveTheCounterItsColour()
    {
        var form = Game.Open<UIPrayBox>();
        Game.Settle();
        var usual = form.BoxCountLabel.Color;
        // With no box to open, each press below brings the warning.
        Assert.Equal(0, Hub.PrayBoxCount);

        var open = Game.FindAll("PrayerBox_Open")
            .Select(label => label.GetInParents<Button>())
            .OfType<Button>()
            .First();
        open.OnClick.Raise();
        // Three steps are short enough that the second warning starts while the counter is still
        // tinted by the first. If it took that tint for the usual colour, the counter would keep
        // it.
        Game.Step(3);
        open.OnClick.Raise();
        Assert.NotEqual(usual, form.BoxCountLabel.Color);
        Game.Wait(1);

        Assert.Equal(usual, form.BoxCountLabel.Color);
    }

    UITask OpenTasks() => Game.Open<UITask>(new Utils.UIParameter.UITask());
}
