namespace Emberband.Engine.Drawing;

/// <summary>
/// Records a frame's overlays and world on several threads at once: the overlays while the world is still being
/// gathered, then the world cut into runs of renderers that took about as long to draw last time, each run into a list of its own that is
/// joined to the frame in order. The frame comes out as one thread would have recorded it, since every renderer leaves
/// its list as it found it.
/// </summary>
sealed class SplitRecording : IPartedJob
{
    /// <summary>Below this many running renderers, waking other threads costs more than it saves.</summary>
    public const int FewestToSplit = 48;

    /// <summary>Runs for each thread: smaller runs even out the threads when one of them starts late.</summary>
    const int RunsForEach = 2;

    readonly List<DrawList> asides = [];
    Run[] runs = [];
    int[] ends = [];
    DrawList overlaid = new();
    WorkerPool? workers;

    /// <param name="Queue">Drawn from its place <paramref name="From"/> to the one before <paramref name="To"/>.</param>
    readonly record struct Run(DrawQueue Queue, int From, int To, DrawList List);

    /// <summary>
    /// Has a worker record the overlays aside, to be joined by <see cref="JoinOverlays"/>, and leaves the calling thread
    /// to gather the world, which <see cref="RecordWorld"/> must then be given.
    /// </summary>
    /// <param name="running">How many renderers run, in the world and over it.</param>
    /// <returns>False, having started nothing, where the frame is too small to be worth sharing out.</returns>
    public bool BeginOverlays(DrawList frame, DrawQueue overlays, WorkerPool pool, int running)
    {
        if (pool.Workers == 0 || running < FewestToSplit)
            return false;

        // Made to their full length now: the workers read them while the world's runs are set out.
        var most = RunsForEach * (pool.Workers + 1);
        if (ends.Length != most)
            (ends, runs) = (new int[most], new Run[most + 1]);
        if (overlaid.Atlas != frame.Atlas)
            overlaid = new DrawList(frame.Atlas);

        overlaid.BeginLike(frame);
        overlaid.LookThrough(null);
        overlays.Place();
        runs[0] = new Run(overlays, 0, overlays.Sort(), overlaid);
        workers = pool;
        pool.Begin(this, 1);
        return true;
    }

    /// <summary>Records the world into the frame, beside the overlays, and waits for both.</summary>
    public void RecordWorld(DrawList frame, DrawQueue world)
    {
        var pool = workers!;
        workers = null;
        world.Sort();
        var count = world.Cut(ends);
        // Lists made for another atlas would find their pictures there, as a run of tests or of shots makes many.
        if (asides.Count > 0 && asides[0].Atlas != frame.Atlas)
            asides.Clear();
        while (asides.Count < count)
            asides.Add(new DrawList(frame.Atlas));

        // The first run goes straight into the frame.
        for (var i = 0; i < count; i++)
        {
            var list = i == 0 ? frame : asides[i];
            if (i > 0)
                list.BeginLike(frame);
            runs[i + 1] = new Run(world, i == 0 ? 0 : ends[i - 1], ends[i], list);
        }
        pool.Add(count);
        pool.Finish();

        for (var i = 1; i < count; i++)
            frame.Append(asides[i]);
    }

    /// <summary>Adds the overlays, once the frame looks through the UI.</summary>
    public void JoinOverlays(DrawList frame) => frame.Append(overlaid);

    void IPartedJob.Run(int part)
    {
        var run = runs[part];
        run.Queue.Render(run.List, run.From, run.To);
    }
}
