using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class SaveData
{
    /// <summary>Appends a new stack.</summary>
    public SaveItemInfo AddItems(int itemId, int count, int InBag)
    {
        var stack = new SaveItemInfo
        {
            tableId = itemId,
            count = count,
            InBag = InBag,
            groupId = StacksOf(itemId).Count(),
        };
        if (StacksOf(itemId).Any(other => other.groupId == stack.groupId))
            Log.Error("道具组编号异常");

        bag.itemList.Add(stack);
        return stack;
    }

    /// <summary>Adds to an item's stacks, filling those that there are before starting new ones.</summary>
    /// <returns>The stacks that changed.</returns>
    public List<SaveItemInfo> ChangItem(int id, int count)
    {
        var row = TableRows.Expect<DRItems>(id);
        if (row.IsShow != (int)ShowItemType.Show)
        {
            var only = StacksOf(id).FirstOrDefault() ?? AddItems(id, 0, (int)BagType.None);
            only.count = Saturating.Add(only.count, count);
            return [only];
        }

        var capacity = row.Overlay > 0 ? row.Overlay : int.MaxValue;
        List<SaveItemInfo> changed = [];
        foreach (var stack in StacksOf(id))
        {
            var taken = Math.Min(count, Math.Max(0, capacity - stack.count));
            if (taken == 0)
                continue;

            stack.count += taken;
            count -= taken;
            changed.Add(stack);
        }

        for (; count > 0; count -= capacity)
            changed.Add(AddItems(id, Math.Min(count, capacity), (int)BagType.InBag));
        return changed;
    }

    /// <summary>Removes one whole stack.</summary>
    public void RemoveItems(int itemId, int groupId)
    {
        if (StacksOf(itemId).LastOrDefault(stack => stack.groupId == groupId) is { } found)
            bag.itemList.Remove(found);
    }

    /// <summary>Takes from an item's first stack, which leaves the bag once it is used up.</summary>
    /// <returns>That stack, or null when the item has none.</returns>
    public SaveItemInfo? RemoveItem(int id, int count)
    {
        if (StacksOf(id).FirstOrDefault() is not { } stack)
            return null;

        stack.count = Saturating.Add(stack.count, -count);
        if (stack.count <= 0)
            bag.itemList.Remove(stack);
        return stack;
    }

    /// <summary>Adds to one stack, however full it is.</summary>
    public void RevampItem(int itemId, int count, int groupId)
    {
        foreach (var stack in StacksOf(itemId).Where(stack => stack.groupId == groupId))
            stack.count = Saturating.Add(stack.count, count);
    }

    IEnumerable<SaveItemInfo> StacksOf(int itemId) => bag.itemList.Where(stack => stack.tableId == itemId);
}
