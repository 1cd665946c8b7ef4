using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Emberband.Workbench;

/// <summary>
/// Hears, for <c>bench battle --explain</c>, what the runtime did besides running the game: the methods it compiled,
/// the times it stopped every thread, and the waits for a lock. The runtime tells it a little later on a thread of its
/// own, so each event keeps its moment, and <see cref="During"/> finds a frame's by its start and end.
/// </summary>
sealed class RuntimeWatch : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";

    // The runtime's own keywords and event numbers.
    const long GcKeyword = 0x1;
    const long JitKeyword = 0x10;
    const long ContentionKeyword = 0x4000;
    const long TieringKeyword = 0x1000000000;
    const long CompiledAheadKeyword = 0x2000000000;
    const int CollectionStart = 1;
    const int CollectionEnd = 2;
    const int RestartEnd = 3;
    const int HeapStats = 4;
    const int SuspendEnd = 8;
    const int SuspendBegin = 9;
    const int AllocationTick = 10;
    const int MarkedFrom = 202;
    const int PerHeapHistory = 204;
    const int ContentionStop = 91;
    const int MethodLoaded = 143;
    const int FirstCallAhead = 159;
    const int TieringPaused = 281;
    const int TieringResumed = 282;
    const int TieringBegan = 283;
    const int TieringEnded = 284;
    const int BackgroundType = 1;
    const int JittedFlag = 0x8;
    const int TierShift = 7;
    const int TierMask = 0xf;

    readonly ConcurrentQueue<Happening> heard = new();
    readonly ConcurrentQueue<AllocationSample> sampled = new();
    readonly List<AllocationSample> samples = [];

    // The runtime stops the threads for one thing at a time, and tells of it in order.
    DateTime stopped;
    object? stopReason;
    Stop stop = new();
    readonly List<Happening> all = [];

    /// <summary>Made on the game's thread: what other threads do only competes with it.</summary>
    public RuntimeWatch() => GameThread = Gettid();

    public long GameThread { get; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(
                source,
                EventLevel.Verbose,
                (EventKeywords)(GcKeyword | JitKeyword | ContentionKeyword | TieringKeyword | CompiledAheadKeyword)
            );
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        switch (e.EventId)
        {
            case MethodLoaded
                when Convert.ToInt32(Payload(e, "MethodFlags"), CultureInfo.InvariantCulture) is var flags
                    && (flags & JittedFlag) != 0:
                Hear(
                    e,
                    $"compiled {Payload(e, "MethodNamespace")}::{Payload(e, "MethodName")}"
                        + $" ({Tier((flags >> TierShift) & TierMask)})"
                );
                break;
            // What was compiled ahead and is run for the first time holds the runtime's optimising back as much as
            // what is compiled afresh.
            case FirstCallAhead when e.OSThreadId == GameThread:
                Hear(e, $"first called {Payload(e, "MethodNamespace")}::{Payload(e, "MethodName")} (compiled ahead)");
                break;
            case TieringPaused:
                Hear(e, "optimising put off by code run for the first time");
                break;
            case TieringResumed:
                Hear(e, $"optimising resumed, {Payload(e, "NewMethodCount")} methods new since it paused");
                break;
            case TieringBegan:
                Hear(e, $"optimising began, {Payload(e, "PendingMethodCount")} methods waiting");
                break;
            case TieringEnded:
                Hear(
                    e,
                    $"optimising stopped, {Payload(e, "JittedMethodCount")} compiled, {Payload(e, "PendingMethodCount")} waiting"
                );
                break;
            case SuspendBegin:
                (stopped, stopReason, stop) = (e.TimeStamp, Payload(e, "Reason"), new());
                break;
            case SuspendEnd:
                stop.AllStopped = e.TimeStamp;
                break;
            case CollectionStart:
                (stop.Began, stop.Generation, stop.Started, stop.IsBackground) = (
                    e.TimeStamp,
                    Number(e, "Depth"),
                    Number(e, "Reason"),
                    Number(e, "Type") == BackgroundType
                );
                break;
            case PerHeapHistory:
                (stop.Condemned, stop.Conditions) = (Number(e, "CondemnReasons0"), Number(e, "CondemnReasons1"));
                break;
            case CollectionEnd:
                stop.Ended = e.TimeStamp;
                break;
            case MarkedFrom
                when Convert.ToInt32(Payload(e, "Type"), CultureInfo.InvariantCulture)
                    is >= 0
                        and < Stop.RootKinds
                        and var kind:
                stop.Marked[kind] += Convert.ToInt64(Payload(e, "Bytes"), CultureInfo.InvariantCulture);
                break;
            case HeapStats:
                stop.Stats = Stop
                    .StatNames.Select(name => Convert.ToInt64(Payload(e, name), CultureInfo.InvariantCulture))
                    .ToArray();
                break;
            case AllocationTick when e.OSThreadId == GameThread:
                sampled.Enqueue(
                    new(
                        e.TimeStamp.ToUniversalTime(),
                        $"{Payload(e, "TypeName")}",
                        Convert.ToInt64(Payload(e, "AllocationAmount64"), CultureInfo.InvariantCulture)
                    )
                );
                break;
            case RestartEnd:
                Hear(
                    e,
                    $"stopped every thread for {(e.TimeStamp - stopped).TotalMilliseconds:0.00} ms (reason {stopReason})"
                        + stop.Describe(stopped)
                );
                break;
            case ContentionStop:
                Hear(
                    e,
                    $"waited {Convert.ToDouble(Payload(e, "DurationNs"), CultureInfo.InvariantCulture) / 1e6:0.00} ms for a lock"
                );
                break;
        }
    }

    /// <summary>What was heard between two moments, on any thread, in order.</summary>
    public IEnumerable<Happening> During(DateTime start, DateTime end)
    {
        Drain(heard, all, happening => happening.Moment);
        return all.Where(h => h.Moment >= start && h.Moment <= end);
    }

    /// <summary>
    /// The game thread's allocations between two moments by type, as the runtime samples them: it names the type of
    /// the object that crossed each 100 kb, and counts the whole 100 kb to it.
    /// </summary>
    public IEnumerable<AllocationSample> Allocated(DateTime start, DateTime end)
    {
        Drain(sampled, samples, sample => sample.Moment);
        return samples.Where(s => s.Moment >= start && s.Moment <= end);
    }

    /// <summary>Takes what the runtime's thread has told since, and keeps all of it in the order it happened.</summary>
    static void Drain<T>(ConcurrentQueue<T> told, List<T> kept, Func<T, DateTime> moment)
    {
        if (told.IsEmpty)
            return;
        while (told.TryDequeue(out var item))
            kept.Add(item);
        kept.Sort((a, b) => moment(a).CompareTo(moment(b)));
    }

    void Hear(EventWrittenEventArgs e, string what) =>
        heard.Enqueue(new(e.TimeStamp.ToUniversalTime(), e.OSThreadId == GameThread, what));

    /// <summary>How far the runtime optimised what it compiled; a frame waits for all but the background's tier 1.</summary>
    static string Tier(int tier) =>
        tier switch
        {
            1 => "minimal",
            2 => "optimised",
            3 => "quick",
            4 => "tier 1",
            5 => "tier 1 of a running loop",
            _ => $"tier {tier}",
        };

    static int Number(EventWrittenEventArgs e, string name) =>
        Convert.ToInt32(Payload(e, name) ?? -1, CultureInfo.InvariantCulture);

    static object? Payload(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is >= 0 and var index ? e.Payload?[index] : null;

    static long Gettid() => OperatingSystem.IsLinux() ? gettid() : Environment.CurrentManagedThreadId;

    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int gettid();
}

