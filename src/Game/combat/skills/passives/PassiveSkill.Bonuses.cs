using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>What passive skills add to active skills, and to each group of special skills.</summary>
public sealed partial class PassiveSkill
{
    /// <summary>In percent.</summary>
    public int SkillEnergyReduce => (int)Sum(static row => row.SkillEnergyReduce);

    /// <summary>Whether magic may be critical. Only the first passive skill that counts has a say.</summary>
    public bool SkillCirt => FirstForSkills?.SkillCirt == true;

    /// <summary>Whether free casts pick their targets at random. Only the first that counts has a say.</summary>
    public bool SkillRandomTarget => FirstForSkills?.SkillRandomTarget == true;

    /// <summary>As a fraction.</summary>
    public float SkillDamageAdd => Sum(static row => row.SkillDamage);

    public float SkillSearchRange => Sum(static row => row.SkillSearchRange);
    public float SkillContinutiyProbability => Sum(static row => row.ContinuitySkillProbability);
    public float SkillEffectRange => Sum(static row => row.SkillRange);
    public int SkillEffectCount => (int)Sum(static row => row.SkillEffectCount);
    public int SkillDoubleHit => (int)Sum(static row => row.SkillDoubleHit);
    public float SkillDelayTime => Sum(static row => row.SkillDelayTime);

    DRPassiveSkill? FirstForSkills => passiveDatas.Find(static passive => passive.RaisesSkills())?.tableData;

    public float SpSkillCD(int group) => Sum(group, static row => row.SpSkillCD);

    public float SpSkillTime(int group) => Sum(group, static row => row.SpSkillTime);

    public int SpSkillProbalility(int group) => (int)Sum(group, static row => row.SpSkillProbability);

    public int SpSkillAtkCount(int group) => (int)Sum(group, static row => row.SpSkillAtkCount);

    public int SpSkillDmgBase(int group) => (int)Sum(group, static row => row.DmgBase);

    public float SpSkillDmgParam(int group) => Sum(group, static row => row.DmgParam);

    public float SpSkillParam1(int group) => Sum(group, static row => row.SpSkillParam1);

    public float SpSkillParam2(int group) => Sum(group, static row => row.SpSkillParam2);

    public float SpSkillParam3(int group) => Sum(group, static row => row.SpSkillParam3);

    /// <summary>The first kind of damage that replaces the group's own, or 0.</summary>
    public int SpSkillDmgType(int group) =>
        RowsFor(group).Select(row => row.SpSkillDmgType).FirstOrDefault(type => type > 0);

    public bool SpSkillCrit(int group) => RowsFor(group).Any(row => row.SpSkillCrit);

    /// <summary>Ids and weights, in which an id may come more than once.</summary>
    public IEnumerable<KeyValuePair<int, int>> SpSkillSummon(int group) =>
        RowsFor(group).SelectMany(row => row.SpSkillSummon);

    public IEnumerable<int> SpSkillAddBuffs(int group) => RowsFor(group).SelectMany(row => row.SpSkillAddBuffs);

    IEnumerable<DRPassiveSkill> RowsFor(int group) =>
        passiveDatas.Where(passive => passive.RaisesGroup(group)).Select(passive => passive.tableData);

    float Sum(Func<DRPassiveSkill, float> column)
    {
        var sum = 0f;
        foreach (var passive in passiveDatas)
            if (passive.RaisesSkills())
                sum += column(passive.tableData);
        return sum;
    }

    float Sum(int group, Func<DRPassiveSkill, float> column)
    {
        var sum = 0f;
        foreach (var passive in passiveDatas)
            if (passive.RaisesGroup(group))
                sum += column(passive.tableData);
        return sum;
    }
}
