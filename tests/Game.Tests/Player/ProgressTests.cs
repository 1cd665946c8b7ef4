/*
 * Checks the hub's progress rules: levels passed, random events, the seven-day challenge, redeem
 * codes, the lucky draw and prayers. The constructor calls Enter, so each test begins with a
 * loaded save and adds its table rows afterwards. Tests about what a save brings back call
 * Relaunch, put the rows or the save in place, and only then Enter again. Time moves either
 * through Game.Wait, which lets the game's own checks run, or by adding seconds to the static
 * clock.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class ProgressTests : PlayerTest
{
    public ProgressTests() => Enter();

    [Fact]
    public void TheLastLevelOfAChapterMarksItsSecretRealm()
    {
        // Chapters here are eight levels long: 1008 ends the first and marks 1001, 1016 ends the
        // second and marks 1002, and elite 2016 marks 2002 in the same way. Level 1009 ends
        // nothing and leaves no mark. Four passes are made, yet the daily count comes to 3.
        Player.SetPassLevel(1008);
        Player.SetPassLevel(1009);
        Player.SetPassLevel(1016);
        Player.SetElitePassLevel(2016);

        Assert.Equal([1001, 1002, 2002], Player.LevelData.SecretIsShowRedHot);
        Assert.Equal(3, Player.DailyTaskData.PassTimes);
    }

    [Fact]
    public void AClearTimeEarnsAGradeForEachThresholdItMeets()
    {
        var level = new DRLevel { SecretPassTime = [120, 90, 60] };

        // A time equal to a threshold meets it. So 120 meets one, 90 meets two, 61 misses the last
        // by a second and stays at two, and 60 meets all three.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 130, 120, 90, 61, 60 }.Select(time => Player.SetSecretLv(time, level)));
    }

    [Fact]
    public void ABlueprintBoxGrowsToItsTopLevelAndStaysThere()
    {
        TableFixture.Add(
            new DRBlueprintBox
            {
                Id = 5,
                Group = 1,
                Level = 1,
                Exp = 2,
            },
            new DRBlueprintBox
            {
                Id = 6,
                Group = 1,
                Level = 2,
                Exp = 2,
            }
        );

        // The text holds row id, group, level and progress. The second update fills the 2 that row
        // 5 asks for, so the box moves to row 6 with progress 0. The fourth would fill row 6 too,
        // but there is no third level, so progress stays at 1.
        foreach (var expected in new[] { "5_1_1_1", "6_1_2_0", "6_1_2_1", "6_1_2_1" })
        {
            // The current row is looked up from the first row's id on each pass, since the box
            // stands on row 6 once it has grown.
            Player.UpdateBlueprintLevelInfo(
                TableRows.Expect<DRBlueprintBox>(Player.GetEndlessBlueprintRealID(5, out _))
            );
            Assert.Equal([expected], Player.EndlessTower.BlueprintLvInfo);
        }
    }

    [Fact]
    public void TheDaysLastEventResumesAfterARestartAndThenRunsOut()
    {
        // The first event takes two wins and the next would take one, but the limit of 1 lets only
        // one open that day.
        var goblin = Goblin(refreshLimit: 1, 2, 1);
        TableFixture.Add(goblin);
        Win();
        Assert.Null(Player.CurOpenGoblinEvent);
        Win();

        Relaunch();
        // The row has to be back before Enter, which loads the saved event that refers to it.
        TableFixture.Add(goblin);
        Enter();
        Game.Wait(1.5f);
        Assert.Equal((1003, 77), (Player.CurOpenGoblinEvent?.Level, Player.CurOpenGoblinEvent?.EventID));

        // Half an hour is the goblin's OpenTime, so the event ends here. Either win after it would
        // satisfy the interval of 1; only the day's limit keeps the list empty.
        Utils.TimeHelp._curTime += 30 * 60;
        Win();
        Win();
        Assert.Empty(Player.OpenRandomEvents);

        void Win()
        {
            Player.PassNormalLevel();
            // Long enough for a check made once a second to run at least once.
            Game.Wait(1.5f);
        }
    }

    [Fact]
    public void AnOpeningSavedPastItsIntervalsIsLetGoInsteadOfTriedEverySecond()
    {
        // Back to the title, because the constructor has already entered and a save put on disk
        // now must be loaded by a fresh Enter.
        Relaunch();
        TableFixture.Add(Goblin(refreshLimit: 5, 2));
        OnDisk = new()
        {
            randomEventList =
            [
                new()
                {
                    // Count 1 points past the end of a list with a single interval, while the
                    // limit of 5 is not reached and the event has only just opened. The interval
                    // list is thus the one thing wrong with this record.
                    EventID = 1,
                    Count = 1,
                    IsOpening = true,
                    EventTime = Utils.TimeHelp.GetTimeStamp(),
                },
            ],
        };
        Game.ExpectError("随机事件数组越界", Enter);
        // Time for about three checks. The single warning asserted below shows that the event was
        // dropped at the first rather than tried again at each.
        Game.Wait(3.5f);

        Assert.False(Player.GetRandomEventData(RandomEventType.Goblin)?.SDate.IsOpening);
        Assert.Empty(Player.OpenRandomEvents);
        Assert.Single(Game.Warnings, warning => warning.Contains("次数超出上限"));
    }

    [Fact]
    public void AnAdventureOpensOnlyWithAHeroToOffer()
    {
        Assert.False(Player.GetAdventure());

        // Neither role of the base rows sets a Rarity. This one does, and it becomes the hero on
        // offer.
        TableFixture.Add(
            new DRRole
            {
                Id = 20003,
                Type = 1,
                ProfType = 1,
                Rarity = 3,
            }
        );

        Assert.True(Player.GetAdventure());
        Assert.Equal(20003, Player.randomAdventure.hero?.tableId);
    }

    [Fact]
    public void DeedsCountForEverySignInDaySoFar()
    {
        Player.SignInGame();
        // A second sign-in on the same day opens no new day. If it did, the result below would be
        // 2, 1 for the second and third days instead of 1, 0.
        Player.SignInGame();
        Player.ProcessChallenge(SevenDaysChallenge.RecruitRole, 5);
        Player.ResetDayData();
        Player.SignInGame();
        Player.ProcessChallenge(SevenDaysChallenge.RecruitRole, 4);
        Player.ProcessChallenge(SevenDaysChallenge.RecruitRole, 3);

        // Day one saw the 5 and the 4, day two only the 4, and day three has not been signed in
        // to. The 3 falls short of Requirement2 and counts for none.
        Assert.Equal(
            [2, 1, 0],
            Enumerable
                .Range(1, 3)
                .Select(day =>
                    Player.ChallengeProgress(
                        new()
                        {
                            Type = day,
                            TaskType = 5,
                            Requirement2 = 4,
                        }
                    )
                )
        );
    }

    /// <summary>
    /// The clock stands at noon on 15 June 2026. A start at that very minute already holds, one a
    /// minute later does not, even without leading zeros, and an end a minute earlier has passed.
    /// The last two cases hold text in another form, a thirteenth month or letters: such a bound is
    /// dropped, or the 2027 start would have refused the code.
    /// </summary>
    [Theory]
    [InlineData("2026:06:15-12:00", "", true)]
    [InlineData("2026:6:15-12:1", "0", false)]
    [InlineData("", "2026:06:15-11:59", false)]
    [InlineData("2027-05-01 10:00", "2020:13:45-10:00", true)]
    [InlineData("next:x:y-a:b", "", true)]
    public void ARedeemCodeHoldsWithinItsDatesAndABadDateIsNoBound(string start, string end, bool valid)
    {
        TableFixture.Add(
            new DRRedeemCode
            {
                Id = 1,
                Code = "EMBER",
                StartTime = start,
                EndTime = end,
            }
        );

        Assert.Equal(valid, Player.RedeemCodeTimeVaild("EMBER"));
    }

    /// <summary>
    /// Open for 48 hours, then at rest for 24. Hour 48 already counts as rest and hour 72 still
    /// does; at 73 the draw is no longer closed and its row id is back to 0.
    /// </summary>
    [Theory, InlineData(47, false, 1), InlineData(48, true, 1), InlineData(72, true, 1), InlineData(73, false, 0)]
    public void TheLuckyDrawOpensRestsAndStartsOver(int hours, bool closed, int draw)
    {
        TableFixture.Add(new DRLuckyDraw { Id = 1, OpenTime = 48 });
        TableFixture.Set(ConstType.LuckDrawOpenTime, 24);
        Player.LuckyData.CurLuckTableId = 1;
        Player.LuckyData.OpenTime = Utils.TimeHelp.GetTimeStamp() - hours * Utils.TimeHelp.hour;

        // The order matters: the check runs first and itself clears the row id when the rest is
        // over, so the id is read after it.
        Assert.Equal((closed, draw), (Player.CurActivityIsColse(), Player.LuckyData.CurLuckTableId));
    }

    /// <summary>
    /// Both cases hold the same prayer and award. Only the flag differs, and without it the reset
    /// drops the award and leaves nothing to collect.
    /// </summary>
    [Theory, InlineData(true, 1, 1), InlineData(false, 0, 0)]
    public void MidnightAnswersOnlyAPrayerThatWasMade(bool prayed, int collectable, int awards)
    {
        Player.PrayData.Add("10001,1");
        Player.PrayAward.Add("10001,1");
        Player.SetIsPrayType(prayed);

        Player.ResetDayData();

        Assert.Equal((collectable, awards), (Player.IsGetTime, Player.PrayAward.Count));
    }

    /// <summary>A goblin of half an hour in level 1003, for players up to level 9.</summary>
    static DRRandomEvents Goblin(int refreshLimit, params List<int> intervals) =>
        new()
        {
            Id = 1,
            Type = 1,
            PlayerLevel = [1, 9],
            Condition = 1,
            Level = [1003],
            RandomEventID = [77],
            RefreshLimit = refreshLimit,
            OpenTime = 30,
            IntarvalTimeList = intervals,
        };
}
