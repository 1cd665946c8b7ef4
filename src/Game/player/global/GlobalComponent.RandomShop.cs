using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public const int RandomShopSlots = 8;

    public List<SaveShopInfo> RandomShopList => saveData.RandomShopList;

    /// <summary>Units bought of each random-shop row: today, or ever for a row with a lifetime limit.</summary>
    public List<SaveCommonPair> ShopPurchaseNum => saveData.ShopAppearTimes;

    public int EndlessShopRefreshNum => saveData.EndlessShopRefreshNum;
    public long EndlessShopLastRefTime => saveData.EndlessShopLastRefTime;

    /// <summary>Deals the random shop's goods, if it has none. Rows repeat only when there are too few to fill it.</summary>
    public void InitRandomShop()
    {
        if (RandomShopList.Count > 0)
            return;

        var candidates = Utils
            .Table.LoadAll<DRRandomShop>()
            .Where(row => row.Weight > 0 && row.Level.Spans(PlayerLevel) && !IsBoughtOut(row))
            .ToList();
        var distinct = candidates.Count >= RandomShopSlots;
        for (var slot = 0; slot < RandomShopSlots && candidates.Count > 0; slot++)
        {
            var pick = Utils.RandomWeight(candidates.ConvertAll(row => row.Weight));
            AddData(candidates[pick]);
            if (distinct)
                candidates.RemoveAt(pick);
        }
    }

    /// <summary>Puts a row on sale in the random shop.</summary>
    public void AddData(DRRandomShop row)
    {
        var entry = new SaveShopInfo { shopId = row.Id, shopStartTime = Now };
        if (
            Utils.Table.Load<DRRole>(row.ProductId) is { } role
            && (TableType)Utils.GetItemType(role.Id) == TableType.Hero
        )
            entry.SellHero = RandomHeroInfo(role);
        RandomShopList.Add(entry);
    }

    public void UpdateRandomShop()
    {
        RandomShopList.Clear();
        InitRandomShop();
    }

    public void ResetRandomShop()
    {
        foreach (var bought in ShopPurchaseNum.Where(bought => TableRows.StillHas<DRRandomShop>(bought.id)))
            if (TableRows.Expect<DRRandomShop>(bought.id).LifeLimit <= 0)
                bought.value = 0;
        UpdateRandomShop();
    }

    /// <summary>Counts units bought of goods that are on sale. The caller pays and grants.</summary>
    public void CostRandomShop(int id, int num)
    {
        if (RandomShopList.Find(entry => entry.shopId == id) is not { } goods)
            return;

        goods.shopPurchaseNum += num;
        ShopPurchaseNum.EnsurePair(id).value += num;
    }

    /// <summary>Pays for a refresh of the endless soul shop, which makes the next one dearer up to a cap.</summary>
    public void AddEndshopRefreshNum()
    {
        var price = EndlessShopRefreshNum * Tuning(ConstType.EndlessShopRefreshCost);
        ReduceDiamond(price, "无尽商店次数");
        if (price < Tuning(ConstType.EndlessShopMaxCost))
            saveData.EndlessShopRefreshNum++;
        AnnounceSaveData();
    }

    /// <summary>Moves the endless soul shop's clock to the start of the interval that is running now.</summary>
    public void UpdateEndlessShopRefreshTime()
    {
        var interval = Tuning(ConstType.EndlessShopInterTime) * TimeSpan.SecondsPerMinute;
        if (EndlessShopLastRefTime == 0 || interval <= 0)
            saveData.EndlessShopLastRefTime = Now;
        else if (Now > EndlessShopLastRefTime)
            saveData.EndlessShopLastRefTime = Now - (Now - EndlessShopLastRefTime) % interval;
    }

    bool IsBoughtOut(DRRandomShop row)
    {
        var limit = row.DayLimit > 0 ? row.DayLimit : row.LifeLimit;
        return limit > 0 && ShopPurchaseNum.ValueOf(row.Id) >= limit;
    }
}
