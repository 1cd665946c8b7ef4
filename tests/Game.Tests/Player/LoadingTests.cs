/*
 * Checks what loading, a new day, quitting and damaged or foreign saves do to the player's data.
 * Tests prepare the clock with SetClock and the file through OnDisk or SavePath, then call Enter
 * for the whole way into the game or Player.LoadData for the load alone. Relaunch ends the run and
 * starts the next on the same file, at another time if one is given. As quitting saves, a test
 * that the file is left alone relaunches before it reads it.
 */
using System.Text;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class LoadingTests : PlayerTest
{
    [Fact]
    public void TheFirstEntryLeavesABlankSaveAndStartsWithOneHero()
    {
        // The title already runs at the rate that the settings choose.
        Assert.Equal(30, Time.FrameRate);
        Enter();

        Assert.Single(File.ReadAllLines(SavePath));
        // The file holds stamina -1 while the running player has StartStamina, so it was written
        // before the starting values were given.
        var json = Encoding.UTF8.GetString(SaveFormat.Json(File.ReadAllBytes(SavePath)));
        Assert.StartsWith("{\"FormatVersion\":1,\"yourName\":\"\",", json);
        Assert.Contains("\"PhysicalPower\":-1,", json);
        Assert.Contains("\"CurTeamID\":1,", json);

        var hero = Assert.Single(Player.gameData.GetTeamData(false, 1));
        Assert.Equal((1, 1), (hero.RoleTable.Id, hero.TeamList.ValueOf(1)));
        Assert.Equal((StartStamina, 1, 30), (Player.PhysicalPower, Player.PlayerInfo.CumulativeDay, Time.FrameRate));
    }

    [Fact]
    public void MidnightResetsTheDayOnce()
    {
        // Two seconds before midnight, so that the wait below crosses it.
        SetClock(new(2026, 1, 31, 23, 59, 58));
        Enter();
        Player.SignInGame();
        Player.LevelInfos.Add(new() { LevelID = 1001, ChallengeTime = 3 });
        Player.AltarHPAdd();
        Player.AddgoldOnClickNum();
        Player.DailyTaskData.PassTimes = 4;

        Game.Wait(4);

        // Midnight clears the counts of the day, but CumulativeDay and the daily task's PassTimes
        // stay as they were.
        Assert.Equal((0, 0, 0), (Player.GetChangeTimeNum(1001), Player.Altar.HpCount, Player.goldOnClickNum));
        Assert.True(OnDisk.IsAnotherSignIn);
        Assert.Equal((1, 4), (Player.PlayerInfo.CumulativeDay, Player.DailyTaskData.PassTimes));

        // A count made after the reset must outlast further updates, or the day would be begun
        // again and again.
        Player.AltarHPAdd();
        Game.Wait(3);
        Assert.Equal(1, Player.Altar.HpCount);
    }

    [Fact]
    public void TheSameDayOfAnotherMonthIsANewDayEvenIfTheFirstLaunchIsCutShort()
    {
        SetClock(new(2026, 3, 5, 12, 0, 0));
        Enter();
        Player.AltarHPAdd();

        // The launch stops after the load and never enters. The day of the month is 5 as before,
        // so the month has to be compared too, and the next launch must still find the day new.
        Relaunch(new(2026, 4, 5, 12, 0, 0));
        Assert.True(Player.LoadData());
        Relaunch(new(2026, 4, 5, 12, 5, 0));
        Enter();

        Assert.Equal((0, 2), (Player.Altar.HpCount, Player.PlayerInfo.CumulativeDay));
    }

    [Fact]
    public void AClockPutBackGivesNoDayAndNeitherDoesADayAlreadySeen()
    {
        SetClock(new(2026, 6, 15, 12, 0, 0));
        Enter();
        Player.SignInGame();
        Player.AltarHPAdd();
        var before = (Player.PlayerInfo.CumulativeDay, Player.saveData.SignInDay);

        // A day back, the same day again, and two days back. None of them may clear the altar,
        // whose count grows from 1 to 4 over the three rounds.
        foreach (var day in (int[])[14, 15, 13])
        {
            SetClock(new(2026, 6, day, 23, 0, 0));
            Game.Wait(2);
            Player.AltarHPAdd();
            Relaunch();
            Enter();
            Assert.False(OnDisk.IsAnotherSignIn);
        }
        Assert.Equal((4, before), (Player.Altar.HpCount, (Player.PlayerInfo.CumulativeDay, Player.saveData.SignInDay)));

        // The first second of a day later than any seen, so now the reset does come.
        SetClock(new(2026, 6, 16, 0, 0, 1));
        Game.Wait(2);
        Assert.Equal((0, true), (Player.Altar.HpCount, OnDisk.IsAnotherSignIn));
    }

    /// <param name="clockWasWrong">The player's answer to the question.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClockFarBehindTheSaveIsToldOfAndMayBeTakenAsTodayBegun(bool clockWasWrong)
    {
        SetClock(new(2027, 6, 15, 12, 0, 0));
        Enter();
        Player.AltarHPAdd();
        // Starts two timers at the later time, LastRefreshTime here and OpenTime below, to be
        // looked at after the clock has gone back.
        Player.ChangeTime();
        Player.SaveAfter(() => Player.LuckyData.OpenTime = Utils.TimeHelp.GetTimeStamp());
        var ahead = Utils.TimeHelp.GetTimeStamp();
        Relaunch(new(2026, 6, 15, 12, 0, 0));
        Enter();

        Game.WaitUntil(() => Game.Sees("2027-06-15"));
        Game.Answer(clockWasWrong ? "MsgBox_ClockWasWrong" : "MsgBox_ClockWaitForTheDay");
        Game.Wait(2);
        Assert.Equal(1, Player.Altar.HpCount);

        // The timers begun a year ahead wait their own span from now, and no longer, once the clock is taken as right.
        var now = Utils.TimeHelp.GetTimeStamp();
        var timers = new[] { Player.LastRefreshTime, Player.LuckyData.OpenTime, OnDisk.LastRefreshTime };
        Assert.All(timers, time => Assert.Equal(clockWasWrong ? now : ahead, time, tolerance: 3));

        // Either way the answer gives nothing that putting the clock forward would not: a new day comes tomorrow or never.
        SetClock(new(2026, 6, 16, 0, 0, 1));
        Game.Wait(2);
        Assert.Equal(clockWasWrong ? 0 : 1, Player.Altar.HpCount);
        // A player who said the clock was wrong is not asked again; one who chose to wait is asked
        // at the next launch.
        Relaunch();
        Enter();
        Game.Step(2);
        Assert.Equal(!clockWasWrong, Game.Sees("2027-06-15"));
    }

    [Fact]
    public void AClockADayBehindTheSaveAsksNothing()
    {
        // The clock goes back by 22 and a half hours within one date, which is too little for the
        // question. Had it been asked, it would show the date of the save.
        SetClock(new(2026, 6, 16, 23, 0, 0));
        Enter();
        Relaunch(new(2026, 6, 16, 0, 30, 0));
        Enter();
        Game.Step(2);

        Assert.False(Game.Sees("2026-06-16"));
    }

    [Fact]
    public void EnteringAgainOnTheSameDayResetsNothing()
    {
        Enter();
        Player.AltarHPAdd();

        // Loads and registers the update a second time in the same run; neither may count as a new
        // day.
        Assert.True(Player.LoadData());
        Game.Wait(2);
        Player.RegisterUpdate();
        Game.Wait(2);

        Assert.Equal(1, Player.Altar.HpCount);
    }

    [Fact]
    public void QuittingSavesAndAVeteranIsNotTakenForANewcomer()
    {
        Enter();
        Player.SetSetupConfig(SetupConfigType.HighFps, true);
        Utils.Setting.Save();
        // Brings stamina to -1, the value that a blank save holds. The next entry must keep it and
        // not hand out the starting stamina again.
        Player.CostPhysicalPower(StartStamina + 1);
        // The only hero goes, yet the next entry must again find one in team 1.
        Player.RemoveHero(Player.gameData.HeroList[0].UID);
        Player.AddGold(7);

        // Nothing has called Player.Save since these changes, so the 7 gold reach the file by
        // quitting.
        Relaunch();
        Assert.Equal(60, Time.FrameRate);
        Enter();

        Assert.Equal((7, -1, 60), (Player.Gold, Player.PhysicalPower, Time.FrameRate));
        Assert.Single(Player.gameData.GetTeamData(false, 1));
    }

    [Fact]
    public void RecordsWhoseRowsAreGoneAreKeptButNotUsed()
    {
        // An id without a row in the tables. Its records are left out of play, but stay in the
        // file when it is written again.
        const int gone = 39999;
        OnDisk = new()
        {
            offlineTime = 1,
            heroList = [new() { tableId = gone, uid = 1 }, new() { tableId = 1, uid = 2 }],
            SoulingList = [new() { TableId = gone }],
            shopList = [new(gone, null, null)],
            ShopAppearTimes = [new(gone, 1)],
            randomEventList = [new() { EventID = gone }],
        };

        Enter();

        Assert.Equal(
            (1, 0, 0),
            (Player.gameData.HeroList.Count, Player.SoulingList.Count, Player.gameData.ShopList.Count)
        );
        Assert.Equal(
            (2, 1, 1, 1),
            (OnDisk.heroList.Count, OnDisk.SoulingList.Count, OnDisk.shopList.Count, OnDisk.randomEventList.Count)
        );
    }

    /// <summary>
    /// Null stands for the third case, in which the awakening rows are missing and not a constant.
    /// </summary>
    [Theory]
    [InlineData(ConstType.MaxPlayerLevel)]
    [InlineData(ConstType.InitRoleLevelLimited)]
    [InlineData(null)]
    public void TablesWithoutTheirCapsAreRefusedAndTheSaveLeftAlone(ConstType? missing)
    {
        OnDisk = new()
        {
            PlayerLevel = 9,
            heroList =
            [
                new()
                {
                    tableId = 1,
                    heroLevel = 12,
                    awakenStar = 1,
                },
            ],
        };
        var before = File.ReadAllBytes(SavePath);
        if (missing is { } constant)
            TableFixture.Set(constant, 0);
        else
            TableFixture.Clear<DRAwaken>();

        Game.ExpectError("The tables lack", () => Assert.False(Player.LoadData()));
        // Quitting would save as usual, so the bytes are compared after it: the refused load must
        // have turned that off.
        Relaunch();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void ALoadThatFailsMidwayIsNeverWrittenBack()
    {
        OnDisk = new() { PlayerLevel = 99 };
        // The shop's gift is a hero whose extra attributes point at pool 404, which has no row, so
        // LoadData throws when part of the data is already in.
        TableFixture.Add(
            new DRRole
            {
                Id = Recruit,
                AttributeEXCount = [1],
                AttributeEXList = [404],
            },
            new DRShop
            {
                Id = 1,
                StorType = (int)StorType.Gift,
                ShoppingType = (int)ShoppingType.Hero,
                shopping = Recruit,
            }
        );

        Assert.Throws<KeyNotFoundException>(() => Player.LoadData());
        Relaunch();

        Assert.Equal(99, OnDisk.PlayerLevel);
    }

    /// <summary>
    /// An empty name means that no previous save is written, so the damaged one is lost. With one
    /// named Ada the game falls back on it, and the notice depends on whether the main file was
    /// damaged or gone.
    /// </summary>
    [Theory]
    [InlineData("", false, "MsgBox_SaveLost")]
    [InlineData("Ada", false, "MsgBox_SaveRestored")]
    [InlineData("Ada", true, "MsgBox_SaveMissingRestored")]
    public void ThePlayerIsToldOfADamagedOrMissingSaveOnceTheyCanReadIt(string previousName, bool gone, string notice)
    {
        if (previousName.Length > 0)
            File.WriteAllBytes(SavePath + ".previous", SaveFormat.Encode(new() { yourName = previousName }));
        if (gone)
            File.Delete(SavePath);
        else
            File.WriteAllText(SavePath, "not base64!");

        Assert.True(Player.LoadData());
        Game.Step(2);
        // A named player is told in the main scene, as leaving the title closes every box.
        Assert.Equal(previousName.Length == 0, Game.Sees(notice));
        Player.RegisterUpdate();
        Game.WaitUntil(() => Game.Sees(notice));

        Assert.Equal(previousName, OnDisk.yourName);
    }

    [Fact]
    public void ANewerGamesSaveIsToldOfAndNeverWritten()
    {
        // One format version ahead. Neither the explicit Save nor the quit in Relaunch may change
        // a byte of it.
        var newer = new SaveData { FormatVersion = SaveFormat.Version + 1, Gold = 7 };
        OnDisk = newer;

        Game.ExpectError("newer than this game's", () => Assert.False(Player.LoadData()));
        Game.WaitUntil(() => Game.Sees("MsgBox_SaveFromNewerGame"));
        Player.Save();
        Game.Relaunch();

        Assert.Equal(SaveFormat.Encode(newer), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void NumbersOutOfTheirRangesAreBroughtInWithOneLineAndTheGameGoesOn()
    {
        // Five values are out of range and one time in the list is good. The bad ones become 0,
        // the good one stays, and the warning comes once for them all. NaN would swallow the 5
        // stamina added later if it were kept.
        OnDisk = new SaveData
        {
            yourName = "Ada",
            PhysicalPower = float.NaN,
            Gold = -5,
            offlineTime = long.MaxValue,
            playerInfo = { HighLightTime = [-1, 1_700_000_000] },
            SoulingList = [new() { trait = [new(0, 1, float.PositiveInfinity)] }],
        };

        Enter();
        Game.Wait(3);
        Player.AddPhysicalPower(5);

        Assert.Single(Game.Warnings, warning => warning.Contains("out of their ranges"));
        Assert.Equal((5, 0, 0f), (Player.PhysicalPower, Player.Gold, OnDisk.SoulingList[0].trait[0].value));
        Assert.Equal([0, 1_700_000_000], OnDisk.playerInfo.HighLightTime);
        // Three seconds of play are still counted from the mended save, with one either way for
        // the timing of the updates.
        Assert.InRange(Player.PlayerInfo.GameTime, 2UL, 4UL);
    }

    [Fact]
    public void ChangesAreAnnouncedTogetherInTheOrderFirstMade()
    {
        Enter();
        // Lets the notices of the entry itself go out before the test listens.
        Game.Wait(1);
        List<(string, int)> heard = [];
        ClientEntry.Event.Subscribe<GlobalDataUpdatedEventArgs>(
            (_, notice) => heard.Add((notice.Name, notice.Data.Count))
        );

        Player.AddItem(Herb, 1);
        Player.AddGold(1);
        Player.AddGold(1);
        // Nothing is heard for four steps, and both notices arrive within the next two. The herb
        // was first, so GameData leads, and the two changes of gold share one notice.
        Game.Step(4);
        Assert.Empty(heard);
        Game.Step(2);

        Assert.Equal([("GameData", 1), ("SaveData", 2)], heard);
    }
}
