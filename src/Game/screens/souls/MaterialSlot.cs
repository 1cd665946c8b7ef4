using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>One material of a cost: what it is, how many the player has and how many it takes.</summary>
public sealed class MaterialSlot : Behaviour
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text costName,
        costCurNum;

    DRItems? item;

    /// <summary>Gives each slot a material, and hides those left over.</summary>
    public static void Fill(IReadOnlyList<MaterialSlot> slots, IReadOnlyCollection<KeyValuePair<int, int>> cost)
    {
        foreach (var (index, slot) in slots.Index())
            slot.Object.Active = index < cost.Count;
        foreach (var (slot, (id, count)) in slots.Zip(cost))
            slot.Show(TableRows.Expect<DRItems>(id), count);
    }

    public void OnClickIconBtn()
    {
        if (item is not null)
            new RewardRow(item).OpenDetails();
    }

    void Show(DRItems material, int needed)
    {
        item = material;
        Tile.Show(material);
        costName.ShowName(material.Name, material.Quality);
        var owned = ClientEntry.Global.GetItemCount(material.Id);
        costCurNum.Value = $"<color=#f2e1bc>{owned}</color><color=#c16423>/{needed}</color>";
    }
}
