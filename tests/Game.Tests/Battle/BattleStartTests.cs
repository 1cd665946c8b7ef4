using Emberband.Game.Combat.Scene;
using Emberband.Game.Flow;

namespace Emberband.Game.Tests;

/// <summary>A battle plays from its level, its team and the run's seed alone.</summary>
public sealed class BattleStartTests
{
    const int Level = 1047;
    const int Earlier = 1046;
    const int SecondsWatched = 40;
    const int SecondsOfTheEarlierBattle = 15;
    const int FramesBetweenPrints = 15;

    [Fact]
    public void ABattlePlaysTheSameWhateverCameBeforeItInTheProcess()
    {
        var first = Watch();

        // Another battle before it in the same game, left midway, frames and rolls spent at home, and a load that
        // takes twice the frames behind its view, as a slow machine's would.
        var behindTheView = 0;
        var options = new GameOptions
        {
            AroundFrame = frame =>
            {
                frame();
                if (Battle.Shown is not null && ProcedureLoadingView.Instance.IsVisible && behindTheView++ % 2 == 0)
                    frame();
            },
        };
        var later = Watch(
            options: options,
            atHome: game =>
            {
                game.EnterLevel(Earlier);
                new Pilot(game).Play(until: () => Time.Now > SecondsOfTheEarlierBattle);
                Battle.Instance.ReturnMainScene();
                game.WaitForScene<ProcedureMain>();
                game.Step(7);
                _ = Chance.Range(0, 10);
                _ = Flourish.Value;
            }
        );

        Assert.True(behindTheView > 0, "The load was never seen behind its view.");
        Assert.Equal(first, later);
    }

    [Fact]
    public void AnotherSeedPlaysAnotherBattle() =>
        Assert.NotEqual(Watch(), Watch(options: new GameOptions { Seed = 2 }));

    /// <summary>Plays the first seconds of a level, and prints where each unit stands and its health now and then.</summary>
    static List<string> Watch(int level = Level, GameOptions? options = null, Action<TestGame>? atHome = null)
    {
        using var game = new Trial(level, "").Begin(options, atHome: atHome);
        var battle = Battle.Instance;
        var (frames, prints) = (0, new List<string>());
        new Pilot(game).Play(until: () =>
        {
            if (frames++ % FramesBetweenPrints == 0)
                prints.Add(Print(battle));
            return Time.Now > SecondsWatched;
        });
        return prints;
    }

    static string Print(Battle battle) =>
        string.Join(
            "; ",
            battle
                .RoleList.Concat<Combat.Units.ActorBase>(battle.MonstersInRange())
                .Select(unit => $"{unit.Position.X:0.000},{unit.Position.Y:0.000} {unit.Hp}")
        ) + $" at {Time.Now:0.00} s, {Chance.Rolls} rolls";
}
