/*
 * Tests a passive skill's condition against its owner and holds the parts that the skill's row
 * asks for. PassiveSkill puts its questions through RaisesSkills, RaisesGroup and CheckCondition,
 * which test the condition afresh at each call. The attribute part keeps state between ticks:
 * PassiveSkill first closes a window that has run out, then enables or disables the part by the
 * condition.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>One passive skill as a unit holds it: up to four parts, which count while one condition holds.</summary>
public sealed class PassiveSkillData
{
    readonly ActorBase owner;
    readonly bool relationSkill;
    readonly bool relationSpecialSkill;

    public PassiveSkillData(DRPassiveSkill row, ActorBase holder)
    {
        (tableData, owner) = (row, holder);
        relationSkill = Has(PassiveSkillRelationType.Skill);
        relationSpecialSkill = Has(PassiveSkillRelationType.SpecialSkill);
        relationSkillBuff = Has(PassiveSkillRelationType.SkillBuff) ? new(row) : null;
        relationAttribute = Has(PassiveSkillRelationType.SelfAttribute) ? new(row) : null;
        // Condition reads tableData, so the row has to be assigned before this. PassiveSkill.Tick
        // does not close windows under this condition, so the part stays enabled.
        if (Condition == PassiveSkillCondition.Forever)
            relationAttribute?.Enable();

        bool Has(PassiveSkillRelationType part) => row.RelationType.Contains((int)part);
    }

    public DRPassiveSkill tableData { get; }
    public PassiveRelationSkillBuffData? relationSkillBuff { get; }
    public PassiveRelationAttributeData? relationAttribute { get; }

    /// <summary>How many shares of its health the unit had lost at the last test of such a condition.</summary>
    public int LoseHpStep { get; private set; }

    public int TableID => tableData.Id;
    public PassiveSkillCondition Condition => (PassiveSkillCondition)tableData.SkillContition;
    public float ConditionRange => tableData.ContitionRange;

    /// <summary>A count or a percentage.</summary>
    public int ConditionParam => tableData.ContiionParam;

    /// <summary>
    /// The flag is tested first, which spares the condition's query on the owner when the row has
    /// no such part.
    /// </summary>
    public bool RaisesSkills() => relationSkill && CheckCondition();

    public bool RaisesGroup(int group) => relationSpecialSkill && tableData.SpSkillGroup == group && CheckCondition();

    /// <summary>
    /// A condition that is not listed here does not hold. Testing SelfHPLose also refreshes
    /// LoseHpStep, which PassiveSkill reads straight afterwards as the multiplier of the attribute
    /// changes.
    /// </summary>
    public bool CheckCondition() =>
        Condition switch
        {
            PassiveSkillCondition.Forever => true,
            PassiveSkillCondition.TargetCountEqual => owner.TargetCountEqual(ConditionRange, ConditionParam),
            PassiveSkillCondition.TargetCountLess => owner.TargetCountLess(ConditionRange, ConditionParam),
            PassiveSkillCondition.TargetCountGreater => owner.TargetCountGreater(ConditionRange, ConditionParam),
            PassiveSkillCondition.RangeTargetHPUnder => owner.RangeTargetHPUnder(ConditionRange, ConditionParam),
            PassiveSkillCondition.TargetHPLess => owner.TargetHPLess(ConditionParam),
            PassiveSkillCondition.TargetDistanceGreater => owner.TargetDistanceGreater(ConditionRange),
            PassiveSkillCondition.KillTarget => owner.KillTargetCount() > 0,
            PassiveSkillCondition.SelfHPLess => owner.SelfHPLess(ConditionParam),
            PassiveSkillCondition.SelfHPLose => HasLostHealth(),
            _ => false,
        };

    bool HasLostHealth()
    {
        var hasLost = owner.SelfHPLose(ConditionParam, out var step);
        LoseHpStep = step;
        return hasLost;
    }
}

/// <summary>The buffs that a passive skill adds to its holder's hits.</summary>
public sealed class PassiveRelationSkillBuffData(DRPassiveSkill row)
{
    public readonly record struct PassiveBuff(
        PassiveSkillBuffEffectType effectType,
        int buffId,
        int buffChance,
        float buffRange
    );

    /// <summary>
    /// Built once from three parallel columns. Zip stops at the shortest, so two ids with a single
    /// chance give one buff.
    /// </summary>
    public List<PassiveBuff> buffList { get; } =
    [
        .. row
            .SkillBuffIDs.Zip(row.SkillBuffChances, row.SkillBuffRanges)
            .Select(entry => new PassiveBuff(
                (PassiveSkillBuffEffectType)row.BuffEffectType,
                entry.First,
                entry.Second,
                entry.Third
            )),
    ];
}

/// <summary>Whether a passive skill's attribute changes count: they may come in a window of time, with a cooldown.</summary>
public sealed class PassiveRelationAttributeData(DRPassiveSkill tableData)
{
    /// <summary>
    /// Stays at the maximum when the row sets no SelfAttributeTime, so such a window does not run
    /// out.
    /// </summary>
    float EndTime = float.MaxValue;
    float NextTime;

    public bool EnableState { get; private set; }

    /// <summary>Does nothing during the cooldown.</summary>
    public void Enable()
    {
        // PassiveSkill calls this at every tick while the condition holds; returning early when
        // already enabled keeps the window from being restarted each time.
        if (EnableState || Time.Now < NextTime)
            return;

        EnableState = true;
        ResetTime();
    }

    /// <summary>
    /// Leaves NextTime alone, so a condition that fails and soon holds again still has to wait out
    /// the cooldown.
    /// </summary>
    public void Disable() => EnableState = false;

    /// <summary>
    /// Both times run from now, so the cooldown overlaps the window. With a time of 5 and a
    /// cooldown of 20, enabling at 100 gives an end at 105 and the next start at 120. A kill at 110
    /// calls this too, even though the window is closed, and moves the next start to 130.
    /// </summary>
    public void ResetTime()
    {
        if (tableData.SelfAttributeTime > 0)
            EndTime = Time.Now + tableData.SelfAttributeTime;
        if (tableData.SelfAttributeCD > 0)
            NextTime = Time.Now + tableData.SelfAttributeCD;
    }

    /// <returns>True when its window has closed just now.</returns>
    public bool CloseIfOver()
    {
        // A part that its condition has already disabled returns false here, so PassiveSkill does
        // not reset the kill count for it.
        if (!EnableState || Time.Now < EndTime)
            return false;

        Disable();
        return true;
    }
}
