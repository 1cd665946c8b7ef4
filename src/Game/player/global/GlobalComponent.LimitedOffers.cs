using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// Offers that open for a short while: one at random after won battles, and others when something happens.
public sealed partial class GlobalComponent
{
    public SaveLimitedTimeGift LimitedTimeGift => saveData.LimitedTimeGift;
    public List<SaveLimitedTimeGift> GiftList => saveData.GiftList;
    public List<int> LimitedTimeShopping => gameData.LimitedTimeShopping;
    public List<SaveCommonPair> BattleFailGiftlist => saveData.BattleFailGiftlist;

    static IEnumerable<DRShop> LimitedTimeRows => Utils.Table.LoadAll<DRShop>().Where(row => row.IsLimitedTime);

    bool GetsRandomOffers => PlayerLevel >= Tuning(ConstType.LimitedTimeLevel);

    /// <summary>Counts a won battle, which may open the random offer.</summary>
    public void TriggerLimitedTimeGift()
    {
        if (LimitedTimeGift.isopen)
            return;

        if (GetsRandomOffers)
            LimitedTimeGift.passtimes++;
        if (LimitedTimeGiftLimit() && RandomLimitedTimeShop())
            ShowOfferTip();
    }

    /// <summary>Whether enough battles have been won for today's next random offer.</summary>
    public bool LimitedTimeGiftLimit() =>
        GetsRandomOffers
        && LimitedTimeRows.FirstOrDefault()?.Condition is { } ladder
        && LimitedTimeGift.showtimes < ladder.Count
        && LimitedTimeGift.passtimes >= ladder[LimitedTimeGift.showtimes];

    /// <summary>Draws one row, and opens it as the random offer if it can be offered.</summary>
    public bool RandomLimitedTimeShop()
    {
        var candidates = LimitedTimeRows.Where(row => !row.IsCompanion || CanOffer(row)).ToList();
        if (candidates.Count == 0)
            return false;

        var pick = Utils.RandomList(candidates);
        if (LimitedTimeShopping.Contains(pick.Id) || !CanOffer(pick))
            return false;

        OpenOffer(LimitedTimeGift, pick);
        LimitedTimeGift.showtimes++;
        LimitedTimeGift.isopen = true;
        return true;
    }

    /// <summary>Offers the lost level's consolation. Only a companion offer starts the cooldown.</summary>
    public void BattleFailTriggerGift(int levelid)
    {
        var cooldown = Const.GetTableFloatConst(ConstType.BattleFailLimitedTimeCd) * TimeSpan.SecondsPerMinute;
        if (Now - BattleFailGiftlist.ValueOf(levelid) < cooldown)
            return;

        if (OfferOnce(Utils.Table.Load<DRLevel>(levelid)?.LimitedTimeGift) is { IsCompanion: true })
            BattleFailGiftlist.EnsurePair(levelid).value = (int)Now;
    }

    /// <summary>Offers the gift of the player's level.</summary>
    public void FuncTriggerGift() => OfferOnce(PlayerRow?.LvGift);

    /// <summary>Offers one of the gifts that follow the recruiting of a top hero.</summary>
    public void RecruitTriggerGift()
    {
        if (PlayerRow is { } player)
            OfferOnce(Utils.RandomWeight(player.AdventurerGift), companionTip: false);
    }

    /// <summary>The developer panel's offer, made even if it is open already.</summary>
    public void TestLimitedTime(int id) => Offer(id, companionTip: true);

    /// <summary>Opens an offer, asking no questions.</summary>
    public void AddLimitedTimeData(DRShop row)
    {
        GiftList.Add(OpenOffer(new(), row));
        ShowOfferTip();
    }

    /// <summary>Whether an offer of its own is listed and not sold out for good.</summary>
    public bool CommonLimitedTimeCondition(DRShop row) =>
        row.Period == ShopPurchaseType.None
            ? row.IsShow == 1
            : row.IsShow != 0
                && (saveData.LimitedTimePurchaseNum.Pair(row.Id) is not { } bought || bought.value < row.PurchaseLimit);

