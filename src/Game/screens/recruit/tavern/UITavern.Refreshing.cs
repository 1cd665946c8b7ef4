/*
 * Runs the common, advanced and targeted refreshes, from the click through payment to the new
 * offer. A click passes through Request, which spaces clicks out and may ask before good cards are
 * lost, while an auto refresh calls the same refresh methods directly. Each refresh looks up its
 * band first, pays second and deals last, so a missing band or a lack of funds ends it before
 * anything is charged or dealt.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UITavern
{
    const float SecondsBetweenClicks = 1;

    /// <summary>The earliest time at which a click on any refresh button counts.</summary>
    float RefreshTime = -1;

    /// <summary>The heroes that the guide wants from the next refresh.</summary>
    List<int>? CurGuidData;

    /// <summary>Refreshes at once, dealing these heroes.</summary>
    public void GuidRefresh(IEnumerable<int> heroIds)
    {
        // Kept until DealUnlessGuided uses it. The request is treated like a click, so the gap
        // between clicks and the question still apply.
        CurGuidData = [.. heroIds];
        OnClickRefreshBtn();
    }

    /// <summary>
    /// If the hero's row loads as null, the comparison is false and the card is ignored.
    /// </summary>
    static bool IsOnOffer(int leastQuality) =>
        Player.TavernList.Any(card =>
            !card.IsRecruit && Utils.Table.Load<DRRole>(card.tableId)?.Rarity >= leastQuality
        );

    void OnClickRefreshBtn() => Request(RefreshComRole);

    void OnClickAdvancedBtn() => Request(RefreshRole);

    void OrientRefresh() => Request(RefreshOrientRole);

    void Request(Action refresh)
    {
        if (Time.Now < RefreshTime)
            return;

        RefreshTime = Time.Now + SecondsBetweenClicks;
        // Null, for no guide, passes the last test; just an empty list drops the click.
        if (IsOnOffer(RecruitRole.RareQuality) && Player.PlayerLevel >= Const.GetTableConst(ConstType.TavernTipsLv))
            Ask(Keys.MsgBox.MsgBox_RecruitCheck, refresh);
        else if (CurGuidData is not [])
            refresh();
    }

    void RefreshComRole()
    {
        if (BandToDeal(TavernPools.Common) is not { } band || !PayGold())
            return;

        Player.AddGoldScore();
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.normal_refresh);
        DealUnlessGuided(band);
    }

    void RefreshRole()
    {
        if (
            BandToDeal(TavernPools.Advanced) is not { } band
            || !PayDiamonds(TavernPrice.Advanced, Player.AdddiamondOnClickNum)
        )
            return;

        Player.AddDiamondScore();
        // The number is added only when it is among the lucky values, and before RandomRole reads
        // the count, so counts of 1 and 2 deal purple and 3 deals orange.
        var isLucky =
            Player.RandomValue.Contains(Player.RandomLottery)
            && Player.GetRandomAward.AddIfMissing(Player.RandomLottery);
        Player.RandomLotteryAdd();
        if (isLucky)
            RandomRole(band, pityPlace: Utils.RandomListIndex(RoleInfor));
        else
            DealUnlessGuided(band);
    }

    void RefreshOrientRole()
    {
        // Dealt from the pool of the banner shown, not of the odds tab last looked at: paid at the targeted price, a
        // refresh would otherwise deal from the common or advanced pool
        // (TavernTests.LookingAtTheOddsLeavesTheTargetedPoolAlone).
        if (
            targeted is not { } type
            || BandToDeal((int)type) is not { } band
            || !PayDiamonds(TavernPrice.Targeted, Player.AddOrientOnClickNum)
        )
            return;

        Player.AddOrientScore();
        Player.RandomLotteryAdd();
        // Guide heroes stay waiting, as this deals without looking at CurGuidData.
        RandomRole(band);
    }

    bool PayGold()
    {
        if (Player.IsFree)
        {
            Player.ChangeIsFree(false);
            Player.ChangeTime();
            return true;
        }

        // Holds a copy of the purchase count, so the check, the charge and the test for a further
        // rise all work from the same count.
        var price = TavernPrice.Common;
        if (Player.Gold < price.Cost)
        {
            StopAuto();
            Shortage.OfGold(price.Cost, CloseUI);
            return false;
        }

        Player.PlayerInfo.TavernGoldRefreshNum++;
        Player.ReduceGold(price.Cost, "刷新英雄");
        if (price.StillRises)
            Player.AddgoldOnClickNum();
        return true;
    }

    /// <summary>
    /// Shared by the advanced and targeted refreshes, which pass their own counter. True means that
    /// the diamonds are spent.
    /// </summary>
    bool PayDiamonds(TavernPrice price, Action countPurchase)
    {
        if (Player.Diamond < price.Cost)
        {
            StopAuto();
            Shortage.OfDiamonds(price.Cost, CloseUI);
            return false;
        }

        Player.PlayerInfo.TavernDimaondRefreshNum++;
        Player.ReduceDiamond(price.Cost, "酒馆刷新");
        if (price.StillRises)
            countPurchase();
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.advanced_refresh);
        return true;
    }
}
