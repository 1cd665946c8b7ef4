using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>Losing and regaining health, and the shield in front of it.</summary>
public abstract partial class ActorBase
{
    /// <summary>Given as the shield of a number that came off health.</summary>
    public const int NoShield = -1;

    const float MostShieldShare = 0.8f;

    /// <summary>Damage over time gains its whole amount again at every so many stacks.</summary>
    const int StacksPerSurge = 50;

    Throttle lastShildTime = new(seconds: 2);

    public int ShieldValue { get; set; }

    /// <summary>Applies damage that has been worked out in full.</summary>
    /// <returns>True when it killed the unit.</returns>
    public bool HurtDmg(int dmg, DmgType dmgType)
    {
        if (IsUntouchable)
            return false;

        TakeDamage(dmg, dmgType, absorbedAs: DmgType.Shield);
        HurtChangeFillColor();
        return DieIfSpent();
    }

    public void HurtDmgPlayHit(int dmg, string? hitEff, DmgType dmgType)
    {
        HurtDmg(dmg, dmgType);
        PlayHitEffect(hitEff);
    }

    /// <summary>Applies the damage of a buff, which passes through invincibility. The caller sees to any death.</summary>
    public void ChangeHpDataAndHead(int damage, DmgType dmgType)
    {
        if (damage != 0)
            TakeDamage(damage, dmgType, absorbedAs: dmgType);
    }

    /// <summary>One tick of damage over time.</summary>
    public int BuffDamage(BuffData held)
    {
        var stacks = held.CurOverlayTimes;
        var surge = stacks / StacksPerSurge + 1;
        var damage = surge * Math.Max(held.Value, 0) * stacks;
        if (held.RatioValue > 0)
            damage += (int)(held.RatioValue * stacks / 100 * MaxHp * surge);
        if (BuffResist > 0)
            damage = (int)(damage / BuffResist);

        var kind = (BuffType)held.buffTable.BuffType switch
        {
            BuffType.Bleeding => DmgType.Bleeding,
            BuffType.Poisoning => DmgType.Poisoning,
            BuffType.Burn => DmgType.Burning,
            _ => DmgType.Normal,
        };
        ChangeHpDataAndHead(damage, kind);
        DieIfSpent();
        return damage;
    }

    /// <summary>One tick of healing over time.</summary>
    public void BuffTreatment(BuffData held)
    {
        if (held.RatioValue > 0)
            BeTreatment((int)(held.RatioValue / 100 * MaxHp));
    }

    /// <summary>The burst of a buff that has reached its last stack.</summary>
    /// <param name="map">Percentages of the unit's own full health, health, magic and attack, by attribute key.</param>
    public void BuffTriggerDamage(Dictionary<int, float> map)
    {
        foreach (var (key, percent) in map)
        {
            var attribute = (ActorAttribute)key;
            var basis = attribute is >= ActorAttribute.MaxHp and <= ActorAttribute.Attack
                ? GetRuntimeAttribute(attribute)
                : 0;
            ChangeHpDataAndHead((int)MathF.Floor(percent * basis / 100), DmgType.Normal);
            if (DieIfSpent())
                return;
        }
    }

    /// <summary>Marks a unit without health as dead, with none of the consequences.</summary>
    public bool CheckDead() => isDead |= Hp <= 0;

    /// <param name="shield">What is left of the shield that took the damage, or <see cref="NoShield"/>.</param>
    public void ShowHeadDmg(DmgType type, int value, int shield = NoShield)
    {
        HeadCtrl?.PopDmg(value, type, shield);
        if (shield >= 0)
            UpdateShieldBar(shield);
    }

    public int GetTreatmentValue(Skill useSkill)
    {
        var amount = (int)(useSkill.DmgBase + useSkill.DmgParam * Magic);
        return amount + PercentOf(amount, TreatmentVolume);
    }

    public int GetShieldValue(Skill useSkill) => (int)useSkill.DmgBase + (int)(useSkill.DmgParam * (Attack + Magic));

    /// <summary>Heals up to full health. A skill also gives its energy and, with a releaser, its buffs.</summary>
    public void BeTreatment(int addHp, Skill? skill = null, ActorBase? releaser = null)
    {
        if (isDead || buff.IsBanRecovery)
            return;

        addHp = Math.Min(addHp, MaxHp - Hp);
        if (skill is { table.TreatmentAddEnergy: > 0 })
            AddEnergy(skill.table.TreatmentAddEnergy, text: true);
        if (skill is not null && releaser is not null)
            AddBuff(releaser, skill);
        AddHP(addHp);
    }

    /// <summary>Adds health with no check or limit.</summary>
    public void AddHP(int addval)
    {
        ChangeData(ActorAttribute.Hp, addval);
        HeadCtrl?.AddHp(addval);
    }

    /// <param name="tips">Whether the amount floats up.</param>
    public void AddShield(int value, bool tips)
    {
        var cap = (int)(MaxHp * MostShieldShare);
        if (ShieldValue >= cap || isDead)
            return;

        ShieldValue = Math.Min(ShieldValue + value, cap);
        HeadCtrl?.InitShield(ShieldValue, MaxHp);
        if (tips)
            HeadCtrl?.headText?.PopShieldText($"+{value}");
    }

    public void UpdateShieldBar(int value) => HeadCtrl?.UpdateShield(value);

    public void PlayShildEffect(string? effect)
    {
        if (lastShildTime.TryPass())
            SimplePlayEffect(effect, Position);
    }

    protected void RefreshHpBar() => HeadCtrl?.UpdateHpValue(Hp, MaxHp);

    /// <returns>Whether the unit is out of health.</returns>
    protected bool DieIfSpent()
    {
        if (Hp >= 1)
            return false;

        onDead();
        return true;
    }

    static int PercentOf(int amount, int percent) => (int)((long)amount * percent / 100);

    void TakeDamage(int damage, DmgType kind, DmgType absorbedAs)
    {
        if (ShieldValue > 0)
        {
            var absorbed = Math.Min(damage, ShieldValue);
            ShieldValue -= absorbed;
            ShowHeadDmg(absorbedAs, absorbed, ShieldValue);
            damage -= absorbed;
            if (damage == 0)
                return;
        }

        SpSkillHurtCheck(damage);
        ChangeData(ActorAttribute.Hp, -damage);
        ShowHeadDmg(kind, damage);
    }
}
