using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>The casts that act as soon as their effect shows, and that do nothing without one.</summary>
public sealed partial class SkillLaunch
{
    IEnumerable<ActorBase> Allies => owner.RangeSelfList.Units;

    IEnumerable<ActorBase> Enemies => owner is Role ? Crowd.Monsters : Crowd.Heroes;

    void TreatmentSkill(Skill skill, ActorBase? target)
    {
        var amount = owner.GetTreatmentValue(skill);
        ActAround(skill, target, () => Allies, Heal);

        void Heal(ActorBase patient)
        {
            patient.PlayHitEffect(skill.HitEffectRes, attachParent: true);
            patient.BeTreatment(amount, skill, owner);
        }
    }

    void DispelSkill(Skill skill, ActorBase? target) =>
        ActAround(skill, target, () => Crowd.Heroes, unit => unit.BeDispel(skill.table.ClearCount));

    // A monster's purification cleanses the monsters: over the heroes it would cleanse those it fights
    // (CastTests.AMonstersAreaPurifyCleansesItsOwnSide).
    void PurifySkill(Skill skill, ActorBase? target) =>
        ActAround(
            skill,
            target,
            () => owner is Role ? Crowd.Heroes : Crowd.Monsters,
            unit => unit.BePurify(skill.table.ClearCount)
        );

    void ShieldSkill(Skill skill)
    {
        var amount = owner.GetShieldValue(skill);
        ActAround(skill, owner, () => Allies, unit => unit.AddShield(amount, tips: true));
    }

    void TauntSkill(Skill skill) =>
        ActOnSelf(skill, range => EnemiesWithin(range).ForEach(enemy => enemy.BeTaunt(owner, skill)));

    void SelfExplosionSkill(Skill skill) =>
        ActOnSelf(
            skill,
            range =>
            {
                if (range > 0)
                    Shake(skill);
                EnemiesWithin(range).ForEach(enemy => enemy.BeHurt(owner, skill));
                owner.SelfDead();
            }
        );

    void FlashSkill(Skill skill) => ActOnSelf(skill, owner.FlashRandom);

    List<ActorBase> EnemiesWithin(float range) => range > 0 ? Enemies.Within(range, owner.Position) : [];

    /// <summary>Shows the effect on a unit and acts on it or, if the skill has a range, on those of a side around it.</summary>
    void ActAround(Skill skill, ActorBase? target, Func<IEnumerable<ActorBase>> side, Action<ActorBase> act) =>
        WithEffect(
            skill,
            target,
            (effect, centre) =>
            {
                effect.PlayAt(centre.Position, from: owner.Position);
                if (owner.SkillEffectRange(skill) is > 0 and var range)
                    side().Within(range, centre.Position).ForEach(act);
                else
                    act(centre);
            }
        );

    /// <summary>Shows the effect on the caster, and acts with the skill's range.</summary>
    void ActOnSelf(Skill skill, Action<float> act) =>
        WithEffect(
            skill,
            owner,
            (effect, _) =>
            {
                effect.PlayAt(owner.Position);
                act(owner.SkillEffectRange(skill));
            }
        );
}
