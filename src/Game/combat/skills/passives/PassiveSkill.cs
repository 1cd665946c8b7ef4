using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>A unit's passive skills. They do nothing themselves: each answer sums those whose condition holds.</summary>
public sealed partial class PassiveSkill(ActorBase owner)
{
    readonly List<PassiveSkillData> passiveDatas = [];
    readonly List<PassiveRelationSkillBuffData.PassiveBuff> buffList = [];
    int killTargetCount;

    // Made at the first change that a passive skill brings: most units have none.
    Dictionary<ActorAttribute, float>? FixedAttribute;
    Dictionary<ActorAttribute, float>? PercentageAttribute;

    public IReadOnlyList<PassiveSkillData> Held => passiveDatas;

    /// <summary>An id without a row is skipped. Attributes follow at the next tick.</summary>
    public void AddPassive(int id)
    {
        if (Utils.Table.Load<DRPassiveSkill>(id) is { } row)
            passiveDatas.Add(new PassiveSkillData(row, owner));
    }

    public void RemovePassives(List<int> ids) => ids.ForEach(RemovePassive);

    /// <summary>Of a passive skill that is held twice, one stays.</summary>
    public void RemovePassive(int id)
    {
        if (passiveDatas.Find(passive => passive.TableID == id) is { } held)
            passiveDatas.Remove(held);
    }

    /// <summary>Forgets every passive skill, what they add and the kills they count, as a unit does when it dies.</summary>
    public void Clear()
    {
        passiveDatas.Clear();
        ClearAttribute();
        buffList.Clear();
        ResetKillCount();
    }

    public float GetFixedData(ActorAttribute type) => FixedAttribute?.GetValueOrDefault(type) ?? 0;

    public float GetPercentageData(ActorAttribute type) => PercentageAttribute?.GetValueOrDefault(type) ?? 0;

    /// <summary>Closes the windows that have run out, each of which forgets the kills, and sums the attributes anew.</summary>
    public void Tick()
    {
        ClearAttribute();
        foreach (var passive in passiveDatas)
        {
            if (passive.Condition != PassiveSkillCondition.Forever && passive.relationAttribute?.CloseIfOver() == true)
                ResetKillCount();
            CheckAttribute(passive);
        }
    }

    /// <summary>Sums the attributes now, without waiting for a tick.</summary>
    public void CheckFixedAttribute()
    {
        ClearAttribute();
        passiveDatas.ForEach(CheckAttribute);
    }

    /// <summary>A kill also restarts every window and every cooldown.</summary>
    public void AddKillCount()
    {
        killTargetCount++;
        foreach (var passive in passiveDatas)
            passive.relationAttribute?.ResetTime();
    }

    public int GetKillCount() => killTargetCount;

    public void ResetKillCount() => killTargetCount = 0;

    /// <returns>The buffs that a hit may give just now, in a list that lasts until the next call.</returns>
    public List<PassiveRelationSkillBuffData.PassiveBuff> CheckBuffState()
    {
        buffList.Clear();
        foreach (var passive in passiveDatas)
            if (passive.relationSkillBuff is { } part && passive.CheckCondition())
                buffList.AddRange(part.buffList);
        return buffList;
    }

    static void UpdateData(ref Dictionary<ActorAttribute, float>? sums, Dictionary<int, float> changes, int times)
    {
        foreach (var (key, value) in changes)
        {
            sums ??= [];
            sums[(ActorAttribute)key] = sums.GetValueOrDefault((ActorAttribute)key) + value * times;
        }
    }

    void ClearAttribute()
    {
        FixedAttribute?.Clear();
        PercentageAttribute?.Clear();
    }

    void CheckAttribute(PassiveSkillData passive)
    {
        if (passive.relationAttribute is not { } part)
            return;

        if (passive.CheckCondition())
            part.Enable();
        else
            part.Disable();
        if (!part.EnableState)
            return;

        var times = passive.Condition switch
        {
            PassiveSkillCondition.SelfHPLose => passive.LoseHpStep,
            PassiveSkillCondition.KillTarget => killTargetCount,
            _ => 1,
        };
        UpdateData(ref FixedAttribute, passive.tableData.SelfAttributeFixedChange, times);
        UpdateData(ref PercentageAttribute, passive.tableData.SelfAttributeChange, times);
    }
}
