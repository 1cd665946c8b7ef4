namespace Emberband.Game.Combat.Skills;

/// <summary>An arrow that flies on an arc to a point, and sticks there for a while.</summary>
public sealed class BowArrow : Effect
{
    /// <summary>How much of its height the arc's first control point has.</summary>
    const float EarlyRise = 0.7f;

    /// <summary>Seconds for which it stays after landing.</summary>
    [Bound]
    public float destoryTime = 1;

    /// <summary>Played where it lands.</summary>
    [Bound]
    public string? HitEffectRes;

    Vector3 startPos,
        t1,
        t2,
        EndPos;
    float TTime;
    float FlySpeed;
    bool isFlying;
    Action<Vector3>? OnHitEvent;

    /// <param name="flySpeed">The share of the arc that it covers in a second.</param>
    /// <param name="onHitEvent">Told once where it has landed.</param>
    public void ShootCurve(Vector3 start, Vector3 end, float flySpeed, float flyHeight, Action<Vector3>? onHitEvent)
    {
        SimpleSetPos(start);
        (startPos, EndPos) = (start, end);
        t1 = Vector3.Lerp(start, end, 0.25f) with { Y = end.Y + flyHeight * EarlyRise };
        t2 = Vector3.Lerp(start, end, 0.5f) with { Y = end.Y + flyHeight };
        (FlySpeed, TTime, isFlying, OnHitEvent) = (flySpeed, 0, true, onHitEvent);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        (isFlying, OnHitEvent) = (false, null);
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        if (!isFlying)
            return;

        if (TTime > 1)
        {
            Land();
            return;
        }

        TTime += FlySpeed * elapseSeconds;
        var next = Utils.Bezier.BezierCurve(startPos, t1, t2, EndPos, TTime);
        if (next != Position)
            Object.LocalAngle = (next - Position).XY.Heading;
        Position = next;
    }

    void Land()
    {
        isFlying = false;
        DuringUse(destoryTime, ReturnToPool);
        OnHitEvent?.Invoke(Position);
        SimplePlayEffect(HitEffectRes, Position);
    }
}
