/*
 * Looks up every key in a RefersToReward column under Content.AnyReward, without skipping 0.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class RewardsPass : ColumnPass<RefersToRewardAttribute>
{
    protected override IEnumerable<string?> Check(Cell cell, RefersToRewardAttribute rule, Content content) =>
        Cell.Numbers(cell.Keys).Select(id => content.Follow(Content.AnyReward, id));
}
