using System.Diagnostics;
using System.Reflection;

namespace Emberband.Desktop;

/// <summary>
/// Collects the young generation while the driver rasterises a frame, once the young generation has nearly filled the
/// budget at which the runtime would collect it anyway, in whatever frame happened to be allocating then: in a long
/// battle that is often a busy one, and a young collection takes some milliseconds. A software driver rasterises on
/// threads of its own, which a collection does not stop, so there the collection costs the frame little or nothing.
/// </summary>
public sealed class YoungCollector
{
    /// <summary>The share of the budget after which a frame with room collects: late enough not to add collections.</summary>
    const double Nearly = 0.85;

    /// <summary>A frame and its collection stay within this many periods, some milliseconds short of two.</summary>
    const double RoomInPeriods = 1.75;

    /// <summary>What a young collection of a battle's heap costs, until one has been timed.</summary>
    const double FirstGuessSeconds = 0.012;

    /// <summary>
    /// The runtime's own young budget as it stands, which it tells only through a method that it keeps to itself. The
    /// game ships with the runtime that it was built with, which has it; without it the budget is learned.
    /// </summary>
    static readonly Func<int, long>? runtimeBudget =
        typeof(GC).GetMethod("GetGenerationBudget", BindingFlags.Static | BindingFlags.NonPublic, [typeof(int)])
            is { ReturnType: var type } method
        && type == typeof(long)
            ? method.CreateDelegate<Func<int, long>>()
            : null;

    /// <summary>
    /// What the runtime let be allocated before its last young collection; none is known before one. Once this collects,
    /// the runtime no longer does, so the budget learned is the one that it had then, which a battle's heap soon outgrows.
    /// </summary>
    long budget = long.MaxValue;
    long allocatedAtLast = GC.GetTotalAllocatedBytes();
    int collectionsAtLast = GC.CollectionCount(0);
    int olderAtLast = GC.CollectionCount(1);
    TimeSpan pausedAtLast = GC.GetTotalPauseDuration();
    double cost = FirstGuessSeconds;
    long frameBegan = Stopwatch.GetTimestamp();
    long collecting;

    /// <summary>The young collections this has made.</summary>
    public int Collections { get; private set; }

    /// <summary>How long the collections this has made took, all told.</summary>
    public TimeSpan Spent => Stopwatch.GetElapsedTime(0, collecting);

    /// <summary>The young generation has nearly filled the runtime's budget.</summary>
    public bool IsNearlyDue
    {
        get
        {
            Notice();
            return GC.GetTotalAllocatedBytes() - allocatedAtLast >= Nearly * (runtimeBudget?.Invoke(0) ?? budget);
        }
    }

    /// <summary>Marks the start of a frame, before its step.</summary>
    public void FrameBegan() => frameBegan = Stopwatch.GetTimestamp();

    /// <summary>Once the frame's drawing is handed to the driver: collects if due and the frame has room.</summary>
    public bool WhileDrawing(double period) => InFrame(Stopwatch.GetElapsedTime(frameBegan).TotalSeconds, period);

    /// <summary>Collects the young generation if it is nearly due and this frame has room for it.</summary>
    /// <param name="spent">Seconds this frame has taken so far.</param>
    /// <param name="period">Seconds a frame may take.</param>
    /// <returns>Whether it collected.</returns>
    public bool InFrame(double spent, double period)
    {
        if (!IsNearlyDue || spent + cost > RoomInPeriods * period)
            return false;

        var began = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var took = Stopwatch.GetTimestamp() - began;
        collecting += took;
        if (GC.CollectionCount(1) == olderAtLast)
            cost = Stopwatch.GetElapsedTime(0, took).TotalSeconds;
        Collections++;
        Restart();
        return true;
    }

    /// <summary>
    /// Learns from a collection of the young generation alone since the last look, which only the runtime makes: what
    /// it let be allocated before it is its budget, and what it lasted is what the next will. The game's own
    /// collections while it loads, and any that the runtime widens to older objects, tell neither.
    /// </summary>
    void Notice()
    {
        var collections = GC.CollectionCount(0);
        if (collections == collectionsAtLast)
            return;
        var allocated = GC.GetTotalAllocatedBytes() - allocatedAtLast;
        if (collections == collectionsAtLast + 1 && GC.CollectionCount(1) == olderAtLast)
        {
            budget = allocated;
            cost = (GC.GetTotalPauseDuration() - pausedAtLast).TotalSeconds;
        }
        Restart();
    }

    void Restart()
    {
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        collectionsAtLast = GC.CollectionCount(0);
        olderAtLast = GC.CollectionCount(1);
        pausedAtLast = GC.GetTotalPauseDuration();
    }
}
