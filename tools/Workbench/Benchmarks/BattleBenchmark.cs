using System.Diagnostics;
using Emberband.Desktop;
using Emberband.LaunchProbe;
using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>
/// The <see cref="HeavyBattle"/> in the real window, for five minutes of game time with monsters still arriving, long
/// enough to meet the collections that a player meets. It runs before the others, so the peak of memory is its own.
/// Then the same battle is played on, first as it was and then with eight times the monsters, to tell how the update
/// grows with the crowd.
/// </summary>
sealed class BattleBenchmark : Benchmark
{
    const int Monsters = 100;
    const int Effects = 300;
    const int Growth = 8;
    const int OpeningFrames = 360;

    /// <summary>A page's rasters shown within this many frames count as what the fight still shows: half a minute.</summary>
    const int ShownLately = 1800;

    /// <summary>Five minutes of game time: long enough for the collections a player meets.</summary>
    const double HeavyMinutes = 5;

    /// <summary>
    /// Ten seconds of game time for each side of the growth, shown and not: the grown crowd's update changes as it packs
    /// in about the team, and a few seconds of a shared machine's time are too few to compare.
    /// </summary>
    const int GrowthFrames = 600;

    /// <summary>Each crowd is played shown and not shown by turns, this many frames at a time, so that both see the same fight.</summary>
    const int GrowthTurn = 30;

    /// <summary>The floor is drawn after one frame in this many, since the frames of a battle differ little.</summary>
    const int FramesPerFloor = 10;

    const double Kilobyte = 1024;
    const double Megabyte = 1024 * 1024;

