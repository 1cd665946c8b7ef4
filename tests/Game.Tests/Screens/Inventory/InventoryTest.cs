/*
 * Sets up a game at home for each test of the items screens and offers the steps they share. xUnit
 * creates the class anew for every test case, so the constructor starts the game and then adds the
 * table rows, and Dispose ends it. Tests usually call GiveParcels, then OpenBackpack, then act,
 * then TakeRewards.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

/// <summary>A new player at home, with a few items and soul items of the tests' own.</summary>
public abstract class InventoryTest : IDisposable
{
    protected const int Gold = 10004;
    protected const int Pebble = 19001;
    protected const int Parcel = 19002;
    /// <summary>
    /// SoulRow makes further souls at the ids just above this one, so those should stay free as
    /// well.
    /// </summary>
    protected const int Soul = 99001;

    protected InventoryTest(Action<SaveData>? save = null)
    {
        Game = TestGame.AtHome(save ?? Saves.New);
        TableFixture.Add(
            new DRItems
            {
                Id = Pebble,
                Name = "Item_Timber",
                Icon = "timber",
                IsShow = 1,
                Quality = 1,
                Type = (int)ItemType.Material,
                IsSell = 1,
                SellPrice = 20,
            },
            SoulRow(Soul, quality: 3, grade: 1)
        );
    }

    protected TestGame Game { get; }

    /// <summary>
    /// Looked up on each use, so that after a relaunch the tests read the current player and not
    /// one kept from before.
    /// </summary>
    protected static GlobalComponent Hub => ClientEntry.Global;

    public void Dispose() => Game.Dispose();

    protected static DRSouling SoulRow(int id, int quality, int grade)
    {
        // Only the name and icon come from a shipped row; the numbers are fixed here because tests
        // count on them, such as 100 gold for dismantling.
        var shipped = Utils.Table.LoadAll<DRSouling>().First();
        return new()
        {
            Id = id,
            Name = shipped.Name,
            Icon = shipped.Icon,
            Type = 1,
            PartType = 1,
            Attribute = new() { [2] = 10 },
            Quality = quality,
            SoulingLV = grade,
            InitIntensifyId = 990,
            ResolveGold = 100,
        };
    }

    /// <summary>Gives the player parcels of a kind, with these drop entries.</summary>
    protected static void GiveParcels(ItemType type, int count, DropType rule, int draws, params string[] entries)
    {
        // Item and drop share one id, which DropId links. Calling this again replaces both rows,
        // so parcels already held take on the new kind and contents. Value is the number of pieces
        // in a set when the kind is Complex.
        TableFixture.Add(
            new DRItems
            {
                Id = Parcel,
                Name = "Item_Strongbox",
                Icon = "strongbox",
                IsShow = 1,
                Quality = 6,
                Type = (int)type,
                DropId = Parcel,
                DropType = (int)rule,
                Value = 10,
            },
            new DRDrop
            {
                Id = Parcel,
                DropType = (int)rule,
                Count = draws,
                DropWeight = [.. entries],
            }
        );
        Hub.AddItem(Parcel, count);
    }

    protected UIBackpack OpenBackpack(bool souls = false) =>
        Game.Open<UIBackpack>(new Utils.UIParameter.UIBackpack { OpenEquip = souls });

    /// <summary>Closes the reward pop-up, and returns what it listed.</summary>
    protected (int, int)[] TakeRewards()
    {
        Game.Settle();
        // Copied into an array before the click, because closing may bring up the next waiting
        // list. The order is kept, so tests compare it too.
        var shown = Game.Screen<UIReward>().DisplayData.rewardList.Select(pair => (pair.id, pair.value)).ToArray();
        Game.Wait(0.6f);
        Game.Click(new Vector2(0, -330));
        return shown;
    }
}
