/*
 * Measures what it costs to create one animated figure, and to step the world and render a hundred
 * of them into a draw list. Mean runs and averages both kinds of work. The figures live in the
 * shared World, which is started first and stopped in the finally block even when a measurement
 * throws.
 */
using System.Diagnostics;

namespace Emberband.Workbench;

/// <summary>Screens rebuild their figures at every tap, and a battle animates a crowd of them.</summary>
sealed class FiguresBenchmark : Benchmark
{
    const int Crowd = 100;
    const int Frames = 300;

    public override IEnumerable<Measurement> Measure()
    {
        World.Start();
        try
        {
            var unit = Template.FromText("""<Skeleton figure="Aurelia"><With.Animator graph="Unit" /></Skeleton>""");
            // One figure is made and destroyed before the timing, which keeps the one-off costs of
            // a first creation out of the mean.
            unit.Instantiate().DestroyNow();

            var crowd = new List<Skeleton>();
            var (creation, _) = Mean(Crowd, () => crowd.Add(unit.Instantiate().Require<Skeleton>()));
            var list = new DrawList();

            // The first frames compile code and grow the list.
            Mean(Frames, Frame);
            var (frame, bytes) = Mean(Frames, Frame);
            return
            [
                new("figure_create_ms", creation),
                new("figures_100_frame_ms", frame),
                new("figures_frame_bytes", bytes, Limit: 0),
            ];

            void Frame()
            {
                World.Step(FrameTime);
                list.Begin();
                foreach (var skeleton in crowd)
                    skeleton.Render(list);
            }
        }
        finally
        {
            World.Stop();
        }
    }

    /// <summary>
    /// Bytes are this thread's only, and their mean is cut to a whole number: 299 over 300 rounds
    /// give 0.
    /// </summary>
    static (double Milliseconds, long Bytes) Mean(int rounds, Action work)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (var round = 0; round < rounds; round++)
            work();
        return (
            Stopwatch.GetElapsedTime(start).TotalMilliseconds / rounds,
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / rounds
        );
    }
}
