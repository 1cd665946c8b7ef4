/*
 * Adds the goods of a gift bag or no-ads card to the parts OfferPanel fills. InitInfo calls
 * ShowGoods last, and only with a store entry.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>A limited-time offer of a gift bag or the no-ads card.</summary>
public sealed class UIPurchaseItem : OfferPanel
{
    [Bound]
    public required Image icon;

    [Bound]
    public required DiscountBadges discount;

    [Bound]
    public required GridListAdapter giftbaglist;

    protected override void ShowGoods(ShopModel shop, DRShop table)
    {
        icon.ShowIcon(table);
        discount.Show(table);
        // The contents come from the entry being sold, while the icon and discount come from the
        // offer's own row.
        giftbaglist.SetItems(AwardInforModel.For(StoreEntries.Preview(shop.Table.shopping)));
    }
}
