/*
 * Shows a bag cell that may hold a soul item or be empty. Show hides the tile of an empty cell and
 * highlights the one whose UID equals the selected uid; a click passes the item to the model's
 * callback.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <param name="souling">Null for an empty cell.</param>
/// <param name="uid">Of the selected item.</param>
public sealed class EquipItemModel(SoulingModel? souling, ulong uid, Action<SoulingModel> select) : ListItemModel
{
    public SoulingModel? souling { get; } = souling;
    public ulong uid { get; } = uid;
    public Action<SoulingModel> Select { get; } = select;
}

/// <summary>A cell of a temple's bag.</summary>
public sealed class EquipItemPrefab : ListItemView<EquipItemModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject HighLight;

    public void OnEquipBtn()
    {
        // An empty cell ignores the click.
        if (data?.souling is { } soul)
            data.Select(soul);
    }

    protected override void Show(EquipItemModel model)
    {
        Tile.Object.Active = model.souling is not null;
        // With no item the left side is null, which equals no uid, so an empty cell stays unlit.
        HighLight.Active = model.souling?.UID == model.uid;
        if (model.souling is { } soul)
            Tile.Show(soul);
    }
}
