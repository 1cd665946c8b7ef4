using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>From launch to the first picture and to the title, in turns with a bare window that draws one SVG.</summary>
sealed class LaunchBenchmark : Benchmark
{
    const int Rounds = 5;

    public override IEnumerable<Measurement> Measure()
    {
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Bare: Launch.Of(Probe.Bare), Game: Launch.Of(Probe.Game)))
            .ToList();
        var bare = Median(rounds.Select(round => round.Bare.FirstPicture));
        var game = Median(rounds.Select(round => round.Game.FirstPicture));
        return
        [
            new("first_picture_bare_ms", bare),
            new("first_picture_ms", game),
            new("first_picture_vs_bare", game / bare, Limit: 1.5),
            new("title_ms", Median(rounds.Select(round => round.Game.LastPicture))),
        ];
    }
}
