/*
 * Compares the tables with two lists: ids that must exist, and tables whose ids must count up from
 * 1. Other rows are allowed in the first kind, while in the second each row's place decides its
 * id. Code that comes to rely on another fixed row or numbered table needs an entry here.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>The rows exist that code names by id, and tables that code walks by number have no gaps.</summary>
sealed class FixedRowsPass : LintPass
{
    /// <summary>
    /// Ids taken from an enumeration grow with it, so a new profession or element calls for a new
    /// row. Skip(1) leaves out the element with the lowest value, as GetValues sorts by value.
    /// </summary>
    static readonly (Type Row, int[] Ids)[] named =
    [
        (typeof(DRItems), [10004, Const.DiamondID, 10016, 10018, 10019]),
        (typeof(DRRole), [1, 21021, 22021]),
        (typeof(DRProfessionBig), [.. Enum.GetValues<Const.TableDefine.ProfessionType>().Cast<int>()]),
        (typeof(DRElement), [.. Enum.GetValues<Const.TableDefine.ElementType>().Cast<int>().Skip(1)]),
        (typeof(DRLevel), [1001, 1003, 1008, 1016, 1032]),
        (typeof(DRChapter), [1001]),
        (typeof(DRNotice), [1]),
        (typeof(DRBloodStone), [1]),
    ];

    static readonly Type[] numberedFromOne =
    [
        typeof(DRPlayer),
        typeof(DRUpgrades),
        typeof(DREndlessTower),
        typeof(DRLuckyDraw),
        typeof(DRVitality),
        typeof(DRAchievementLevel),
        typeof(DRPrayerBoxSouling),
    ];

    public override IEnumerable<string> Faults(Content content)
    {
        foreach (var (row, ids) in named)
        {
            var table = content.Table(row);
            foreach (var id in ids.Except(table.Ids))
                yield return $"{table}: code needs row {id}, which is missing";
        }

        foreach (var table in numberedFromOne.Select(content.Table))
        {
            // An empty table has no stray row to find, so it needs its own test.
            if (table.Rows.Count == 0)
                yield return $"{table}: the table is empty";
            else if (table.Rows.Where((row, index) => row.Id != index + 1).FirstOrDefault() is { } stray)
                yield return $"{stray}: the ids must run 1, 2, 3 and so on";
        }
    }
}
