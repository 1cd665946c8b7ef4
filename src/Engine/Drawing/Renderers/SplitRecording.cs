namespace Emberband.Engine;

/// <summary>
/// Records a frame's world and overlays on several threads at once: the world cut into runs of renderers of about equal
/// cost, the overlays beside them, each run into a list of its own that is then joined to the frame in order. The frame
/// comes out exactly as one thread would have recorded it, since every renderer leaves its list as it found it.
/// </summary>
sealed class SplitRecording : IPartedJob
{
    /// <summary>Below this many renderers in view, waking other threads costs more than it saves.</summary>
    public const int FewestToSplit = 48;

    /// <summary>What a renderer costs to draw besides its corners, counted in corners.</summary>
    const int CornersForEach = 24;

    /// <summary>Runs for each thread: smaller runs even out the threads when one of them starts late.</summary>
    const int RunsForEach = 2;

    readonly List<DrawList> asides = [];
    Run[] runs = [];
    int[] ends = [];
    int worldRuns;
    DrawList overlaid = new();

    /// <param name="Queue">Drawn from its place <paramref name="From"/> to the one before <paramref name="To"/>.</param>
    readonly record struct Run(DrawQueue Queue, int From, int To, DrawList List);

    /// <summary>Records the world into the frame and the overlays aside, to be joined by <see cref="JoinOverlays"/>.</summary>
    /// <returns>False, having recorded nothing, when the frame is too small to be worth sharing out.</returns>
    public bool Record(DrawList frame, DrawQueue world, DrawQueue overlays, WorkerPool workers)
    {
        if (workers.Workers == 0 || world.Count + overlays.Count < FewestToSplit)
            return false;

        world.Sort();
        var overlaidCount = overlays.Sort();
        var threads = workers.Workers + 1;
        if (ends.Length < RunsForEach * threads)
            (ends, runs) = (new int[RunsForEach * threads], new Run[RunsForEach * threads + 1]);
        worldRuns = world.Cut(ends.AsSpan(0, RunsForEach * threads), CornersForEach);
        while (asides.Count < worldRuns)
            asides.Add(new DrawList(frame.Atlas));
        if (overlaid.Atlas != frame.Atlas)
            overlaid = new DrawList(frame.Atlas);

        // The overlays come first, as one run that may cost the most; the world's first run goes straight into the frame.
        overlaid.BeginLike(frame);
        overlaid.LookThrough(null);
        runs[0] = new Run(overlays, 0, overlaidCount, overlaid);
        for (var i = 0; i < worldRuns; i++)
        {
            var list = i == 0 ? frame : asides[i];
            if (i > 0)
                list.BeginLike(frame);
            runs[i + 1] = new Run(world, i == 0 ? 0 : ends[i - 1], ends[i], list);
        }

        workers.Run(this, worldRuns + 1);
        for (var i = 1; i < worldRuns; i++)
            frame.Append(asides[i]);
        return true;
    }

    /// <summary>Adds the overlays that <see cref="Record"/> recorded, once the frame looks through the UI.</summary>
    public void JoinOverlays(DrawList frame) => frame.Append(overlaid);

    void IPartedJob.Run(int part)
    {
        var run = runs[part];
        run.Queue.Render(run.List, run.From, run.To);
    }
}
