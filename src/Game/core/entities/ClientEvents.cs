namespace Emberband.Game.Core;

/// <summary>The base of the game's own events, which are pooled.</summary>
public abstract class ClientEventArgsBase<T> : GameEvent, IReusable
    where T : ClientEventArgsBase<T>, new()
{
    public static int EventId => IdOf(typeof(T));

    /// <summary>An instance to fill and fire. It may still hold the values of its last use.</summary>
    public static T Create() => ClientEntry.Find<ReferencePoolComponent>()?.Acquire<T>() ?? new T();

    public virtual void Clear() { }
}

/// <summary>Fired by every logic scene as it is shown.</summary>
public sealed class LogicSceneLoadedEventArgs : ClientEventArgsBase<LogicSceneLoadedEventArgs>
{
    public LogicSceneBase? Scene { get; private set; }

    public LogicSceneLoadedEventArgs Set(LogicSceneBase logicScene)
    {
        Scene = logicScene;
        return this;
    }
}

/// <summary>Fired by every art scene as it starts.</summary>
public sealed class ArtSceneLoadedArgs : ClientEventArgsBase<ArtSceneLoadedArgs>
{
    public ArtScene? ArtScene { get; private set; }

    public ArtSceneLoadedArgs Set(ArtScene scene)
    {
        ArtScene = scene;
        return this;
    }
}

public sealed class ActorEntityLoadedEventArgs : ClientEventArgsBase<ActorEntityLoadedEventArgs>
{
    public string EventName { get; private set; } = "";
    public long ActorId { get; private set; }

    public ActorEntityLoadedEventArgs Set(string eventName, long actorId)
    {
        (EventName, ActorId) = (eventName, actorId);
        return this;
    }
}

public sealed class TimelineEventArgs : ClientEventArgsBase<TimelineEventArgs>
{
    public string EventName { get; private set; } = "";
    public TimelinePlayer? Timeline { get; private set; }

    public TimelineEventArgs Set(string eventName, TimelinePlayer timeline)
    {
        (EventName, Timeline) = (eventName, timeline);
        return this;
    }
}

public sealed class LanguageChangeEvent : ClientEventArgsBase<LanguageChangeEvent>;
