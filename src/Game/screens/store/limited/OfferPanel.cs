using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>What every limited-time offer shows: its name, clock, extras and price.</summary>
public abstract class OfferPanel : Behaviour
{
    [Bound]
    public required Text shopname;

    [Bound]
    public required StorePriceLabel Price;

    [Bound]
    public required RemainTime remaintime;

    /// <summary>The extras.</summary>
    [Bound]
    public required GridListAdapter itemlist;

    Action? buy;

    /// <param name="shop">Null when the store no longer has the entry; nothing can be bought then.</param>
    /// <param name="updatedata">Ends the offer once it is bought.</param>
    public void InitInfo(ShopModel? shop, DRShop table, SaveLimitedTimeGift gift, Action? refresh, Action updatedata)
    {
        itemlist.SetItems(AwardInforModel.For(Utils.TransItemMapToList(table.ExtraAward)));
        shopname.SetText(table.Desc);
        remaintime.Follow(gift, refresh);
        Price.Show(new(table));
        if (shop is null)
            return;

        buy = () => new Checkout(shop, table, updatedata).Begin();
        ShowGoods(shop, table);
    }

    protected abstract void ShowGoods(ShopModel shop, DRShop table);

    protected void OnBuyBtn() => buy?.Invoke();
}
