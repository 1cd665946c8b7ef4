/*
 * Draws one cell of the backpack grid and passes taps on it to the UIBackpack among its parents. A
 * tap depends on the mode: while IsCover is set it adds a soul item to the picked ones or takes it
 * out, and otherwise it highlights the cell by its Index. The picks and the highlight are kept by
 * the backpack, not here.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

/// <summary>A stack, a soul item, or with neither an empty cell.</summary>
public sealed class BagItemsModel : ListItemModel
{
    public int Index { get; init; }
    public ItemModel? ItemModel { get; init; }
    public SoulingModel? EquipModel { get; init; }

    /// <summary>Whether the backpack is picking soul items to decompose.</summary>
    public bool IsCover { get; init; }

    /// <summary>Picked while <see cref="IsCover"/>, and otherwise highlighted.</summary>
    public bool IsMarked { get; init; }
}

public sealed class BagItemsPrefab : ListItemView<BagItemsModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject Cur,
        Pick;

    public void OnClickItemBtn()
    {
        var backpack = Object.GetInParents<UIBackpack>();
        // The second case does not test IsMarked, so a picked soul item must be caught here first
        // or it would be added twice. A stack tapped while IsCover is set matches no case, and
        // neither does an empty cell.
        if (data is { IsCover: true, IsMarked: true, EquipModel: { } picked })
            backpack?.PickDelIndex(picked);
        else if (data is { IsCover: true, EquipModel: { } soul })
            backpack?.PickAddIndex(soul);
        else if (data is { IsCover: false } && Tile.Object.Active)
            backpack?.HightLight(data.Index);
    }

    protected override void Show(BagItemsModel model)
    {
        var isFilled = model.ItemModel is not null || model.EquipModel is not null;
        Tile.Object.Active = isFilled;
        Cur.Active = isFilled && model is { IsMarked: true, IsCover: false };
        Pick.Active = model is { IsMarked: true, IsCover: true };

        if (model.ItemModel is { Table: { } item } stack)
        {
            Tile.Show(item, stack.Count);
        }
        else if (model.EquipModel is { } soul)
        {
            Tile.Show(soul.Table);
            Tile.Count.ShowInQuality($"+{soul.Level}", soul.Table.Quality);
        }
    }
}
