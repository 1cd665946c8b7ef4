using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>Costs in bag items, given as item id and count.</summary>
public static class MaterialCost
{
    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>How many times over the bag could pay.</summary>
    public static int TimesCovered(IEnumerable<KeyValuePair<int, int>> cost) =>
        cost.Min(material => Player.GetItemCount(material.Key) / material.Value);

    /// <summary>Whether the bag can pay. If not, the player is told, and shown where to get the first short item.</summary>
    /// <param name="closeUI">Closes the asking screens, should the player go after the item.</param>
    public static bool Check(IEnumerable<KeyValuePair<int, int>> cost, string tipKey, Action closeUI)
    {
        foreach (var (id, count) in cost)
        {
            if (Player.GetItemCount(id) >= count)
                continue;

            Utils.UI.OpenUItips(tipKey);
            Shortage.Offer(TableRows.Expect<DRItems>(id), count, closeUI);
            return false;
        }

        return true;
    }

    public static void Pay(IEnumerable<KeyValuePair<int, int>> cost)
    {
        foreach (var (id, count) in cost)
            Player.RemoveItem(id, count);
    }
}
