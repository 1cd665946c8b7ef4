namespace Emberband.Game.Core;

/// <summary>The base of every entity: opt-in ticks on game time, from show to hide.</summary>
public abstract class EntityBase : EntityLogic, IUpdate
{
    SchedulerComponent.SchedulerHandle? OnUpdate1SHandle;

    public virtual bool IsEnableUpdateEveryFrame => false;

    /// <summary>The first tick comes on the first pass after the show.</summary>
    public virtual bool IsEnableUpdate1S => false;

    public virtual void OnUpdate1S(float elapseSeconds) { }

    public virtual void OnUpdateEveryFrame(float elapseSeconds) { }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (IsEnableUpdate1S)
            OnUpdate1SHandle = ClientEntry.Scheduler.SchedulerEveryFrame(1, this, OnUpdate1S, immediately: true);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        OnUpdate1SHandle?.Cancel();
    }

    protected override void OnFrame(float elapsed, float realElapsed)
    {
        if (IsEnableUpdateEveryFrame)
            OnUpdateEveryFrame(elapsed);
    }
}
