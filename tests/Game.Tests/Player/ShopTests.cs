/*
 * Checks what the shops stock, sell and take away. The constructor adds one drop; each test adds
 * its shop rows, and a save if it needs one, before Enter, which fills the shelves from them.
 * Purchases name a row by its product id, which Row builds from the row's number. Results are read
 * from the hub, or from the file where the test is about what has been written.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class ShopTests : PlayerTest
{
    const int Drop = 7;

    /// <summary>
    /// Buying a row of this drop gives both entries, 60 of Gem and 2 of Herb, which are the amounts
    /// the purchase test looks for.
    /// </summary>
    public ShopTests() => TableFixture.Add(new DRDrop { Id = Drop, DropWeight = [$"[{Gem},60,1]", $"[{Herb},2,0]"] });

    /// <summary>
    /// A new query on each use, so an assertion sees the shelf as it is at that moment.
    /// </summary>
    static IEnumerable<int> Stocked => Player.gameData.ShopList.Select(model => model.Table.Id);

    [Fact]
    public void AChainOfDailyHeroOffersShowsOneRowADayAndStartsOver()
    {
        TableFixture.Add(
            Row(1, ShoppingType.Hero, next: 2, period: ShopPurchaseType.Day),
            Row(2, ShoppingType.Hero, period: ShopPurchaseType.Day)
        );
        Enter();
        Assert.Equal([1], Stocked);

        // The reset clears the day's offer and CheckShop stocks the next. Row 2 names no
        // successor, so the third day returns to row 1.
        Player.ResetDayData();
        Player.CheckShop();
        Assert.Equal([2], Stocked);
        Assert.Equal(Recruit, Player.gameData.ShopList[0].SellHero?.RoleTable.Id);

        Player.ResetDayData();
        Assert.Empty(OnDisk.shopList);
        Player.CheckShop();
        Assert.Equal([1], Stocked);
    }

    [Fact]
    public void APurchaseReachesTheFileWithItsGoodsBeforeAnyFrameRuns()
    {
        TableFixture.Add(
            Row(1, ShoppingType.LevelGiftBag, next: 2),
            Row(2, ShoppingType.LevelGiftBag),
            Row(3, ShoppingType.Item, StorType.LuckDraw)
        );
        Enter();

        Assert.True(Player.GooglePurchase("product1"));
        // No frame is run between the purchase and this read, so the goods must be written before
        // GooglePurchase returns.
        Assert.Equal(
            (60, 60ul, 2),
            (OnDisk.Diamond, OnDisk.playerInfo.RechargeDiamondNum, OnDisk.bag.itemList[0].count)
        );
        // The limit of one purchase is used up, so row 1 has given way to its successor. Row 3
        // belongs to another store and is not on this shelf, yet it can be bought below; two
        // prices of 6 make 12.
        Assert.Equal([2], Stocked);

        Assert.True(Player.GooglePurchase("product3"));
        Assert.Equal(12, OnDisk.playerInfo.RechargeMonneyNum);
    }

    [
        Theory,
        InlineData("unknown"),
        InlineData("product1"),
        InlineData("product2"),
        InlineData("product3"),
        InlineData("product4")
    ]
    public void APurchaseThatGrantsNothingFailsAndCountsNothing(string product)
    {
        // The first product matches no row. The others do but have nothing to give: rows 2 and 4
        // relate to a row 99 that does not exist, and for row 3 no limited offer has been set up.
        TableFixture.Add(
            Row(1, ShoppingType.Hero, StorType.PushRole),
            Row(2, ShoppingType.AdFree, StorType.LimitedTimeGift, relation: 99),
            Row(3, ShoppingType.Hero, StorType.LimitedTimeGift),
            Row(4, ShoppingType.Hero, StorType.LimitedTimeGift, relation: 99)
        );
        Enter();
        StandaloneGame.Instance.CheckGooglePaySuc();
        // Null tells a callback that never came from one that reported failure, since Assert.False
        // rejects null too.
        bool? heard = null;

        Game.ExpectError("nothing to deliver", () => ChannelLogic.GooglePay(product, (success, _) => heard = success));

        Assert.False(heard);
        // The one hero is the player's first; a blank hero from a failed delivery would make it
        // two.
        Assert.Equal((0, 1, false), (Player.PlayerInfo.RechargeMonneyNum, Player.gameData.HeroList.Count, Player.NoAD));
        Assert.Empty(Player.PlayerInfo.RechargeOrderList);
    }

    [Fact]
    public void EveryEntryOfARowIsCountedAndMovedOnButOnlyTheLastIsTakenOut()
    {
        TableFixture.Add(Row(1, ShoppingType.Item), Row(2, ShoppingType.Item));
        // The save holds row 1 twice, and Enter stocks row 2 as a third entry.
        OnDisk = new() { shopList = [new() { shopId = 1 }, new() { shopId = 1 }] };
        Enter();

        Player.UpdateShop(1, 1);
        Assert.Equal([1, 1, 0], Player.ShopList.Select(entry => entry.shopPurchaseNum));

        Player.ReplaceRoleShop(1, 2);
        // Both entries of row 1 move to row 2 and their counts return to 0, so all three now look
        // alike. RemoveShop then takes out just one of them.
        Assert.Equal([(2, 0), (2, 0), (2, 0)], Player.ShopList.Select(entry => (entry.shopId, entry.shopPurchaseNum)));

        Player.RemoveShop(2);
        Assert.Equal(2, Player.ShopList.Count);
        Assert.Equal([2, 2], Stocked);
    }

    [Fact]
    public void ALimitedOfferGivesItsOwnHeroAndNoBlankOne()
    {
        var offer = Row(2, ShoppingType.Hero, StorType.LimitedTimeGift);
        // Two offers are in the save: the open one for row 1 with hero 1, and one in GiftList for
        // row 2 with Recruit. Buying row 2 must find the second by its shop id.
        OnDisk = new()
        {
            LimitedTimeGift = new()
            {
                isopen = true,
                shopid = 1,
                info = new(1, new() { tableId = 1 }, null),
            },
            GiftList = [new() { shopid = 2, info = new(2, new() { tableId = Recruit, passiveSkillIDs = [5] }, null) }],
        };
        TableFixture.Add(offer);
        Enter();

        Assert.True(Player.GooglePurchase(offer.GoolePayID));

        Assert.Equal([1, Recruit], OnDisk.heroList.Select(hero => hero.tableId));
        // The passive skill shows that the very hero saved with the offer was handed over, not one
        // newly made from the table.
        Assert.Equal([5], OnDisk.heroList[1].passiveSkillIDs);
    }

    [Fact]
    public void RandomOffersClimbTheLadderAndGoWithTheirStoreRow()
    {
        TableFixture.Add(
            Row(1, ShoppingType.GiftBag),
            new DRShop
            {
                Id = 2,
                StorType = (int)StorType.LimitedTimeGift,
                RelationId = 1,
                Condition = [2, 3],
            }
        );
        Enter();
        List<int> openedAt = [];

        // Condition [2, 3] opens the offer after two wins and again after three more, at win 5.
        // With the ladder at its end, the seven further wins open nothing.
        for (var win = 1; win <= 12; win++)
        {
            Player.TriggerLimitedTimeGift();
            if (Player.LimitedTimeShopping.Contains(2))
                openedAt.Add(win);
            // Takes away the offers tied to store row 1. Otherwise an open offer would stay in the
            // list and be noted again at the next win.
            Player.StoreDealLimitedTime(1);
        }

        Assert.Equal([2, 5], openedAt);
    }

    /// <summary>
    /// The shop has eight places. Ten weighted rows fill them without repeats. With one weighted
    /// row it fills all eight, since rows of weight 0 are not drawn even to avoid a repeat. With no
    /// weight at all the shop stays empty.
    /// </summary>
    [Theory, InlineData(10, 10, 8), InlineData(10, 1, 1), InlineData(1, 1, 1), InlineData(10, 0, 0)]
    public void TheRandomShopRepeatsRowsOnlyWhenItMust(int rows, int withWeight, int different)
    {
        TableFixture.Add(
            Enumerable
                .Range(1, rows)
                .Select(id => new DRRandomShop
                {
                    Id = id,
                    Level = [1, 9],
                    Weight = id <= withWeight ? id : 0,
                })
        );
        Enter();

        Player.InitRandomShop();

        Assert.Equal(different == 0 ? 0 : 8, Player.RandomShopList.Count);
        Assert.Equal(different, Player.RandomShopList.DistinctBy(goods => goods.shopId).Count());
    }

    [Theory, InlineData(60, 30), InlineData(0, 0)]
    public void TheEndlessShopsClockCatchesUp(int intervalMinutes, int minutesAgo)
    {
        TableFixture.Set(ConstType.EndlessShopInterTime, intervalMinutes);
        Enter();
        var now = Utils.TimeHelp.GetTimeStamp();
        // In 150 minutes two whole intervals of 60 have passed, so the clock moves on by 120 and
        // stands 30 minutes ago. With an interval of 0 it is set to now.
        Player.saveData.EndlessShopLastRefTime = now - 150 * 60;

        Player.UpdateEndlessShopRefreshTime();

        Assert.Equal(now - minutesAgo * 60, Player.EndlessShopLastRefTime);
    }

    [Fact]
    public void AVideoGiftCountsVideosAndLastsFiveDays()
    {
        TableFixture.Add(
            new DRGift
            {
                Id = 1,
                CurrencyType = (int)CurrencyType.Video,
                Price = 3,
                PurchaseLimit = 2,
                TimeLimit = 1,
            }
        );
        Enter();
        Player.AddPushGift();

        for (var video = 1; video <= 9; video++)
        {
            Player.UpdatePushGift(1, 1);
            // Three videos make one purchase: the count is 0 after two, 1 after three and 2 after
            // six. The last three add nothing, as the limit is 2.
            Assert.Equal(Math.Min(video / 3, 2), Player.PushGiftList[0].PurchaseNum);
        }

        // The end is exclusive: one second short of five days the gift still shows, and at five
        // days exactly it is gone.
        Utils.TimeHelp._curTime += 5 * Utils.TimeHelp.day - 1;
        Assert.Single(Player.ShowPushGift());
        Utils.TimeHelp._curTime++;
        Assert.Empty(Player.ShowPushGift());
    }

    /// <summary>
    /// Hero rows sell Recruit and the rest sell Drop. The limit of 1 means that a single purchase
    /// uses a row up, and a next of 0 ends its chain.
    /// </summary>
    static DRShop Row(
        int id,
        ShoppingType goods,
        StorType store = StorType.Gift,
        int next = 0,
        ShopPurchaseType period = ShopPurchaseType.Forever,
        int relation = 0
    ) =>
        new()
        {
            Id = id,
            StorType = (int)store,
            ShoppingType = (int)goods,
            shopping = goods == ShoppingType.Hero ? Recruit : Drop,
            NextId = next,
            RelationId = relation,
            PurchaseType = (int)period,
            PurchaseLimit = 1,
            Price = 6,
            GoolePayID = $"product{id}",
        };
}
