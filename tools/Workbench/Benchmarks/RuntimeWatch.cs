using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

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
    const int RestartEnd = 3;
    const int SuspendBegin = 9;
    const int ContentionStop = 91;
    const int MethodLoaded = 143;
    const int JittedFlag = 0x8;
    const int TierShift = 7;
    const int TierMask = 0xf;

    readonly ConcurrentQueue<Happening> heard = new();

    // The runtime stops the threads for one thing at a time, and tells of it in order.
    DateTime stopped;
    object? stopReason;
    readonly List<Happening> all = [];

    /// <summary>Made on the game's thread: what other threads do only competes with it.</summary>
    public RuntimeWatch() => GameThread = Gettid();

    public long GameThread { get; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(GcKeyword | JitKeyword | ContentionKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        switch (e.EventId)
        {
            case MethodLoaded when Convert.ToInt32(Payload(e, "MethodFlags")) is var flags && (flags & JittedFlag) != 0:
                Hear(
                    e,
                    $"compiled {Payload(e, "MethodNamespace")}::{Payload(e, "MethodName")}"
                        + $" ({Tier((flags >> TierShift) & TierMask)})"
                );
                break;
            case SuspendBegin:
                (stopped, stopReason) = (e.TimeStamp, Payload(e, "Reason"));
                break;
            case RestartEnd:
                Hear(
                    e,
                    $"stopped every thread for {(e.TimeStamp - stopped).TotalMilliseconds:0.00} ms (reason {stopReason})"
                );
                break;
            case ContentionStop:
                Hear(e, $"waited {Convert.ToDouble(Payload(e, "DurationNs")) / 1e6:0.00} ms for a lock");
                break;
        }
    }

    /// <summary>What was heard between two moments, on any thread, in order.</summary>
    public IEnumerable<Happening> During(DateTime start, DateTime end)
    {
        if (!heard.IsEmpty)
        {
            while (heard.TryDequeue(out var happening))
                all.Add(happening);
            all.Sort((a, b) => a.Moment.CompareTo(b.Moment));
        }
        return all.Where(h => h.Moment >= start && h.Moment <= end);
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

    static object? Payload(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is >= 0 and var index ? e.Payload?[index] : null;

    static long Gettid() => OperatingSystem.IsLinux() ? gettid() : Environment.CurrentManagedThreadId;

    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int gettid();
}

/// <param name="OnGameThread">Whether the game's own thread did it, so that the frame waited for it.</param>
readonly record struct Happening(DateTime Moment, bool OnGameThread, string What);
