using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

/// <param name="wares">None for the cell that fills out the last pair of the shopping tab.</param>
public sealed class ShoppingModel(Wares? wares) : ListItemModel
{
    public Wares? Wares => wares;
}

/// <summary>A cell of the shopping tab or the random shop.</summary>
public sealed class ShoppingPrefab : ListItemView<ShoppingModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    [Bound]
    public required Text tips;

    [Bound]
    public required StorePriceLabel Price;

    [Bound]
    public required SceneObject SoldOut;

    [Bound]
    public required SceneObject EndTime;

    [Bound]
    public required RemainTime remaintime;

    /// <summary>Another way to the panel, which thanks the player for a row that is bought up.</summary>
    public void PurchaseShop(DRShop row)
    {
        if (data?.Wares is not { Entry: { } entry } wares || Object.GetInParents<UIStore>() is not { } store)
            return;

        if (entry.ShopPurchaseNum >= row.PurchaseLimit)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.Tips_ThanksBuy);
        else if (row.Period != ShopPurchaseType.None)
            store.PurchaseInfo.Open(wares);
        else
        {
            store.Relist();
            Utils.UI.OpenUItips(Utils.StringKey.Tips.BuySucceed);
        }
    }

    protected override void Show(ShoppingModel model)
    {
        // A filler keeps its place in the grid and shows nothing.
        Object.Active = model.Wares is not null;
        if (model.Wares is not { } wares)
            return;

        Tile.Show(wares.Goods);
        Name.ShowInQuality(wares.Title, wares.Quality);
        Price.Show(wares.Price);
        tips.Value = wares.LimitLine;
        SoldOut.Active = wares.IsSoldOut;
        remaintime.shop = wares.Entry;
        EndTime.Active =
            wares.Entry?.Table.Period is ShopPurchaseType.Day or ShopPurchaseType.Week or ShopPurchaseType.InTime;
    }

    void OnBuyBtn()
    {
        if (data?.Wares is { } wares)
            Object.GetInParents<UIStore>()?.OpenPurchaseWindow(wares);
    }
}
