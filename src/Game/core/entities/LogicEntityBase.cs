/*
 * Ties timers and player-state watchers to the life of an entity. Timers go into a queue under
 * this entity as owner, while watchers sit in a list behind a single event subscription. Each
 * notice is matched by type name and passed to the callbacks registered for it. Hiding drops the
 * subscription and the queued timers.
 */
namespace Emberband.Game.Core;

/// <summary>The base of units, effects and level objects: timers and watchers that end when the entity is hidden.</summary>
public abstract class LogicEntityBase : EntityBase
{
    sealed record GlobalDataChangeCall(string TypeName, Action? Callback);

    readonly List<GlobalDataChangeCall> _globalDataChangeCalls = [];
    readonly CallbackQueue _schedulerCallback = new();

    public override bool IsEnableUpdate1S => true;

    /// <inheritdoc cref="CallbackQueue.Add"/>
    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        int times = 1,
        bool immediately = false
    ) => _schedulerCallback.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? handle) => _schedulerCallback.Remove(handle);

    /// <summary>Calls back on every change notice of the player-state type <typeparamref name="T"/>.</summary>
    public void SetGlobalDataChangeCall<T>(Action? callback)
    {
        // The first watcher subscribes the shared handler; later ones only join the list, so one
        // notice never runs the handler twice.
        if (_globalDataChangeCalls.Count == 0)
            ClientEntry.Event.Subscribe<GlobalDataUpdatedEventArgs>(DataChange);
        _globalDataChangeCalls.Add(new GlobalDataChangeCall(typeof(T).Name, callback));
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (isShutdown)
            return;
        if (_globalDataChangeCalls.Count > 0)
            ClientEntry.Event.Unsubscribe<GlobalDataUpdatedEventArgs>(DataChange);
        _schedulerCallback.RemoveAll();
    }

    void DataChange(object? sender, GlobalDataUpdatedEventArgs e)
    {
        // FindAll copies the matches, so a callback may register another watcher during the loop;
        // that one first hears the next notice.
        foreach (var watcher in _globalDataChangeCalls.FindAll(watcher => watcher.TypeName == e.Name))
            watcher.Callback?.Invoke();
    }
}
