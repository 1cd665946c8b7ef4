/*
 * Turns a paid product id into goods, a receipt and a larger recharge total. GooglePurchase calls
 * DeliverProduct inside SaveAfter, which finds the table row behind the id and passes it to the
 * delivery method for its kind. Those methods answer whether they delivered, DeliverProduct turns
 * that into a price or null, and only a price leads to the receipt. Hero sales also fill
 * gameData.ExhibitionList, which ExhibitionRole steps through with gameData.OpenRoleIndex.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    /// <summary>Delivers a product that was paid for with money. The goods and the receipt reach the file in one save.</summary>
    /// <returns>False, with an error logged and nothing counted, when there was nothing to deliver.</returns>
    public bool GooglePurchase(string Googleid)
    {
        var delivered = false;
        // DeliverHeroes judges its success by this list's count, so heroes left from an earlier
        // purchase would make an empty delivery pass.
        gameData.ExhibitionList.Clear();
        SaveAfter(() =>
        {
            // Only a purchase that delivers something is recorded and counted: one whose row is found but grants
            // nothing would grow the recharge total for goods never received
            // (ShopTests.APurchaseThatGrantsNothingFailsAndCountsNothing).
            if (DeliverProduct(Googleid) is not { } price)
                return;

            PlayerInfo.RechargeOrderList.Add(Googleid);
            AddRechargeMonney(price);
            delivered = true;
        });

        if (!delivered)
            Log.Error($"The purchase of \"{Googleid}\" has nothing to deliver.");
        return delivered;
    }

    public void AddRechargeMonney(float add) => PlayerInfo.RechargeMonneyNum += add;

    /// <summary>Shows off the next hero of the last purchase.</summary>
    public void ExhibitionRole()
    {
        var heroes = gameData.ExhibitionList;
        // The pop-up gets this method as its action, and the index moves on with each showing.
        // With two heroes, indexes 0 and 1 are shown and the call that finds 2 ends the chain.
        if (gameData.OpenRoleIndex >= heroes.Count)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIExhibitionRole,
            new Utils.UIParameter.UIExhibitionRole
            {
                Hero = heroes[gameData.OpenRoleIndex++],
                action = ExhibitionRole,
                MaxNum = heroes.Count,
            }
        );
    }

    /// <returns>The price of what was delivered, if anything was.</returns>
    float? DeliverProduct(string product)
    {
        if (product.Length == 0)
            return null;
        // Shop rows come before gifts. A shop row that matches but delivers nothing ends the
        // search with null, and a gift with the same id is not tried.
        if (Utils.Table.LoadAll<DRShop>().FirstOrDefault(row => row.GoolePayID == product) is { } shopRow)
            return DeliverShopRow(shopRow) ? shopRow.Price : null;
        if (Utils.Table.LoadAll<DRGift>().FirstOrDefault(row => row.GoolePayID == product) is { } gift)
            return DeliverGift(gift) ? gift.Price : null;
        return null;
    }

    bool DeliverShopRow(DRShop row)
    {
        // The store decides first; row.Goods chooses the delivery only for stores without a case
        // of their own.
        switch (row.Store)
        {
            case StorType.PushRole:
                return gameData.PushRole is { } offer && AddOfferedHero(offer) is not null;
            case StorType.LuckDraw:
                // The lucky-draw screen makes the draw when it hears of the payment.
                return true;
            case StorType.Privilege:
                // Or-assignment keeps a badge that is already owned: buying High leaves
                // NormalBadge as it was.
                PlayerInfo.NormalBadge |= row.Goods == ShoppingType.Normal;
                PlayerInfo.HighBadge |= row.Goods == ShoppingType.High;
                Refresh();
                return true;
            case StorType.PassPort:
                SetPassport(1);
                return true;
            case StorType.Refill:
                GiveRewards([new(row.shopping, row.ShoppingNum)], RechargeReason);
                return true;
            default:
                return row.Goods switch
                {
                    ShoppingType.AdFree => DeliverAdFreeCard(row),
                    ShoppingType.Hero => DeliverHeroes(row),
                    _ => DeliverBag(row),
                };
        }
    }

    bool DeliverAdFreeCard(DRShop row)
    {
        // Checked before anything is granted, because a false result must mean that nothing was
        // handed over.
        if (StoreEntryBehind(row) is null)
            return false;

        SetNoAdvertising(1);
        UpdateShop(row.Id, 1);
        GiveRewards(ExtrasOf(row), RechargeReason);
        return true;
    }

    bool DeliverHeroes(DRShop row)
    {
        // A limited-time row that is not a companion sells the heroes of an open gift offer; other
        // hero rows sell those of a store entry.
        var isOwnOffer = row is { IsLimitedTime: true, IsCompanion: false };
        if ((isOwnOffer ? OpenOfferOf(row.Id) : StoreEntryBehind(row)) is not { } entry)
            return false;

        // The limit comes from the entry's own shop row, which can differ from the row paid for.
        // Take runs before the nulls are dropped, so with a HeroCount of 2 a hero that could not
        // be added is not replaced by the third.
        gameData.ExhibitionList.AddRange(
            entry
                .Heroes()
                .Take(TableRows.Expect<DRShop>(entry.shopId).HeroCount)
                .Select(AddOfferedHero)
                .OfType<HeroModel>()
        );
        if (gameData.ExhibitionList.Count == 0)
            return false;

        if (!isOwnOffer)
            PurchaseHero(entry);
        GiveRewards(ExtrasOf(row), RechargeReason);
        // Must come before ExhibitionRole: an index left at the end of an earlier list would show
        // nothing.
        gameData.OpenRoleIndex = 0;
        ExhibitionRole();
        return true;
    }

    bool DeliverBag(DRShop row)
    {
        // Here row.shopping is the id of a drop, while a refill uses the same column as the id of
        // the reward itself.
        if (Utils.Table.Load<DRDrop>(row.shopping) is not { } drop)
            return false;

        GiveRewards([.. drop.AllEntries(), .. ExtrasOf(row)], RechargeReason);
        UpdateShop(row.Id, 1);
        AdvanceSoldOutLevelGift(row);
        return true;
    }

    bool DeliverGift(DRGift gift)
    {
        if (Utils.Table.Load<DRDrop>(gift.Content) is not { } drop)
            return false;

        // No pop-up interrupts a battle.
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIBattle))
            drop.AllEntries().ForEach(reward => AddItemAllType(reward.id, reward.value, RechargeReason));
        else
            GiveRewards(drop.AllEntries(), RechargeReason);

        gameData.IsPush = true;
        UpdatePushGift(gift.Id, 1);
        return true;
    }

    /// <summary>
    /// A limited-time row stands in for another, so its entry is looked up under RelationId.
    /// </summary>
    SaveShopInfo? StoreEntryBehind(DRShop row) => ShopModelOf(row.IsLimitedTime ? row.RelationId : row.Id)?.info;

    /// <summary>
    /// LimitedTimeGift is tried before the list. An offer without info compares null with 0, which
    /// is false, so it is passed over like one without heroes.
    /// </summary>
    SaveShopInfo? OpenOfferOf(int shopid) =>
        GiftList
            .Prepend(LimitedTimeGift)
            .FirstOrDefault(offer => offer.shopid == shopid && offer.info?.Heroes().Count > 0)
            ?.info;

    static List<SaveCommonPair> ExtrasOf(DRShop row) =>
        row.IsLimitedTime ? Utils.TransItemMapToList(row.ExtraAward) : [];
}
