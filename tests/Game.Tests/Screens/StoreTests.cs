/*
 * Checks the store and the gift offers: what a purchase costs, what it grants, when it is refused
 * and what the panels say. The constructor removes the shop entries of the save and clears the
 * shop table, so a test sees the rows it adds itself. A typical test adds rows built by Row or
 * Gift, notes gold and whetstones, opens a tab and buys by clicks, then compares the amounts and
 * calls AssertKeptOnQuitting. Rows go in before the screen opens, and amounts are noted before the
 * purchase, because Player and Whetstones read the live state.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public sealed class StoreTests : IDisposable
{
    const int Whetstone = 10016;
    /// <summary>
    /// The drop behind most gifts here. It holds 5 whetstones, so a granted gift shows as exactly 5
    /// more of them.
    /// </summary>
    const int Bag = 5999;

    /// <summary>
    /// A field initializer runs before the constructor body, so the game is already up when the
    /// constructor reaches for the player and the tables. xUnit builds a new instance for each test
    /// case, which gives each its own game.
    /// </summary>
    readonly TestGame game = TestGame.AtHome(Saves.MidGame);

    public StoreTests()
    {
        // The ids are copied into a list of their own first, so removing entries does not change
        // the list being walked.
        Player.gameData.ShopList.ConvertAll(entry => entry.Table.Id).ForEach(Player.RemoveShop);
        TableFixture.Clear<DRShop>();

        // Not a drop that gives every entry, which a purchase must grant all the same.
        TableFixture.Add(
            new DRDrop
            {
                Id = Bag,
                DropType = (int)DropType.RandomOne,
                DropWeight = [$"[{Whetstone},5,100]"],
            }
        );
    }

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Counted again on each read; tests store it in a local to have a value from before the
    /// purchase.
    /// </summary>
    static int Whetstones => Player.GetItemCount(Whetstone);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The gold row costs its 700. The pack priced in real money must grant the same goods and
    /// leave the gold alone.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 700)]
    [InlineData(CurrencyType.Money, 0)]
    public void AChainedPackIsGrantedOnceAndBecomesItsNextRow(CurrencyType currency, int goldSpent)
    {
        // Row 1 names row 2 as its successor. After the purchase the list must hold one entry with
        // shop id 2, so the bought row is replaced and not joined by the next.
        TableFixture.Add(
            Row(1, StorType.Gift, ShoppingType.LevelGiftBag, Bag, currency, next: 2),
            Row(2, StorType.Gift, ShoppingType.LevelGiftBag, Bag, CurrencyType.Diamond)
        );
        var (gold, stones) = (Player.Gold, Whetstones);
        Open(StorType.Gift);
        game.Click("CheckInfo");
        game.Click("BuyGift");

        Assert.Equal((gold - goldSpent, stones + 5), (Player.Gold, Whetstones));
        Assert.Equal(2, Assert.Single(Player.ShopList).shopId);
        AssertKeptOnQuitting();
    }

    /// <summary>
    /// The count starts at one and More is clicked twice, but the weekly limit holds it at 2: 2 x
    /// 700 = 1400 gold for 2 x 5 = 10 whetstones.
    /// </summary>
    [Fact]
    public void GoodsAreBoughtByTheCountUpToAWeeklyLimitThatMondayRenews()
    {
        TableFixture.Add(
            Row(
                1,
                StorType.Shop,
                ShoppingType.Item,
                Whetstone,
                CurrencyType.Gold,
                ShopPurchaseType.Week,
                limit: 2,
                units: 5
            )
        );
        var (gold, stones) = (Player.Gold, Whetstones);
        Open(StorType.Shop);
        game.Click("Buy");
        game.Click("More");
        game.Click("More");
        game.Click("buyBtn");
        // The reward pop-up is closed first, so that the next click reaches the store.
        game.Screen<UIReward>().CloseSelf();
        // The limit is used up, so this click must bring the message and leave gold and stones as
        // they are.
        game.Click("Buy");

        Assert.True(game.Sees("Tips_ReachMax"));
        Assert.Equal((gold - 1400, stones + 10), (Player.Gold, Whetstones));
        AssertKeptOnQuitting();

        // Any seven days contain a Monday, so the result does not hang on the weekday the test
        // starts on. The short wait lets the running game notice the new week before the count is
        // read.
        game.SkipTime(TimeSpan.FromDays(7));
        game.Wait(2);
        Assert.Equal(0, Player.ShopList[0].shopPurchaseNum);
    }

    [Fact]
    public void ARandomSlotSellsOnceAndARefreshIsPaidInGold()
    {
        // With a single row in the table, whatever slot is drawn sells 5 whetstones for 300 gold.
        TableFixture.Clear<DRRandomShop>();
        TableFixture.Add(
            new DRRandomShop
            {
                Id = 1,
                Name = "Item_CoinPurse",
                ProductId = Whetstone,
                Num = 5,
                Quality = 2,
                Type = (int)CurrencyType.Gold,
                Price = 300,
                Weight = 1,
                Level = [1, 999],
            }
        );
        TableFixture.Set(ConstType.RandomShopCostNum, 1000);
        // Draws the slots again, now from the row added above; slots drawn earlier would still
        // offer other goods.
        Player.UpdateRandomShop();
        var (gold, stones) = (Player.Gold, Whetstones);
        Open(StorType.RandomShop);
        game.Click("Buy");
        game.Click("buyBtn");
        game.Screen<UIReward>().CloseSelf();
        Assert.Equal((gold - 300, stones + 5), (Player.Gold, Whetstones));
        AssertKeptOnQuitting();

        // Asks for the purchase window of the sold slot directly, which must answer with the limit
        // message.
        game.Screen<UIStore>().OpenPurchaseWindow(Wares.Of(Player.RandomShopList[0])!);
        Assert.True(game.Sees("Tips_ReachMax"));
        game.Click("Refresh");

        // 300 for the goods and 1000 for the refresh make 1300. The refresh itself grants nothing,
        // and the new slots all start unsold.
        Assert.Equal((gold - 1300, stones + 5), (Player.Gold, Whetstones));
        Assert.All(Player.RandomShopList, slot => Assert.Equal(0, slot.shopPurchaseNum));
        AssertKeptOnQuitting();
    }

    [Fact]
    public void GoodsThatLeftTheStoreAreNotSold()
    {
        TableFixture.Add(Row(1, StorType.Shop, ShoppingType.Item, Whetstone, CurrencyType.Gold));
        var gold = Player.Gold;
        Open(StorType.Shop);
        game.Click("Buy");
        // The entry disappears while its purchase window is open. Confirming must then take no
        // gold and must not bring the entry back.
        Player.RemoveShop(1);
        game.Click("buyBtn");

        Assert.Equal(gold, Player.Gold);
        Assert.Empty(Player.ShopList);
    }

    [Fact]
    public void AGiftOfChanceIsSoldWholeAndNeverOpenedOnTheSpot()
    {
        const int Purse = 19990;
        // The purse is a gift item whose content is the whetstone drop, so opening it would raise
        // the whetstone count.
        TableFixture.Add(
            new DRItems
            {
                Id = Purse,
                Name = "Item_CoinPurse",
                Type = (int)ItemType.Gift,
                Icon = "coin-purse",
                Quality = 2,
                DropId = Bag,
                IsShow = 1,
                Overlay = 9999,
            },
            Row(1, StorType.Shop, ShoppingType.Item, Purse, CurrencyType.Gold)
        );
        var (gold, stones) = (Player.Gold, Whetstones);
        Open(StorType.Shop);
        game.Click("Buy");
        // A gift of chance must not offer the button for using it on the spot.
        Assert.False(game.Screen<UIStore>().PurchaseInfo.useBtn.Active);
        game.Click("buyBtn");

        // The price is paid and one purse lies in the bag, while the whetstones are unchanged: the
        // purse was not opened.
        Assert.Equal((gold - 700, stones, 1), (Player.Gold, Whetstones, Player.GetItemCount(Purse)));
        AssertKeptOnQuitting();
    }

    [Fact]
    public void AGiftThatSoldOutWhileItsPanelWasOpenIsRefusedForNothing()
    {
        TableFixture.Add(Row(1, StorType.Gift, ShoppingType.GiftBag, Bag, CurrencyType.Gold, ShopPurchaseType.Day));
        var (gold, stones) = (Player.Gold, Whetstones);
        Open(StorType.Gift);
        game.Click("CheckInfo");
        // Records one purchase behind the open panel. The row's limit is 1 by default, so the gift
        // is sold out by the time the button is clicked.
        Player.UpdateShop(1, 1);
        game.Click("BuyGift");

        Assert.True(game.Sees("Tips_ReachMax"));
        Assert.Equal((gold, stones), (Player.Gold, Whetstones));
    }

    /// <summary>
    /// The offer holds two heroes. With one free place nobody joins, not even the one who would
    /// fit; with two places both do.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void TwoHeroesNeedTwoPlacesBeforeAnyMoneyIsTaken(int places, int joined)
    {
        TableFixture.Add(Row(1, StorType.Gift, ShoppingType.Hero, 21041, CurrencyType.Money, units: 2));
        // Fills the roster until exactly the wanted number of places is left. The hero count is
        // noted after this, so the fillers do not enter the comparison.
        while (Player.gameData.HeroList.Count < Player.HeroCapacity - places)
            Player.AddNewHero(21011);
        var heroes = Player.gameData.HeroList.Count;
        Open(StorType.Gift);
        game.Click("Buy");

        Assert.Equal(heroes + joined, Player.gameData.HeroList.Count);
        AssertKeptOnQuitting();
    }

    [Fact]
    public void AHeroOfferThatChainsFromTwoHeroesToOneSellsOne()
    {
        // Both rows sell the same hero, two in the first and one in the second, so a count carried
        // over from row 1 would show in the second purchase.
        TableFixture.Add(
            Row(1, StorType.Gift, ShoppingType.Hero, 21041, CurrencyType.Gold, units: 2, next: 2),
            Row(2, StorType.Gift, ShoppingType.Hero, 21041, CurrencyType.Gold)
        );
        var heroes = Player.gameData.HeroList.Count;
        Open(StorType.Gift);
        game.Click("Buy");
        Assert.Equal(heroes + 2, Player.gameData.HeroList.Count);

        var next = Assert.Single(Player.gameData.ShopList);
        // The entry has moved on to row 2 and shows one hero. The store stays open between the
        // purchases, so the second click works on the same screen after the change.
        Assert.Equal((2, 1), (next.Table.Id, next.ShownHeroes.Count));
        game.Click("Buy");

        // Two heroes from the first row and one from the second make three.
        Assert.Equal(heroes + 3, Player.gameData.HeroList.Count);
        AssertKeptOnQuitting();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOfferEndsWhenBoughtOrOutOfTime(bool bought)
    {
        // The offer lasts 3600 seconds, which is the hour the countdown starts from.
        TableFixture.Set(ConstType.LimitedTimeShowTime, 3600);
        TableFixture.Add(Row(1, StorType.LimitedTimeGift, ShoppingType.GiftBag, Bag, CurrencyType.Diamond));
        var stones = Whetstones;
        // Puts the offer into the player's gift list; the main screen must then be told to rebuild
        // its buttons before the offer can be seen and clicked.
        Player.TestLimitedTime(1);
        game.Screen<UIMain>().UpdateLimitedTimeList();
        game.Step(2);
        // A second may pass while the game steps on, so the countdown may already have dropped by
        // one.
        Assert.True(game.Sees("01:00:00") || game.Sees("00:59:59"));
        game.Click(game.Screen<UIMain>().Object.GetAllInChildren<LimitedTimePrefab>().First());

        // Either way must end with the panel closed and the offer gone; 5 whetstones come with the
        // purchase alone.
        if (bought)
            game.Click("Buy");
        else
            game.SkipTime(TimeSpan.FromHours(1));
        game.Wait(1);

        Assert.False(game.IsOpen<UITimeLimitGift>());
        Assert.Empty(Player.GiftList);
        Assert.Equal(stones + (bought ? 5 : 0), Whetstones);
        if (bought)
            AssertKeptOnQuitting();
    }

    /// <summary>
    /// Row 1 is the timed offer and relates to store entry 10. With entry 10 removed, Buy must
    /// charge and grant nothing, and the panel stays open.
    /// </summary>
    [Fact]
    public void AnOfferWhoseStoreEntryHasGoneSellsNothing()
    {
        TableFixture.Add(
            Row(10, StorType.Gift, ShoppingType.GiftBag, Bag, CurrencyType.Diamond),
            Row(1, StorType.LimitedTimeGift, ShoppingType.GiftBag, Bag, CurrencyType.Diamond, relation: 10)
        );
        // Enters shop row 10 with nothing bought yet, so that there is an entry to remove later.
        Player.UpdateShop(10, 0);
        Player.TestLimitedTime(1);
        var offer = Player.GiftList[^1];
        Assert.Equal(1, offer.shopid);
        Player.RemoveShop(10);
        var (diamonds, stones) = (Player.Diamond, Whetstones);
        game.Open<UITimeLimitGift>(new Parameter.UITimeLimitGift { gift = offer, table = Utils.Table.Load<DRShop>(1) });
        game.Click("Buy");

        Assert.True(game.IsOpen<UITimeLimitGift>());
        Assert.Equal((diamonds, stones), (Player.Diamond, Whetstones));
    }

    /// <summary>
    /// Buying, closing, clicking the dimmed background and leaving for the diamond store must each
    /// run the guide's callback exactly once. Only the purchase grants anything.
    /// </summary>
    [Theory]
    [InlineData("Buy", 5)]
    [InlineData("Close", 0)]
    [InlineData("Dimmer", 0)]
    [InlineData("Comm_GoThere", 0)]
    public void EveryWayOutOfAGuidedGiftAnswersTheGuideOnce(string way, int granted)
    {
        // For the way to the store the price is one diamond more than the player owns, so Buy
        // cannot be paid and leads to the choice that is clicked next.
        TableFixture.Add(Gift(99, CurrencyType.Diamond, way == "Comm_GoThere" ? Player.Diamond + 1 : 10));
        var (answers, stones) = (0, Whetstones);
        game.Open<UIPushGift>(new Parameter.UIPushGift { id = 99, _callback = () => answers++ });
        if (way == "Comm_GoThere")
            game.Click("Buy");
        game.Click(way);
        game.Settle();

        // The callback adds to a counter, so a missing answer gives 0 and a doubled one gives 2;
        // both fail.
        Assert.Equal((false, 1, stones + granted), (game.IsOpen<UIPushGift>(), answers, Whetstones));
        if (granted > 0)
            AssertKeptOnQuitting();
    }

    [Fact]
    public void APushedPageShowsWhatItGrantsAndItsCountAlone()
    {
        TableFixture.Add(Gift(99, CurrencyType.Diamond, 10));
        game.Open<UIPushGift>(new Parameter.UIPushGift { id = 99 });
        var page = game.Screen<UIPushGift>().Object.GetAllInChildren<PushGiftItemPrefab>().Single();

        // None bought of a limit of one.
        Assert.Equal("0/1", page.curNum.Value);
        // The drop entry is written as item, amount, weight. The page must list item and amount,
        // and the weight of 100 must not appear.
        Assert.Equal(
            [(Whetstone, 5)],
            page.GoodsList.Data.Cast<GoodsModel>().Select(goods => (goods.pair.id, goods.pair.value))
        );
    }

    [Fact]
    public void AGiftsCellCountsAfterItsLimitAndItsPanelAfterItsPeriod()
    {
        // Same limit, different periods: the two rows must read alike in their cells and differ in
        // the panel.
        TableFixture.Add(
            Row(1, StorType.Gift, ShoppingType.GiftBag, Bag, CurrencyType.Gold, ShopPurchaseType.Day, limit: 3),
            Row(2, StorType.Gift, ShoppingType.GiftBag, Bag, CurrencyType.Gold, ShopPurchaseType.Week, limit: 3)
        );
        // One purchase of the daily gift makes its count 1/3, so the two entries can be told
        // apart.
        Player.UpdateShop(1, 1);
        Open(StorType.Gift);
        var store = game.Screen<UIStore>();
        // Cells without data are left out, because the check below reads the shop entry from each
        // cell.
        var cells = store.Object.GetAllInChildren<GiftItemPrefab>().Where(cell => cell.data is not null);
        static string Caption(string key) => Utils.Text.GetLanguageText(key);

        Assert.Equal(
            [Caption("Shop_Limit") + "1/3", Caption("Shop_Limit") + "0/3"],
            cells.OrderBy(cell => cell.data!.shop.Table.Id).Select(cell => cell.tips.Value)
        );
        // The expected texts include the spacing: two spaces after the daily caption, one after
        // the weekly.
        Assert.Equal(
            [Caption("Shop_DayLimit") + "  1/3", Caption("Shop_WeekLimit") + " 0/3"],
            Player
                .gameData.ShopList.OrderBy(entry => entry.Table.Id)
                .Select(entry =>
                {
                    // One panel serves both entries, so its text is read straight after each Show,
                    // before the next call overwrites it.
                    store.GiftBagInfo.Show(entry);
                    return store.GiftBagInfo.GiftBagLimitNum.Value;
                })
        );
    }

    [Fact]
    public void PendingGiftsArePagedAndTheLastVideoEarnsOne()
    {
        // Gift 98 costs diamonds. Gift 99 is priced at 2 videos, so its goods come with the second
        // Buy.
        TableFixture.Add(Gift(98, CurrencyType.Diamond, 10), Gift(99, CurrencyType.Video, 2));
        Player.AddPushGift();
        Player.SetNoAdvertising(1);
        Player.gameData.IsPush = false;
        // The save may bring pending gifts of its own, so the two test gifts are picked out by id.
        var (stones, pending) = (Whetstones, Player.PushGiftList.FindAll(gift => gift.TableId >= 98));
        game.Open<UIPushGift>(new Parameter.UIPushGift { giftlist = pending });
        // Closing the first page moves on to gift 99. Its first Buy counts one video of the two,
        // closes the panel and grants nothing yet.
        game.Click("Close");
        game.Click("Buy");
        Assert.Equal((false, stones), (game.IsOpen<UIPushGift>(), Whetstones));

        // Opened alone, the gift must remember the first video: this Buy completes the price,
        // counts one purchase and grants the 5 whetstones.
        game.Open<UIPushGift>(new Parameter.UIPushGift { gift = pending[1] });
        game.Click("Buy");
        Assert.Equal((1, stones + 5), (pending[1].PurchaseNum, Whetstones));
        AssertKeptOnQuitting();
    }

    /// <summary>
    /// The price is 700 throughout. Gold and diamonds are each charged when they are the currency,
    /// and a price in real money touches neither.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 700)]
    [InlineData(CurrencyType.Diamond, 0)]
    [InlineData(CurrencyType.Money, 0)]
    public void TheAdFreeCardIsPaidForWhateverItsCurrency(CurrencyType currency, int goldSpent)
    {
        TableFixture.Add(Row(1, StorType.Gift, ShoppingType.AdFree, 0, currency, ShopPurchaseType.Forever, units: 30));
        var (gold, diamonds) = (Player.Gold, Player.Diamond);
        Open(StorType.Gift);
        game.Click("Buy");

        Assert.True(Player.NoAD);
        Assert.Equal(
            (gold - goldSpent, diamonds - (currency == CurrencyType.Diamond ? 700 : 0)),
            (Player.Gold, Player.Diamond)
        );
        // Reads the saved file itself, since the card must already be there when the purchase is
        // done.
        Assert.True(game.SaveOnDisk.VIP > 0);
        AssertKeptOnQuitting();
    }

    [Fact]
    public void ADiamondHeapShowsItsBonusApart()
    {
        // The discount text carries the bonus after the underscore: of 600 diamonds in all, 60 are
        // shown as the bonus and 600 - 60 = 540 as the base.
        TableFixture.Add(
            Row(1, StorType.Refill, ShoppingType.Diamond, 10005, CurrencyType.Money, units: 600, discount: "1_60")
        );
        Open(StorType.Refill);

        Assert.True(game.Sees("540"));
        Assert.True(game.Sees("+60"));
    }

    /// <summary>
    /// Cells come in pairs. Three goods need a fourth, empty cell, which has no wares; four goods
    /// fill two pairs and need none.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    public void TheShoppingTabFillsOutItsLastPair(int rows, int cells)
    {
        foreach (var id in Enumerable.Range(1, rows))
            TableFixture.Add(Row(id, StorType.Shop, ShoppingType.Item, Whetstone, CurrencyType.Gold));
        Open(StorType.Shop);

        var shown = game.Screen<UIStore>().ShoppingList.Data.Cast<ShoppingModel>().ToList();
        Assert.Equal((cells, rows), (shown.Count, shown.Count(cell => cell.Wares is not null)));
    }

    [Fact]
    public void AGiftSoldForAWhileTellsItsOwnLimit()
    {
        // The game's own clock is used, so the window of one hour is open at the moment the store
        // is shown.
        var now = (int)Utils.TimeHelp.GetTimeStamp();
        TableFixture.Add(
            Row(1, StorType.Gift, ShoppingType.GiftBag, Bag, CurrencyType.Gold, ShopPurchaseType.Day, limit: 3),
            Row(
                2,
                StorType.Gift,
                ShoppingType.GiftBag,
                Bag,
                CurrencyType.Gold,
                ShopPurchaseType.InTime,
                limit: 2,
                window: (now, now + 3600)
            )
        );
        // Gives the first gift a count of 1/3, which must not linger when the second is shown.
        Player.UpdateShop(1, 1);
        Open(StorType.Gift);
        // The panel is shared, and the entries are shown in order of id, so the gift with the time
        // window comes last and its own 0/2 must stand.
        var panel = game.Screen<UIStore>().GiftBagInfo;

        // Left as it was, the line would still count the gift shown before.
        Player.gameData.ShopList.OrderBy(entry => entry.Table.Id).ToList().ForEach(panel.Show);
        Assert.EndsWith(" 0/2", panel.GiftBagLimitNum.Value);
    }

    [Theory]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(8)]
    public void CountdownsRunToLocalMidnightAndMondayInAnyZone(int hoursFromUtc)
    {
        // The zone has to be set before the date is converted, because the same wall-clock time is
        // a different timestamp in each zone.
        game.Host.Zone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(hoursFromUtc), null, null);
        // Sets the game clock to a Saturday at 22:30 local time. Midnight is then 1.5 hours away
        // and Monday 25.5 hours, in each of the three zones.
        Utils.TimeHelp._curTime = Utils.TimeHelp.ConvertDateTimeInt(new DateTime(2030, 3, 16, 22, 30, 0));
        var now = StoreClock.Now;

        Assert.Equal(DayOfWeek.Saturday, Utils.TimeHelp.TimeStampToDateTime(now).DayOfWeek);
        Assert.Equal("01:30:00", StoreClock.Digital(StoreClock.NextMidnight - now));
        // 25.5 hours read as "1d 1h": from a day upwards the text gives days and whole hours and
        // drops the half hour.
        Assert.Equal("1d 1h", StoreClock.DaysOrDigital(StoreClock.NextMonday - now));
        Assert.Equal("1d 6h", StoreClock.DaysOrDigital(30 * Utils.TimeHelp.hour));
        // One second short of a day is still shown as a digital clock, which fixes where the
        // format changes.
        Assert.Equal("23:59:59", StoreClock.DaysOrDigital(Utils.TimeHelp.day - 1));
    }

    [Fact]
    public void TheAdventurerChattersAndLeavesOnTime()
    {
        // The adventurer is brought on by hand: the flags, the start time and the refresh callback
        // are set directly, so the visit starts now instead of at random.
        var home = game.Screen<UIMain>();
        (Player.randomAdventure.isopen, home.randomadventure.Active) = (true, true);
        (home.adventuretime.adventruetime, home.adventuretime.refreshdata) = (
            Utils.TimeHelp.GetTimeStamp(),
            home.refreshRandomAdventrue
        );
        // The bubble may not exist yet. Comparing with true makes a null count as not shown, and
        // the comparison with false below does not take a null for hidden.
        game.WaitUntil(() => home.adventuretime.bubble?.Active == true);
        // The wait returns the time it took, so this measures how long the bubble stays: about 3
        // to 4 seconds.
        Assert.InRange(game.WaitUntil(() => home.adventuretime.bubble?.Active == false), 2.9f, 4.1f);

        // The table gives the length of the visit in minutes. Once it is over, both the button on
        // the screen and the player's flag must be off.
        game.SkipTime(TimeSpan.FromMinutes(Const.GetTableConst(ConstType.RandomAdventureShowTime)));
        game.Step(2);
        Assert.False(home.randomadventure.Active || Player.randomAdventure.isopen);
    }

    /// <summary>
    /// A pushed gift that holds the whetstone drop and can be bought once. For the video currency
    /// the price is the number of videos.
    /// </summary>
    static DRGift Gift(int id, CurrencyType currency, int price) =>
        new()
        {
            Id = id,
            Name = "Shop_Gift",
            Type = 2,
            Content = Bag,
            Icon = "gift-1",
            GiftPrefab = "GiftPage",
            CurrencyType = (int)currency,
            Price = price,
            PurchaseLimit = 1,
        };

    /// <summary>
    /// Builds a shop row that costs 700, the figure behind the sums in the tests. Left at its
    /// defaults it sells one unit, once, with no successor, related entry or discount, and its time
    /// window runs from 0 to 0.
    /// </summary>
    static DRShop Row(
        int id,
        StorType store,
        ShoppingType kind,
        int goods,
        CurrencyType currency,
        ShopPurchaseType period = ShopPurchaseType.Forever,
        int limit = 1,
        int units = 1,
        int next = 0,
        string? discount = null,
        int relation = 0,
        (int Start, int End) window = default
    ) =>
        new()
        {
            Id = id,
            StorType = (int)store,
            ShoppingType = (int)kind,
            shopping = goods,
            ShoppingNum = units,
            CurrencyType = (int)currency,
            Price = 700,
            PurchaseType = (int)period,
            PurchaseLimit = limit,
            NextId = next,
            RelationId = relation,
            StartTime = window.Start,
            EndTime = window.End,
            Discount = discount is null ? [] : [discount],
            GoolePayID = $"product{id}",
            Desc = "Shop_Gift",
            Icon = "gift-1",
            LimitGiftIcon = "gift-1",
            IsShow = 1,
        };

    /// <summary>Whatever was paid and granted is in the file already, as if the player quit at once.</summary>
    void AssertKeptOnQuitting() => Assert.Empty(game.Unsaved());

    /// <summary>
    /// Opens the store on the given tab. Rows and purchase counts that the tab should show must be
    /// in place by now.
    /// </summary>
    void Open(StorType tab) => game.Open<UIStore>(new Parameter.UIStore { type = (int)tab });
}
