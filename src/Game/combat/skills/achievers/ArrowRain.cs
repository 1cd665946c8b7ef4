/*
 * Shoots a pooled arrow in a curve from the caster to a random point about the aim at each
 * OnceSkill, and ends the cast once there is no aim. The hurt waits for Land, which runs when an
 * arrow arrives. Arrows of one cast share hasHurt, so the whole area is hurt once.
 */
namespace Emberband.Game.Combat.Skills;

/// <summary>Arrows that fall one by one around the aim.</summary>
public sealed class ArrowRain : StagedAchiever
{
    bool hasHurt;

    protected override float Stages => EffectCount;
    protected override float SecondsBetweenStages => EffectIntarvalTime;

    float Range => Params[0];

    /// <summary>Whether each arrow hurts where it lands, rather than the first one the whole area.</summary>
    bool Alone => Params[1] != 0;
    int EffectCount => (int)Params[2];
    float EffectIntarvalTime => Params[3];
    float EffectHurtRange => Params[4];
    float EffectFlySpeed => Params[5];
    float EffectFlyHeight => Params[6];

    protected override void Achieve()
    {
        // The instance is reused, so a flag left from the last cast would keep this one from
        // hurting the area.
        hasHurt = false;
        base.Achieve();
    }

    protected override void OnceSkill()
    {
        if (CurSkill.AimPoint(CurTarget) is { } centre)
            WithEffect<BowArrow>(arrow => Shoot(arrow, centre));
        else
            Over();
    }

    void Shoot(BowArrow arrow, Vector3 centre) =>
        arrow.ShootCurve(
            Owner.Position,
            Utils.RandomCirclePos(Range, centre),
            EffectFlySpeed,
            EffectFlyHeight,
            point => Land(point, centre)
        );

    void Land(Vector3 point, Vector3 lastCentre)
    {
        if (!Owner.IsAlive())
            return;

        if (Alone)
        {
            Owner.CircleRangeHurt(CurSkill, EffectHurtRange, null, point);
        }
        else if (!hasHurt)
        {
            hasHurt = true;
            // The aim is read again on landing to follow a target that moved; lastCentre serves if
            // it has gone.
            Owner.CircleRangeHurt(
                CurSkill,
                Owner.SkillEffectRange(CurSkill),
                null,
                CurSkill.AimPoint(CurTarget) ?? lastCentre
            );
        }
    }
}
