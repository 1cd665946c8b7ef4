/*
 * Carries out the damage shapes that land as a single blow: instant, circular, sector and
 * rectangle. Strike picks the method by shape; that method fetches the effect through WithEffect,
 * places it and leaves the damage to the effect's hit event. Instant and circular skills can also
 * do without an effect, and then deal their damage at once. Whatever may change between cast and
 * hit is either captured beforehand or checked again on landing.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>The damage skills that are one blow, which lands at their effect's hit event.</summary>
public sealed partial class SkillLaunch
{
    const float RectTravelSeconds = 0.5f;

    static void Shake(Skill skill)
    {
        if (skill.table.ShakeCamera)
            Battle.Instance.Shake();
    }

    /// <summary>
    /// The order of the tests matters: instant and circular skills work without an effect, so they
    /// come before the check for an empty one, which the other two shapes cannot pass.
    /// </summary>
    void Strike(Skill skill, ActorBase? target)
    {
        if (skill.Shape == SkillShape.Instant)
            InstantSkill(skill, target);
        else if (skill.Shape == SkillShape.Circular)
            CircularSkill(skill, target);
        else if (skill.EffectRes == "")
            Log.Warning("特效为空");
        else if (skill.Shape == SkillShape.Sector)
            SectorSkill(skill, target);
        else
            RectSkill(skill, target);
    }

    void InstantSkill(Skill skill, ActorBase? target)
    {
        if (skill.EffectRes == "")
            InstantDmg(skill, target);
        else
            WithEffect(skill, target, Place);

        void Place(Effect effect, ActorBase victim)
        {
            effect.PlayAt(victim.Position, from: owner.Position);
            effect.SetHitEvent(() => InstantDmg(skill, victim));
        }
    }

    void InstantDmg(Skill skill, ActorBase? target)
    {
        // The camera shakes before the target is checked, so a blow whose victim has died
        // meanwhile is still felt.
        Shake(skill);
        if (target is not { IsLiving: true })
            return;

        owner.GenerateEgg(skill, target.Position);
        target.BeHurt(owner, skill);
        owner.Splash(skill, owner.SkillEffectRange(skill), target);
    }

    /// <summary>
    /// A zero aim means that none was set. The centre is the aim if there is one, else the caster
    /// for a SelfPos skill, else the target. In the first two cases the effect needs only the
    /// caster alive to be shown.
    /// </summary>
    void CircularSkill(Skill skill, ActorBase? target)
    {
        // The next charge of the same skill may move the aim before this cast has landed.
        var aim = skill.SkillAtkPosition;
        if (skill.EffectRes == "")
            CircularDmg(skill, target, aim);
        else
            WithEffect(skill, aim != Vector3.Zero || skill.SelfPos ? owner : target, Place);

        void Place(Effect effect, ActorBase centre)
        {
            effect.PlayAt(aim == Vector3.Zero ? centre.Position : aim);
            effect.SetHitEvent(() => CircularDmg(skill, target, aim));
        }
    }

    void CircularDmg(Skill skill, ActorBase? target, Vector3 aim)
    {
        Shake(skill);
        // Only a blow without an aim depends on the target being alive. With an aim, the damage is
        // left to Splash around that point.
        if (aim == Vector3.Zero)
        {
            if (target is not { IsLiving: true })
                return;
            if (!skill.SelfPos)
                target.BeHurt(owner, skill);
        }
        owner.Splash(skill, owner.SkillEffectRange(skill), skill.SelfPos ? null : target, aim);
    }

    void SectorSkill(Skill skill, ActorBase? target) =>
        AimedStrike(
            skill,
            target,
            owner.SectorHurt,
            (effect, end) =>
            {
                effect.SetEffect(owner.Position, end, isTargetPos: false, autoReturn: true);
                effect.PointAt(end);
            }
        );

    void RectSkill(Skill skill, ActorBase? target)
    {
        AimedStrike(skill, target, owner.RectHurt, skill.RectShapeEffectMove ? Travel : Cover);

        void Travel(Effect effect, Vector3 end)
        {
            // The effect covers the full length however near the target is: with a RectLength of 6
            // and a target 2 to the right, it ends 6 to the right. It takes half a second for any
            // length, and the end of the tween returns it to the pool, hence no autoReturn.
            var farEnd = owner.Position + (end - owner.Position).Normalized * skill.RectLength;
            effect.SetEffect(owner.Position, end, isTargetPos: false, autoReturn: false);
            effect.PointAt(end);
            effect.DuringUse(effect.Object.TweenPosition(farEnd, RectTravelSeconds).OnComplete(effect.ReturnToPool));
        }

        void Cover(Effect effect, Vector3 end)
        {
            effect.PlayAt(owner.Position);
            effect.Object.Angle = (end - owner.Position).XY.Heading;
        }
    }

    /// <summary>A blow that reaches from the caster towards the aim.</summary>
    void AimedStrike(Skill skill, ActorBase? target, Action<Skill, Vector3> hurt, Action<Effect, Vector3> place)
    {
        // A skill with a warning needs only its caster, so it still goes off when the target has
        // died.
        WithEffect(skill, skill.WarningSkill ? owner : target, Start);

        void Start(Effect effect, ActorBase aimedAt)
        {
            // The end point is fixed when the effect arrives and serves both the picture and the
            // damage, so the blow lands where it was shown even if the unit has moved on.
            var end = skill.AimPoint(aimedAt) ?? aimedAt.Position;
            place(effect, end);
            effect.SetHitEvent(() => Land(end));
        }

        void Land(Vector3 end)
        {
            Shake(skill);
            if (owner.IsAlive())
                hurt(skill, end);
        }
    }
}
