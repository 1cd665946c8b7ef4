/*
 * Carries a skill's or a magic scroll's damage to whatever a physics-driven shot touches, and
 * returns the shot to the pool when it is spent. A caller arms it through InitData or
 * InitMagicScrollData and then launches it with Fire; contacts are ignored while no owner is set.
 * OnTriggerEnter sorts the contacts and passes enemies to Strike, while CustomUpdate ends shots
 * that have flown too far or too long. Both paths finish in ClearSelf, so the hit effect also
 * plays when a shot merely runs out.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>A projectile that physics carries until it meets an enemy or an obstacle, or has flown far enough.</summary>
[Needs<Body>]
public sealed class Ballistic : Effect, ITriggerEnterListener
{
    const float LongestFlightSeconds = 8;

    /// <summary>Played where it ends.</summary>
    [Bound]
    public string? HitEffectRes;

    /// <summary>How far it flies; 0 for no limit.</summary>
    [Bound]
    public float destroyDistance = 15;

    /// <summary>
    /// The distance that OnShow found, put back on release so that a change made for one shot does
    /// not carry over to the next use.
    /// </summary>
    float templateDistance;
    ActorBase? actor;
    Skill? skillInfo;
    DRMagicScrollSkill? magicScroll;
    int hitsLeft;
    Vector3 originPostion;
    float tickTime;

    Body rd2D => field ??= Object.Require<Body>();

    public void InitData(Skill skill, ActorBase owner)
    {
        // Without Penetrate the first enemy ends it. With 2 from the skill and 1 from the owner,
        // it strikes three enemies and ends at the third.
        Arm(owner, skill.table.Penetrate ? skill.PenetrateCount + owner.PenetrateCount : 1);
        skillInfo = skill;
    }

    public void InitMagicScrollData(DRMagicScrollSkill skill, ActorBase owner)
    {
        Arm(owner, skill.Penetrate ? skill.PenetrateCount : 1);
        magicScroll = skill;
    }

    /// <summary>Shows it at a point and pushes it off, nose first.</summary>
    public void Fire(Vector3 start, Vector2 force)
    {
        Object.LocalAngle = force.Heading;
        SimpleSetPos(start);
        SetInitPos();
        AddForce(force);
    }

    public void SetInitPos() => originPostion = Position;

    public void AddForce(Vector2 force) => rd2D.AddForce(force);

    public void ClearSelf()
    {
        SimplePlayEffect(HitEffectRes, Position);
        ReturnToPool();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (actor is not { } owner)
            return;

        if (isHitMechanisms(other))
        {
            GetSceneMechanismsActor(other)?.BeHurt();
            ClearSelf();
        }
        else if (IsEnemyBox(other, owner))
        {
            var unit = GetHitActor(other, owner);
            if (unit is not null)
                Strike(unit, owner);
            // An enemy box that yields no unit ends the shot at once, however many hits are left.
            if (unit is null || --hitsLeft <= 0)
                ClearSelf();
        }
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        (actor, skillInfo, magicScroll) = (null, null, null);
        destroyDistance = templateDistance;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        templateDistance = destroyDistance;
    }

    protected override void CustomUpdate(float elapseSeconds)
    {
        if (effectType != EffectType.Ballistic)
            return;

        tickTime += elapseSeconds;
        // Distance is measured in a straight line from the point that SetInitPos stored; the time
        // limit holds even when destroyDistance is 0.
        if (tickTime >= LongestFlightSeconds || (destroyDistance != 0 && DistanceTo(originPostion) > destroyDistance))
            ClearSelf();
    }

    void Arm(ActorBase owner, int hits) =>
        (effectType, actor, hitsLeft, tickTime) = (EffectType.Ballistic, owner, hits, 0);

    void Strike(ActorBase unit, ActorBase owner)
    {
        if (skillInfo is { } skill)
        {
            unit.BeHurt(owner, skill);
            owner.Splash(skill, owner.SkillEffectRange(skill), unit);
            owner.Splash(skill, skill.PartnerDmgRange, unit);
        }
        else if (magicScroll is { } row)
        {
            unit.BeHurtByLeaderSkill(row);
            // The push is reckoned from the team leader's position, not from the owner's.
            if (row.RepelDistance > 0 && Battle.Instance.TeamLeader is { } leader)
                unit.RepelEffect(row.RepelDistance, leader.Position.WithZ(0));
        }
    }
}
