namespace Emberband.Game.Combat.Units;

/// <summary>A bar behind a health bar that follows it down after a delay. Widths are x scales, and speeds per frame.</summary>
public sealed class ReduceHint : Behaviour
{
    /// <summary>How much faster it shrinks for a gap as wide as the whole bar.</summary>
    const float GapSpeed = 5;

    [Bound]
    public SceneObject? TagBar;

    [Bound]
    public ReduceType Type;

    [Bound]
    public float ReduceSpeed;

    [Bound]
    public float ReduceTime;

    float maxWidth;
    float nextTime;
    float tagWidthTemp;
    bool isReduce;

    public enum ReduceType
    {
        /// <summary>Follows a fixed time after the first loss.</summary>
        FixedTime = 0,

        /// <summary>Follows once the losses have paused for that time.</summary>
        ContinuousBreak = 1,
    }

    float Width
    {
        get => Object.LocalScale.X;
        set => Object.LocalScale = Object.LocalScale with { X = value };
    }

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        (Width, nextTime, tagWidthTemp, isReduce) = (0, 0, 0, false);
    }

    protected override void OnStart()
    {
        TagBar ??= Object.Parent?.Child("HealthBar");
        (maxWidth, Width) = (Width, 0);
    }

    protected override void OnUpdate()
    {
        if (TagBar is null)
            return;

        var target = TagBar.LocalScale.X;
        Width = Math.Max(Width, target);
        if (Type == ReduceType.ContinuousBreak)
            FollowAfterBreak(target);
        else
            FollowAfterDelay(target);
    }

    void FollowAfterBreak(float target)
    {
        if (target != tagWidthTemp)
            (tagWidthTemp, nextTime) = (target, Time.Now + (target == 0 ? 0 : ReduceTime));
        else if (Time.Now > nextTime && Width > target)
            Width -= ReduceSpeed;
    }

    void FollowAfterDelay(float target)
    {
        if (Width > target && !isReduce)
            nextTime = Time.Now + ReduceTime;
        isReduce = Width > target;
        if (isReduce && Time.Now > nextTime)
            Width -= ReduceSpeed * (ReduceSpeed + (Width - target) / maxWidth * GapSpeed);
    }
}
