using Emberband.Engine.Collisions;
using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>
/// One concern of a scene object. It wakes when its object is first active, starts before its first update, and runs
/// for as long as it is enabled on an active object. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : IRemovable
{
    SceneObject? owner;
    bool enabled = true;
    bool woken;
    bool retired;

    public SceneObject Object => owner ?? Unowned();

    /// <summary>Null while the behaviour is being made.</summary>
    internal SceneObject? Owner => owner;

    [Bound]
    public bool Enabled
    {
        get => enabled;
        set
        {
            var switched = enabled != value;
            enabled = value;
            if (switched)
                owner?.OnBehaviourChanged(this);
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }
    public bool IsRemoved { get; private set; }

    /// <summary>The frame loops that the behaviour's type has hooks for, once it has started.</summary>
    internal Hooks FrameHooks { get; private set; }

    /// <summary>The contact messages that the behaviour's type listens for.</summary>
    internal ContactHooks ContactHooks { get; private set; }

    /// <summary>The frame loops that hold this behaviour at present.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>Counts the times that routines were stopped; a routine from an earlier count is over.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>As <see cref="RoutineEra"/>, for delayed calls.</summary>
    internal int DelayedCallEra { get; private set; }

    /// <summary>
    /// Runs the steps up to their first wait at once, and the rest over later frames. The routine ends when the object
    /// is deactivated or the behaviour removed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEra++;

    /// <summary>Calls back after some game time, active or not, unless the behaviour is removed first.</summary>
    public DelayedCall After(float seconds, Action callback) => DelayedCall.Start(this, seconds, null, callback);

    /// <summary>As <see cref="After"/>, and then again at every interval.</summary>
    public DelayedCall Every(float first, float interval, Action callback) =>
        DelayedCall.Start(this, first, interval, callback);

    public void CancelDelayedCalls() => DelayedCallEra++;

    /// <summary>Takes this behaviour off its object at once.</summary>
    public void Remove()
    {
        Retire();
        Object.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner}";

    /// <summary>
    /// Taken by an object made ahead of its use, before it first runs: a behaviour that counts when it was made (a
    /// renderer, which draws in that order among equals) counts it as now.
    /// </summary>
    internal virtual void Renumber() { }

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only on a behaviour that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The world is about to stop; everything in it is still there.</summary>
    protected virtual void OnQuit() { }

    internal static Behaviour Make(Type type, SceneObject owner)
    {
        var behaviour = (Behaviour)Activator.CreateInstance(type, nonPublic: true)!;
        behaviour.owner = owner;
        var plan = TypePlan.For(type);
        (behaviour.FrameHooks, behaviour.ContactHooks) = (plan.FrameHooks, plan.ContactHooks);
        return behaviour;
    }

    /// <summary>Brings the life cycle in line with the object's activity and the behaviour's own switch.</summary>
    internal void Refresh()
    {
        if (owner is null)
            return;

        if (!woken && !retired && owner.ActiveInHierarchy)
        {
            woken = true;
            Log.Guard(this, static behaviour => behaviour.OnWake());
        }

        if (!owner.ActiveInHierarchy)
            StopRoutines();

        var shouldRun = enabled && !retired && owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            FrameLoops.Enlist(this);
            Log.Guard(this, static behaviour => behaviour.OnEnable());
        }
        else
        {
            Log.Guard(this, static behaviour => behaviour.OnDisable());
        }
    }

    /// <summary>
    /// Sets back what the behaviour keeps beyond the bound properties, as a new copy of the model has it, when its
    /// object is renewed to be used again (see <see cref="SceneObject.Renew"/>): the bound fields, which a setter
    /// would keep up with, and what it has kept since. The properties are the model's again by then.
    /// </summary>
    /// <param name="model">Of the same type.</param>
    protected virtual void OnRenew(Behaviour model) { }

    /// <summary>Takes the model's settings again, and forgets what it was doing.</summary>
    internal void RenewFrom(Behaviour model)
    {
        StopRoutines();
        CancelDelayedCalls();
        model.CopyBoundTo(this);
        foreach (var member in TypePlan.For(GetType()).ClonedOneByOne)
        {
            if (member.IsSetting)
                member.Renew(model, this);
        }

        Log.Guard((this, model), static renewal => renewal.Item1.OnRenew(renewal.model));
    }

    /// <inheritdoc cref="SceneObject.CopyBoundTo"/>
    internal void CopyBoundTo(Behaviour copy)
    {
        if (copy.Enabled != Enabled)
            copy.Enabled = Enabled;
    }

    // Apart from the getter, which is read so often that it must stay small enough to be inlined.
    SceneObject Unowned() => throw new InvalidOperationException($"{GetType().Name} is on no object");

    internal void Retire()
    {
        if (retired)
            return;

        retired = true;
        Refresh();
        if (woken)
            Log.Guard(this, static behaviour => behaviour.OnDestroy());
        IsRemoved = true;
    }

    internal void Run(Hooks hook)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Start:
                    HasStarted = true;
                    FrameLoops.Enlist(this);
                    OnStart();
                    break;
                case Hooks.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Hooks.Update:
                    OnUpdate();
                    break;
                case Hooks.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hooks.Quit when woken:
                    OnQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }
}
