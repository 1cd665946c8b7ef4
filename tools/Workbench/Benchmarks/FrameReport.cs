using System.Runtime.InteropServices;

namespace Emberband.Workbench;

/// <summary>What the runtime, the atlas and the battle had done by some moment; the difference of two is a frame's.</summary>
/// <param name="Worked">The processor time of this thread, which a busy machine does not stretch as it does the clock.</param>
readonly record struct FrameTally(
    TimeSpan Worked,
    int Gen0,
    int Gen1,
    int Gen2,
    TimeSpan Paused,
    long AllBytes,
    int Painted,
    int Uploaded,
    TimeSpan Uploading,
    int Arrivals,
    int EffectsAdded
)
{
    const int ThreadClock = 3;

    public static FrameTally Now(Atlas atlas, HeavyBattle battle) =>
        new(
            ThreadTime(),
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration(),
            GC.GetTotalAllocatedBytes(),
            atlas.RastersPainted,
            atlas.RastersUploaded,
            atlas.Uploading,
            battle.Arrivals,
            battle.EffectsAdded
        );

    public static FrameTally operator -(FrameTally a, FrameTally b) =>
        new(
            a.Worked - b.Worked,
            a.Gen0 - b.Gen0,
            a.Gen1 - b.Gen1,
            a.Gen2 - b.Gen2,
            a.Paused - b.Paused,
            a.AllBytes - b.AllBytes,
            a.Painted - b.Painted,
            a.Uploaded - b.Uploaded,
            a.Uploading - b.Uploading,
            a.Arrivals - b.Arrivals,
            a.EffectsAdded - b.EffectsAdded
        );

    static TimeSpan ThreadTime()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var time) != 0)
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

/// <summary>Tells, for <c>bench battle --explain</c>, what the slow frames of a battle have in common.</summary>
static class FrameReport
{
    const int SlowestShown = 12;
    const double Kilobyte = 1024;

    public static void Print(List<FrameCost> opening, List<FrameCost> heavy)
    {
        Summarise("opening", opening);
        Summarise("heavy", heavy);

        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        Console.WriteLine(
            $"  last young collection: gen{young.Generation}, paused {young.PauseDurations[0].TotalMilliseconds:0.0} ms, "
                + $"promoted {young.PromotedBytes / Kilobyte:0} kb of a heap of {young.HeapSizeBytes / Kilobyte:0} kb, "
                + $"{young.PinnedObjectsCount} pinned objects"
        );

        Console.WriteLine($"  slowest {SlowestShown} heavy frames:");
        Console.WriteLine(
            "    frame update    cpu   step compose  pause gen0 gen1 gen2 painted uploaded upload_ms arrived effects kb_main  kb_all"
        );
        foreach (
            var (frame, index) in heavy
                .Select((frame, index) => (frame, index))
                .OrderByDescending(f => f.frame.Update)
                .Take(SlowestShown)
        )
        {
            var tally = frame.Tally;
            Console.WriteLine(
                $"    {index, 5} {frame.Update, 6:0.00} {tally.Worked.TotalMilliseconds, 6:0.00} {frame.Step, 6:0.00} {frame.Compose, 7:0.00} "
                    + $"{tally.Paused.TotalMilliseconds, 6:0.00} {tally.Gen0, 4} {tally.Gen1, 4} {tally.Gen2, 4} "
                    + $"{tally.Painted, 7} {tally.Uploaded, 8} {tally.Uploading.TotalMilliseconds, 9:0.00} {tally.Arrivals, 7} {tally.EffectsAdded, 7} "
                    + $"{frame.Bytes / Kilobyte, 7:0.0} {tally.AllBytes / Kilobyte, 7:0.0}"
            );
        }
    }

    static void Summarise(string phase, List<FrameCost> frames)
    {
        var painting = frames.Count(frame => frame.Tally.Painted > 0);
        var pauses = frames.Sum(frame => frame.Tally.Paused.TotalMilliseconds);

        Console.WriteLine($"  {phase}: {frames.Count} frames");
        Console.WriteLine($"    update {Spread(frames, f => f.Update)}");
        Console.WriteLine($"    processor time of the update {Spread(frames, f => f.Tally.Worked.TotalMilliseconds)}");
        Console.WriteLine($"    step {Spread(frames, f => f.Step)}; compose {Spread(frames, f => f.Compose)}");
        Console.WriteLine(
            $"    collections gen0 {frames.Sum(f => f.Tally.Gen0)}, gen1 {frames.Sum(f => f.Tally.Gen1)}, "
                + $"gen2 {frames.Sum(f => f.Tally.Gen2)}; paused {pauses:0.0} ms in all, "
                + $"{frames.Max(f => f.Tally.Paused.TotalMilliseconds):0.00} at most in a frame"
        );
        Console.WriteLine(
            $"    kb a frame on this thread {frames.Average(f => f.Bytes) / Kilobyte:0.0}, "
                + $"on all {frames.Average(f => f.Tally.AllBytes) / Kilobyte:0.0}"
        );
        Console.WriteLine(
            $"    rasters painted {frames.Sum(f => f.Tally.Painted)} in {painting} frames, "
                + $"uploaded {frames.Sum(f => f.Tally.Uploaded)}; monsters arrived {frames.Sum(f => f.Tally.Arrivals)}, "
                + $"effects added {frames.Sum(f => f.Tally.EffectsAdded)}"
        );
        var uploads = frames.Select(frame => frame.Tally.Uploading.TotalMilliseconds).ToList();
        Console.WriteLine(
            $"    handing rasters over, with waits for their painting, took {uploads.Sum():0.0} ms in all, "
                + $"{uploads.Max():0.00} at most in a frame; {uploads.Count(ms => ms > 1)} frames took over 1 ms"
        );
        Console.WriteLine("    processor time of the update in frames that");
        Part("collect", frame => frame.Tally.Gen0 > 0);
        Part("paint", frame => frame.Tally.Painted > 0);
        Part("bring monsters", frame => frame.Tally.Arrivals > 0);
        Part("do none of these", frame => frame.Tally is { Gen0: 0, Painted: 0, Arrivals: 0 });

        void Part(string what, Func<FrameCost, bool> isOne) =>
            Console.WriteLine(
                $"      {what}: {Spread([.. frames.Where(isOne)], f => f.Tally.Worked.TotalMilliseconds)}"
            );
    }

    static string Spread(List<FrameCost> frames, Func<FrameCost, double> cost)
    {
        if (frames.Count == 0)
            return "(none)";
        var costs = frames.Select(cost).ToList();
        return $"median {Benchmark.Percentile(costs, 0.5):0.00} p99 {Benchmark.Percentile(costs, 0.99):0.00} "
            + $"max {costs.Max():0.00} (n={costs.Count})";
    }
}