/// <summary>What the runtime told of one stop of every thread: how long stopping them took, and what it collected.</summary>
sealed class Stop
{
    /// <summary>Where the collector found what it kept: the stacks, finalizers, handles, older objects, and the rest.</summary>
    public const int RootKinds = 9;
    static readonly string[] RootNames =
    [
        "stacks",
        "finalizers",
        "handles",
        "older objects",
        "sized refs",
        "overflow",
        "dependent handles",
        "new finalizers",
        "stolen",
    ];

    public DateTime AllStopped,
        Began,
        Ended;
    public int Generation = -1;

    /// <summary>What the runtime says started the collection, and what it gave for the generation that it took.</summary>
    public int Started = -1,
        Condemned,
        Conditions;
    public bool IsBackground;
    public readonly long[] Marked = new long[RootKinds];

    /// <summary>The runtime's names for what starts a collection, by their numbers.</summary>
    static readonly string[] Starts =
    [
        "its budget",
        "asked for",
        "low memory",
        "empty",
        "a large object",
        "out of space",
        "out of large-object space",
        "asked for, not forced",
        "internal",
        "asked for, low memory",
        "asked for, to compact",
        "the host's low memory",
        "provisional mode",
        "the host's low memory, blocking",
    ];

    /// <summary>The runtime's conditions for taking an older generation than asked, by their bits.</summary>
    static readonly string[] ConditionNames =
    [
        "forced",
        "expansion",
        "high memory load",
        "very high memory load",
        "low ephemeral space",
        "low card marking efficiency",
        "ephemeral fragmentation",
        "fragmentation",
        "fragmentation, ephemeral",
        "fragmentation, memory load",
        "fragmentation, virtual memory",
        "too many gen1 collections",
        "before running out of memory",
        "gen2 too small",
        "not forced",
        "before a background collection",
        "almost the most allocated",
        "avoiding an unproductive one",
        "provisional, forced",
        "provisional, allocated",
        "provisional mode",
    ];

