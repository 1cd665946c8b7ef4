/*
 * Lists the gifts, shows what is inside one and starts its purchase. UpdateGiftList hands
 * CheckInfo to each cell; from there a hero gift opens the hero's details, and a gift bag is kept
 * in GiftModel and shown in the panel. OnClickPurchaseItem buys the kept gift through BuyGift,
 * whose checkout records the deal and rebuilds the tab on completion.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

// The gift tab, and the look inside a gift.
public sealed partial class UIStore
{
    [Bound]
    public required GiftBagPanel GiftBagInfo;

    /// <summary>The gift that the panel shows.</summary>
    ShopModel? GiftModel;

    /// <param name="leave">See <see cref="StorePrice.IsSatisfies"/>.</param>
    public void BuyGift(ShopModel entry, Action? leave = null)
    {
        var bought = entry.Table.Id;
        new Checkout(
            entry,
            offer: null,
            completed: () =>
            {
                // If the store has closed by the time the checkout completes, the deal is still
                // recorded and Relist does nothing.
                Player.StoreDealLimitedTime(bought);
                Relist();
            }
        ).Begin(leave);
    }

    void UpdateGiftList() =>
        GiftList.SetItems(
            Listed(StorType.Gift).Where(Player.IsPurchaseFinish).Select(entry => new GiftItemModel(entry, CheckInfo))
        );

    void CheckInfo(ShopModel entry, bool second)
    {
        if (entry.Table.Goods == ShoppingType.Hero)
        {
            if (OfferedHero(entry, second) is { } hero)
                StoreEntries.OpenHeroDetails(hero, Object);
        }
        else if (entry.Table.IsGiftBag)
        {
            GiftModel = entry;
            GiftBagInfo.Object.Active = true;
            GiftBagInfo.Show(entry);
        }
    }

    /// <summary>An entry that has lost its hero gets a new one.</summary>
    static HeroModel? OfferedHero(ShopModel entry, bool second)
    {
        // Only a missing hero is rolled, and only if its role row exists. The count of 0 adds no
        // purchase, and the other hero is passed back as it was: with second set, SellHero stays
        // and the roll becomes SellHero2.
        if (Hero() is null && Utils.Table.Load<DRRole>(entry.Table.shopping) is { } role)
        {
            var rolled = Player.RandomHeroInfo(role);
            Player.UpdateShop(
                entry.Table.Id,
                0,
                StoreClock.Now,
                second ? entry.info.SellHero : rolled,
                second ? rolled : entry.info.SellHero2
            );
        }
        // Read again, because the update above may have filled the slot; still null without a role
        // row.
        return Hero();

        HeroModel? Hero() => second ? entry.SellHero2 : entry.SellHero;
    }

    void OnClickPurchaseItem()
    {
        // Closing only hides the panel; GiftModel keeps its entry for the purchase below.
        CloseGiftBagInfoBtn();
        if (GiftModel is { } entry)
            BuyGift(entry, CloseUI);
    }

    void CloseGiftBagInfoBtn() => GiftBagInfo.Object.Active = false;
}