    /// <summary>True when the store entry is still on sale to this player, whatever the name suggests.</summary>
    public bool IsPurchaseFinish(ShopModel model) =>
        model.Table switch
        {
            { Period: ShopPurchaseType.InTime } row when Now < row.StartTime || Now >= row.EndTime => false,
            { Period: ShopPurchaseType.Forever, Goods: ShoppingType.AdFree } when NoAD => false,
            { Period: ShopPurchaseType.Forever } when model.IsSoldOut => false,
            _ => AddGift(model),
        };

    /// <summary>Whether a store entry suits the player.</summary>
    public bool AddGift(ShopModel model) =>
        model.Table.LevelLimit.Spans(PlayerLevel)
        && model.Table.Goods switch
        {
            ShoppingType.Hero => model.Table.NextId != 0 || !model.IsSoldOut,
            ShoppingType.CostGiftBag => DailyTaskData.CostDimondNum >= model.Table.CostLimit,
            ShoppingType.RefillGiftBag => false,
            _ => true,
        };

    /// <summary>Withdraws an offer that has been bought, and counts it against its lifetime limit.</summary>
    public void PurchaseLimitedTimeGift(SaveLimitedTimeGift gift, DRShop row)
    {
        DeleteLimitedtimeShop(row.Id);
        gift.Reset();
        if (row is { IsCompanion: false, Period: not ShopPurchaseType.None })
            saveData.LimitedTimePurchaseNum.EnsurePair(row.Id).value++;
    }

    /// <summary>Withdraws the offer that accompanies a store row which has just been bought.</summary>
    public void StoreDealLimitedTime(int id)
    {
        if (
            OpenOffers().FirstOrDefault(offer => Utils.Table.Load<DRShop>(offer.shopid)?.RelationId == id)
            is not { } companion
        )
            return;

        DeleteLimitedtimeShop(companion.shopid);
        companion.Reset();
    }

    /// <summary>Takes an offer off the lists. The random offer's record is the caller's to reset.</summary>
    public void DeleteLimitedtimeShop(int id)
    {
        if (GiftList.Find(offer => offer.shopid == id) is { } found)
            GiftList.Remove(found);
        LimitedTimeShopping.Remove(id);
    }

    /// <summary>Withdraws every offer, and saves.</summary>
    public void LimitedTimeGiftReset()
    {
        LimitedTimeGift.DayReset();
        GiftList.Clear();
        LimitedTimeShopping.Clear();
        Save();
    }

    /// <summary>The open offers, the random one first.</summary>
    public IEnumerable<SaveLimitedTimeGift> OpenOffers() =>
        LimitedTimeGift.isopen ? GiftList.Prepend(LimitedTimeGift) : GiftList;

    void InitLimitedTimeGiftid() => LimitedTimeShopping.AddRange(OpenOffers().Select(offer => offer.shopid));

    DRShop? OfferOnce(int? shopid, bool companionTip = true) =>
        shopid is > 0 and var id && !LimitedTimeShopping.Contains(id) ? Offer(id, companionTip) : null;

    /// <returns>The row, if its offer opened.</returns>
    DRShop? Offer(int shopid, bool companionTip)
    {
        if (Utils.Table.Load<DRShop>(shopid) is not { } row || !CanOffer(row))
            return null;

        if (row.IsCompanion && !companionTip)
            GiftList.Add(OpenOffer(new(), row));
        else
            AddLimitedTimeData(row);
        return row;
    }

    bool CanOffer(DRShop row) =>
        row.IsCompanion
            ? ShopModelOf(row.RelationId) is { } related && IsPurchaseFinish(related)
            : CommonLimitedTimeCondition(row);

    SaveLimitedTimeGift OpenOffer(SaveLimitedTimeGift offer, DRShop row)
    {
        offer.shopid = row.Id;
        offer.starttime = Now;
        if (!row.IsCompanion)
            offer.info = RollGoods(row);
        LimitedTimeShopping.Add(row.Id);
        return offer;
    }

    static void ShowOfferTip() => Utils.UI.OpenUItips("Tips_LimitedTimeGift");
}
