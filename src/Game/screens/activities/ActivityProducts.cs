using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Core.SDKDefine;

namespace Emberband.Game.Screens.Activities;

/// <summary>What the activity pages sell for money.</summary>
static class ActivityProducts
{
    public static DRShop? Find(StorType store, ShoppingType? goods = null) =>
        Utils
            .Table.LoadAll<DRShop>()
            .FirstOrDefault(row => row.Store == store && (goods is null || row.Goods == goods));

    public static string Currency => Utils.Text.GetLanguageText("Shop_Money");

    /// <param name="label">What analytics calls the product.</param>
    /// <param name="onBought">Runs once the product has been delivered, even if the page has closed meanwhile.</param>
    public static void Buy(DRShop product, string label, Action onBought)
    {
        ChannelLogic.GoogleEvent(GoogleRecordPoint.activity_BuyClick, "name", label);
        Checkout.PayMoney(
            product.GoolePayID,
            () =>
            {
                Utils.UI.OpenUItips("Tips_BuySucceed");
                onBought();
            }
        );
    }
}
