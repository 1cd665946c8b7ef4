namespace Emberband.Game;

/// <summary>The base of units, effects and level objects: timers and watchers that end when the entity is hidden.</summary>
public abstract class LogicEntityBase : EntityBase
{
    sealed record GlobalDataChangeCall(string TypeName, Action? Callback);

    readonly List<GlobalDataChangeCall> watchers = [];
    readonly CallbackQueue timers = new();

    public override bool IsEnableUpdate1S => true;

    /// <inheritdoc cref="CallbackQueue.Add"/>
    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        int times = 1,
        bool immediately = false
    ) => timers.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? handle) => timers.Remove(handle);

    /// <summary>Calls back on every change notice of the player-state type <typeparamref name="T"/>.</summary>
    public void SetGlobalDataChangeCall<T>(Action? callback)
    {
        if (watchers.Count == 0)
            ClientEntry.Event.Subscribe<GlobalDataUpdatedEventArgs>(DataChange);
        watchers.Add(new GlobalDataChangeCall(typeof(T).Name, callback));
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (isShutdown)
            return;
        if (watchers.Count > 0)
            ClientEntry.Event.Unsubscribe<GlobalDataUpdatedEventArgs>(DataChange);
        timers.RemoveAll();
    }

    void DataChange(object? sender, GlobalDataUpdatedEventArgs e)
    {
        foreach (var watcher in watchers.FindAll(watcher => watcher.TypeName == e.Name))
            watcher.Callback?.Invoke();
    }
}
