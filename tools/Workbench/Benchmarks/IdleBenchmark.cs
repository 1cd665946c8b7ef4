using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>
/// The game as shipped, at home with a save part of the way through the game whose offers greet the player on arrival:
/// how much memory it has taken a minute after arriving, over the bare window's in the same round, and how busy it keeps
/// the machine while nothing is touched, with the offers that opened on arrival, alone, and under each kind of pop-up;
/// then the same in the first level, under each of the battle's own screens, and in a new player's first lesson.
/// </summary>
sealed class IdleBenchmark : Benchmark
{
    const int Rounds = 3;
    const double Megabyte = 1024 * 1024;

    /// <summary>Whatever is open, a screen that nobody touches keeps no more of the machine busy.</summary>
    public const double MostCores = 0.3;

    public override IEnumerable<Measurement> Measure()
    {
        var save = SaveFolder.MidGameWithOffers();
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (
                    Bare: Launch.Of(Probe.Bare),
                    Home: Launch.Run(Probe.Home, save.CopyTo, Explains),
                    Battle: Launch.Run(Probe.Battle, save.CopyTo, Explains),
                    FirstLaunch: Launch.Run(Probe.Battle, byThread: Explains)
                )
            )
            .ToList();
        double Home(string what) => Median(rounds.Select(round => round.Home.Heard(what)));

        yield return new("home_memory_mb", Home(HomeTour.HomeMemory) / Megabyte);
        yield return new(
            "home_memory_vs_bare",
            Median(rounds.Select(round => round.Home.Heard(HomeTour.HomeMemory) / round.Bare.Memory)),
            Limit: 1.8
        );
        foreach (var name in HomeTour.PopUps.Select(popUp => popUp.Name).Prepend(HomeTour.Arrival))
        {
            yield return new(
                name == "-home" ? "idle_home_cores" : $"idle_home{name.Replace('-', '_')}_cores",
                Home(Probe.Cores + name),
                MostCores,
                $"at {Home(Probe.FrameRate + name):0} frames a second{ByThread(rounds.Select(round => round.Home), name)}"
            );
        }

        foreach (var name in BattleTour.FromHome)
            yield return InBattle(name, rounds.Select(round => round.Battle));
        foreach (var name in BattleTour.FirstLaunched)
            yield return InBattle(name, rounds.Select(round => round.FirstLaunch));
    }

    /// <summary>The fight itself is not at rest, and has no limit here: the battle's own figures judge its frames.</summary>
    Measurement InBattle(string name, IEnumerable<Sayings> rounds) =>
        new(
            $"idle_battle{name.Replace('-', '_')}_cores",
            Median(rounds.Select(round => round.Heard(Probe.Cores + name))),
            name == "-fight" ? null : MostCores,
            ByThread(rounds, name).TrimStart(';', ' ')
        );

    /// <summary>With <see cref="Benchmark.Explains"/>, what each kind of thread kept busy while it stood still, round by round.</summary>
    string ByThread(IEnumerable<Sayings> rounds, string name) =>
        Explains
            ? "; by thread: " + string.Join("; ", rounds.Select(round => round.Threads.GetValueOrDefault(name, "?")))
            : "";
}
