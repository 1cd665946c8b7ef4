using System.Runtime.CompilerServices;
using Emberband.Engine.Tests;

namespace Emberband.Game.Tests;

public sealed class StaticStateTests
{
    [Fact]
    public void ANewGameLetsTheWorldOfTheLastOneGo()
    {
        var old = PlayAWhile();

        World.Start();

        StaticReach.AssertGone(
            old,
            EngineAssembly.Value,
            AppFrameworkAssembly.Value,
            GameAssembly.Value,
            HarnessAssembly.Value
        );
    }

    /// <summary>A fight on the first map, with its units, effects and screens, left as the window would close it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] PlayAWhile()
    {
        using var game = TestGame.AtHome(Saves.New);
        game.EnterLevel(1001);
        game.WalkTo(new(12, 0));
        game.Wait(3);
        return [.. World.FindAll<Behaviour>(includeInactive: true).Select(behaviour => new WeakReference(behaviour))];
    }
}
