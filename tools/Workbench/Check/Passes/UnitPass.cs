/*
 * Holds the skill checks for passes over unit tables: a derived pass resolves a unit's skill ids
 * with Skills and hands the result to CheckSkills, whose null entries RowPass drops.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;
using SkillType = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Workbench;

/// <summary>The rules that heroes and monsters share.</summary>
abstract class UnitPass<TRow> : RowPass<TRow>
    where TRow : GameDataRowBase, new()
{
    /// <param name="ownTable">The table of the unit's own side, which is where its summons are looked up.</param>
    protected static IEnumerable<string?> CheckSkills(
        int attackId,
        IEnumerable<DRSkill> skills,
        string ownTable,
        Content content
    )
    {
        // An attack id without a skill gives a reach of 0, so the range check below then faults
        // nothing but a negative range.
        var reach = content.Rows<DRSkill>().GetValueOrDefault(attackId)?.Range ?? 0;
        foreach (var skill in skills)
        {
            if ((SkillType)skill.SkillType is SkillType.Melee or SkillType.Remote)
                yield return $"skill {skill.Id} is a normal attack, and cannot be cast";
            // With a normal attack of range 5, a skill of range 3 is faulted if its Effective
            // value is Enemy or higher.
            if ((EffectiveCamp)skill.Effective >= EffectiveCamp.Enemy && skill.Range < reach)
                yield return $"skill {skill.Id} falls short from where the normal attack is made";
            foreach (var summoned in skill.SummonMap.Keys)
                yield return content.Follow(ownTable, summoned);
        }
    }

    /// <summary>
    /// Ids without a row are dropped here without a fault.
    /// </summary>
    protected static List<DRSkill> Skills(IEnumerable<int> ids, Content content) =>
        [.. ids.Select(content.Rows<DRSkill>().GetValueOrDefault).OfType<DRSkill>()];
}
