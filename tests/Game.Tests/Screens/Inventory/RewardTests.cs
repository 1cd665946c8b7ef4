/*
 * Checks the reward pop-up and the smaller item views around it: the preview of a gift's contents,
 * the cells of the sweep and temporary bag lists, and the flying coins. The reward tests open the
 * pop-up with a list and close it through TakeRewards, then check what was granted. The others
 * fill a view by hand and look at what its cells or children show.
 */
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class RewardTests : InventoryTest
{
    [Fact]
    public void ListsSentTogetherAreEachGrantedOnceAndShownInTurn()
    {
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIReward,
            new Utils.UIParameter.UIReward { rewardList = [new(Soul, 3), new(21031, 1)] }
        );
        // Sent while the first list is still open, so it has to wait its turn: the pop-up keeps
        // showing 2 cells, and the pebbles appear only after the first closing.
        Hub.GiveRewards([new(Pebble, 2)]);
        Game.Settle();
        Assert.Equal(2, Game.Screen<UIReward>().rewardList.ItemCount);

        Assert.Equal([(Soul, 3), (21031, 1)], TakeRewards());
        Assert.Equal([(Pebble, 2)], TakeRewards());
        Assert.False(Game.IsOpen<UIReward>());
        // A soul entry with value 3 still makes one soul. The hero 21031 brings the new player to
        // 2 heroes, and the pebbles are granted once.
        Assert.Equal((1, 2, 2), (Hub.SoulingList.Count, Hub.saveData.heroList.Count, Hub.GetItemCount(Pebble)));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void TheRecordTakesTheListItsPlaceAndWhatClosingDoes()
    {
        var closings = 0;
        // The record is taken while the pop-up is open; the action must run once, on closing.
        var record = Game.Open<UIReward>(
            new Utils.UIParameter.UIReward
            {
                rewardList = [new(Pebble, 2)],
                place = "充值",
                Action = () => closings++,
            }
        ).DisplayData;
        Assert.Equal("充值", record.place);

        Assert.Equal([(Pebble, 2)], TakeRewards());
        Assert.Equal((1, 2), (closings, Hub.GetItemCount(Pebble)));
    }

    [Fact]
    public void ATapOnAGiftsContentsDescribesThem()
    {
        // Only the Pebble entry gets a preview cell, as the count of 1 shows; the entry for 10000
        // gets none. The tap therefore lands on Pebble and puts its name in the same pop-up.
        GiveParcels(ItemType.Gift, 1, DropType.RandomOne, 1, "[10000,1,1]", $"[{Pebble},9,1]");
        var popUp = Game.Open<UIItemInfor>(
            new Utils.UIParameter.UIItemInfor { table = Utils.Table.Load<DRItems>(Parcel) }
        );
        Assert.Equal(1, popUp.List.ItemCount);

        Game.Click("RewardPreview(Clone)");
        Game.Settle();

        Assert.Equal("Timber", popUp.ItemName.Value);
        Assert.False(popUp.ItemObj.Active);
    }

    [Fact]
    public void TheEmptyFramesCanShowTheirCells()
    {
        Hub.AddItem(Pebble, 7);
        // Single relies on the new player owning nothing besides the pebbles just added.
        var stack = Hub.gameData.ItemList.Single();

        var sweep = Game.Open<UISweep>().List;
        sweep.SetItems([new SweepModel(new(stack.Table), 4)]);
        var bag = Game.Open<UITemporaryBag>().List;
        // The second model has no item, so its cell must cope with that. The name then shows twice
        // in all, once per list.
        bag.SetItems([new TemporaryItemModel { ItemModel = stack }, new TemporaryItemModel()]);
        Game.Step();

        Assert.Equal(2, Game.Texts.Count(words => words.Contains("Timber")));
        // The same quality 1 item has a different name colour in each list.
        Assert.Equal(new Color(0, 0, 1, 1), sweep.CellOf(0)!.Require<SweepItemsPrefab>().Name.Color);
        Assert.Equal(Color.Parse("#eadcc2"), bag.CellOf(0)!.Require<TemporaryItemPrefab>().Name.Color);
    }

    [Fact]
    public void CoinsFlyToTheCounterAndAreUsedAgain()
    {
        var flight = Template
            .FromText(
                """<Widget view="UIGetGold" id="self" root="#self"><Widget field="To" at="500 300" /><Icon field="goldPerfab" icon="coin" active="false" /></Widget>"""
            )
            .Instantiate(Game.Open<UISweep>().Object)
            .Require<UIGetGold>();

        flight.GetGold(Vector3.Zero, 5);
        var coin = flight.Object.Children[^1];
        // The target stands at x = 500, so after 2.55 seconds the coin must be close to it. After
        // 0.2 more it must be free again: had the second flight made new coins, the last child
        // would be another object.
        Game.Wait(2.55f);
        Assert.InRange(coin.Position.X, 400, 500);

        Game.Wait(0.2f);
        flight.GetGold(Vector3.Zero, 5);
        Assert.Same(coin, flight.Object.Children[^1]);
    }
}
