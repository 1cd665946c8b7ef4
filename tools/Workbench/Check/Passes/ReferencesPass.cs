/*
 * Follows the ids in each RefersTo column, from the cell's values or keys as the attribute says; 0
 * and below are skipped.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ReferencesPass : ColumnPass<RefersToAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, RefersToAttribute rule, Content content) =>
        Cell.Numbers(rule.InValues ? cell.Values : cell.Keys)
            .Where(id => id > 0)
            .Select(id => content.Follow(TableFile.NameOf(rule.RowType), id));
}
