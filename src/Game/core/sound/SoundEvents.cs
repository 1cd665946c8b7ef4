namespace Emberband.Game.Core;

/// <summary>A sound that animations or controls can switch on and off.</summary>
public class SoundEventBase : Behaviour
{
    public virtual void OpenSoundEvent(bool open) { }
}

/// <summary>Plays one audio key for as long as it is enabled.</summary>
public abstract class KeyedSoundEvent : SoundEventBase
{
    const float StartDelay = 0.1f;

    [Bound]
    public string eventId = "";

    LogicSoundComponent.SoundHandle? handle;
    SchedulerComponent.SchedulerHandle? pendingStart;

    public void Stop()
    {
        pendingStart?.Cancel();
        ClientEntry.Find<LogicSoundComponent>()?.Stop(handle);
        handle = null;
    }

    protected void Restart(Vector3 position, float maxDistance)
    {
        Stop();
        handle = ClientEntry.LogicSound.Play(eventId, position, maxDistance);
    }

    protected abstract void Play();

    public override void OpenSoundEvent(bool open)
    {
        if (open)
            Play();
        else
            Stop();
    }

    protected override void OnEnable()
    {
        if (eventId.Length > 0)
            pendingStart = ClientEntry.Scheduler.SchedulerTrigger(StartDelay, this, _ => Play());
    }

    protected override void OnDisable() => Stop();
}

/// <summary>Heard alike everywhere.</summary>
public sealed class Sound2DEvent : KeyedSoundEvent
{
    public void Play2d() => Restart(default, 0);

    protected override void Play() => Play2d();
}

/// <summary>Heard from where its object stands.</summary>
public sealed class Sound3DEvent : KeyedSoundEvent
{
    // The exact origin would mean no position at all.
    static readonly Vector3 besideOrigin = new(0.001f, 0, 0);

    [Bound]
    public float maxDistance;

    public void Play3d() => Restart(Object.Position == default ? besideOrigin : Object.Position, maxDistance);

    protected override void Play() => Play3d();
}
