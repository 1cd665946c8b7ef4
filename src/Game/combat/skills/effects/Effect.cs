using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// Something that a skill, a hit or a buff shows in battle. Effects are pooled, so whatever one starts belongs to a
/// single use and ends when it goes back; only the hit event outlives that.
/// </summary>
public partial class Effect : ActorEntity
{
    /// <summary>Lets the last particles fade before the effect goes.</summary>
    const float Afterglow = 0.2f;

    static readonly Vector3 positiveVec = Vector3.One;
    static readonly Vector3 negativeVec = new(-1, 1, 1);

    /// <summary>The way that the art faces; none for art that is never mirrored.</summary>
    [Bound]
    public Orientation DefaultOrient;

    /// <summary>The life in seconds of an effect without particles.</summary>
    [Bound]
    public float destroyTime = 2;

    /// <summary>How long after it is placed the effect hits.</summary>
    [Bound]
    public float EffectEventTime = 0.5f;

    /// <summary>Whether it is turned at random when it marks a hit.</summary>
    [Bound]
    public bool HitRotation = true;

    readonly CallbackQueue timersOfUse = new();
    List<ParticleEmitter> particles = [];
    List<SequenceAnimation> sequenceAnimation = [];
    List<SpineEffect> spineEffect = [];
    Action? EffectHitEvent;
    float eventTriggerTime;

    // The ends of a use, made once, since an effect is used over and over.
    Action<float>? returnAfterPlaying;
    Action<float>? discardAfterPlaying;

    /// <summary>The timer that ended the last use by itself, started again for the next.</summary>
    SchedulerComponent.SchedulerHandle? endOfUse;
    Action<float>? endOfUseCallback;

    public enum Orientation
    {
        None = 0,
        Right = 1,
        Left = 2,
    }

    /// <summary>The name under which it was loaded, for a holder that needs to know.</summary>
    public string url { get; set; } = "";

    public override bool IsEnableUpdateEveryFrame => true;

    public override bool IsEnableUpdate1S => false;

    /// <summary>The art, when it may be mirrored.</summary>
    SceneObject? Root => DefaultOrient != Orientation.None && Object.Children is [var art, ..] ? art : null;

    float Life => (LongestParticles() is > 0 and var longest ? longest : destroyTime) + Afterglow;

    /// <summary>Shows it at one of two points, facing from the first to the second unless either is zero.</summary>
    /// <returns>The seconds until it returns to the pool by itself, or 0.</returns>
    public float SetEffect(Vector3 start, Vector3 target, bool isTargetPos, bool autoReturn)
    {
        SimpleSetPos(isTargetPos ? target : start);
        if (start != Vector3.Zero && target != Vector3.Zero)
            SetOrientation(start, target);
        return autoReturn ? AutoReturnPool() : 0;
    }

    /// <summary>Plays it once at a point, and then returns it to the pool.</summary>
    /// <param name="from">A point that it faces away from, or zero.</param>
    public void PlayAt(Vector3 point, Vector3 from = default) => SetEffect(from, point, true, true);

    public void SimpleSetPos(Vector3 pos)
    {
        Position = pos;
        SetVisible(true);
    }

    /// <summary>Shows it riding on another object.</summary>
    public void SetParent(SceneObject parent)
    {
        Object.SetParent(parent);
        Object.LocalPosition = Vector3.Zero;
        SetVisible(true);
    }

    public void SetParent(SceneObject parent, Vector3 start, Vector3 target, bool autoDelete)
    {
        SetParent(parent);
        if (start != Vector3.Zero && target != Vector3.Zero)
            SetOrientation(start, target);
        else
            Object.LocalScale = Vector3.One;
        if (autoDelete)
            AutoReturnPool();
    }

    /// <summary>Shows it on a unit until it is released, growing and turning with the unit.</summary>
    public void HangOn(ActorBase unit) => SetParent(unit.EffectAnchor, default, default, autoDelete: false);

    /// <summary>Mirrors the art when it would otherwise face against the way from one point to another.</summary>
    public void SetOrientation(Vector3 start, Vector3 target)
    {
        if (Root is not { } art)
            Object.LocalScale = Vector3.One;
        else if (target.X != start.X)
            art.LocalScale = target.X > start.X == (DefaultOrient == Orientation.Right) ? positiveVec : negativeVec;
    }

    /// <summary>Turns art that is drawn along +x towards a point. Art that is mirrored instead stays upright.</summary>
    public void PointAt(Vector3 point)
    {
        if (DefaultOrient == Orientation.None)
            Object.Angle = (point - Position).XY.Heading;
    }

