/*
 * Sells one limited-time offer through whichever of two panels suits its goods. On opening, the
 * form resolves the store entry, activates the panel and gives it a purchase callback; once the
 * checkout calls that back, UpdateDate records the purchase, refreshes the opener and closes the
 * form.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

public sealed class DataUITimeLimitGift : IUIDisplayData
{
    public required Utils.UIParameter.UITimeLimitGift data;
}

public sealed class ControllerUITimeLimitGift
    : ScreenController<DataUITimeLimitGift, Utils.UIParameter.UITimeLimitGift>;

/// <summary>A limited-time offer. It ends when it is bought or its time is up.</summary>
public sealed class UITimeLimitGift : UIDisplay<DataUITimeLimitGift>
{
    [Bound]
    public required UIPurchaseRole purchaserole;

    [Bound]
    public required UIPurchaseItem purchaseitem;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        // Both the row and the saved gift are needed; with either one null no panel is activated.
        if (DisplayData.data is not { table: { } row, gift: { } offer })
            return;

        GiftAnalytics.Shown(GiftAnalytics.NameOf(row));
        // Only Hero goods take the hero panel; every other kind falls to the item panel.
        OfferPanel panel = row.Goods == ShoppingType.Hero ? purchaserole : purchaseitem;
        panel.Object.Active = true;
        panel.InitInfo(EntryOf(row, offer), row, offer, DisplayData.data.refresh, () => UpdateDate(row, offer));
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>What is really sold: the store entry that the offer accompanies, or else its own goods.</summary>
    static ShopModel? EntryOf(DRShop row, SaveLimitedTimeGift offer) =>
        row.IsCompanion ? ClientEntry.Global.gameData.ShopList.Find(entry => entry.Table.Id == row.RelationId)
        : offer.info is { shopId: > 0 } goods ? new(goods)
        : null;

    void UpdateDate(DRShop row, SaveLimitedTimeGift offer)
    {
        // The purchase is recorded before the refresh, so that banners rebuilt by the callback
        // already reflect it. The callback is the opener's code and may have closed the form,
        // hence the IsOpen check.
        ClientEntry.Global.PurchaseLimitedTimeGift(offer, row);
        DisplayData.data.refresh?.Invoke();
        if (IsOpen)
            CloseSelf();
    }
}