    public override IEnumerable<Measurement> Measure()
    {
        using var watch = Explains ? new RuntimeWatch() : null;
        using var siblings = Explains ? new SiblingThreads() : null;
        // As a launch does, so that the battle's peak is that of the game as it ships.
        NativeHeap.GiveBackLargeBlocks();
        using var window = new GameWindow(flags: 0);
        using var game = TestGame.AtHome(HeavyBattle.Prepare);
        var battle = new HeavyBattle(game);
        // The window collects the young generation while it shows a frame with room, as in the game.
        var collector = window.Collector;
        window.Present();

        var opening = Play(new(OpeningFrames, Explains), OpeningFrames, Monsters);
        var heavyFrames = (int)Math.Round((Minutes ?? HeavyMinutes) * 60 / FrameTime);
        // Made before the count begins: so large a list goes to the heap of large objects, which only full collections
        // sweep. Only what the figures need is kept of each frame, unless it is to be explained: the battle's peak of
        // memory should be the game's, not the benchmark's.
        var heavy = new Frames(heavyFrames, Explains);
        var (collections, young, paused) = (Collections(GC.MaxGeneration), Collections(0), GC.GetTotalPauseDuration());
        var (collectedInFrames, widenings) = (collector.Collections, collector.Widenings);
        var heavyBegan = Stopwatch.GetTimestamp();
        Play(heavy, heavyFrames, Monsters);
        var heavyEnded = Stopwatch.GetTimestamp();
        var arrivals = battle.Arrivals;
        (collections, young) = (Collections(GC.MaxGeneration) - collections, Collections(0) - young);
        paused = GC.GetTotalPauseDuration() - paused;
        collectedInFrames = collector.Collections - collectedInFrames;
        widenings = (collector.Widenings.Older - widenings.Older, collector.Widenings.Widened - widenings.Widened);
        var (memory, bareMemory) = (Process.GetCurrentProcess().PeakWorkingSet64, Launch.Of(Probe.Bare).Memory);
        var managed = GC.GetGCMemoryInfo(GCKind.Any);
        var (trims, trimming) = (window.Trimmer.Trims, window.Trimmer.Spent);
        var pages = string.Join(
            "; ",
            window
                .Atlas.SharedPages(ShownLately)
                .Select(page => $"{page.Height} rows, {page.Filled} filled, {page.Shown} shown lately")
        );
        var skia = (SKGraphics.GetFontCacheUsed() + SKGraphics.GetResourceCacheTotalBytesUsed()) / Megabyte;

        // Both sides of the growth are played alike, one after the other, so that they differ in the crowd alone. A shown
        // frame's update follows the driver's rasterising, which leaves the processor's caches cold, so the growth is
        // told both ways: shown, as a player meets it, and not shown, where the ordinary crowd finds them warm.
        var alone = PlayByTurns(Monsters);
        Play(new(OpeningFrames), OpeningFrames, Growth * Monsters, isShown: false);
        var grown = PlayByTurns(Growth * Monsters);

        if (Explains)
        {
            FrameReport.Print(opening.Costs!, heavy.Costs!, watch!);
            // On the monotonic clock, so that a sampling profiler's record can be cut to the measured frames.
            Console.WriteLine($"  heavy phase from {Seconds(heavyBegan):0.000000} to {Seconds(heavyEnded):0.000000} s");
        }

        var shown = heavy.Figures;
        var update = Median(shown.Select(frame => frame.Update));
        var floors = shown.Where(frame => frame.Floor > 0).ToList();
        var whole = Median(floors.Select(frame => frame.Whole));
        var floor = Median(floors.Select(frame => frame.Floor));
        var longest = shown.MaxBy(frame => frame.Whole);
        var longestCollecting = shown
            .Where(frame => frame.Gen0 > 0)
            .Select(frame => frame.Whole)
            .DefaultIfEmpty()
            .Max();
        var updateTail = Percentile(shown.Select(frame => frame.Update), 0.99);
        // A busy machine stretches the frames drawn again, just after their own, as it does the game's: the longest frame
        // and the update's slowest are judged against what it does to them in the same run. The longest frame is taken
        // among those drawn again, since the longest of ten times as many frames is longer by chance alone.
        var longestFloor = floors.Max(frame => frame.Floor);
        var floorTail = Percentile(floors.Select(frame => frame.Floor), 0.99);
        var slowUpdates = shown.Where(frame => frame.Update >= updateTail).ToList();
        return
        [
            new("battle_minutes", shown.Count * FrameTime / 60, Remark: $"{arrivals} monsters came"),
            new("battle_effects", shown.Average(frame => frame.Effects)),
            new("battle_quads", shown.Average(frame => frame.Quads)),
            new("frame_ms", whole),
            new("frame_floor_ms", floor, Remark: "the same frame drawn again, without an update"),
            new("frame_vs_floor", whole / floor, Limit: 1.5),
            new(
                "longest_frame_ms",
                longest.Whole,
                Remark: $"{Parts(longest)}; the longest of the {floors.Count} frames drawn again, {longestFloor:0.0}"
            ),
            new(
                "longest_frame_vs_floor",
                floors.Max(frame => frame.Whole) / (longestFloor + update),
                Limit: 1.5,
                Remark: $"the longest of the frames drawn again, {floors.Max(frame => frame.Whole):0.0} ms, against the "
                    + "longest of their drawings again with the median update"
            ),
            new("update_ms", update),
            new(
                "update_ms_p99",
                updateTail,
                Remark: $"processor time {Percentile(shown.Select(frame => frame.Worked), 0.99):0.00}; "
                    + $"{slowUpdates.Count(frame => frame.Preempted)} of the {slowUpdates.Count} slowest preempted"
            ),
            new(
                "update_p99_vs_floor",
                updateTail / update / (floorTail / floor),
                Limit: 1.5,
                Remark: $"the update's slowest 1 % over its median, against the same of the frames drawn again, "
                    + $"{floorTail:0.0} ms over {floor:0.0}"
            ),
            new("opening_update_ms_max", opening.Figures.Max(frame => frame.Update)),
            new(
                "growth_8x",
                Grew(alone.Shown, grown.Shown, frame => frame.Update),
                Limit: 8.8,
                $"simulation and draw list, shown, {Median(alone.Shown, frame => frame.Update):0.00} ms to "
                    + $"{Median(grown.Shown, frame => frame.Update):0.00}; not shown "
                    + $"{Grew(alone.Unshown, grown.Unshown, frame => frame.Update):0.00} "
                    + $"({Median(alone.Unshown, frame => frame.Update):0.00} ms to {Median(grown.Unshown, frame => frame.Update):0.00})"
            ),
            new(
                "step_growth_8x",
                Grew(alone.Shown, grown.Shown, frame => frame.Step),
                Limit: 8.8,
                $"the simulation alone, shown, {Median(alone.Shown, frame => frame.Step):0.00} ms to "
                    + $"{Median(grown.Shown, frame => frame.Step):0.00}; not shown "
                    + $"{Grew(alone.Unshown, grown.Unshown, frame => frame.Step):0.00} "
                    + $"({Median(alone.Unshown, frame => frame.Step):0.00} ms to {Median(grown.Unshown, frame => frame.Step):0.00})"
            ),
            new("alloc_kb_per_frame", shown.Average(frame => frame.Bytes) / Kilobyte, Limit: 4, "on all threads"),
            new(
                "young_collections",
                young,
                Remark: $"{paused.TotalMilliseconds / Math.Max(young, 1):0.0} ms each; {collectedInFrames} while a frame rasterised, "
                    + $"{widenings.Older} of those of the older generation too, and {widenings.Widened} widened to it by the runtime; "
                    + $"the longest frame that held one {longestCollecting:0.0} ms"
            ),
            new("full_collections", collections, Limit: 0),
            new(
                "memory_mb",
                memory / Megabyte,
                Remark: $"at the end the managed heap has {managed.TotalCommittedBytes / Megabyte:0} MB, "
                    + $"{managed.HeapSizeBytes / Megabyte:0} MB of it objects after the last collection; the C library's "
                    + $"arenas trimmed {trims} times, {trimming.TotalMilliseconds / Math.Max(trims, 1):0.0} ms each; "
                    + $"the shared pages: {pages}; Skia's caches {skia:0.0} MB"
            ),
            new("memory_vs_bare", (double)memory / bareMemory, Limit: 2.2),
        ];

        Frames Play(Frames played, int frames, int monsters, bool isShown = true)
        {
            for (var frame = 0; frame < frames; frame++)
                played.Add(PlayFrame(monsters, isShown, withFloor: isShown && frame % FramesPerFloor == 0));
            return played;
        }

        (Frames Shown, Frames Unshown) PlayByTurns(int monsters)
        {
            var (shownTurns, unshownTurns) = (new Frames(GrowthFrames), new Frames(GrowthFrames));
            for (var frame = 0; frame < 2 * GrowthFrames; frame++)
            {
                var isShown = frame / GrowthTurn % 2 == 0;
                (isShown ? shownTurns : unshownTurns).Add(PlayFrame(monsters, isShown, withFloor: false));
            }
            return (shownTurns, unshownTurns);
        }

        FrameCost PlayFrame(int monsters, bool isShown, bool withFloor)
        {
            battle.CountEffects();
            var tally = FrameTally.Now(window.Atlas, battle);
            var drawing = window.Drawing;
            var began = DateTime.UtcNow;
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var besideBefore = siblings?.Now() ?? default;
            var start = Stopwatch.GetTimestamp();
            collector.FrameBegan();
            battle.TopUp(monsters, Effects);
            game.StepBy(FrameTime);
            var stepped = Stopwatch.GetTimestamp();
            window.Compose();
            var composed = Stopwatch.GetTimestamp();
            var beside = (siblings?.Now() ?? default) - besideBefore;
            var updating = FrameTally.Now(window.Atlas, battle) - tally;
            var (showing, collecting) = (Stopwatch.GetTimestamp(), collector.Spent);
            if (isShown)
                window.Show();
            var shown = Stopwatch.GetTimestamp();
            collecting = collector.Spent - collecting;
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
            var ended = DateTime.UtcNow;
            tally = FrameTally.Now(window.Atlas, battle) - tally;
            drawing = window.Drawing - drawing;

            // Drawn just after the frame, so that whatever else the machine does weighs on both alike.
            var floorDrawing = window.Drawing;
            var floorBegan = Stopwatch.GetTimestamp();
            if (withFloor)
                window.Redraw();
            var floor = withFloor ? Between(floorBegan, Stopwatch.GetTimestamp()) : 0;
            floorDrawing = window.Drawing - floorDrawing;

            var (step, compose) = (Between(start, stepped), Between(stepped, composed));
            return new(
                step + compose,
                step,
                compose,
                Between(showing, shown),
                collecting.TotalMilliseconds,
                floor,
                allocated,
                battle.Effects,
                window.Frame.Vertices.Length / Batch.Corners,
                tally,
                updating,
                drawing,
                floorDrawing,
                began,
                ended,
                Seconds(start),
                beside
            );
        }
    }

