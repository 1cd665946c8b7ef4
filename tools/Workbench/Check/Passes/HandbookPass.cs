/*
 * Checks each handbook row against the rows of its own Group, which are the levels of one part,
 * and against the other groups, so that no two parts raise the same attribute.
 */
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class HandbookPass : RowPass<DRIllustrations>
{
    protected override IEnumerable<string?> Check(DRIllustrations row, Content content)
    {
        var rows = content.Rows<DRIllustrations>().Values;
        bool HasLevel(int level) => rows.Any(other => other.Group == row.Group && other.LV == level);

        if (row.LV > 0 && !HasLevel(row.LV - 1))
            yield return $"its part lacks level {row.LV - 1}";
        // With levels 0 to 3, level 2 needs an Exp above 0, and level 3, having no successor,
        // exactly TopMark.
        if (HasLevel(row.LV + 1) ? row.Exp <= 0 : row.Exp != HandbookPart.TopMark)
            yield return $"Exp must be {HandbookPart.TopMark} on a part's last level, and above 0 on the others";

        var attribute = HandbookPart.BonusOf(row).Attribute;
        if (rows.Any(other => other.Group != row.Group && HandbookPart.BonusOf(other).Attribute == attribute))
            yield return $"another part raises attribute {attribute} too";
    }
}
