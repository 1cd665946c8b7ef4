/*
 * Turns each beat of a staged cast into a warning circle followed by a blow. The inherited beat
 * calls OnceSkill, which picks a point and passes it to Announce; the warning then calls Strike
 * there. The point is fixed when announced, so a target can walk away from it, and a strike can
 * land after the run has ended. The random variant also keeps one large circle from the pool while
 * it runs.
 */
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Skills;

/// <summary>A series of strikes on circles, each announced by a warning.</summary>
public abstract class MultistageAchiever : StagedAchiever
{
    protected void Announce(Vector3 point, float range, float time) =>
        CircularWarning(time, range, point, () => Strike(point, range), Owner);

    void Strike(Vector3 point, float range)
    {
        // The caster may have died between the warning and the blow.
        if (!Owner.IsAlive())
            return;

        if (leaderSkill?.ShakeCamera ?? CurSkill.table.ShakeCamera)
            Battle.Instance.Shake();
        if (leaderSkill is null)
        {
            Owner.GenerateEgg(CurSkill, point);
            Owner.SkillTrap(CurSkill, point);
        }
        HurtRange(point, range);
    }
}

/// <summary>Strikes wherever the target stands when each is announced.</summary>
public sealed class MultistageFollow : MultistageAchiever
{
    protected override float Stages => count;
    protected override float SecondsBetweenStages => wait;

    float range => Params[0];
    float count => Params[1];
    float time => Params[2];
    float wait => Params[3];

    protected override void OnceSkill()
    {
        if (CurTarget is { } target)
            Announce(target.Position, range, time);
        else
            Over();
    }
}

/// <summary>Strikes at random around the spot where it was cast.</summary>
public sealed class MultistageRandom : MultistageAchiever
{
    const string BigAreaTemplate = "WarningBigAreaCircle";
    const float NearestStrike = 1;

    Vector3 centerPos;
    CircleWarning? BigAreaEffect;

    protected override float Stages => count;
    protected override float SecondsBetweenStages => wait;

    float RandomRange => Params[0];
    float range => Params[1];
    float count => Params[2];
    float time => Params[3];
    float wait => Params[4];

    /// <summary>How far from the centre a strike may be aimed.</summary>
    float realBigRange => RandomRange - range;

    protected override void Achieve()
    {
        // Starting the run first makes IsRunning true when WarningArea asks, even if the pool
        // answers at once. The centre can follow, as the first strike waits for the next frame.
        base.Achieve();
        centerPos = Owner.Position;
        BattleEntityPool.Get<CircleWarning>(BigAreaTemplate, WarningArea);
    }

    protected override void AchieveScrollSkill() => Achieve();

    protected override void OnceSkill() => Announce(RandomPos(), range, time);

    protected override void Over()
    {
        base.Over();
        ReleaseBigAreaWarning();
    }

    Vector3 RandomPos() => centerPos + Utils.RandomPosInRange(realBigRange, NearestStrike);

    void WarningArea(CircleWarning circle)
    {
        ReleaseBigAreaWarning();
        BigAreaEffect = circle;
        // With RandomRange 5 and range 2, realBigRange is 3 and the circle gets 2 + 2 * 3 = 8. A
        // circle that arrives after the run goes straight back.
        if (IsRunning)
            circle.Cover(centerPos, range + 2 * realBigRange);
        else
            ReleaseBigAreaWarning();
    }

    void ReleaseBigAreaWarning()
    {
        BigAreaEffect?.ReturnToPool();
        BigAreaEffect = null;
    }
}
