using Emberband.Game.Progression;
using Emberband.Game.Screens.Store;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>
/// Spends what gold there is to spare on the experience books that the shop sells for gold, as a player does who would
/// rather have the band ahead than keep the gold.
/// </summary>
/// <param name="isWanted">Whether this player spends at all.</param>
sealed class BuyingBooks(Func<bool> isWanted) : Chore(CheckOpenSysButton.OpenSysType.Shop)
{
    /// <summary>Gold kept back for the tavern and the temples.</summary>
    const int Reserve = 5000;

    protected override bool IsWorthDoing => isWanted() && OnSale is { } wares && Affordable(wares) > 0;

    /// <summary>The books for gold that may still be bought today.</summary>
    static Wares? OnSale =>
        Player
            .gameData.ShopList.Where(entry => entry.Table is { StorType: (int)StorType.Shop, IsShow: 1 })
            .Select(Wares.Of)
            .OfType<Wares>()
            .FirstOrDefault(wares =>
                wares is { IsSoldOut: false, Price.Currency: CurrencyType.Gold }
                && wares.Goods.Items?.Type == (int)ItemType.ExpBook
            );

    static int Affordable(Wares wares) =>
        Math.Min(wares.MaxNum, (int)((Player.Gold - Reserve) / Math.Max(1, wares.Price.Amount)));

    protected override SceneObject? NextClickWithin(FormLogic screen)
    {
        if (screen is not UIStore store || OnSale is not { } wanted)
            return null;

        var panel = store.PurchaseInfo;
        if (panel.Object.Active && panel.Wares?.Entry == wanted.Entry)
            return panel.ItemNum < Affordable(wanted) ? Named(panel, "More") : Named(panel, "buyBtn");

        var cell = Cell<ShoppingModel>(store, cell => cell.Wares?.Entry == wanted.Entry);
        return cell is null ? PutOff() : Named(cell, "Buy");
    }
}
