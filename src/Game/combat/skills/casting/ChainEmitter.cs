/*
 * Sends one pooled effect along a chain of units and acts on each unit that it reaches. Damage and
 * healing share Send and differ only in the callback that they give it, which gets the unit and
 * its hop number. Healing also keeps a running amount for the length of one cast.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Sends a skill's effect hopping from unit to unit.</summary>
public static class ChainEmitter
{
    public static void Emitter(Skill useSkill, ActorBase owner, ActorBase? target) =>
        Send(useSkill, owner, target, (unit, hops) => unit.BeHurt(owner, useSkill, hops));

    /// <summary>The heal falls ever faster: by one share at the first hop, by two more at the second, and so on.</summary>
    public static void EmitterTreatment(Skill useSkill, ActorBase owner, ActorBase? target)
    {
        var treatment = owner.GetTreatmentValue(useSkill);
        // The share is fixed from the full heal, and a negative attenuation counts as 0, so the
        // heal cannot grow along the chain.
        var attVal = Math.Max(useSkill.ChainAttenuation, 0) * treatment / 100;
        Send(useSkill, owner, target, Heal);

        void Heal(ActorBase unit, int hops)
        {
            // The amount carries over from call to call, so the losses add up: from 100 with an
            // attenuation of 10, hops 1, 2 and 3 heal 90, 70 and 40.
            treatment = Math.Max(treatment - (int)(attVal * hops), 0);
            if (useSkill.HitEffectRes == "")
                unit.BeTreatment(treatment, useSkill);
            else
                TreatmentEffect(useSkill, owner, unit, treatment);
        }
    }

    /// <summary>
    /// The heal waits for the effect's callback. The amount is passed by value, so later hops that
    /// lower the running amount do not change it.
    /// </summary>
    static void TreatmentEffect(Skill useSkill, ActorBase owner, ActorBase unit, int addVal)
    {
        if (unit.IsLiving)
            unit.SimplePlayEffect(
                useSkill.HitEffectRes,
                unit.EffectAnchor,
                unit,
                callback: _ => unit.BeTreatment(addVal, useSkill, owner)
            );
    }

    static void Send(Skill skill, ActorBase owner, ActorBase? target, Action<ActorBase, int> onHit) =>
        BattleEntityPool.Get<Effect>(
            skill.EffectRes,
            effect =>
            {
                // Both are checked on arrival, since either may have died while the effect was
                // being fetched.
                if (!owner.IsAlive() || !target.IsAlive())
                {
                    effect.ReturnToPool();
                    return;
                }

                effect.SetEffect(owner.Position, target.Position, isTargetPos: false, autoReturn: false);
                effect.ChainEmitter(target, skill, owner.SkillEffectCount(skill), onHit);
            }
        );
}
