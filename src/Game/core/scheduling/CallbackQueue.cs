namespace Emberband.Game.Core;

/// <summary>The timers of one owner, so that it can cancel them all at once.</summary>
public sealed class CallbackQueue
{
    readonly List<SchedulerComponent.SchedulerHandle> _list = [];

    /// <summary>Starts a timer on game time. A count of -1 repeats for ever.</summary>
    /// <returns>Null while there is no scheduler.</returns>
    public SchedulerComponent.SchedulerHandle? Add(
        float interval,
        object? owner,
        Action<float> callback,
        int times = 1,
        bool immediately = false
    )
    {
        if (ClientEntry.Find<SchedulerComponent>() is not { } scheduler)
            return null;
        _list.RemoveAll(static handle => handle.HasEnded);
        _list.Add(scheduler.SchedulerTrigger(interval, owner, callback, times, immediately));
        return _list[^1];
    }

    /// <summary>Has a timer fire once more after the interval, as one of these, though it had ended.</summary>
    public void Restart(SchedulerComponent.SchedulerHandle handle, float interval)
    {
        handle.Restart(interval);
        _list.RemoveAll(static other => other.HasEnded);
        if (!_list.Contains(handle))
            _list.Add(handle);
    }

    public void Remove(SchedulerComponent.SchedulerHandle? handle) => handle?.Cancel();

    public void RemoveAll()
    {
        _list.ForEach(static handle => handle.Cancel());
        _list.Clear();
    }
}
