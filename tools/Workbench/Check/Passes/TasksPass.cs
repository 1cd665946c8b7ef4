using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A task pays in items, which is all that its row can show.</summary>
sealed class TasksPass : RowPass<DRTask>
{
    protected override IEnumerable<string?> Check(DRTask row, Content content)
    {
        foreach (var id in row.Reward.Keys.Where(id => (TableType)Utils.GetItemType(id) != TableType.Item))
            yield return $"reward {id} is not an item";
    }
}
