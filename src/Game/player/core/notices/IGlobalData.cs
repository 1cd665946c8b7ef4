namespace Emberband.Game.Player;

/// <summary>State whose changes are announced through <see cref="DataContainerUpdateEventManager"/>.</summary>
public abstract class IGlobalData
{
    /// <summary>Queued for a change that has no data of its own.</summary>
    public static readonly object s_NullEventParam = new();

    /// <summary>The name that listeners know this state by.</summary>
    protected virtual string NoticeName => GetType().Name;

    protected void Announce(object? change) => DataContainerUpdateEventManager.AddEvent(NoticeName, change);
}
