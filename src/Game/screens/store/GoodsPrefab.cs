using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>A reward or a material with its count.</summary>
public sealed class GoodsModel(SaveCommonPair data, int s) : ListItemModel
{
    public readonly SaveCommonPair pair = data;
    public readonly int index = s;

    /// <summary>An item with its count or, without one, what decomposing yields.</summary>
    public GoodsModel(DRItems? item, int num, int resolveid, int resolvenum, int s)
        : this(item is null ? new(resolveid, resolvenum) : new(item.Id, num), s) { }
}

/// <summary>Shows goods of any kind by picture, count and name, and their details at a click.</summary>
public sealed class GoodsPrefab : ListItemView<GoodsModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    RewardRow? goods;

    protected override void Show(GoodsModel model)
    {
        goods = RewardRow.Of(model.pair.id);
        Tile.Object.Active = goods is not null;
        Name.Value = goods?.ColouredName ?? "";
        if (goods is null)
            return;

        Tile.Show(goods);
        // A single hero carries no count, as on every other hero's tile.
        if (goods.Role is null || model.pair.value > 1)
            Tile.ShowCount($"{model.pair.value}", goods.Quality);
    }

    void OnClickIconBtn() => goods?.OpenDetails();
}