    public void SetDestoryTime(float time) => destroyTime = time;

    /// <returns>The seconds until it has played out and returns to the pool.</returns>
    public float AutoReturnPool() => EndAfterPlaying(returnAfterPlaying ??= _ => ReturnToPool());

    /// <summary>As <see cref="AutoReturnPool"/>, for an effect that was loaded past the pool.</summary>
    public void AutoDestory() => EndAfterPlaying(discardAfterPlaying ??= _ => Discard());

    /// <summary>Harmless for one that is back already, or that went with the unit it hung on.</summary>
    public void ReturnToPool() => BattleEntityPool.Release(this.IfAlive());

    /// <summary>Ends an effect that was loaded past the pool.</summary>
    public void Discard() => Utils.Actor.RemoveScenesEntity(this);

    /// <summary>Returns it to the pool if the unit that it serves is gone or dead.</summary>
    public bool CheckOwnerDead([NotNullWhen(false)] ActorBase? actor)
    {
        if (actor is { IsLiving: true })
            return false;

        ReturnToPool();
        return true;
    }

    /// <summary>Calls back once, after <see cref="EffectEventTime"/>. A second call in one use replaces the first.</summary>
    public void SetHitEvent(Action callBack)
    {
        (EffectHitEvent, eventTriggerTime) = (callBack, Time.Now + EffectEventTime);
        IsResting = false;
    }

    /// <summary>Has a tween killed when the present use ends.</summary>
    public void DuringUse(Tween tween) => AutoKillTweener(tween.OwnedBy(Object));

    public void PlayParticles() => particles.ForEach(static system => system.Restart());

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        // What moves by the frame rather than by the second must stand still while the game is paused.
        if (elapseSeconds <= 0)
            return;

        if (!poolState && !IsRemoved)
        {
            CustomUpdate(elapseSeconds);
            UpdateFlight();
        }
        UpdateEvent();
    }

    public override void OnInitPool()
    {
        base.OnInitPool();
        IsResting = false;
        Object.LocalScale = Vector3.One;
        Root?.LocalScale = positiveVec;

        // The last use's hit is still owed, and the new use may set one of its own.
        if (EffectHitEvent is not null)
            HitLater(EffectHitEvent);
        EffectHitEvent = null;
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        KillTweens();
        timersOfUse.RemoveAll();
        StopFlight();
        ForgetVisitors();

        // Idle, its frames would do nothing but wait for the hit that it still owes.
        IsResting = EffectHitEvent is null;
    }

    /// <summary>Runs in every frame in which the effect is in use and time passes.</summary>
    protected virtual void CustomUpdate(float elapseSeconds) { }

    /// <summary>Calls back after a time, unless the present use has ended by then.</summary>
    protected SchedulerComponent.SchedulerHandle? DuringUse(float seconds, Action callback) =>
        timersOfUse.Add(seconds, this, _ => callback());

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        SetVisible(false);
        TriggerRelay.Connect(this);
        particles = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        sequenceAnimation = Object.GetAllInChildren<SequenceAnimation>(includeInactive: true);
        spineEffect = Object.GetAllInChildren<SpineEffect>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        PlayParticles();
        sequenceAnimation.ForEach(static animation => animation.ReStart());
        spineEffect.ForEach(static skeletons => skeletons.ReStart());
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        timersOfUse.RemoveAll();
        StopFlight();
    }

    /// <summary>Apart from <see cref="OnInitPool"/>, so that only an effect that owes a hit makes this closure.</summary>
    void HitLater(Action owed) => SchedulerTrigger(eventTriggerTime - Time.Now, _ => owed());

    float EndAfterPlaying(Action<float> end)
    {
        var maxTime = Life;
        StopFlight();
        if (endOfUse is { HasEnded: true } ended && endOfUseCallback == end)
            timersOfUse.Restart(ended, maxTime);
        else
            (endOfUse, endOfUseCallback) = (timersOfUse.Add(maxTime, this, end), end);
        return maxTime;
    }

    /// <summary>A loop rather than a query, since every use of the effect asks.</summary>
    float LongestParticles()
    {
        var longest = 0f;
        foreach (var system in particles)
            longest = Math.Max(longest, system.Duration);
        return longest;
    }

    void UpdateEvent()
    {
        if (EffectHitEvent is not { } hit || Time.Now <= eventTriggerTime)
            return;

        EffectHitEvent = null;
        IsResting = poolState;
        hit();
    }
}
