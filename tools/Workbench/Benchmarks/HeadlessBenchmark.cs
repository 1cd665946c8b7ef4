namespace Emberband.Workbench;

/// <summary>An ordinary level played through without a window, the pilot's thinking included.</summary>
sealed class HeadlessBenchmark : Benchmark
{
    static readonly Trial Level = new(1012, "Marsh4");

    public override IEnumerable<Measurement> Measure()
    {
        using var game = Level.Begin();
        var start = game.Host.Clock;
        var spent = TimeSpan.FromMilliseconds(Milliseconds(() => new Pilot(game).Play()));
        return
        [
            new("headless_s_per_game_minute", spent.TotalSeconds / (game.Host.Clock - start).TotalMinutes, Limit: 1.2),
        ];
    }
}
