namespace Emberband.Game.Core;

/// <summary>The game's one timer service. A timer ends silently once its owner is gone.</summary>
public sealed partial class SchedulerComponent : IFrameworkComponent
{
    /// <summary>The repeat count of a timer that never ends. A count of 0 means the same.</summary>
    public const int InvalidTimes = -1;

    /// <summary>
    /// The clocks in the order that the timers were started. Those of ended timers stay as gaps until they are many,
    /// so that most passes move nothing.
    /// </summary>
    Clock[] clocks = new Clock[64];
    int clockCount;
    int stoppedCount;
    uint handleCount = 1;

    /// <summary>Starts a timer. It fires at most once a pass, and time beyond its interval is dropped.</summary>
    /// <param name="callback">Receives the time since the timer started or last fired.</param>
    /// <param name="immediately">Fires first on the next pass instead of after an interval.</param>
    /// <param name="unscaleTime">Counts real time, which goes on while the game is paused.</param>
    public SchedulerHandle SchedulerTrigger(
        float interval,
        object? owner,
        Action<float> callback,
        int times = 1,
        bool immediately = false,
        bool unscaleTime = false
    )
    {
        var timer = new SchedulerHandle(this, handleCount++, owner, callback);
        timer.SetTimes(times);
        Add(
            new Clock
            {
                Timer = timer,
                Interval = interval,
                Counted = immediately ? interval : 0,
                Unscaled = unscaleTime,
            }
        );
        return timer;
    }

    /// <summary>Repeats for ever on game time; with an interval of 0, on every pass.</summary>
    public SchedulerHandle SchedulerEveryFrame(
        float interval,
        object? owner,
        Action<float> callback,
        bool immediately = false
    ) => SchedulerTrigger(interval, owner, callback, InvalidTimes, immediately);

    /// <summary>Fires once, after this many passes have gone by.</summary>
    public SchedulerHandle SchedulerFrame(object? owner, Action<float> callback, int intervalFrameTimes)
    {
        var timer = new SchedulerHandle(this, handleCount++, owner, callback);
        Add(
            new Clock
            {
                Timer = timer,
                ByPasses = true,
                PassesToSkip = intervalFrameTimes,
            }
        );
        return timer;
    }

    /// <summary>Harmless for null and for a timer that has ended.</summary>
    public void Unscheduler(SchedulerHandle? deleteHandle) => deleteHandle?.Cancel();

    protected override void OnUpdate()
    {
        // Timers that the callbacks add lie beyond the count, and so join the next pass.
        var (delta, realDelta) = (Time.Delta, Time.RealDelta);
        for (int i = 0, count = clockCount; i < count; i++)
        {
            ref var clock = ref clocks[i];
            if (clock.Stopped || !clock.FallsDue(delta, realDelta))
                continue;

            var counted = clock.Counted;
            clock.Counted = 0;
            // The callback may start timers, which can move the clocks to a larger array.
            clock.Timer.Fire(counted);
        }

        if (stoppedCount > 16 && stoppedCount * 2 > clockCount)
            CloseGaps();
    }

    void Add(Clock clock)
    {
        if (clockCount == clocks.Length)
            Array.Resize(ref clocks, clocks.Length * 2);
        clock.Timer.Slot = clockCount;
        clocks[clockCount++] = clock;
    }

    void Stop(int slot)
    {
        clocks[slot].Stopped = true;
        stoppedCount++;
    }

    /// <summary>Moves the running clocks together, in their order.</summary>
    void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < clockCount; i++)
        {
            if (clocks[i].Stopped)
                continue;

            clocks[i].Timer.Slot = kept;
            clocks[kept++] = clocks[i];
        }

        Array.Clear(clocks, kept, clockCount - kept);
        (clockCount, stoppedCount) = (kept, 0);
    }
}
