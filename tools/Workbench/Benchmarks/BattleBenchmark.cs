using System.Diagnostics;
using Emberband.Desktop;
using Emberband.LaunchProbe;

namespace Emberband.Workbench;

/// <summary>The <see cref="HeavyBattle"/> in the real window. It runs before the others, so the peak of memory is its own.</summary>
sealed class BattleBenchmark : Benchmark
{
    const int Monsters = 100;
    const int Effects = 300;
    const int Growth = 4;
    const int OpeningFrames = 360;
    const int Frames = 600;
    const double Kilobyte = 1024;
    const double Megabyte = 1024 * 1024;

    public override IEnumerable<Measurement> Measure()
    {
        using var watch = Explains ? new RuntimeWatch() : null;
        using var window = new GameWindow(flags: 0);
        using var game = TestGame.AtHome(HeavyBattle.Prepare);
        var battle = new HeavyBattle(game);
        window.Present();

        var opening = Play(OpeningFrames, Monsters);
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var heavyBegan = Stopwatch.GetTimestamp();
        var heavy = Play(Frames, Monsters);
        var heavyEnded = Stopwatch.GetTimestamp();
        collections = GC.CollectionCount(GC.MaxGeneration) - collections;
        var (memory, bareMemory) = (Process.GetCurrentProcess().PeakWorkingSet64, Launch.Of(Probe.Bare).Memory);

        Play(OpeningFrames, Growth * Monsters, isShown: false);
        var grown = Play(Frames / Growth, Growth * Monsters, isShown: false);

        if (Explains)
        {
            FrameReport.Print(opening, heavy, watch!);
            // On the monotonic clock, so that a sampling profiler's record can be cut to the measured frames.
            Console.WriteLine($"  heavy phase from {Seconds(heavyBegan):0.000000} to {Seconds(heavyEnded):0.000000} s");
        }

        var update = Median(heavy.Select(frame => frame.Update));
        var (whole, bare) = (Median(heavy.Select(f => f.Update + f.Show)), Median(heavy.Select(f => f.Bare)));
        return
        [
            new("battle_effects", heavy.Average(frame => frame.Effects)),
            new("battle_quads", heavy.Average(frame => frame.Quads)),
            new("frame_ms", whole),
            new("frame_bare_ms", bare),
            new("frame_vs_bare", whole / bare, Limit: 1.5),
            new("update_ms", update),
            new("update_ms_p99", Percentile(heavy.Select(frame => frame.Update), 0.99), Limit: 4),
            new("opening_update_ms_max", opening.Max(frame => frame.Update)),
            new("growth_4x", Median(grown.Select(frame => frame.Update)) / update, Limit: 5),
            new("alloc_kb_per_frame", heavy.Average(frame => frame.Bytes) / Kilobyte, Limit: 16),
            new("full_collections", collections, Limit: 0),
            new("memory_mb", memory / Megabyte),
            new("memory_vs_bare", (double)memory / bareMemory, Limit: 2.5),
        ];

        List<FrameCost> Play(int frames, int monsters, bool isShown = true) =>
            [.. Enumerable.Range(0, frames).Select(_ => PlayFrame(monsters, isShown))];

        FrameCost PlayFrame(int monsters, bool isShown)
        {
            battle.CountEffects();
            var stepped = 0L;
            var updateFrame = () =>
            {
                battle.TopUp(monsters, Effects);
                game.StepBy(FrameTime);
                stepped = Stopwatch.GetTimestamp();
                window.Compose();
            };
            var tally = FrameTally.Now(window.Atlas, battle);
            var began = DateTime.UtcNow;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            updateFrame();
            var composed = Stopwatch.GetTimestamp();
            var ended = DateTime.UtcNow;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            tally = FrameTally.Now(window.Atlas, battle) - tally;

            // The two take turns, so that whatever else the machine does weighs on both alike.
            var (show, bare) = isShown
                ? (Milliseconds(window.Show), Milliseconds(() => BareLoop.Draw(window.Frame)))
                : default;
            var (step, compose) = (Between(start, stepped), Between(stepped, composed));
            var quads = window.Frame.Vertices.Length / Batch.Corners;
            return new(
                step + compose,
                step,
                compose,
                show,
                bare,
                allocated,
                battle.Effects,
                quads,
                tally,
                began,
                ended,
                Seconds(start)
            );
        }
    }

    static double Seconds(long timestamp) => (double)timestamp / Stopwatch.Frequency;

    static double Between(long start, long end) => Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
}

/// <param name="Update">Milliseconds of simulation and draw list, with any wait for a raster.</param>
/// <param name="Step">The simulation's share of it, with the monsters and effects that the battle is topped up with.</param>
/// <param name="Compose">The draw list's share of it.</param>
/// <param name="MonotonicStart">Seconds on the monotonic clock, so that a sampling profiler's record can be cut to one frame.</param>
readonly record struct FrameCost(
    double Update,
    double Step,
    double Compose,
    double Show,
    double Bare,
    long Bytes,
    int Effects,
    int Quads,
    FrameTally Tally,
    DateTime Began,
    DateTime Ended,
    double MonotonicStart
);
