/*
 * Offers one heap of diamonds for money. Show draws the shop row with its price and badges, and a
 * click starts the payment through Checkout; PurchaseFinish is a separate way that grants the row
 * directly.
 */
using System.Globalization;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

public sealed class RefillItemModel(DRShop table) : ListItemModel
{
    public readonly DRShop table = table;
}

/// <summary>A heap of diamonds for money.</summary>
public sealed class RefillItemPrefab : ListItemView<RefillItemModel>
{
    [Bound]
    public required Text Name;

    [Bound]
    public required Text Num;

    [Bound]
    public required Image icon;

    [Bound]
    public required StorePriceLabel Price;

    [Bound]
    public required DiscountBadges discount;

    /// <summary>Grants the row outright. A payment does not come this way: it is delivered when it is confirmed.</summary>
    public void PurchaseFinish()
    {
        if (data?.table is not { } row)
            return;
        // Grants the full ShoppingNum, bonus included, unlike the smaller number shown on the
        // cell.
        ClientEntry.Global.GiveRewards([new(row.shopping, row.ShoppingNum)]);
        Utils.UI.OpenUItips(Keys.Tips.Tips_PlayFinish);
    }

    protected override void Show(RefillItemModel model)
    {
        var row = model.table;
        Name.SetText(row.Desc);
        icon.ShowIcon(row);
        Price.Show(new(row));
        discount.Show(row);
        // Shows the amount without its bonus: ShoppingNum 120 with a bonus text of "20" gives 100.
        // A text that is not a whole number counts as 0, so the full 120 would show.
        Num.Value =
            $"{row.ShoppingNum - (int.TryParse(DiscountBadges.BonusOf(row), CultureInfo.InvariantCulture, out var bonus) ? bonus : 0)}";
    }

    void OnClickBuyBtn()
    {
        // The callback only shows a tip; it must not grant the diamonds, since the confirmed
        // payment delivers them.
        if (data is not null)
            Checkout.PayMoney(data.table.GoolePayID, () => Utils.UI.OpenUItips(Keys.Tips.Tips_PlayFinish));
    }
}
