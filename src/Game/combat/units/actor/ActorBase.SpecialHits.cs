/*
 * Works out what a special skill's hit costs this unit and deals it. Both SpSkillHurt overloads
 * choose a formula by the skill's damage kind and build on Scaled, a base plus a share of some
 * value. They differ in where the power comes from: the attacker's own attributes, or a sum that
 * the caller has already made. TakeSpecialHit then finishes either one.
 */
using Emberband.Game.Combat.Skills;

namespace Emberband.Game.Combat.Units;

/// <summary>Being hit by a special skill, which never misses.</summary>
public abstract partial class ActorBase
{
    /// <summary>The share of the attacker's attack or magic that always gets through.</summary>
    const float LeastSpecialShare = 0.1f;

    public void SpSkillHurt(ActorBase attacker, SpecialSkillData data)
    {
        var amount = data.DmgType switch
        {
            DamageKind.PhysicalAttack => Against(attacker.Attack, Defence),
            DamageKind.MagicAttack => Against(attacker.Magic, MagicDefence),
            DamageKind.HpPercentage => Scaled(data, attacker.MaxHp),
            DamageKind.RealDmg => data.GetDmg(out _, useParam: true),
            _ => 0,
        };
        // The critical factor comes after the floor in Against, so it raises even a hit that
        // defence has cut to the least share.
        var isCritical = data.Crit && RollCrit(attacker);
        TakeSpecialHit(data, isCritical ? amount * attacker.CritPower : amount, isCritical);

        // When defence exceeds power the scaled part can fall below zero, and the floor decides.
        // Power 200 against defence 500 with DmgBase 50 and DmgParam 1 scales to -250, so 0.1 *
        // 200 = 20 gets through.
        float Against(int power, int defence) =>
            Math.Max(LeastSpecialShare * power, Scaled(data, power - defence) * DamageMultiplier(attacker));
    }

    /// <summary>Takes a strike to which a whole profession has added its power.</summary>
    public void SpSkillHurt(int damageValue, SpecialSkillData data)
    {
        var amount = data.DmgType switch
        {
            DamageKind.PhysicalAttack => Math.Max(damageValue, Scaled(data, damageValue - Defence)),
            DamageKind.MagicAttack => Math.Max(
                LeastSpecialShare * damageValue,
                Scaled(data, damageValue - MagicDefence)
            ),
            DamageKind.HpPercentage => Scaled(data, damageValue),
            DamageKind.RealDmg => damageValue,
            _ => 0,
        };
        // With no attacker at hand there is neither a critical roll nor a DamageMultiplier.
        TakeSpecialHit(data, amount, isCritical: false);
    }

    static float Scaled(SpecialSkillData data, int value) => data.DmgBase + data.DmgParam * value;

    void TakeSpecialHit(SpecialSkillData data, float amount, bool isCritical)
    {
        var kind = data.DmgType == DamageKind.MagicAttack ? DmgType.MagicAttack : DmgType.Normal;
        // The buffs go on first, so they are in place when the damage lands.
        data.AddBuffs.ForEach(AddBuff);
        HurtDmgPlayHit((int)amount, data.TableData.HitEffect, isCritical ? DmgType.Crit : kind);
    }
}
