using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Store;

/// <summary>One purchase of a gift bag, a hero offer or the no-ads card, wherever its button stands.</summary>
/// <param name="offer">The limited-time row through which it is bought, which adds its extras.</param>
/// <param name="completed">Runs after a successful purchase, within the same save.</param>
sealed class Checkout(ShopModel entry, DRShop? offer, Action completed)
{
    // Buying may turn the entry into the next row of its chain.
    readonly DRShop row = entry.Table;

    static GlobalComponent Player => ClientEntry.Global;

    List<HeroSaveInfo> Heroes => [.. entry.info.Heroes().Take(row.HeroCount)];

    /// <summary>Asks for a payment. The goods have been delivered by the time that <paramref name="paid"/> runs.</summary>
    public static void PayMoney(string product, Action paid) =>
        ChannelLogic.GooglePay(
            product,
            (success, _) =>
            {
                if (success)
                    paid();
                else
                    Utils.UI.OpenUItips(Keys.Tips.Tips_PlayFail);
            },
            "1"
        );

    /// <param name="leave">See <see cref="StorePrice.IsSatisfies"/>.</param>
    public void Begin(Action? leave = null)
    {
        if (!IsOnSale())
            return;

        var price = new StorePrice(row);
        if (price.Currency == CurrencyType.Money)
        {
            if (offer is not null)
                GiftAnalytics.BuyClicked(GiftAnalytics.NameOf(offer));
            PayMoney((offer ?? row).GoolePayID, () => Finish(Keys.Tips.Tips_PlayFinish, completed));
        }
        else if (price.IsFromPurse && price.IsSatisfies(leave))
        {
            Finish(
                row.Goods == ShoppingType.AdFree ? Keys.Tips.Tips_PlayFinish : Keys.Tips.BuySucceed,
                () =>
                {
                    price.Pay();
                    Grant();
                    completed();
                }
            );
        }
    }

    static void Finish(string tip, Action change)
    {
        Player.SaveAfter(change);
        Utils.UI.OpenUItips(tip);
    }

    bool IsOnSale()
    {
        if (entry.IsAtLimit)
            return Refuse(Keys.Tips.Tips_ReachMax);

        return row.Goods switch
        {
            ShoppingType.AdFree => !Player.NoAD,
            // Room for every hero that the offer sells: counting one for a pair would take the money and then
            // leave the second hero with no place (StoreTests.TwoHeroesNeedTwoPlacesBeforeAnyMoneyIsTaken).
            ShoppingType.Hero when Player.gameData.HeroList.Count + row.HeroCount > Player.HeroCapacity => Refuse(
                Keys.Tips.DilatationIsMax
            ),
            ShoppingType.Hero => Heroes.Count > 0,
            _ => row.IsGiftBag,
        };

        static bool Refuse(string tip)
        {
            Utils.UI.OpenUItips(tip);
            return false;
        }
    }

    void Grant()
    {
        var rewards = offer is null ? [] : Utils.TransItemMapToList(offer.ExtraAward);
        switch (row.Goods)
        {
            case ShoppingType.AdFree:
                Player.UpdateShop(row.Id, 1, Utils.TimeHelp.GetTimeStamp());
                Player.SetNoAdvertising(1);
                break;
            case ShoppingType.Hero:
                foreach (var hero in Heroes)
                    Player.AddNewHero(hero.tableId, hero.passiveSkillIDs, hero.attributeEx, SDKDefine.AdType_ShopBuy);
                Player.PurchaseHero(entry.info);
                break;
            default:
                rewards.InsertRange(0, StoreEntries.Contents(row.shopping));
                Player.UpdateShop(row.Id, 1);
                Player.AdvanceSoldOutLevelGift(row);
                break;
        }
        Player.GiveRewards(rewards, SDKDefine.AdType_ShopBuy);
    }
}
