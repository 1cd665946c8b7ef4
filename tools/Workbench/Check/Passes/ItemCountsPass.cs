/*
 * Holds the number of items in a cell to the inclusive bounds of its ItemCountAttribute, while an
 * empty cell passes whatever the bounds are.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ItemCountsPass : ColumnPass<ItemCountAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, ItemCountAttribute rule, Content content)
    {
        var count = cell.Items.Length;
        if (count > 0 && (count < rule.Least || count > rule.Most))
            yield return $"{count} items, where it needs {(rule.Least == rule.Most ? rule.Least : $"{rule.Least} to {rule.Most}")}";
    }
}
