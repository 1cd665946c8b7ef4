using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.EndlessTower;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>The ways in which buffs and passive skills reach a unit. Bad buffs and good ones each have their own.</summary>
public abstract partial class ActorBase
{
    Throttle lastBuffEffectTime = new(seconds: 1);

    /// <summary>Kept by the buffs: whether the unit holds a stun or a freeze, which most units in most frames do not.</summary>
    internal bool HoldsLimitBuff { private get; set; }

    /// <summary>
    /// Whether the unit is stunned or frozen, as <see cref="Buff.IsLimitBuff"/>, which it asks only of a unit that
    /// holds such a buff: the unit itself is at hand in every frame, and its buffs are not.
    /// </summary>
    public bool IsLimited()
    {
        if (HoldsLimitBuff)
            return buff.IsLimitBuff();

        EnableAnimation(true);
        return false;
    }

    /// <summary>Adds a bad buff; a good one is ignored.</summary>
    public void AddBuff(int buffId) => buff.AddBuff(Buff.RowOf(buffId));

    /// <summary>Adds a good buff; a bad one is ignored.</summary>
    public void AddPowerUpBuff(int id) => buff.AddPowerUpBuff(Buff.RowOf(id));

    public void AddPowerUpBuff(List<int> ids) => ids.ForEach(AddPowerUpBuff);

    /// <summary>
    /// Rolls the buffs of a skill that has reached this unit, and those of the attacker's passive skills. The bad ones
    /// stay here; the good ones go to the attacker and its allies.
    /// </summary>
    public void AddBuff(ActorBase? attacker, Skill? skill)
    {
        if (skill is null || !TakesBuffs)
            return;

        RollSkillBuffs(attacker, skill);
        RollPassiveBuffs(attacker, skill.IsNormalAttack);
    }

    public void AddCardPower(DREndlessTowerCards? card)
    {
        var applies = (EffectiveTarget?)card?.Target switch
        {
            EffectiveTarget.All or EffectiveTarget.Enemy => true,
            EffectiveTarget.Prof => card.TargetParam == GetActorProfType(),
            _ => false,
        };
        if (card is null || !applies)
            return;

        if ((PowerType)card.Type == PowerType.Passive)
            AddPassiveSkill(card.TableID);
        else if ((PowerType)card.Type == PowerType.Buff)
            ProcessCardPowerBuff(card.TableID);
    }

    public void ProcessCardPowerBuff(int id) => buff.AddCardPowerBuff(Buff.RowOf(id));

    public void AddPassiveSkill(int id) => passiveSkill.AddPassive(id);

    public void RemovePassives(List<int> ids) => passiveSkill.RemovePassives(ids);

    /// <summary>Removes every buff, good or bad.</summary>
    public void DispelBuff() => buff.ClearAllBuff();

    public void BeDispel(int count) => buff.DispelBuff(count);

    public void BePurify(int count) => buff.PurifyBuff(count);

    public void BeTaunt(ActorBase newTarget, Skill skill)
    {
        Target = newTarget;
        AddBuff(newTarget, skill);
    }

    /// <summary>Flashes what a buff shows on a hit, at most once a second.</summary>
    public void PlayBuffEffect(string effectRes)
    {
        if (lastBuffEffectTime.TryPass())
            SimplePlayEffect(effectRes, Position);
    }

    static bool PassiveBuffEffect(bool isNormalAttack, PassiveSkillBuffEffectType effectType) =>
        effectType == PassiveSkillBuffEffectType.Both
        || effectType == (isNormalAttack ? PassiveSkillBuffEffectType.Attack : PassiveSkillBuffEffectType.Skill);

    void RollSkillBuffs(ActorBase? attacker, Skill skill)
    {
        for (var i = 0; i < Math.Min(skill.table.BuffChance.Count, skill.buffs.Count); i++)
        {
            if (!Utils.Probability(skill.table.BuffChance[i]))
                continue;

            if (attacker is not null)
                buff.AddBuff(skill.buffs[i]);
            (attacker ?? this).ProcessPowerUpBuff(skill.buffs, skill.table.BuffRange);
        }
    }

    void RollPassiveBuffs(ActorBase? attacker, bool isNormalAttack)
    {
        var source = attacker ?? this;

        // A buff that bursts may kill, and a death skill may have the same source roll again.
        using var entries = new Snapshot<PassiveRelationSkillBuffData.PassiveBuff>(
            source.passiveSkill.CheckBuffState()
        );
        foreach (var (effectType, buffId, buffChance, buffRange) in entries.Items)
        {
            if (!PassiveBuffEffect(isNormalAttack, effectType) || !Utils.Probability(buffChance))
                continue;
            if (Buff.RowOf(buffId) is not { } row)
                continue;

            if (source.actorType != actorType)
                buff.AddBuff(row);
            source.ProcessPowerUpBuff([row], buffRange);
        }
    }

    /// <summary>Gives the good ones among some buffs to this unit, and to its allies nearer than a range.</summary>
    void ProcessPowerUpBuff(List<DRBuff> rows, float range)
    {
        rows.ForEach(buff.AddPowerUpBuff);
        if (range <= 0)
            return;

        foreach (var ally in RangeSelfList.Units)
            if (ally != this && DistanceTo(ally) < range)
                rows.ForEach(ally.buff.AddPowerUpBuff);
    }
}
