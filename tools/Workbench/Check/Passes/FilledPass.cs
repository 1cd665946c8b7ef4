/*
 * Requires an item in a collection, and in a single cell a value that reads as something other
 * than its type's fallback.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class FilledPass : ColumnPass<FilledAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, FilledAttribute rule, Content content)
    {
        var kind = cell.Column.Value;
        if (cell.Column.IsCollection ? cell.Items.Length == 0 : kind.Read(cell.Text).Equals(kind.Fallback))
            yield return "must not be empty or 0";
    }
}
