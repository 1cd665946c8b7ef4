namespace Emberband.Game;

/// <summary>The game's one timer service. A timer ends silently once its owner is gone.</summary>
public sealed partial class SchedulerComponent : IFrameworkComponent
{
    /// <summary>The repeat count of a timer that never ends. A count of 0 means the same.</summary>
    public const int InvalidTimes = -1;

    readonly List<SchedulerHandle> timers = [];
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
        var timer = Add(owner, callback);
        timer.SetValue(interval, times, immediately ? interval : 0, unscaleTime);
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
        var timer = Add(owner, callback);
        timer.SetValueFrame(intervalFrameTimes);
        return timer;
    }

    /// <summary>Harmless for null and for a timer that has ended.</summary>
    public void Unscheduler(SchedulerHandle? deleteHandle) => deleteHandle?.Cancel();

    protected override void OnUpdate()
    {
        // Timers that the callbacks add lie beyond the count, and so join the next pass.
        for (int i = 0, count = timers.Count; i < count; i++)
            timers[i].Advance();
        timers.RemoveAll(static timer => timer.HasEnded);
    }

    SchedulerHandle Add(object? owner, Action<float> callback)
    {
        var timer = new SchedulerHandle(handleCount++, owner, callback);
        timers.Add(timer);
        return timer;
    }
}
