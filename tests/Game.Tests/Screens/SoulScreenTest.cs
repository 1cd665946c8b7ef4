using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>A rich player without soul items, and a few Knight items whose numbers no retuning changes.</summary>
public abstract class SoulScreenTest : IDisposable
{
    protected const int Plain = 31110;
    protected const int Fine = 31150;
    protected const int Stone = 10015;
    protected const int Essence = 10025;
    protected const int Iron = 10026;

    protected readonly TestGame game = TestGame.AtHome(Saves.Late);

    protected SoulScreenTest()
    {
        Player.SoulingList.ToList().ForEach(Player.DeleteSouling);
        TableFixture.Add(Row(Plain, part: 1, quality: 1));
    }

    protected static GlobalComponent Player => ClientEntry.Global;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static DRSouling Row(int id, int part, int quality) =>
        new()
        {
            Id = id,
            Name = "Soul_MilitiaSword",
            Icon = "knight-sword",
            Type = 1,
            PartType = part,
            Quality = quality,
            SoulingLV = 1,
            Attribute = new() { [2] = 90 },
            EntryNum = [0, 0],
            InitIntensifyId = 9000,
            LvLimit = 1,
            BlueprintMatExp = 100,
        };

    /// <summary>
    /// Finds nothing that a sudden end of the game would lose, then quits and comes back. Whether an item has been
    /// looked at waits for the next save.
    /// </summary>
    protected SoulingModel AfterRelaunch(SoulingModel soul)
    {
        Assert.DoesNotContain(game.Unsaved(), change => !change.EndsWith(".isnew", StringComparison.Ordinal));
        game.Relaunch().EnterHome();
        return Player.SoulingList.Single(kept => kept.UID == soul.UID);
    }
}
