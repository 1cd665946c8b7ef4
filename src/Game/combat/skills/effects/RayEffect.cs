using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>A beam that grows towards a point, then sweeps to one side. Its art and trigger are 1 long, along +x.</summary>
public sealed class RayEffect : Effect, ITriggerEnterListener
{
    const float ShortestLength = 0.01f;

    /// <summary>How far from square to the beam its tip may set off, in degrees.</summary>
    const float SweepSlant = 20;

    /// <summary>Seconds that it takes to grow.</summary>
    [Bound]
    public float rayTime = 0.2f;

    ActorBase? actor;
    Skill? skillInfo;

    public void SetInfo(ActorBase owner, Skill skill) => (actor, skillInfo) = (owner, skill);

    /// <param name="endRange">How far the tip moves sideways.</param>
    /// <param name="time">Seconds that the sweep takes.</param>
    public void StartRay(Vector2 startPos, Vector2 endPos, float endRange, float time, float lenght)
    {
        var angle = (endPos - startPos).Heading;
        Pose(angle, 0);
        SimpleSetPos(startPos.XYZ);
        DuringUse(
            Tween
                .Value(0, lenght, rayTime, length => Pose(angle, length))
                .OnComplete(() => MoveRay(angle, lenght, endRange, time))
        );
    }

    public void OnTriggerEnter(Collider other)
    {
        if (actor is not null)
            GetHitActor(other, actor)?.BeHurt(actor, skillInfo);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        actor?.ReleaseHold(skillInfo);
        (actor, skillInfo) = (null, null);
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        if (actor is not null)
            CheckOwnerDead(actor);
    }

    /// <summary>A step to the left or to the right of a heading.</summary>
    static Vector2 RandomPosInRange(float range, float heading)
    {
        var side = Utils.RandomInt(0, 2) == 0 ? 90 : -90;
        return Maths.Direction(heading + side + Utils.RandomFloat(-SweepSlant, SweepSlant)) * range;
    }

    void MoveRay(float angle, float startLen, float endRange, float time)
    {
        var tip = Maths.Direction(angle) * startLen + RandomPosInRange(endRange, angle);
        var turn = Maths.DeltaAngle(angle, tip.Heading);
        DuringUse(
            Tween
                .Value(0, 1, time, t => Pose(angle + turn * t, float.Lerp(startLen, tip.Length(), t)))
                .OnComplete(ReturnToPool)
        );
    }

    void Pose(float angle, float length) =>
        (Object.LocalAngle, Object.LocalScale) = (angle, new Vector3(Math.Max(length, ShortestLength), 1, 1));
}
