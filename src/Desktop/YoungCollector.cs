using System.Diagnostics;
using System.Reflection;

namespace Emberband.Desktop;

/// <summary>
/// Collects the young generation while the driver rasterises a frame, once the young generation has nearly filled the
/// budget at which the runtime would collect it anyway, in whatever frame happened to be allocating then: in a long
/// battle that is often a busy one, and a young collection takes some milliseconds. A software driver rasterises on
/// threads of its own, which a collection does not stop, so there the collection costs the frame little or nothing.
/// </summary>
/// <remarks>
/// From nearly due to due a battle plays some seconds of frames, so the collector waits for one of the quieter among
/// them. One young collection in two or three the runtime would widen to the older generation, which takes about twice
/// as long: it does so once what that generation holds, all of it come from young collections, has used up its own
/// budget. So once it has, the collector collects the older generation itself in a quiet frame soon after, while the
/// young generation holds little, which costs less than a widened collection does.
/// </remarks>
public sealed class YoungCollector
{
    /// <summary>The share of the budget after which a frame with room collects: late enough not to add collections.</summary>
    const double Nearly = 0.85;

    /// <summary>The share after which any frame with room for a young collection takes it, quiet or not.</summary>
    const double Overdue = 0.97;

    /// <summary>A frame and its collection stay within this many periods, some milliseconds short of two.</summary>
    const double RoomInPeriods = 1.75;

    /// <summary>What a young collection of a battle's heap costs, until one has been timed.</summary>
    const double FirstGuessSeconds = 0.012;

    /// <summary>What one that the runtime widens to the older generation costs, until one has been timed.</summary>
    const double FirstGuessWidenedSeconds = 0.024;

    /// <summary>What a collection of the older generation costs soon after a young one, until one has been timed.</summary>
    const double FirstGuessOlderSeconds = 0.016;

    /// <summary>How many frames of a stretch are looked at before one is judged quiet against them.</summary>
    const int FramesToCompare = 12;

    /// <summary>At most this share of the frames looked at had got less far than a quiet one.</summary>
    const double QuietShare = 0.3;

    /// <summary>Room for the frames of a stretch, so that looking at them allocates nothing.</summary>
    const int FramesLookedAtMost = 1024;

    /// <summary>
    /// The runtime's own budgets as they stand, which it tells only through a method that it keeps to itself. The game
    /// ships with the runtime that it was built with, which has it; without it the young budget is learned, and no
    /// older collection is made.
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
    double youngCost = FirstGuessSeconds;
    double widenedCost = FirstGuessWidenedSeconds;
    double olderCost = FirstGuessOlderSeconds;
    bool olderIsDue;
    long frameBegan = Stopwatch.GetTimestamp();
    long collecting;

    /// <summary>How far the frames of this stretch had got when asked, in seconds.</summary>
    readonly List<double> looked = new(FramesLookedAtMost);

    /// <summary>The young collections this has made.</summary>
    public int Collections { get; private set; }

    /// <summary>Of those, how many took in the older generation: of the collector's own accord, or widened by the runtime.</summary>
    public (int Older, int Widened) Widenings { get; private set; }

    /// <summary>How long the collections this has made took, all told.</summary>
    public TimeSpan Spent => Stopwatch.GetElapsedTime(0, collecting);

    /// <summary>The young generation has nearly filled the runtime's budget, or the older generation has filled its own.</summary>
    public bool IsNearlyDue => DueShare >= Nearly || olderIsDue;

    /// <summary>How much of the runtime's young budget has been allocated since the last young collection.</summary>
    double DueShare
    {
        get
        {
            Notice();
            return (double)(GC.GetTotalAllocatedBytes() - allocatedAtLast) / (runtimeBudget?.Invoke(0) ?? budget);
        }
    }

    /// <summary>Marks the start of a frame, before its step.</summary>
    public void FrameBegan() => frameBegan = Stopwatch.GetTimestamp();

    /// <summary>Once the frame's drawing is handed to the driver: collects if due and the frame has room.</summary>
    public bool WhileDrawing(double period) => InFrame(Stopwatch.GetElapsedTime(frameBegan).TotalSeconds, period);

    /// <summary>
    /// Collects the older generation if it is due, and otherwise the young generation if it is nearly due, when this
    /// frame has room for the collection and, until the young one is overdue, is among the quieter of late.
    /// </summary>
    /// <param name="spent">Seconds this frame has taken so far.</param>
    /// <param name="period">Seconds a frame may take.</param>
    /// <returns>Whether it collected.</returns>
    public bool InFrame(double spent, double period)
    {
        var share = DueShare;
        if (share < Nearly && !olderIsDue)
            return false;

        var room = RoomInPeriods * period - spent;
        var overdue = share >= Overdue;
        var isQuiet = IsQuiet(spent);
        if (looked.Count < FramesLookedAtMost)
            looked.Add(spent);
        if (olderIsDue && share < Nearly)
            return isQuiet && olderCost <= room && Collect(1);
        var cost = olderIsDue ? widenedCost : youngCost;
        // An overdue collection that no frame had room for is still better here than in the busy step of the next.
        return ((isQuiet || overdue) && cost <= room || overdue && youngCost <= room) && Collect(0);
    }

    /// <summary>Whether a frame has got no further than most of those looked at in this nearly-due stretch.</summary>
    bool IsQuiet(double spent)
    {
        if (looked.Count < FramesToCompare)
            return false;
        var quieter = 0;
        foreach (var other in looked)
            if (other < spent)
                quieter++;
        return quieter <= QuietShare * looked.Count;
    }

    bool Collect(int generation)
    {
        var began = Stopwatch.GetTimestamp();
        GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
        var took = Stopwatch.GetTimestamp() - began;
        collecting += took;
        var seconds = Stopwatch.GetElapsedTime(0, took).TotalSeconds;
        var (older, widened) = Widenings;
        if (generation > 0)
            (olderCost, older) = (seconds, older + 1);
        else if (GC.CollectionCount(1) != olderAtLast)
            (widenedCost, widened) = (seconds, widened + 1);
        else
            youngCost = seconds;
        Widenings = (older, widened);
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
            youngCost = (GC.GetTotalPauseDuration() - pausedAtLast).TotalSeconds;
        }
        Restart();
    }

    /// <summary>Starts a new stretch after a young collection, and tells whether the older generation has used up its budget.</summary>
    void Restart()
    {
        var olderWasCollected = GC.CollectionCount(1) != olderAtLast;
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        collectionsAtLast = GC.CollectionCount(0);
        olderAtLast = GC.CollectionCount(1);
        pausedAtLast = GC.GetTotalPauseDuration();
        looked.Clear();
        olderIsDue = !olderWasCollected && runtimeBudget is not null && OlderHasFilledItsBudget(runtimeBudget(1));
    }

    /// <summary>Whether the older generation, as the last collection left it, holds its budget's worth.</summary>
    static bool OlderHasFilledItsBudget(long budget)
    {
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var older = last.GenerationInfo[1];
        // What the runtime tells of a collection that it has only just finished may still be the one before's.
        return last.Index == GC.CollectionCount(0) && older.SizeAfterBytes - older.FragmentationAfterBytes >= budget;
    }
}
