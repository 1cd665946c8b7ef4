using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Skills;

/// <summary>A proc or an aura that a unit holds. Each number is the row's, plus what passive skills add to its group.</summary>
public sealed class SpecialSkillData(int id, ActorBase owner)
{
    const float LastSeconds = 3;

    Skill? _spSkill;
    float TickTime;
    bool PreExistTag;

    public ActorBase Owner => owner;

    public DRSpecialSkill TableData { get; private set; } =
        Utils.Table.Load<DRSpecialSkill>(id)
        ?? throw new ArgumentException($"There is no special skill {id}.", nameof(id));

    /// <summary>Normal attacks since the last proc.</summary>
    public int AtkCount { get; set; }

    /// <summary>Critical hits since the last proc.</summary>
    public int CritCount { get; set; }

    public int KillCount { get; set; }

    /// <summary>Whether its state is running, or its visual has been asked for.</summary>
    public bool InEffect { get; set; }

    public int TableID => TableData.Id;
    public int SkillGroup => TableData.Group;
    public SpecialSkillType SkillType => (SpecialSkillType)TableData.Type;
    public SpecialSkillSubAttriEffect GetSkillEffect => (SpecialSkillSubAttriEffect)TableData.Effect;

    public float CDTime => TableData.CDTime + Bonus.SpSkillCD(SkillGroup);
    public float ExistTime => TableData.ExistTime + Bonus.SpSkillTime(SkillGroup);
    public int Probability => TableData.Probability + Bonus.SpSkillProbalility(SkillGroup);

    /// <summary>The attacks, or critical hits, that a proc takes.</summary>
    public int TableAtkCount => TableData.AtkCount + Bonus.SpSkillAtkCount(SkillGroup);

    public int DmgBase => TableData.DmgBase + Bonus.SpSkillDmgBase(SkillGroup);
    public float DmgParam => TableData.DmgParam + Bonus.SpSkillDmgParam(SkillGroup);
    public float Param1 => TableData.Param1 + Bonus.SpSkillParam1(SkillGroup);
    public float Param2 => TableData.Param2 + Bonus.SpSkillParam2(SkillGroup);
    public float Param3 => TableData.Param3 + Bonus.SpSkillParam3(SkillGroup);
    public bool Crit => TableData.Crit || Bonus.SpSkillCrit(SkillGroup);
    public List<int> AddBuffs => [.. TableData.AddBuffs, .. Bonus.SpSkillAddBuffs(SkillGroup)];

    public DamageKind DmgType =>
        (DamageKind)(Bonus.SpSkillDmgType(SkillGroup) is > 0 and var kind ? kind : TableData.DmgType);

    /// <summary>The weight of each unit that it may summon.</summary>
    public Dictionary<int, int> SummonList =>
        Bonus
            .SpSkillSummon(SkillGroup)
            .Concat(TableData.SummonList)
            .GroupBy(entry => entry.Key, entry => entry.Value)
            .ToDictionary(weights => weights.Key, weights => weights.Sum());

    /// <summary>One with nothing to wait for is always on.</summary>
    public bool Forever => CDTime == 0 && TableAtkCount == 0 && Probability == 0;

    /// <summary>The active skill that it casts, if any.</summary>
    public Skill? SpSkill => _spSkill ??= MakeSkill();

    /// <summary>The armour that each of its knives breaks.</summary>
    public int GetBrokenShieldValue =>
        SkillType is SpecialSkillType.FlyKnife or SpecialSkillType.CritRotateKnife or SpecialSkillType.CritFlyKnife
            ? (int)Param2
            : 0;

    /// <summary>The extra targets that it gives a normal attack.</summary>
    public int AttackSpit => SkillType == SpecialSkillType.AtkExtraTarget ? (int)Param1 : 0;

    PassiveSkill Bonus => owner.passiveSkill;

    /// <summary>Moves to another level of the same group. The counts carry over.</summary>
    public void UpdateNewData(DRSpecialSkill row) => (TableData, _spSkill) = (row, null);

    /// <summary>The base damage, plus the holder's attribute that the row names.</summary>
    /// <param name="useParam">Whether the attribute is scaled by <see cref="DmgParam"/>.</param>
    public int GetDmg(out int brokenShield, bool useParam)
    {
        brokenShield = SkillType == SpecialSkillType.FlyKnife ? (int)Param2 : 0;
        var attribute = (ActorAttribute)TableData.Attrubite;
        var value = attribute is >= ActorAttribute.MaxHp and <= ActorAttribute.MagicDefence
            ? Math.Max(owner.GetRuntimeAttribute(attribute), 0)
            : 0;
        return (int)(DmgBase + (useParam ? DmgParam * value : value));
    }

    public void BreakArmourOf(ActorBase enemy)
    {
        if (GetBrokenShieldValue is > 0 and var armour)
            enemy.BeHitDurable(owner, armour);
    }

    /// <summary>Counts a normal attack.</summary>
    /// <returns>True when it procs.</returns>
    public bool CheckAttack() =>
        SkillType switch
        {
            SpecialSkillType.AOEDmg or SpecialSkillType.AtkSkill or SpecialSkillType.FlyKnife => !Forever
                && (AtkCount = Next(AtkCount)) == 0,
            SpecialSkillType.AtkTrap => Utils.Probability(Probability),
            _ => false,
        };

    /// <summary>As <see cref="CheckAttack"/>, for a critical hit.</summary>
    public bool CheckCritAttack() => SkillType == SpecialSkillType.CritFlyKnife && (CritCount = Next(CritCount)) == 0;

    /// <summary>As <see cref="CheckAttack"/>, for a kill.</summary>
    public bool CheckKill()
    {
        if (SkillType != SpecialSkillType.RotateKnife)
            return false;

        KillCount = Math.Min(KillCount + 1, (int)Param1);
        return true;
    }

    /// <summary>Rolls for one more blow.</summary>
    public bool AttackContinuity() => SkillType == SpecialSkillType.AtkContinuity && Utils.Probability(Probability);

    /// <summary>Counts towards the end of the cooldown, which puts it in effect.</summary>
    public bool UpdateIntarval(float seconds) => Count(seconds, CDTime, thenInEffect: true);

    /// <summary>Counts towards the end of its state.</summary>
    public bool UpdateInEffect(float seconds) => Count(seconds, ExistTime, thenInEffect: false);

    /// <summary>True once in each state, when only its last seconds are left.</summary>
    public bool PreExist() => !PreExistTag && (PreExistTag = TickTime >= ExistTime - LastSeconds);

    int Next(int count) => count + 1 >= TableAtkCount ? 0 : count + 1;

    bool Count(float seconds, float until, bool thenInEffect)
    {
        if ((TickTime += seconds) < until)
            return false;

        (TickTime, InEffect, PreExistTag) = (0, thenInEffect, false);
        return true;
    }

    Skill? MakeSkill()
    {
        if (Utils.Table.Load<DRSkill>(TableData.SkillID) is not { } row)
            return null;

        var skill = new Skill(row);
        skill.SetSpSkillData(this);
        return skill;
    }
}
