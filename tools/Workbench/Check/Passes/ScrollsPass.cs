/*
 * Compares a scroll with the level below it in its group, and its skills' group with its own.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ScrollsPass : RowPass<DRMagicScroll>
{
    protected override IEnumerable<string?> Check(DRMagicScroll row, Content content)
    {
        var below = content
            .Rows<DRMagicScroll>()
            .Values.FirstOrDefault(other => other.Group == row.Group && other.Lv == row.Lv - 1);
        // A missing lower level makes the left side null, which differs from any count, so a gap
        // in the levels is reported too.
        if (row.Lv != 1 && below?.SkillList.Count != row.SkillList.Count)
            yield return $"its scroll needs a level {row.Lv - 1} with as many skills, for equipped ones to carry over";
        foreach (var id in row.SkillList)
            if (content.Rows<DRMagicScrollSkill>().GetValueOrDefault(id) is { } skill && skill.Group != row.Group)
                yield return $"leader skill {id} belongs to another Group";
    }
}
