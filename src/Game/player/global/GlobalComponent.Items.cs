using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    /// <summary>In place of a stack number: take from whichever stacks come first.</summary>
    public const int AnyStack = -1;

    const string PaymentReason = "消耗道具";

    public SaveBag Bag => saveData.bag;

    /// <summary>Puts an item in the bag, whatever its kind.</summary>
    public void UpdateItem(int id, int Count)
    {
        if (saveData.ChangItem(id, Count) is { Count: > 0 } stacks)
            gameData.UpdateItem(stacks);
    }

    public int GetItemCount(int tableId) => StacksOf(tableId).Sum(stack => stack.Count);

    public int GetItemIdNum(int id) => GetItemCount(id);

    /// <summary>How much of an item the player has, be it in the bag or a currency.</summary>
    public int GetAllTypeItemCount(int tableId) =>
        KindOf(tableId) switch
        {
            ItemType.Diamond => Diamond,
            ItemType.Gold => Gold,
            _ => GetItemCount(tableId),
        };

    public int GetAllTypeItemCount(DRItems row) => GetAllTypeItemCount(row.Id);

    /// <summary>Whether the bag holds this many. An item without a stack is never enough, even for a cost of 0.</summary>
    public bool ItemEnough(int tableId, int cost) => StacksOf(tableId).Any() && GetItemCount(tableId) >= cost;

    /// <summary>Whether the player can pay this, from the bag or in currency. No cost can always be paid.</summary>
    public bool ItemEnough(SaveCommonPair? cost) =>
        cost is not { id: > 0 }
        || (
            KindOf(cost.id) is ItemType.Diamond or ItemType.Gold
                ? GetAllTypeItemCount(cost.id) >= cost.value
                : ItemEnough(cost.id, cost.value)
        );

    public bool ItemListEnough(IEnumerable<SaveCommonPair?> costs) => Totals(costs).All(ItemEnough);

    /// <returns>False, with nothing paid, when the player cannot afford it.</returns>
    public bool CostItem(SaveCommonPair? cost) => CostItemList([cost]);

    /// <returns>False, with nothing paid, when the player cannot afford all of it.</returns>
    public bool CostItemList(IEnumerable<SaveCommonPair?> costs)
    {
        var totals = Totals(costs);
        if (!totals.All(ItemEnough))
            return false;

        totals.ForEach(Pay);
        return true;
    }

    public void RemoveItem(int itemsId, int Count) => RemoveItems(itemsId, Count, AnyStack);

    /// <summary>Takes up to this many from the bag: from one numbered stack, or from <see cref="AnyStack"/>.</summary>
    public void RemoveItems(int itemsId, int count, int GroupId)
    {
        foreach (
            var stack in StacksOf(itemsId).Where(stack => GroupId == AnyStack || stack.groupId == GroupId).ToList()
        )
        {
            if (count <= 0)
                return;
            if (stack.Count > count)
            {
                ChangeNum(stack, -count);
                return;
            }

            count -= stack.Count;
            saveData.RemoveItems(itemsId, stack.groupId);
            DelItems(stack);
            UpdateGroupId(itemsId, stack.groupId);
        }
    }

    /// <summary>Drops a stack's model, leaving its record to the caller.</summary>
    public void DelItems(ItemModel model)
    {
        gameData.ItemList.Remove(model);
        AnnounceGameData();
    }

    public void ChangeNum(ItemModel model, int count) => model.AddNum(count);

    /// <summary>Closes the gap that a removed stack left in the numbers of an item's stacks.</summary>
    public void UpdateGroupId(int ItemId, int groupID)
    {
        var next = groupID;
        foreach (var stack in StacksOf(ItemId).Where(stack => stack.groupId > groupID))
            stack.ChangeGroupId(next++);
    }

    void InitItem() => gameData.ItemList.AddRange(Bag.itemList.Select(stack => new ItemModel(stack)));

    void Pay(SaveCommonPair cost)
    {
        switch (KindOf(cost.id))
        {
            case ItemType.Diamond:
                ReduceDiamond(cost.value, PaymentReason);
                break;
            case ItemType.Gold:
                ReduceGold(cost.value, PaymentReason);
                break;
            default:
                RemoveItem(cost.id, cost.value);
                break;
        }
    }

    IEnumerable<ItemModel> StacksOf(int itemId) => gameData.ItemList.Where(stack => stack.ItemId == itemId);

    static ItemType? KindOf(int itemId) => (ItemType?)Utils.Table.Load<DRItems>(itemId)?.Type;

    // An id that is listed twice has to be afforded twice.
    static List<SaveCommonPair> Totals(IEnumerable<SaveCommonPair?> costs)
    {
        List<SaveCommonPair> totals = [];
        foreach (var cost in costs)
            if (cost is { id: > 0 })
                totals.EnsurePair(cost.id).value += cost.value;
        return totals;
    }
}
