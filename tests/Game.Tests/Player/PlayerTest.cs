/*
 * Gives a test a game at its title, a clock stopped at a known moment and a few table rows. The
 * constructor starts the game and runs SetUp; a derived test then adds its own rows or writes a
 * save through OnDisk, and calls Enter to load it. Relaunch starts the game again and repeats
 * SetUp, so a test that needs its own rows afterwards adds them again before the next Enter. The
 * clock, the tables and the player's hub are static state, reached from the static helpers.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

/// <summary>A game at its title, with no save read, on a few table rows in place of the shipped ones.</summary>
public abstract class PlayerTest : IDisposable
{
    protected const int Coin = 10001;
    protected const int Gem = 10002;
    protected const int Herb = 10003;
    protected const int Recruit = 20001;
    protected const int StartStamina = 120;
    protected const int LevelCap = 10;

    protected PlayerTest()
    {
        Game = TestGame.AtTitle();
        SetUp(new(2026, 6, 15, 12, 0, 0));
    }

    protected TestGame Game { get; }
    protected static GlobalComponent Player => ClientEntry.Global;
    protected string SavePath => Path.Combine(Game.Host.DataFolder, "gameData.json");

    /// <summary>
    /// Reads or writes the file itself, past the game's own saving. Each read decodes afresh, so
    /// changing the returned object leaves the file as it was, and a save written here reaches the
    /// game only at the next Enter.
    /// </summary>
    protected SaveData OnDisk
    {
        get => SaveFormat.Decode(File.ReadAllBytes(SavePath));
        set => File.WriteAllBytes(SavePath, SaveFormat.Encode(value));
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Does for the hub what entering the main scene does, but opens no screen.</summary>
    protected static void Enter()
    {
        Assert.True(Player.LoadData());
        Player.RegisterUpdate();
    }

    protected static void SetClock(DateTime time) => Utils.TimeHelp._curTime = Utils.TimeHelp.ConvertDateTimeInt(time);

    protected void Relaunch(DateTime? at = null)
    {
        // Read before the relaunch, so that game time goes on from where it stood unless the
        // caller names a moment.
        var time = at ?? Utils.TimeHelp.TimeStampToDateTime(Utils.TimeHelp.GetTimeStamp());
        Game.Relaunch();
        SetUp(time);
    }

    static void SetUp(DateTime time)
    {
        SetClock(time);
        // Clears before it sets; the other way round, the three limits below would be lost.
        TableFixture.ClearRules();
        TableFixture.Set(ConstType.MaxPlayerLevel, 60);
        TableFixture.Set(ConstType.StartPhysicalPower, StartStamina);
        TableFixture.Set(ConstType.InitRoleLevelLimited, LevelCap);
        TableFixture.Add(
            new DRItems { Id = Coin, Type = (int)ItemType.Gold },
            new DRItems { Id = Gem, Type = (int)ItemType.Diamond },
            new DRItems
            {
                Id = Herb,
                Type = (int)ItemType.Material,
                IsShow = 1,
                Overlay = 99,
            },
            new DRRole
            {
                Id = 1,
                Type = 1,
                ProfType = 1,
                AwakenID = 1,
            },
            new DRRole
            {
                Id = Recruit,
                Type = 1,
                ProfType = 2,
                AwakenID = 1,
            },
            new DRAwaken
            {
                Id = 1,
                Lv = 1,
                LvLimit = 20,
                StarAdd = new() { [(int)ActorAttribute.Hp] = 40 },
            },
            new DRAwaken
            {
                Id = 2,
                Lv = 2,
                LvLimit = 30,
                StarAdd = new() { [(int)ActorAttribute.Hp] = 60 },
            }
        );
    }
}
