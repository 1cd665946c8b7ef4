/*
 * Wraps one saved bag record so that edits made through the model land directly in that record.
 * The table row is looked up once, from the record given to the constructor.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>One stack in the bag.</summary>
public sealed class ItemModel(SaveItemInfo info) : BaseModel
{
    public SaveItemInfo info { get; private set; } = info;

    /// <summary>Null when the tables no longer have the item.</summary>
    public DRItems? Table { get; } = Utils.Table.Load<DRItems>(info.tableId);

    public int ItemId => info.tableId;
    public int Count => info.count;
    public int groupId => info.groupId;
    public int BagState => info.InBag;

    public void ChangeState(int BagType) => info.InBag = BagType;

    /// <summary>
    /// Table is not loaded again, so it matches only while the new record has the same tableId.
    /// </summary>
    public void UpdateRecord(SaveItemInfo record) => info = record;

    public void AddNum(int num) => info.count += num;

    public void ChangeGroupId(int index) => info.groupId = index;
}
