using Emberband.Game.Core;

namespace Emberband.Game.Player;

/// <summary>Gathers changes of the player's state and announces them in batches, one event for each changed type.</summary>
public static class DataContainerUpdateEventManager
{
    const int PendingFramesPerBatch = 5;

    static readonly OrderedDictionary<string, List<object?>> _events = [];
    static int _updateCount;

    public static void AddEvent(string typeName, object? changeData)
    {
        if (!_events.TryGetValue(typeName, out var changes))
            _events.Add(typeName, changes = []);
        changes.Add(changeData);
    }

    /// <summary>Call once a frame. Only frames with something to announce count towards the next batch.</summary>
    public static void PostAllEvent()
    {
        if (_events.Count == 0 || ++_updateCount % PendingFramesPerBatch != 0)
            return;

        foreach (var (name, changes) in _events)
            ClientEntry.Event.Fire(null, GlobalDataUpdatedEventArgs.Create().Set(name, changes));
        _events.Clear();
    }
}
