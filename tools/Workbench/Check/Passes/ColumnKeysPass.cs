/*
 * Looks up each key of a cell with FollowKey, whose null means no fault.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class ColumnKeysPass : ColumnPass<TextKeyAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, TextKeyAttribute rule, Content content) =>
        cell.Keys.Select(content.FollowKey);
}
