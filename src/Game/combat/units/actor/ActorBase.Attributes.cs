/*
 * Turns a unit's base stats into the values that combat reads. Properties with a base value mostly
 * pass a Stat to CaleAttribute, which starts from GetBaseData and adds buffs, passive skills,
 * element and trait; rates without one go through CaleExtraAttribute. Nothing calculated is
 * stored, so a read reflects the buffs and passives of that moment. Subclasses supply the numbers
 * by overriding GetBaseData and the health properties, since the defaults here are zero base data
 * and a fixed health. GetBaseAttribute and GetRuntimeAttribute reach the same properties by Stat.
 */
using Stat = Emberband.Game.Tables.ActorAttribute;

namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    /// <summary>
    /// Serves as MaxHp, BaseHp and BaseMaxHp alike, so a unit that overrides none of them stands at
    /// full health.
    /// </summary>
    const int PlaceholderHp = 100;

    /// <summary>
    /// Each reader takes the unit as its argument, so one static table serves all units and still
    /// reaches their overrides. The order here is the order of the log lines.
    /// </summary>
    static readonly (string Name, Func<ActorBase, float> Read)[] ReportedAttributes =
    [
        (nameof(Hp), a => a.Hp),
        (nameof(Magic), a => a.Magic),
        (nameof(Attack), a => a.Attack),
        (nameof(Defence), a => a.Defence),
        (nameof(MagicDefence), a => a.MagicDefence),
        (nameof(Dodge), a => a.Dodge),
        (nameof(Hit), a => a.Hit),
        (nameof(Crit), a => a.Crit),
        (nameof(ResistCrit), a => a.ResistCrit),
        (nameof(CritPower), a => a.CritPower),
        (nameof(AttackTime), a => a.AttackTime),
        (nameof(MoveSpeed), a => a.MoveSpeed),
        (nameof(AmplifyDamage), a => a.AmplifyDamage),
        (nameof(ReductionDamage), a => a.ReductionDamage),
        (nameof(BuffResist), a => a.BuffResist),
        (nameof(SearchRange), a => a.SearchRange),
        (nameof(AtkRange), a => a.AtkRange),
        (nameof(DeepingHurtParam), a => a.DeepingHurtParam),
        (nameof(ReductionHurtParam), a => a.ReductionHurtParam),
        (nameof(HitRate), a => a.HitRate),
        (nameof(CritRate), a => a.CritRate),
        (nameof(TreatmentVolume), a => a.TreatmentVolume),
        (nameof(AtkSuckBlood), a => a.AtkSuckBlood),
        (nameof(SkillSuckBlook), a => a.SkillSuckBlook),
        (nameof(CirtSuckBlook), a => a.CirtSuckBlook),
        (nameof(AtkEnergyAdd), a => a.AtkEnergyAdd),
        (nameof(DefEnergyAdd), a => a.DefEnergyAdd),
    ];

    public virtual int Level => 1;
    public int Exp => (int)GetBaseData(Stat.Exp);
    /// <summary>
    /// Skips CaleAttribute, so buffs and passives never alter it directly. It is not virtual: a
    /// subclass changes its health by overriding BaseHp.
    /// </summary>
    public int Hp => BaseHp;
    public virtual int MaxHp => PlaceholderHp;
    /// <summary>
    /// The cast drops the fraction only after all bonuses are summed, so 35.5 reads as 35.
    /// </summary>
    public int Magic => (int)CaleAttribute(Stat.Magic);
    public int Attack => (int)CaleAttribute(Stat.Attack);
    public virtual int Defence => (int)CaleAttribute(Stat.Defence);
    public int MagicDefence => (int)CaleAttribute(Stat.MagicDefence);
    public int Dodge => (int)CaleAttribute(Stat.Dodge);
    public int Hit => (int)CaleAttribute(Stat.Hit);
    public virtual int Crit => (int)CaleAttribute(Stat.Crit);
    public int ResistCrit => (int)CaleAttribute(Stat.ResistCrit);
    public float CritPower => CaleAttribute(Stat.CritPower);

    /// <summary>In milliseconds.</summary>
    public int AttackTime => (int)(CaleAttribute(Stat.AttackTime) / Haste);

    /// <summary>How fast the attack clips play.</summary>
    public virtual float AtkSpeed => 1;

    /// <summary>
    /// Hindrance goes in as param, so it slows the base speed and its percentage bonus but not flat
    /// additions: base 4, Hindrance 0.5 and a buff of 1 give 4 * 0.5 + 1 = 3.
    /// </summary>
    public virtual float MoveSpeed => CaleAttribute(Stat.MoveSpeed, Hindrance);

    /// <summary>A fraction added to the damage dealt.</summary>
    public float AmplifyDamage => CaleAttribute(Stat.AmplifyDamage);

    /// <summary>A fraction taken off the damage received.</summary>
    public virtual float ReductionDamage => CaleAttribute(Stat.ReductionDamage);

    /// <summary>
    /// Stored as set, starting at 0; CaleAttribute plays no part in this value or the next.
    /// </summary>
    public float DeepingHurtParam { get; set; }
    public float ReductionHurtParam { get; set; }
    public virtual float BuffResist => 1;
    public virtual float SearchRange => 5;
    /// <summary>
    /// CheckTargetDistance measures against this for a plain attack, and for a skill check while
    /// CurSkill is null.
    /// </summary>
    public virtual float AtkRange => 1.5f;
    public virtual bool ResistBeatBack => false;
    public virtual int searchType => 0;

    /// <summary>The share of its target's defence that a blow ignores.</summary>
    public float AtkIgnoreDef => ignoreDeffenceValue;

    public int AtkDurableVal => 0;

    /// <summary>The armour that each of its hits breaks while a leader skill lasts.</summary>
    public int LeaderSkillAtkDurableVal { get; set; }

    public float HitRate => CaleExtraAttribute(Stat.HitRate);
    /// <summary>
    /// SpAddCrit is added after the sum, so it escapes the whole-number cast that
    /// CaleExtraAttribute puts on the passive bonus.
    /// </summary>
    public float CritRate => CaleExtraAttribute(Stat.CritRate) + SpAddCrit;
    public int TreatmentVolume => (int)CaleExtraAttribute(Stat.Treatment);
    public int AtkSuckBlood => (int)CaleExtraAttribute(Stat.AtkSuckBlood);
    public int SkillSuckBlook => (int)CaleExtraAttribute(Stat.SkillSuckBlook);
    public int CirtSuckBlook => (int)CaleExtraAttribute(Stat.CirtSuckBlook);
    public int AtkEnergyAdd => (int)CaleExtraAttribute(Stat.AtkEnergyAdd);
    public int DefEnergyAdd => (int)CaleExtraAttribute(Stat.DefEnergyAdd);

    /// <summary>
    /// Hp returns this, so an override must give the present health, not the full amount.
    /// </summary>
    public virtual int BaseHp => PlaceholderHp;
    public virtual int BaseMaxHp => PlaceholderHp;
    /// <summary>
    /// Truncated for readers of the base value only. CaleAttribute calls GetBaseData itself and
    /// keeps the fraction: a base of 10.6 with a 10% bonus gives 11.66, not 11.
    /// </summary>
    public int BaseMagic => (int)GetBaseData(Stat.Magic);
    public int BaseAttack => (int)GetBaseData(Stat.Attack);
    public int BaseDefence => (int)GetBaseData(Stat.Defence);
    public int BaseMagicDefence => (int)GetBaseData(Stat.MagicDefence);
    public int BaseDodge => (int)GetBaseData(Stat.Dodge);
    public int BaseHit => (int)GetBaseData(Stat.Hit);
    public int BaseCrit => (int)GetBaseData(Stat.Crit);
    public int BaseResistCrit => (int)GetBaseData(Stat.ResistCrit);
    public int BaseCritPower => (int)GetBaseData(Stat.CritPower);
    public int BaseAttackTime => (int)GetBaseData(Stat.AttackTime);
    public float BaseMoveSpeed => GetBaseData(Stat.MoveSpeed);
    public int BaseAmplifyDamage => (int)GetBaseData(Stat.AmplifyDamage);
    public float BaseReductionDamage => GetBaseData(Stat.ReductionDamage);
    public float BaseBuffResist => 1;
    public virtual float BaseAttackSpeed => 1;

    /// <summary>
    /// Falls back to 1 when AttackSpeedUp is zero or negative, which keeps AttackTime from dividing
    /// by zero or turning negative through it. An interval of 1500 becomes 1000 at 1.5 and stays
    /// 1500 at 0.
    /// </summary>
    protected float Haste => AttackSpeedUp > 0 ? AttackSpeedUp : 1;

    /// <summary>What buffs and traps leave of the walking speed.</summary>
    protected float Hindrance => buff.SpeedSlowDown * TrapMoveSlow;

    /// <summary>The value before any buff, passive skill or trait.</summary>
    public virtual float GetBaseData(Stat type) => 0;

    /// <summary>Adds to a base value, or sets it.</summary>
    public virtual void ChangeData(Stat type, int value, bool set = false) { }

    /// <summary>The value with everything that bears on it.</summary>
    /// <param name="param">Scales the base value and its percentage bonus, and nothing else.</param>
    public float CaleAttribute(Stat type, float param = 1, float addVal = 0)
    {
        // Read once and used for both the base and its percentage. With own 50, a 10% passive, a
        // buff of 5, a fixed 3 and nothing else, the result is 5 + 55 + 3 = 63; with param 0.5 it
        // is 5 + 27.5 + 3 = 35.5.
        var own = GetBaseData(type);
        return buff.GetBuffData(type)
            + (own + own * passiveSkill.GetPercentageData(type) / 100) * param
            + passiveSkill.GetFixedData(type)
            + GetElementAttribute(type)
            + GetTraitAttribute(type)
            + addVal;
    }

    /// <summary>A rate that only buffs and the fixed bonuses of passive skills give.</summary>
    public float CaleExtraAttribute(Stat type) => buff.GetBuffData(type) + (int)passiveSkill.GetFixedData(type);

    /// <summary>
    /// Stats without an arm here fall through to GetRuntimeAttribute, so HitRate and CritRate
    /// return their current value, bonuses included.
    /// </summary>
    public float GetBaseAttribute(Stat type) =>
        type switch
        {
            Stat.MaxHp => BaseMaxHp,
            Stat.Hp => BaseHp,
            Stat.Magic => BaseMagic,
            Stat.Attack => BaseAttack,
            Stat.Defence => BaseDefence,
            Stat.MagicDefence => BaseMagicDefence,
            Stat.Hit => BaseHit,
            Stat.Dodge => BaseDodge,
            Stat.Crit => BaseCrit,
            Stat.CritPower => BaseCritPower,
            Stat.ResistCrit => BaseResistCrit,
            Stat.AmplifyDamage => BaseAmplifyDamage,
            Stat.ReductionDamage => BaseReductionDamage,
            Stat.AttackTime => BaseAttackTime,
            Stat.MoveSpeed => BaseMoveSpeed,
            Stat.AttackSpeed => BaseAttackSpeed,
            _ => GetRuntimeAttribute(type),
        };

    /// <summary>
    /// Values come through the properties, so the int ones arrive already truncated and overrides
    /// apply. A stat without an arm yields 0 rather than an exception.
    /// </summary>
    public float GetRuntimeAttribute(Stat type) =>
        type switch
        {
            Stat.MaxHp => MaxHp,
            Stat.Hp => Hp,
            Stat.Magic => Magic,
            Stat.Attack => Attack,
            Stat.Defence => Defence,
            Stat.MagicDefence => MagicDefence,
            Stat.Hit => Hit,
            Stat.Dodge => Dodge,
            Stat.Crit => Crit,
            Stat.CritPower => CritPower,
            Stat.ResistCrit => ResistCrit,
            Stat.AmplifyDamage => AmplifyDamage,
            Stat.ReductionDamage => ReductionDamage,
            Stat.AttackTime => AttackTime,
            Stat.MoveSpeed => MoveSpeed,
            Stat.AttackSpeed => AtkSpeed,
            Stat.HitRate => HitRate,
            Stat.CritRate => CritRate,
            _ => 0,
        };

    /// <summary>The damage of a trap or a mechanism: a flat amount, or a percentage of the unit's full health.</summary>
    public int GetDamageFromData(bool ratio, float parameter) => RoundUp(ratio ? parameter / 100 * MaxHp : parameter);

    public void DebugAttribute()
    {
        // Logged separately because ReportedAttributes has no entry for it.
        Log.Info($"MaxHp ->{MaxHp}");
        foreach (var (name, read) in ReportedAttributes)
            Log.Info($"{name} -> {read(this)}");
    }

    /// <summary>
    /// Any positive fraction costs a whole point: 2.5 percent of 130 health is 3.25, which becomes
    /// 4.
    /// </summary>
    static int RoundUp(float value) => (int)MathF.Ceiling(value);
}