    static int Collections(int generation) => GC.CollectionCount(generation);

    static double Grew(Frames from, Frames to, Func<FrameFigures, double> cost) =>
        Median(to, cost) / Median(from, cost);

    static double Median(Frames frames, Func<FrameFigures, double> cost) => Median(frames.Figures.Select(cost));

    static string Parts(FrameFigures frame) =>
        $"update {frame.Update:0.0}, drawing {frame.Show:0.0} (collecting in it {frame.Collect:0.0}), "
        + $"{frame.Gen0} young collections";

    static double Seconds(long timestamp) => (double)timestamp / Stopwatch.Frequency;

    static double Between(long start, long end) => Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
}

/// <summary>The frames of a phase: what the figures need of each, and everything only where it is to be explained.</summary>
sealed class Frames(int capacity, bool keepsCosts = false)
{
    public List<FrameFigures> Figures { get; } = new(capacity);

    public List<FrameCost>? Costs { get; } = keepsCosts ? new(capacity) : null;

    public void Add(in FrameCost frame)
    {
        Figures.Add(FrameFigures.Of(frame));
        Costs?.Add(frame);
    }
}

/// <summary>What the battle's figures read of a <see cref="FrameCost"/>, a fifth of its size.</summary>
/// <param name="Worked">Milliseconds of processor time of the game's thread in the update.</param>
/// <param name="Preempted">The machine took the processor from the game's thread in the update.</param>
readonly record struct FrameFigures(
    double Update,
    double Step,
    double Show,
    double Collect,
    double Floor,
    double Worked,
    long Bytes,
    int Effects,
    int Quads,
    int Gen0,
    bool Preempted
)
{
    public double Whole => Update + Show;

    public static FrameFigures Of(in FrameCost frame) =>
        new(
            frame.Update,
            frame.Step,
            frame.Show,
            frame.Collect,
            frame.Floor,
            frame.Updating.Worked.TotalMilliseconds,
            frame.Bytes,
            frame.Effects,
            frame.Quads,
            frame.Tally.Gen0,
            frame.Updating.Preempted > 0
        );
}

