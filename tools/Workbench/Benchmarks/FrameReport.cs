/*
 * Takes snapshots of running counters around a battle's frames, and prints a console report on two
 * lists of measured frames. FrameTally.Now reads the totals, and subtracting an earlier tally from
 * a later one leaves what happened in between. FrameReport.Print then runs its sections in a fixed
 * order, matching runtime events from the RuntimeWatch to a frame by the frame's Began and Ended.
 * A frame's printed number is its index in the list of its phase. Both lists must hold at least
 * one frame, because Summarise takes averages and maxima that throw on an empty one.
 */
using System.Runtime;
using System.Runtime.InteropServices;

namespace Emberband.Workbench;

/// <summary>What the runtime, the atlas and the battle had done by some moment; the difference of two is a frame's.</summary>
/// <param name="Worked">The processor time of this thread, which a busy machine does not stretch as it does the clock.</param>
/// <param name="Waits">Times this thread gave up the processor to wait for something.</param>
/// <param name="Preempted">Times the machine took the processor from this thread for another.</param>
/// <param name="PageFaults">Pages of memory this thread touched for the first time, or again after they were let go.</param>
readonly record struct FrameTally(
    TimeSpan Worked,
    long Waits,
    long Preempted,
    long PageFaults,
    int Gen0,
    int Gen1,
    int Gen2,
    TimeSpan Paused,
    long AllBytes,
    int Painted,
    int Uploaded,
    TimeSpan Uploading,
    int Arrivals,
    int EffectsAdded,
    long Compiled,
    TimeSpan Compiling
)
{
    /// <summary>
    /// Linux's number for the clock that counts the calling thread's processor time, as
    /// clock_gettime expects it.
    /// </summary>
    const int ThreadClock = 3;
    /// <summary>
    /// Linux's number that makes getrusage report on the calling thread instead of the whole
    /// process.
    /// </summary>
    const int ThreadUsage = 1;

    /// <summary>
    /// Must be called on the measured thread, the same one for both tallies of a difference:
    /// processor time, switches, page faults and compilation are the calling thread's. Collections,
    /// pauses and AllBytes belong to the whole process. AllBytes is read without asking for
    /// precision, so over a short frame it is approximate.
    /// </summary>
    public static FrameTally Now(Atlas atlas, HeavyBattle battle)
    {
        var usage = ThreadUsageNow();
        return new(
            ThreadTime(),
            usage.VoluntarySwitches,
            usage.InvoluntarySwitches,
            usage.MinorFaults,
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration(),
            GC.GetTotalAllocatedBytes(),
            atlas.RastersPainted,
            atlas.RastersUploaded,
            atlas.Uploading,
            battle.Arrivals,
            battle.EffectsAdded,
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true)
        );
    }

    /// <summary>
    /// The later tally goes on the left. A collection of an older generation also counts for the
    /// younger ones, so a single gen2 collection between the two tallies gives 1 in Gen0, Gen1 and
    /// Gen2 alike.
    /// </summary>
    public static FrameTally operator -(FrameTally a, FrameTally b) =>
        new(
            a.Worked - b.Worked,
            a.Waits - b.Waits,
            a.Preempted - b.Preempted,
            a.PageFaults - b.PageFaults,
            a.Gen0 - b.Gen0,
            a.Gen1 - b.Gen1,
            a.Gen2 - b.Gen2,
            a.Paused - b.Paused,
            a.AllBytes - b.AllBytes,
            a.Painted - b.Painted,
            a.Uploaded - b.Uploaded,
            a.Uploading - b.Uploading,
            a.Arrivals - b.Arrivals,
            a.EffectsAdded - b.EffectsAdded,
            a.Compiled - b.Compiled,
            a.Compiling - b.Compiling
        );

    /// <summary>
    /// Gives zero where the system is not Linux or the call fails, so the difference of two such
    /// readings is zero as well.
    /// </summary>
    static TimeSpan ThreadTime()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var time) != 0)
            return TimeSpan.Zero;
        // A tick is 100 ns, so 1,234,567 ns become 12,345 ticks and the rest is dropped.
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    /// <summary>
    /// A return value of 0 means success. On other systems, or after a failure, every count is zero
    /// instead of an error stopping the run.
    /// </summary>
    static Usage ThreadUsageNow() =>
        OperatingSystem.IsLinux() && getrusage(ThreadUsage, out var usage) == 0 ? usage : default;

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("libc")]
    static extern int getrusage(int who, out Usage usage);

    /// <summary>The kernel's account of a thread, of which only the counts are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        /// <summary>
        /// The order and width of the fields follow the struct rusage of 64-bit Linux, where a long
        /// has eight bytes. The kernel fills the whole struct, so the fields that nothing reads
        /// must stay: without one of them, the later counts would be read from the wrong place and
        /// the buffer would be too small.
        /// </summary>
        public TimeSpec UserTime,
            SystemTime;
        public long MaxResident,
            SharedMemory,
            UnsharedData,
            UnsharedStack,
            MinorFaults,
            MajorFaults,
            Swaps,
            BlocksIn,
            BlocksOut,
            MessagesSent,
            MessagesReceived,
            Signals,
            VoluntarySwitches,
            InvoluntarySwitches;
    }

    /// <summary>
    /// Receives the result of clock_gettime, and also holds the place of the two times in Usage.
    /// Those have the same size but count microseconds in their second field, so they can't be read
    /// as nanoseconds.
    /// </summary>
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
    /// <summary>
    /// Limits the tables of slowest frames, and also the places listed by PrintTail and the events
    /// listed for one frame by PrintRuntime.
    /// </summary>
    const int SlowestShown = 16;
    const double Kilobyte = 1024;

    public static void Print(List<FrameCost> opening, List<FrameCost> heavy, RuntimeWatch watch)
    {
        Summarise("opening", opening);
        Summarise("heavy", heavy);

        // This is the last gen0 or gen1 collection of the process up to the moment of printing, so
        // it need not fall within either phase.
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        Console.WriteLine(
            $"  last young collection: gen{young.Generation}, paused {young.PauseDurations[0].TotalMilliseconds:0.0} ms, "
                + $"promoted {young.PromotedBytes / Kilobyte:0} kb of a heap of {young.HeapSizeBytes / Kilobyte:0} kb, "
                + $"{young.PinnedObjectsCount} pinned objects"
        );

        PrintCompiled("opening", opening, watch);
        PrintCompiled("heavy", heavy, watch);
        PrintStops("opening", opening, watch);
        PrintStops("heavy", heavy, watch);
        PrintDrawing("opening", opening);
        PrintDrawing("heavy", heavy);
        PrintBeside("heavy", heavy);
        // The next two calls split the heavy frames by whether monsters arrived, so that the
        // allocations of an arrival stand apart from the steady ones.
        PrintAllocated("heavy", "that bring monsters", heavy.Where(frame => frame.Tally.Arrivals > 0), watch);
        PrintAllocated("heavy", "that bring none", heavy.Where(frame => frame.Tally.Arrivals == 0), watch);
        // The heavy frames are ranked twice, by the clock and then by processor time. A frame that
        // lost its time to waiting or to preemption can rank high in the first table and be
        // missing from the second.
        PrintSlowest("heavy frames", Slowest(heavy, frame => frame.Update), watch);
        PrintSlowest(
            "heavy updates by processor time",
            Slowest(heavy, frame => frame.Updating.Worked.TotalMilliseconds),
            watch
        );
        PrintTail("heavy", heavy);
    }

    /// <summary>
    /// Every update of the slowest 1 % by processor time, in order, and how they fall on the game's second: work done
    /// once a second or every few frames shows as frames that share a place in it, or come a whole number of seconds apart.
    /// </summary>
    static void PrintTail(string phase, List<FrameCost> frames)
    {
        // Turns an index into a place within the second: frames 30, 90 and 150 all fall on place
        // 30.
        const int FramesASecond = 60;
        // The threshold is itself one of the values and is compared with >=, so at least one frame
        // passes. Of 1000 different times it is the 990th smallest, which lets 11 frames through;
        // equal times can let through more.
        var worked = Benchmark.Percentile(frames.Select(frame => frame.Updating.Worked.TotalMilliseconds), 0.99);
        var tail = frames
            .Select((frame, index) => (frame, index))
            .Where(f => f.frame.Updating.Worked.TotalMilliseconds >= worked)
            .ToList();
        var places = tail.CountBy(f => f.index % FramesASecond).OrderByDescending(p => p.Value).Take(SlowestShown);
        Console.WriteLine(
            $"  the {phase} phase's slowest 1 % by processor time ({worked:0.00} ms and over), by their frame in the second: "
                + string.Join(", ", places.Select(p => $"{p.Key}: {p.Value}"))
        );
        // The headings are spaced by hand to fit the widths in the row's format below, so a
        // column's width has to change in both.
        Console.WriteLine("    frame    cpu   step compose gen0 painted arrived jitted preempted        began_s");
        foreach (var (frame, index) in tail)
        {
            var tally = frame.Tally;
            Console.WriteLine(
                $"    {index, 5} {frame.Updating.Worked.TotalMilliseconds, 6:0.00} {frame.Step, 6:0.00} {frame.Compose, 7:0.00} "
                    + $"{tally.Gen0, 4} {tally.Painted, 7} {tally.Arrivals, 7} {tally.Compiled, 6} {frame.Updating.Preempted, 9} "
                    + $"{frame.MonotonicStart, 14:0.000000}"
            );
        }
    }

    static void PrintSlowest(string which, IEnumerable<(FrameCost Frame, int Index)> slowest, RuntimeWatch watch)
    {
        Console.WriteLine($"  slowest {SlowestShown} {which}:");
        Console.WriteLine(
            "    frame update    cpu   step compose  pause gen0 gen1 gen2 painted uploaded upload_ms arrived effects kb_main  kb_all jitted jit_ms waits preempted faults raster_ms record_ms other_ms        began_s"
        );
        foreach (var (frame, index) in slowest)
        {
            // A row mixes two tallies. Processor time, waits, preemptions and page faults come
            // from Updating and concern the update, while collections, painting, arrivals and
            // compilation come from the frame's Tally.
            var (tally, updating) = (frame.Tally, frame.Updating);
            Console.WriteLine(
                $"    {index, 5} {frame.Update, 6:0.00} {updating.Worked.TotalMilliseconds, 6:0.00} {frame.Step, 6:0.00} {frame.Compose, 7:0.00} "
                    + $"{tally.Paused.TotalMilliseconds, 6:0.00} {tally.Gen0, 4} {tally.Gen1, 4} {tally.Gen2, 4} "
                    + $"{tally.Painted, 7} {tally.Uploaded, 8} {tally.Uploading.TotalMilliseconds, 9:0.00} {tally.Arrivals, 7} {tally.EffectsAdded, 7} "
                    + $"{frame.Bytes / Kilobyte, 7:0.0} {tally.AllBytes / Kilobyte, 7:0.0} "
                    + $"{tally.Compiled, 6} {tally.Compiling.TotalMilliseconds, 6:0.00} "
                    + $"{updating.Waits, 5} {updating.Preempted, 9} {updating.PageFaults, 6} "
                    + $"{Ms(frame.Beside.Rasteriser), 9:0.00} {Ms(frame.Beside.Recorder), 9:0.00} {Ms(frame.Beside.Other), 8:0.00} "
                    + $"{frame.MonotonicStart, 14:0.000000}"
            );
            PrintRuntime(watch, frame);
        }
    }

    /// <summary>
    /// What the drawing of the frames took its time for, beside the floor: the same frames drawn again, whole, just
    /// after them. Handing over is where the driver compiles what it meets for the first time; finishing is where it
    /// rasterises and shows.
    /// </summary>
    static void PrintDrawing(string phase, List<FrameCost> frames)
    {
        // A floor of 0 marks a frame that was not drawn again. Both the first and the second
        // drawing are later summarised over this list, so the two are compared on the same frames;
        // if it is empty they print as "(none)".
        List<FrameCost> again = [.. frames.Where(frame => frame.Floor > 0)];
        Console.WriteLine($"  drawing in the {phase} phase: {Tail(frames, f => f.Show)}");
        Console.WriteLine(
            $"    handing over {Tail(frames, f => Ms(f.Drawing.Recording))}; finishing {Tail(frames, f => Ms(f.Drawing.Finishing))}"
        );
        Console.WriteLine(
            $"    quads {Spread(frames, f => f.Quads)}; batches {Spread(frames, f => f.Drawing.Batches)}; "
                + $"draw calls once joined {Spread(frames, f => f.Drawing.Calls)}"
        );
        Console.WriteLine(
            $"    in the frames drawn again: first {Tail(again, f => f.Show)}; again {Tail(again, f => f.Floor)}"
        );
        Console.WriteLine(
            $"    again, handing over {Tail(again, f => Ms(f.FloorDrawing.Recording))}; finishing {Tail(again, f => Ms(f.FloorDrawing.Finishing))}"
        );
        // The index is attached before the filter, so the number printed is still the frame's
        // place in the phase.
        var shaders = frames.Select((frame, index) => (frame, index)).Where(f => f.frame.Drawing.ShadersMade > 0);
        Console.WriteLine(
            $"    shaders made in frames {string.Join(", ", shaders.Select(f => $"{f.index} ({f.frame.Drawing.ShadersMade}, shown in {f.frame.Show:0.00} ms)"))}; "
                + $"textures made {frames.Sum(f => f.Drawing.TexturesMade)} in {frames.Count(f => f.Drawing.TexturesMade > 0)} frames"
        );

        Console.WriteLine($"  slowest {SlowestShown} {phase} frames, update and drawing:");
        Console.WriteLine(
            "    frame  whole update   show collect handing finishing shaders textures uploaded upload_ms near_floor preempted waits        began_s"
        );
        foreach (var (frame, index) in Slowest(frames, frame => frame.Whole))
        {
            // Here the preemptions and waits are those of the frame's Tally, whereas PrintSlowest
            // takes them from Updating, so the two tables can differ for the same frame.
            var (drawing, tally) = (frame.Drawing, frame.Tally);
            Console.WriteLine(
                $"    {index, 5} {frame.Whole, 6:0.00} {frame.Update, 6:0.00} {frame.Show, 6:0.00} {frame.Collect, 7:0.00} "
                    + $"{Ms(drawing.Recording), 7:0.00} {Ms(drawing.Finishing), 9:0.00} "
                    + $"{drawing.ShadersMade, 7} {drawing.TexturesMade, 8} {tally.Uploaded, 8} {tally.Uploading.TotalMilliseconds, 9:0.00} "
                    + $"{NearestFloor(frames, index), 10:0.00} {tally.Preempted, 9} {tally.Waits, 5} {frame.MonotonicStart, 14:0.000000}"
            );
        }

        // Within this method the local function hides the class's Ms, which takes nanoseconds, so
        // a plain call to Ms here accepts only a TimeSpan.
        static double Ms(TimeSpan span) => span.TotalMilliseconds;
    }

    /// <summary>
    /// How long the process's other threads ran while the game's thread updated, in all frames and in the slowest 1 % of
    /// updates: whether the game's own threads take the processor from its update.
    /// </summary>
    static void PrintBeside(string phase, List<FrameCost> frames)
    {
        var tail = Benchmark.Percentile(frames.Select(frame => frame.Update), 0.99);
        List<FrameCost> slowest = [.. frames.Where(frame => frame.Update >= tail)];
        Console.WriteLine(
            $"  the slowest 1 % of the {phase} phase's updates, by the clock and by processor time, in each tenth of it:"
        );
        // The slowest are picked a second time by processor time, and each choice gets its own row
        // of tenths. Frames that were slow only by the clock were held up, not busy.
        var worked = Benchmark.Percentile(frames.Select(frame => frame.Updating.Worked.TotalMilliseconds), 0.99);
        Console.WriteLine($"    by the clock: {Tenths(frames, frame => frame.Update >= tail)}");
        Console.WriteLine(
            $"    by processor time: {Tenths(frames, frame => frame.Updating.Worked.TotalMilliseconds >= worked)}"
        );
        Console.WriteLine($"  the process's other threads while the game's thread updated, in the {phase} phase:");
        foreach (var (which, ones) in new[] { ("all frames", frames), ("the slowest 1 %", slowest) })
        {
            // The rasteriser counts as having run in a frame only above 0.1 ms, which is 100,000
            // ns, so a brief wake-up is left out.
            Console.WriteLine(
                $"    {which}: rasteriser {Spread(ones, f => Ms(f.Beside.Rasteriser))}; "
                    + $"recorders {Spread(ones, f => Ms(f.Beside.Recorder))}; others {Spread(ones, f => Ms(f.Beside.Other))}; "
                    + $"the rasteriser ran in {ones.Count(f => Ms(f.Beside.Rasteriser) > 0.1)} of {ones.Count}"
            );
        }
    }

    /// <summary>
    /// Converts nanoseconds to milliseconds: 1,500,000 becomes 1.5.
    /// </summary>
    static double Ms(long nanoseconds) => nanoseconds / 1e6;

    /// <summary>How many of the frames that are so fall in each tenth of the phase, to tell a warm-up from the rest.</summary>
    static string Tenths(List<FrameCost> frames, Func<FrameCost, bool> isOne)
    {
        var counts = new int[10];
        for (var i = 0; i < frames.Count; i++)
        {
            // Whole-number division picks the tenth: of 25 frames, index 2 gives 20 / 25 = 0,
            // index 3 gives 1 and index 24 gives 9. As i stays below the count, the result never
            // reaches 10. An empty list skips the loop and prints ten zeros.
            if (isOne(frames[i]))
                counts[i * 10 / frames.Count]++;
        }
        return string.Join(" ", counts);
    }

    /// <summary>
    /// The index is attached before sorting, so it still tells the place in the phase. The sort is
    /// stable, so frames of equal cost stay in the order they were played.
    /// </summary>
    static IEnumerable<(FrameCost Frame, int Index)> Slowest(List<FrameCost> frames, Func<FrameCost, double> cost) =>
        frames.Select((frame, index) => (frame, index)).OrderByDescending(f => cost(f.frame)).Take(SlowestShown);

    /// <summary>The floor of the frame, or of the nearest one before or after it that has one.</summary>
    static double NearestFloor(List<FrameCost> frames, int index)
    {
        // Searches outwards from the frame itself at distance 0. At equal distance the earlier
        // frame wins: for index 6, with floors at 3 and 9, the floor of frame 3 is returned.
        for (var distance = 0; distance < frames.Count; distance++)
        {
            if (index - distance >= 0 && frames[index - distance].Floor > 0)
                return frames[index - distance].Floor;
            if (index + distance < frames.Count && frames[index + distance].Floor > 0)
                return frames[index + distance].Floor;
        }
        // Reached only when no frame has a floor above 0.
        return 0;
    }

    /// <summary>
    /// Every method compiled on the game's thread in a phase, frame by frame, and every method compiled ahead that it
    /// ran for the first time: code that nothing ran ahead, each of which puts the runtime's optimising off. With them,
    /// when the optimising was put off, resumed, and ran.
    /// </summary>
    static void PrintCompiled(string phase, List<FrameCost> frames, RuntimeWatch watch)
    {
        Console.WriteLine($"  compiled or first called on the game's thread in the {phase} phase, and the optimising:");
        foreach (var (frame, index) in frames.Select((frame, index) => (frame, index)))
        {
            // Kept as a list because the three selections below each go through it.
            var heard = watch.During(frame.Began, frame.Ended).ToList();
            // The selections rely on the wording of the watch's messages: "compiled A.B" becomes
            // "A.B". If that wording changes, the prefixes here must change with it.
            var names = heard
                .Where(h => h.OnGameThread && h.What.StartsWith("compiled", StringComparison.Ordinal))
                .Select(h => h.What["compiled ".Length..])
                .Distinct()
                .ToList();
            // Cuts both ends, so "first called A.B (compiled ahead)" becomes "A.B". Only the
            // prefix is checked; the ending is removed by its length, whatever it says.
            var called = heard
                .Where(h => h.OnGameThread && h.What.StartsWith("first called", StringComparison.Ordinal))
                .Select(h => h.What["first called ".Length..^" (compiled ahead)".Length])
                .Distinct()
                .ToList();
            // Unlike the two selections above, this one takes messages from any thread.
            var optimising = heard
                .Where(h => h.What.StartsWith("optimising", StringComparison.Ordinal))
                .Select(h => h.What)
                .ToList();
            // The count in brackets comes from the runtime's own counter, while the names are
            // distinct messages from the watch, so the two numbers can differ.
            if (names.Count > 0)
                Console.WriteLine(
                    $"    {index, 5} ({frame.Tally.Compiled} in {frame.Tally.Compiling.TotalMilliseconds:0.00} ms): {string.Join(", ", names)}"
                );
            if (called.Count > 0)
                Console.WriteLine($"    {index, 5} first called {called.Count}: {string.Join(", ", called)}");
            if (optimising.Count > 0)
                Console.WriteLine($"    {index, 5} {string.Join("; ", optimising)}");
        }
    }

    /// <summary>Every stop of all threads in a phase, frame by frame, with what the collector kept and where it found it.</summary>
    static void PrintStops(string phase, List<FrameCost> frames, RuntimeWatch watch)
    {
        Console.WriteLine($"  every thread stopped in the {phase} phase:");
        // Stops are not filtered by thread, since one holds up the game's thread whichever thread
        // reported it. A frame without a stop prints nothing.
        foreach (var (frame, index) in frames.Select((frame, index) => (frame, index)))
        foreach (
            var stop in watch
                .During(frame.Began, frame.Ended)
                .Where(h => h.What.StartsWith("stopped", StringComparison.Ordinal))
        )
            Console.WriteLine($"    {index, 5} {stop.What}");
    }

    /// <summary>What the game's thread allocated most in some frames of a phase, by type.</summary>
    static void PrintAllocated(string phase, string which, IEnumerable<FrameCost> frames, RuntimeWatch watch)
    {
        const int Shown = 30;
        // Samples are gathered window by window, so what was allocated between the chosen frames
        // is not asked for. With no frames the line reports 0 kb in 0 samples.
        var samples = frames.SelectMany(frame => watch.Allocated(frame.Began, frame.Ended)).ToList();
        // Summed before the list is cut to the 30 largest types, so the lines below may add up to
        // less.
        var total = samples.Sum(sample => sample.Bytes);
        Console.WriteLine(
            $"  allocated on the game's thread in the {phase} frames {which}: {total / Kilobyte:0} kb in {samples.Count} samples; most by type:"
        );
        foreach (
            var (type, bytes) in samples
                .GroupBy(s => s.Type, s => s.Bytes)
                .Select(g => (g.Key, g.Sum()))
                .OrderByDescending(t => t.Item2)
                .Take(Shown)
        )
            Console.WriteLine($"    {bytes / Kilobyte, 7:0} kb {type}");
    }

    /// <summary>What the runtime did on the game's thread during the frame, and how much it did on the others.</summary>
    static void PrintRuntime(RuntimeWatch watch, FrameCost frame)
    {
        var heard = watch.During(frame.Began, frame.Ended).ToList();
        // Equal messages fold into one line with their count. The lines are cut off at the limit
        // without being ranked by that count.
        foreach (var (what, times) in heard.Where(h => h.OnGameThread).CountBy(h => h.What).Take(SlowestShown))
            Console.WriteLine($"          {what}{(times > 1 ? $" ({times} times)" : "")}");
        // The pattern binds the count only when it is above 0. It counts events, whereas the line
        // lists at most four different messages: six equal events show one message and "... (6 in
        // all)".
        if (heard.Count(h => !h.OnGameThread) is > 0 and var others)
            Console.WriteLine(
                $"          and on other threads: {string.Join("; ", heard.Where(h => !h.OnGameThread).Select(h => h.What).Distinct().Take(4))}"
                    + (others > 4 ? $" ... ({others} in all)" : "")
            );
    }

    static void Summarise(string phase, List<FrameCost> frames)
    {
        var painting = frames.Count(frame => frame.Tally.Painted > 0);
        var pauses = frames.Sum(frame => frame.Tally.Paused.TotalMilliseconds);

        Console.WriteLine($"  {phase}: {frames.Count} frames");
        Console.WriteLine($"    update {Spread(frames, f => f.Update)}");
        Console.WriteLine(
            $"    processor time of the update {Spread(frames, f => f.Updating.Worked.TotalMilliseconds)}"
        );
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
        Console.WriteLine(
            $"    methods compiled on this thread {frames.Sum(f => f.Tally.Compiled)} in "
                + $"{frames.Count(f => f.Tally.Compiled > 0)} frames, "
                + $"{frames.Sum(f => f.Tally.Compiling.TotalMilliseconds):0.0} ms in all"
        );
        // Kept as a list since the sum, the maximum and the count of frames over 1 ms all read it.
        var uploads = frames.Select(frame => frame.Tally.Uploading.TotalMilliseconds).ToList();
        Console.WriteLine(
            $"    handing rasters over, with waits for their painting, took {uploads.Sum():0.0} ms in all, "
                + $"{uploads.Max():0.00} at most in a frame; {uploads.Count(ms => ms > 1)} frames took over 1 ms"
        );
        // The groups overlap: a frame that both paints and compiles counts in each, so their sizes
        // need not add up to the phase's.
        Console.WriteLine("    processor time of the update in frames that");
        // Gen0 is enough to find a collection of any generation, because older ones raise its
        // count too.
        Part("collect", frame => frame.Tally.Gen0 > 0);
        Part("paint", frame => frame.Tally.Painted > 0);
        Part("bring monsters", frame => frame.Tally.Arrivals > 0);
        Part("compile", frame => frame.Tally.Compiled > 0);
        Part("were preempted", frame => frame.Updating.Preempted > 0);
        Part("waited", frame => frame.Updating.Waits > 0);
        Part("do none of these", frame => frame.Tally is { Gen0: 0, Painted: 0, Arrivals: 0, Compiled: 0 });

        // Gives processor time and clock time over the same frames; a group without frames prints
        // "(none)" for both.
        void Part(string what, Func<FrameCost, bool> isOne)
        {
            List<FrameCost> ones = [.. frames.Where(isOne)];
            Console.WriteLine(
                $"      {what}: {Spread(ones, f => f.Updating.Worked.TotalMilliseconds)}; by the clock {Spread(ones, f => f.Update)}"
            );
        }
    }

    /// <summary>As <see cref="Spread"/>, with the longest thousandth, to compare the tails of two sets of frames.</summary>
    static string Tail(List<FrameCost> frames, Func<FrameCost, double> cost) => Spread(frames, cost, withTail: true);

    static string Spread(List<FrameCost> frames, Func<FrameCost, double> cost, bool withTail = false)
    {
        // An empty list has to be caught here, as Percentile would read index -1 and Max would
        // throw.
        if (frames.Count == 0)
            return "(none)";
        var costs = frames.Select(cost).ToList();
        // Percentiles are values from the list, not interpolated: of 200 costs the median is the
        // 100th smallest and p99 the 198th. With fewer than 1000 costs p99.9 is the same as the
        // maximum.
        var tail = withTail ? $"p99.9 {Benchmark.Percentile(costs, 0.999):0.00} " : "";
        return $"median {Benchmark.Percentile(costs, 0.5):0.00} p99 {Benchmark.Percentile(costs, 0.99):0.00} "
            + $"{tail}max {costs.Max():0.00} (n={costs.Count})";
    }
}
