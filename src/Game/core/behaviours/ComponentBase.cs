namespace Emberband.Game.Core;

/// <summary>The base of the game's scene behaviours: opt-in ticks, and timers and tweens that end with the behaviour.</summary>
public class ComponentBase : IComponentBase, IUpdate
{
    CallbackQueue? _schedulerCallback;
    List<Tween>? _autoKillList;
    SchedulerComponent.SchedulerHandle? Update1SHandle;
    SchedulerComponent.SchedulerHandle? UpdateEveryFrameHandle;

    public SceneObject TF => Object;

    /// <summary>Read once, on waking. The tick runs on game time, and only while the object is active in the hierarchy.</summary>
    public virtual bool IsEnableUpdate1S => false;

    /// <inheritdoc cref="IsEnableUpdate1S"/>
    public virtual bool IsEnableUpdateEveryFrame => false;

    public virtual void OnUpdate1S(float elapseSeconds) { }

    public virtual void OnUpdateEveryFrame(float elapseSeconds) { }

    public virtual string GetName() => Object.Name;

    /// <summary>Kills the tween, without completing it, when this behaviour is destroyed.</summary>
    public void AutoKillTweener(Tween? tween)
    {
        if (tween is not null)
            (_autoKillList ??= []).Add(tween);
    }

    /// <inheritdoc cref="CallbackQueue.Add"/>
    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        int times = 1,
        bool immediately = false
    ) => (_schedulerCallback ??= new()).Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? handle) => _schedulerCallback?.Remove(handle);

    protected virtual void CpnAwake() { }

    protected virtual void CpnStart() { }

    protected virtual void CpnEnable() { }

    protected virtual void CpnDisable() { }

    /// <summary>Does not run when the whole game shuts down.</summary>
    protected virtual void CpnDestroy() { }

    protected sealed override void OnWake()
    {
        Bind();
        CpnAwake();
    }

    protected sealed override void OnStart() => CpnStart();

    protected sealed override void OnEnable() => CpnEnable();

    protected sealed override void OnDisable() => CpnDisable();

    protected sealed override void OnDestroy()
    {
        if (Framework.IsShuttingDown)
            return;
        _autoKillList?.ForEach(static tween => tween.Kill());
        Unbind();
        CpnDestroy();
    }

    void Bind()
    {
        if (ClientEntry.Find<SchedulerComponent>() is not { } scheduler)
            return;
        if (IsEnableUpdate1S)
            Update1SHandle = scheduler.SchedulerEveryFrame(1, this, Update1S, immediately: true);
        if (IsEnableUpdateEveryFrame)
            UpdateEveryFrameHandle = scheduler.SchedulerEveryFrame(0, this, UpdateEveryFrame, immediately: true);
    }

    void Unbind()
    {
        Update1SHandle?.Cancel();
        UpdateEveryFrameHandle?.Cancel();
        _schedulerCallback?.RemoveAll();
    }

    void Update1S(float elapsed)
    {
        if (Object.ActiveInHierarchy)
            OnUpdate1S(elapsed);
    }

    void UpdateEveryFrame(float elapsed)
    {
        if (Object.ActiveInHierarchy)
            OnUpdateEveryFrame(elapsed);
    }
}