    /// <summary>What is read of the heap's account after a collection, in this order.</summary>
    public static readonly string[] StatNames =
    [
        "TotalPromotedSize0",
        "TotalPromotedSize1",
        "GenerationSize0",
        "GenerationSize1",
        "GenerationSize2",
        "GCHandleCount",
        "FinalizationPromotedCount",
        "PinnedObjectCount",
    ];
    public long[]? Stats;

    public string Describe(DateTime stopped)
    {
        if (Generation < 0)
            return "";
        var found = string.Join(
            ", ",
            Marked
                .Select((bytes, kind) => (bytes, kind))
                .Where(m => m.bytes > 0)
                .Select(m => $"{Kb(m.bytes)} from {RootNames[m.kind]}")
        );
        return $": {(AllStopped - stopped).TotalMilliseconds:0.00} to stop them, gen{Generation} collected in "
            + $"{(Ended - Began).TotalMilliseconds:0.00} ({Why()}); kept {found}"
            + (
                Stats
                    is [var toGen1, var toGen2, var gen0, var gen1, var gen2, var handles, var finalizable, var pinned]
                    ? $"; promoted {Kb(toGen1)} to gen1, {Kb(toGen2)} to gen2; gen0 {Kb(gen0)}, gen1 {Kb(gen1)}, "
                        + $"gen2 {Kb(gen2)}; {handles} handles, {finalizable} finalizable kept, {pinned} pinned"
                    : ""
            );
    }

    /// <summary>
    /// Started by what, first meant for which generation, and why the runtime took the one it took: its budget spent, or
    /// the conditions it names. Two bits for each generation that it tells, in this order.
    /// </summary>
    string Why()
    {
        var (meant, budget) = (Condemned & 3, (Condemned >> 4) & 3);
        var conditions = ConditionNames.Where((_, bit) => (Conditions & (1 << bit)) != 0);
        return $"{(IsBackground ? "in the background, " : "")}started by "
            + $"{(Started >= 0 && Started < Starts.Length ? Starts[Started] : $"reason {Started}")}, meant for gen{meant}"
            + (Generation > meant && budget > meant ? $", taken to gen{budget} since its budget was spent" : "")
            + string.Concat(conditions.Select(condition => $", {condition}"));
    }

    static string Kb(long bytes) => $"{bytes / 1024} kb";
}

/// <param name="Bytes">What the game's thread had allocated since the last sample.</param>
readonly record struct AllocationSample(DateTime Moment, string Type, long Bytes);

/// <param name="OnGameThread">Whether the game's own thread did it, so that the frame waited for it.</param>
readonly record struct Happening(DateTime Moment, bool OnGameThread, string What);
