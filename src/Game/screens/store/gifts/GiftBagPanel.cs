/*
 * Serves two uses with one panel: an entry for sale, or a named box. Both Show overloads turn
 * drops into pairs through StoreEntries and pass them to Fill, which sets the texts, chooses the
 * button and builds the rows.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>Lists what a gift holds, with its price and limit, or what a box may hold.</summary>
public sealed class GiftBagPanel : Behaviour
{
    [Bound]
    public required Text GiftName;

    [Bound]
    public required Text GiftTips;

    [Bound]
    public required Text GiftBagLimitNum;

    [Bound]
    public required StorePriceLabel GiftBagPrice;

    [Bound]
    public required GridListAdapter GiftBagList;

    [Bound]
    public required SceneObject BuyBtn;

    [Bound]
    public required SceneObject CloseBtn;

    public void Show(ShopModel entry)
    {
        Fill(entry.Table.Desc, Keys.UIShop.Shop_tip, StoreEntries.Preview(entry.Table.shopping), isForSale: true);
        GiftBagPrice.Show(new(entry.Table));
        GiftBagLimitNum.Value = entry.LimitLine;
    }

    /// <summary>Lists every possible reward of these drops once, without counts.</summary>
    public void Show(string boxname, IEnumerable<int> droplist)
    {
        // A reward found in two drops is listed once: ids 5, 7, 5 become 5, 7. Contents is used
        // because Preview returns nothing for drops other than MustFall.
        var ids = droplist.SelectMany(StoreEntries.Contents).Select(entry => entry.id).Distinct();
        Fill(boxname, Keys.Common.Comm_OpenObtainTips, ids.Select(id => new SaveCommonPair(id, 0)), isForSale: false);
    }

    void Fill(string title, string hint, IEnumerable<SaveCommonPair> items, bool isForSale)
    {
        GiftName.SetText(title);
        GiftTips.SetText(hint);
        // Both buttons are set on each call, so a panel reused for the other purpose shows just
        // one.
        BuyBtn.Active = GiftBagLimitNum.Object.Active = isForSale;
        CloseBtn.Active = !isForSale;
        GiftBagList.SetItems(
            AwardInforModel.For(items).Select(item => new CheckGiftInfoModel(item.Reward, item.ItemCount))
        );
    }
}
