namespace Emberband.AppFramework;

/// <summary>Something that happened, queued with <see cref="EventComponent.Fire"/>.</summary>
public abstract class GameEvent
{
    [KeptBetweenRuns]
    static readonly Dictionary<Type, int> ids = [];

    /// <summary>The id of this event's type, under which handlers subscribe.</summary>
    public int Id => IdOf(GetType());

    /// <summary>A number that no other event type has.</summary>
    public static int IdOf(Type eventType)
    {
        if (!ids.TryGetValue(eventType, out var id))
            ids[eventType] = id = ids.Count + 1;
        return id;
    }
}
