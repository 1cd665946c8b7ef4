using Emberband.Game.Core;
using Emberband.Game.Flow;

namespace Emberband.Workbench;

/// <summary>
/// What stays on the heap from a hundred short battles in a row, each left in the thick of the fight, once the caches
/// are full. Battles meet monster groups, drops and pick-ups by chance, so the pools and the templates read for them go
/// on filling for some hundred battles (some 2.4 MB), and only then does growth mean a leak.
/// </summary>
sealed class MemoryBenchmark : Benchmark
{
    const int BattlesToFillCaches = 100;
    const int Battles = 100;
    const int Frames = 180;
    const int Monsters = 20;
    const double Megabyte = 1024 * 1024;

    public override IEnumerable<Measurement> Measure()
    {
        using var game = TestGame.AtHome(HeavyBattle.Prepare);
        var before = HeapAfter(game, BattlesToFillCaches);
        return [new("hundred_battles_growth_mb", (HeapAfter(game, Battles) - before) / Megabyte, Limit: 2)];
    }

    static long HeapAfter(TestGame game, int battles)
    {
        for (var i = 0; i < battles; i++)
            Fight(game);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static void Fight(TestGame game)
    {
        var battle = new HeavyBattle(game);
        for (var frame = 0; frame < Frames; frame++)
        {
            battle.TopUp(Monsters, effects: 0);
            game.StepBy(FrameTime);
        }
        SceneChange.ToMain();
        game.WaitForScene<ProcedureMain>();
    }
}
