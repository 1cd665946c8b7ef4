using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public List<SaveShopInfo> ShopList => saveData.shopList;

    /// <summary>Stocks the rows that the store lacks, and leaves only the current row of each chain of offers.</summary>
    public void CheckShop()
    {
        StockNewRows();

        List<int> followers = [];
        foreach (var model in gameData.ShopList.Where(model => model.Table.NextId != 0))
        {
            if (model.Table.Goods == ShoppingType.Hero)
                followers.Add(model.Table.NextId);
            else
                AdvanceSoldOutLevelGift(model.Table);
        }

        followers.ForEach(RemoveShop);
    }

    /// <summary>
    /// Counts purchases of a row, stocking it if need be, and replaces the heroes that it sells. A save that holds a
    /// row more than once has each of its entries counted alike.
    /// </summary>
    /// <param name="starttime">The start of a new period, or 0 to stay in the current one.</param>
    public void UpdateShop(
        int shopid,
        int purchaseNum,
        long starttime = 0,
        HeroSaveInfo? hero = null,
        HeroSaveInfo? hero2 = null
    )
    {
        var entries = CountPurchases(TableRows.Expect<DRShop>(shopid), purchaseNum);
        foreach (var entry in entries)
        {
            if (starttime != 0)
                entry.shopStartTime = starttime;
            (entry.SellHero, entry.SellHero2) = (hero, hero2);
        }

        if (ShopModelOf(shopid) is { } model)
            model.update(entries[^1]);
        else
            gameData.ShopList.Add(new(entries[^1]));
        AnnounceGameData();
    }

    /// <summary>Adds the purchases to every entry of the row, up to its limit, or stocks it with them.</summary>
    /// <returns>The row's entries, the stocked one alone where it had none.</returns>
    List<SaveShopInfo> CountPurchases(DRShop row, int purchaseNum)
    {
        var entries = EntriesOf(row.Id);
        foreach (var entry in entries)
            entry.shopPurchaseNum = Math.Min(entry.shopPurchaseNum + purchaseNum, row.PurchaseLimit);
        if (entries.Count > 0)
            return entries;

        var stocked = new SaveShopInfo
        {
            shopId = row.Id,
            shopPurchaseNum = purchaseNum,
            shopStartTime = row.StartTime,
        };
        ShopList.Add(stocked);
        return [stocked];
    }

    /// <summary>Takes one entry of a row out of the store, the last, with its last model.</summary>
    public void RemoveShop(int shopid)
    {
        RemoveLast(ShopList, entry => entry.shopId == shopid);
        RemoveLast(gameData.ShopList, model => model.Table.Id == shopid);
        AnnounceGameData();

        static void RemoveLast<T>(List<T> list, Predicate<T> match)
        {
            if (list.FindLastIndex(match) is >= 0 and var last)
                list.RemoveAt(last);
        }
    }

    /// <summary>Turns every entry of a row into another row, with no purchases and the same start time.</summary>
    public void ReplaceRoleShop(int shopid, int replaceid, HeroSaveInfo? hero = null, HeroSaveInfo? hero2 = null)
    {
        if (TableRows.StillHas<DRShop>(replaceid))
        {
            foreach (var entry in EntriesOf(shopid))
            {
                entry.shopId = replaceid;
                entry.shopPurchaseNum = 0;
                entry.SellHero = hero;
                entry.SellHero2 = hero2 ?? entry.SellHero2;
            }
            foreach (var model in gameData.ShopList.FindAll(model => model.Table.Id == shopid))
                model.update(model.info);
        }

        AnnounceGameData();
    }

    /// <summary>Counts a bought hero offer. One that no period renews moves on to its next row at once.</summary>
    public void PurchaseHero(SaveShopInfo entry)
    {
        var row = TableRows.Expect<DRShop>(entry.shopId);
        UpdateShop(row.Id, 1);
        if (row.Period is ShopPurchaseType.None or ShopPurchaseType.Forever && row.NextId != 0)
            AdvanceHeroOffer(row);
    }

    /// <summary>Ends a hero offer's period. The last of a chain leaves the store until it is next stocked.</summary>
    public void RefreshShopHero(SaveShopInfo entry)
    {
        var row = TableRows.Expect<DRShop>(entry.shopId);
        RestartPeriod(entry);
        if (row.NextId != 0)
            AdvanceHeroOffer(row);
        else
            RemoveShop(row.Id);
    }

    public void ResetShopDayData() => RenewShop(ShopPurchaseType.Day);

    public void ResetShopWeekData() => RenewShop(ShopPurchaseType.Week);

    void InitShop() =>
        gameData.ShopList.AddRange(
            ShopList.Where(entry => TableRows.StillHas<DRShop>(entry.shopId)).Select(entry => new ShopModel(entry))
        );

    void StockNewRows()
    {
        var heroChains = ChainsInStore(ShoppingType.Hero);
        var levelGiftChains = ChainsInStore(ShoppingType.LevelGiftBag);
        foreach (var row in Utils.Table.LoadAll<DRShop>().Where(row => ShopModelOf(row.Id) is null))
        {
            var opensAt = row switch
            {
                { Store: StorType.Gift, Goods: ShoppingType.Hero } when heroChains.Contains(row.Sort) => (long?)null,
                { Store: StorType.Gift, Goods: ShoppingType.LevelGiftBag } when !levelGiftChains.Add(row.Sort) => null,
                { Store: StorType.Shop, Period: ShopPurchaseType.InTime } => Now < row.EndTime ? row.StartTime : null,
                { Store: StorType.Gift or StorType.Shop } => Now,
                _ => null,
            };
            if (opensAt is not { } start)
                continue;

            var goods = row.Store == StorType.Gift ? RollGoods(row) : null;
            UpdateShop(row.Id, 0, start, goods?.SellHero, goods?.SellHero2);
        }
    }

    HashSet<int> ChainsInStore(ShoppingType goods) =>
        [.. gameData.ShopList.Where(model => model.Table.Goods == goods).Select(model => model.Table.Sort)];

    void RenewShop(ShopPurchaseType period)
    {
        foreach (var model in gameData.ShopList.FindAll(model => model.Table.Period == period))
        {
            if (model.Table.Goods == ShoppingType.Hero)
                RefreshShopHero(model.info);
            else
                RestartPeriod(model.info);
        }

        AnnounceGameData();
    }

    void AdvanceHeroOffer(DRShop row)
    {
        var goods = Utils.Table.Load<DRShop>(row.NextId) is { } next ? RollGoods(next) : null;
        ReplaceRoleShop(row.Id, row.NextId, goods?.SellHero, goods?.SellHero2);
    }

    /// <summary>Moves a chain of level gifts on once this row of it is sold out.</summary>
    public void AdvanceSoldOutLevelGift(DRShop row)
    {
        if (row is { Goods: ShoppingType.LevelGiftBag, NextId: not 0 } && ShopModelOf(row.Id) is { IsSoldOut: true })
            ReplaceRoleShop(row.Id, row.NextId);
    }

    /// <summary>A new entry for a row, with the one or two heroes that it sells if it is a hero offer.</summary>
    SaveShopInfo RollGoods(DRShop row) =>
        row.Goods == ShoppingType.Hero && CanGrant<DRRole>(row.shopping, out var role)
            ? new(row.Id, RandomHeroInfo(role), row.ShoppingNum > 1 ? RandomHeroInfo(role) : null)
            : new(row.Id, null, null);

    List<SaveShopInfo> EntriesOf(int shopid) => ShopList.FindAll(entry => entry.shopId == shopid);

    ShopModel? ShopModelOf(int shopid) => gameData.ShopList.Find(model => model.Table.Id == shopid);

    static void RestartPeriod(SaveShopInfo entry)
    {
        entry.shopPurchaseNum = 0;
        entry.shopStartTime = Now;
    }
}
