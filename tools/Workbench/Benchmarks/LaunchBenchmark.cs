using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>
/// From launch to the first picture and to the title, the memory taken by then and the cores kept busy at the title, of
/// the game as shipped, each in turns with a bare window of the window library alone, which draws one texture.
/// </summary>
sealed class LaunchBenchmark : Benchmark
{
    const int Rounds = 5;
    const double Megabyte = 1024 * 1024;

    public override IEnumerable<Measurement> Measure()
    {
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Bare: Launch.Of(Probe.Bare), Game: Launch.Of(Probe.Game)))
            .ToList();
        double Bare(Func<Launch, double> figure) => Median(rounds.Select(round => figure(round.Bare)));
        double Game(Func<Launch, double> figure) => Median(rounds.Select(round => figure(round.Game)));
        double Ratio(Func<Launch, double> figure) =>
            Median(rounds.Select(round => figure(round.Game) / figure(round.Bare)));

        return
        [
            new("first_picture_bare_ms", Bare(run => run.FirstPicture)),
            new("first_picture_ms", Game(run => run.FirstPicture)),
            new("first_picture_vs_bare", Ratio(run => run.FirstPicture), Limit: 1.5),
            new("title_ms", Game(run => run.Arrived)),
            new("memory_bare_mb", Bare(run => run.Memory) / Megabyte),
            new("title_memory_mb", Game(run => run.Memory) / Megabyte),
            new("title_memory_vs_bare", Ratio(run => run.Memory), Limit: 1.6),
            new(
                "idle_bare_cores",
                Bare(run => run.Cores),
                Remark: $"at {Bare(run => run.FrameRate):0} frames a second"
            ),
            new(
                "idle_title_cores",
                Game(run => run.Cores),
                IdleBenchmark.MostCores,
                $"at {Game(run => run.FrameRate):0} frames a second"
            ),
        ];
    }
}
