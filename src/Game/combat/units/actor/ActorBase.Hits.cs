using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>Resolving a hit, which is always the work of the unit that is hit.</summary>
public abstract partial class ActorBase
{
    /// <summary>A hit that lands deals at least this share of the attacker's attack or magic.</summary>
    const float LeastDamageShare = 0.05f;
    const float MostCritPower = 10;

    /// <summary>All the damage that the unit has dealt in this battle.</summary>
    public int DamageValue { get; set; }

    bool IsUntouchable => Eternal || InThePlot || God || isDead;

    /// <summary>Takes one hit of a skill, with all that follows from it. The attacker may have been removed by now.</summary>
    /// <param name="ChainCount">How many hops a chain has made before this one.</param>
    /// <param name="magicHurt">Above 0, magic damage that stands in for the skill's.</param>
    /// <returns>The damage, before any shield.</returns>
    public virtual int BeHurt(ActorBase attacker, Skill? skill, int ChainCount = 0, float magicHurt = 0)
    {
        if (IsUntouchable || HasDisappeared || skill is null)
            return 0;

        var (damage, kind) = magicHurt > 0 ? ((int)magicHurt, DmgType.MagicAttack) : ResolveDamage(attacker, skill);
        var lostPercent = skill.Shape == SkillShape.Chain ? skill.ChainAttenuation * ChainCount : 0;
        if (lostPercent is > 0 and < 100)
            damage -= (int)(lostPercent * damage / 100);

        attacker.CalcDamageValue(damage);
        var killed = HurtDmg(damage, kind);
        attacker.ProcessHitRecoveryHp((HitRecoveryType)skill.table.HitRecoveryType, skill.HitRecoveryRate);
        attacker.ProcessHitRecoveryEnergy(skill.table.HitAddEnergy);
        attacker.ProcessSuckBlood(skill.IsNormalAttack, kind == DmgType.Crit, damage);
        BeBeatBack(attacker, skill);
        if (killed)
        {
            attacker.KillTargetEvent();
            return damage;
        }

        PlayHitEffect(skill);
        AddBuff(attacker, skill);
        DetonateBuffDamage(skill);
        return damage;
    }

    /// <summary>A blow against the unit's armour.</summary>
    /// <param name="shield">The armour that the blow breaks if an assassin deals it.</param>
    public virtual void BeHitDurable(ActorBase attacker, int shield) { }

    public void BeHitEffect(ActorBase attacker, Skill skill) => BeBeatBack(attacker, skill);

    public void CalcDamageValue(int dmg)
    {
        DamageValue += dmg;
        Battle.Instance.happenFight = true;
    }

    /// <param name="modifyHit">Percentage points added to the chance.</param>
    public bool isHit(float atkerHit, float deferDodge, float modifyHit) =>
        !DodgePhysicalAttack && Utils.Probability(modifyHit + 100 * CombatOdds.ToHit(atkerHit, deferDodge));

    /// <param name="modifyCrit">Percentage points added to the chance.</param>
    public bool isCrit(float atkerCrit, float deferCritResist, float modifyCrit) =>
        Utils.Probability(modifyCrit + 100 * CombatOdds.ToCrit(atkerCrit, deferCritResist));

    /// <summary>Rolls whether a hit on this unit is critical.</summary>
    public bool RollCrit(ActorBase attacker) => isCrit(attacker.Crit, ResistCrit, attacker.CritRate);

    /// <summary>What the attacker's bonuses and this unit's reductions multiply damage by.</summary>
    public float DamageMultiplier(ActorBase attacker) =>
        1 + attacker.DeepingHurtParam + attacker.AmplifyDamage - ReductionHurtParam - ReductionDamage;

    public int CalePhysicalDamage(ActorBase attacker, Skill skill, out DmgType dmgResult)
    {
        dmgResult = DmgType.Dodge;
        if (!isHit(attacker.Hit, Dodge, attacker.HitRate))
            return 0;

        var defence = attacker.AtkIgnoreDef is > 0 and <= 1 ? (int)((1 - attacker.AtkIgnoreDef) * Defence) : Defence;
        dmgResult = RollCrit(attacker) ? DmgType.Crit : DmgType.Normal;
        var raw = RawDamage(attacker, skill, attacker.Attack - defence);
        var damage = CaleElementTotalDmg(raw, attacker) * attacker.SkillBonus(skill);
        if (dmgResult != DmgType.Crit)
            return RoundUp(damage);

        attacker.SpSkillCritAttackCheck();
        return RoundUp(attacker.Critical(damage));
    }

    /// <summary>Magic never misses, and is critical only where a skill or a passive skill allows it.</summary>
    public int CaleMagicDamage(ActorBase attacker, Skill skill, out DmgType dmgResult)
    {
        var raw = RawDamage(attacker, skill, attacker.Magic - MagicDefence) * attacker.SkillBonus(skill);
        var damage = CaleElementTotalDmg(raw, attacker);
        var isCritical = (attacker.passiveSkill.SkillCirt || skill.table.MagicCrit) && RollCrit(attacker);
        dmgResult = isCritical ? DmgType.Crit : DmgType.Normal;
        return isCritical ? (int)attacker.Critical(damage) : damage;
    }

    float RawDamage(ActorBase attacker, Skill skill, int advantage) =>
        (skill.DmgBase + skill.DmgParam * Math.Max(advantage, 1)) * DamageMultiplier(attacker);

    float SkillBonus(Skill skill) => skill.IsNormalAttack ? 1 : 1 + passiveSkill.SkillDamageAdd;

    float Critical(float damage) => Math.Min(damage * CritPower, damage * MostCritPower);

    (int Damage, DmgType Kind) ResolveDamage(ActorBase attacker, Skill skill) =>
        skill.DmgType switch
        {
            DamageKind.PhysicalAttack => ResolvePhysical(attacker, skill),
            DamageKind.MagicAttack => ResolveMagic(attacker, skill),
            DamageKind.HpPercentage => (RoundUp(skill.DmgParam * MaxHp), DmgType.HpPercentage),
            DamageKind.RealDmg => (skill.RealDmg, DmgType.RealDmg),
            _ => (0, DmgType.Normal),
        };

    (int, DmgType) ResolvePhysical(ActorBase attacker, Skill skill)
    {
        var damage = CalePhysicalDamage(attacker, skill, out var result);
        AddDefEnergy();
        if (result == DmgType.Dodge)
            return (0, result);

        damage = Math.Max(damage, RoundUp(attacker.Attack * LeastDamageShare));
        ReboundBuff(attacker, damage);
        FeedbackBuff(attacker, DamageKind.PhysicalAttack);
        ProcessHitBuffEffect(attacker);
        return (damage, result == DmgType.Crit ? result : DmgType.PhysicaAttack);
    }

    (int, DmgType) ResolveMagic(ActorBase attacker, Skill skill)
    {
        var damage = Math.Max(
            CaleMagicDamage(attacker, skill, out var result),
            RoundUp(attacker.Magic * LeastDamageShare)
        );
        FeedbackBuff(attacker, DamageKind.MagicAttack);
        return (damage, result == DmgType.Crit ? result : DmgType.MagicAttack);
    }

    void DetonateBuffDamage(Skill skill)
    {
        if (skill.table.DetonateBuff && buff.ClearBuffByType((BuffType)skill.table.DetonateType) is > 0 and var stacks)
            HurtDmg(stacks * skill.table.DetonateDmg, DmgType.DetonateBuff);
    }
}
