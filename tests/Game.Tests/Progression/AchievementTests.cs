/*
 * Checks how achievements are earned, announced and flagged by red dots. Track puts a row in the
 * table and a matching entry in the player's achievement data; the tests then report events
 * through CheckAchievement, or change the player directly, and read AchievementProgress, the tip
 * list or a dot. Tracking comes before the event it should count.
 */
using Emberband.Game.Guidance;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class AchievementTests : LevelTest
{
    static IAchievements Achievements => ClientEntry.Achievement;

    /// <summary>
    /// A time limit includes its last second: 120 passes and 121 fails. Where a limit is set it
    /// decides alone, as the last case shows: a size of 3 is beyond two knights, yet the win
    /// counts. With no limit, size and profession decide.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 0, 120, true)]
    [InlineData(120, 0, 0, 121, false)]
    [InlineData(0, 2, 0, 500, true)]
    [InlineData(0, 1, 0, 500, false)]
    [InlineData(0, 2, 1, 500, true)]
    [InlineData(0, 3, 1, 500, false)]
    [InlineData(0, 0, 6, 500, false)]
    [InlineData(120, 3, 1, 100, true)]
    public void AWinByTwoKnightsCountsWithinTheRowsLimits(int limit, int size, int profession, int seconds, bool earned)
    {
        var row = Track(
            new()
            {
                Id = 1,
                Type = 1,
                Level = LevelId,
                TimeLimit = limit,
                TargetNum = size,
                ProfType = profession,
            }
        );
        Player.AddNewHero(Knight);
        Player.AddNewHero(Knight);
        // Puts exactly the two knights in the team, since the same call takes every other hero
        // out.
        Player.gameData.HeroList.ForEach(hero => hero.ChangeType(hero.RoleTable.Id == Knight));

        Achievements.CheckAchievement(AchievementType.OppointConditionPass, seconds, LevelId, 0, 1);
        Assert.Equal(earned, AchievementProgress.IsFinished(row));
    }

    [Fact]
    public void KillsInABattleToastOnceInTenSecondsAndNoneIsLost()
    {
        Track(Hunt(1, kills: 1));
        Track(Hunt(2, kills: 2));
        Enter(Level(PassType.ReachTarget));

        // The kills fall at 1, 5 and 12 seconds. The first finishes row 1 and toasts. The second
        // finishes row 2 only 4 seconds later, so its toast is held back; by the third, 11 seconds
        // after the first toast, it comes out.
        foreach (var (wait, toasted) in new[] { (1, 1), (4, 1), (7, 2) })
        {
            game.Wait(wait);
            Achievements.CheckAchievement(AchievementType.OppointMonsterKilled, 0, Dummy, 0, 1);
            Achievements.OpenAchievementTip(AchievementType.OppointMonsterKilled);
            Assert.Equal(toasted, Player.DailyTaskData.AchievementTips.Count);
        }

        game.WaitUntil(game.IsOpen<UIAchievementTips>);
        game.WaitUntil(() => !game.IsOpen<UIAchievementTips>());
    }

    [Fact]
    public void TheEighthPieceFinishesASuit()
    {
        var row = Utils.Table.LoadAll<DRAchievement>().First(row => row.Suit > 0);
        Player.saveData.PlayerLevel = 50;
        foreach (var piece in TableRows.Expect<DRSuit>(row.Suit).SoulingID)
        {
            // Checked before each piece, the last included, so only wearing the final one can
            // finish the row.
            Assert.False(AchievementProgress.IsFinished(row));
            Player.AddItemAllType(piece, 1);
            Player.EquipSouling(Player.SoulingList.First(soul => soul.Table.Id == piece).UID);
        }

        Assert.True(AchievementProgress.IsFinished(row));
    }

    [Fact]
    public void TheTaskButtonsDotShowsWhileSomethingCanBeClaimed()
    {
        var row = Track(Hunt(1, kills: 1));
        var dot = World.FindAll<RedHotPrefab>().Single(reminder => reminder.achievement).hotroot;
        // The dot is read a little over a second after each change, which leaves it time to
        // follow.
        game.Wait(1.1f);
        Assert.False(dot.Active);

        Achievements.CheckAchievement(AchievementType.OppointMonsterKilled, 0, Dummy, 0, 1);
        game.Wait(1.1f);
        Assert.True(dot.Active);

        AchievementProgress.Refresh(row);
        game.Wait(1.1f);
        Assert.False(dot.Active);
    }

    [Theory]
    [InlineData(1008, false)]
    [InlineData(1009, true)]
    public void AStarBoxLightsTheGateOnlyInAChapterThatIsReached(int passed, bool lit)
    {
        // With the shipped chapters gone, only this one can light the gate. The box is added in
        // both cases, so the passed level alone makes the difference: 1009 belongs to the chapter
        // and 1008 does not.
        TableFixture.Clear<DRChapter>();
        TableFixture.Add(
            new DRChapter
            {
                Id = 1002,
                LevelIds = [1009],
                AwardNode = [0],
            }
        );
        Player.AddBoxList(0, 1002);
        Player.LevelData.PassLevel = passed;
        game.Wait(1.1f);
        Assert.Equal(lit, World.FindAll<RedHotPrefab>().Single(reminder => reminder.Level).hotroot.Active);
    }

    static DRAchievement Hunt(int id, int kills) =>
        new()
        {
            Id = id,
            Type = (int)AchievementType.OppointMonsterKilled,
            Monster = Dummy,
            TargetNum = kills,
        };

    /// <summary>
    /// Both halves are needed: the table row holds the goal, and the entry with the same id holds
    /// the player's progress towards it.
    /// </summary>
    static DRAchievement Track(DRAchievement row)
    {
        TableFixture.Add(row);
        Player.DailyTaskData.achievementData.Add(new() { tableid = row.Id });
        return row;
    }
}