/// <param name="Update">Milliseconds of simulation and draw list, with any wait for a raster.</param>
/// <param name="Step">The simulation's share of it, with the monsters and effects that the battle is topped up with.</param>
/// <param name="Compose">The draw list's share of it.</param>
/// <param name="Show">Milliseconds of putting the draw list on the screen.</param>
/// <param name="Collect">The part of <paramref name="Show"/> in which the window collected the young generation, if it did.</param>
/// <param name="Floor">Milliseconds of drawing the same list again, whole; 0 where that was not measured.</param>
/// <param name="Bytes">Allocated on all threads.</param>
/// <param name="Tally">What the runtime, the atlas and the battle did in the whole frame.</param>
/// <param name="Updating">The same up to the end of the update, for the game's thread's own time, waits and preemptions in it.</param>
/// <param name="Drawing">What the drawing did in the frame, and what its showing took the time for.</param>
/// <param name="FloorDrawing">The same of the floor.</param>
/// <param name="MonotonicStart">Seconds on the monotonic clock, so that a sampling profiler's record can be cut to one frame.</param>
/// <param name="Beside">How long the process's other threads ran during the update.</param>
readonly record struct FrameCost(
    double Update,
    double Step,
    double Compose,
    double Show,
    double Collect,
    double Floor,
    long Bytes,
    int Effects,
    int Quads,
    FrameTally Tally,
    FrameTally Updating,
    DrawingTally Drawing,
    DrawingTally FloorDrawing,
    DateTime Began,
    DateTime Ended,
    double MonotonicStart,
    SiblingThreads.Times Beside
)
{
    /// <summary>The frame's milliseconds, from the start of its update to the end of its collection.</summary>
    public double Whole => Update + Show;
}
