/*
 * A row's Type picks the enum that its Condition must belong to, and a Type other than the two
 * lists is itself a fault. The three first-pass conditions then also tie Para to a difficulty,
 * while the other conditions leave Para unchecked.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A career entry names a condition of its own list, and a level condition a level of its difficulty.</summary>
sealed class HighlightsPass : RowPass<DRHighLight>
{
    const int CareerPeaks = 1;
    const int Highlights = 2;

    protected override IEnumerable<string?> Check(DRHighLight row, Content content)
    {
        var known = row.Type switch
        {
            CareerPeaks => Enum.IsDefined((CareerPeakType)row.Condition),
            Highlights => Enum.IsDefined((HighLight)row.Condition),
            _ => false,
        };
        if (!known)
            yield return $"condition {row.Condition} is not one of list {row.Type}";

        LevelRange? mode = row is { Type: Highlights }
            ? (HighLight)row.Condition switch
            {
                HighLight.FirstPassNormalLevel => LevelRange.Common,
                HighLight.FirstPassNightmareLevel => LevelRange.Elite,
                HighLight.FirstPassHellLevel => LevelRange.Nightmare,
                _ => null,
            }
            : null;
        // Integer division drops the last three digits, so a Para of 2013 becomes 2000, which must
        // equal the number of the difficulty; the level row must exist too.
        if (
            mode is { } range
            && (row.Para / 1000 * 1000 != (int)range || !content.Rows<DRLevel>().ContainsKey(row.Para))
        )
            yield return $"Para must be a level of the {range} difficulty";
    }
}
