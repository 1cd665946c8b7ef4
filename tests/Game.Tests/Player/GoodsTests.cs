/*
 * Checks how the player's bag, currencies, rewards, experience and scrolls change, and what of it
 * reaches the save file. A test first puts its save on disk or its rows in the tables, then calls
 * Enter to load them, acts on Player, and compares Player with OnDisk. Rows and saves have to be
 * set before Enter.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public sealed class GoodsTests : PlayerTest
{
    /// <summary>
    /// Adding tops up stacks to 99 in order before it opens a new one: 60 on 99 and 50 puts 49 in
    /// the second and 11 in a third. Removing starts at the front: 150 from 99, 99 and 5 uses up
    /// the first, takes 51 from the second and leaves 48 and 5. Asking for more than there is
    /// empties the bag.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99, 50 }, 60, new[] { 99, 99, 11 })]
    [InlineData(new[] { 90, 90 }, 15, new[] { 99, 96 })]
    [InlineData(new int[0], 198, new[] { 99, 99 })]
    [InlineData(new[] { 99, 99, 5 }, -150, new[] { 48, 5 })]
    [InlineData(new[] { 20, 5 }, -100, new int[0])]
    public void StacksFillInOrderAndStayNumberedWithoutGaps(int[] before, int change, int[] after)
    {
        var save = new SaveData();
        foreach (var count in before)
            save.AddItems(Herb, count, 1);
        OnDisk = save;
        Enter();

        if (change > 0)
            Player.AddItem(Herb, change);
        else
            Player.RemoveItem(Herb, -change);

        // Index pairs a count with its position, so the group ids must run 0, 1, 2 even after a
        // stack in front has gone.
        Assert.Equal(after.Index(), Player.Bag.itemList.Select(stack => (stack.groupId, stack.count)));
        Assert.Equal(Player.Bag.itemList, Player.gameData.ItemList.Select(model => model.info));
    }

    [Fact]
    public void CurrenciesAndTheirTotalsStopAtTheirMostRatherThanWrap()
    {
        OnDisk = new SaveData
        {
            Gold = int.MaxValue - 5,
            Diamond = int.MaxValue,
            playerInfo = { GoldNum = ulong.MaxValue - 1 },
        };
        Enter();

        Player.AddItem(Coin, 100);
        Player.AddItem(Gem, 1);
        Player.AddBloodStone(int.MaxValue);
        Player.AddBloodStone(1);
        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue, ulong.MaxValue),
            (Player.Gold, Player.Diamond, Player.BloodStone, Player.PlayerInfo.GoldNum)
        );

        // What was added beyond the limit is lost, so spending 10 starts from int.MaxValue itself.
        Player.ReduceGold(10);
        Assert.Equal(int.MaxValue - 10, Player.Gold);
    }

    [Fact]
    public void AListIsPaidWholeOrNotAtAll()
    {
        Enter();
        Assert.False(Player.ItemEnough(Herb, 0));
        Player.AddItem(Herb, 10);
        Player.AddItem(Coin, 100);

        // Either herb entry could be paid alone, but together they ask for 12 of 10. The coins
        // come first in the list and are still untouched, so the sum is checked before anything is
        // taken.
        Assert.False(Player.CostItemList([new(Coin, 30), new(Herb, 6), new(Herb, 6)]));
        Assert.Equal((100, 10), (Player.Gold, Player.GetItemCount(Herb)));

        // The null entry and the one with id 0 are passed over. Eight herbs go and 2 stay, and the
        // 30 coins counted for the day show that the refused list above was not counted.
        Assert.True(Player.CostItemList([new(Coin, 30), new(Herb, 4), null, new(0, 9), new(Herb, 4)]));
        Assert.Equal((70, 2, 30), (Player.Gold, Player.GetItemCount(Herb), Player.DailyTaskData.CostGoldNum));
    }

    [Fact]
    public void ChangesMadeTogetherReachTheFileTogetherOrNotAtAll()
    {
        Enter();
        Player.AddGold(100);
        Player.Save();

        // Each step saves as it would alone, but the file waits for the last.
        Player.SaveAfter(() =>
        {
            Player.AddGold(50);
            Player.Save();
            Assert.Equal(100, OnDisk.Gold);
            Player.AddDiamond(7);
        });
        Assert.Equal((150, 7), (OnDisk.Gold, OnDisk.Diamond));

        // The exception comes out of SaveAfter to the caller, and the Save inside has written
        // nothing: the file keeps 150 gold.
        Assert.Throws<InvalidOperationException>(() =>
            Player.SaveAfter(() =>
            {
                Player.AddGold(50);
                Player.Save();
                throw new InvalidOperationException("the second step fails");
            })
        );
        Assert.Equal((150, 7), (OnDisk.Gold, OnDisk.Diamond));
    }

    [Fact]
    public void ARewardListIsGrantedOnceAndAHeroOnceWhateverItsCount()
    {
        Enter();
        var claim = new Utils.UIParameter.UIReward { rewardList = [new(Recruit, 3), new(Coin, 5), new(42, 1)] };

        Player.GrantRewards(claim);

        // The second call still returns the three rewards, for showing, but adds nothing: the gold
        // stays at 5, and the roster is the starting hero and one recruit, though the count was 3.
        Assert.Equal(3, Player.GrantRewards(claim).Count);
        Assert.Equal((2, 5), (OnDisk.heroList.Count, OnDisk.Gold));
    }

    [Fact]
    public void ExperienceCrossesLevelsInOneStepAndStopsAtTheTop()
    {
        TableFixture.Set(ConstType.MaxPlayerLevel, 4);
        TableFixture.Add(
            Enumerable
                .Range(1, 4)
                .Select(level => new DRPlayer
                {
                    Id = level,
                    Level = level,
                    Exp = 100,
                    OpenSystem = [level * 10],
                })
        );
        Enter();
        List<int[]> opened = [];
        Player.OnPlayerSystemOpen += features => opened.Add([.. features]);

        // At 100 a level, 250 goes from level 1 to 3 with 50 over, and the features of both levels
        // come in a single event.
        Player.AddPlayerExp(250);
        Assert.Equal((3, 50), (Player.PlayerLevel, Player.PlayerExp));
        Assert.Equal([20, 30], Assert.Single(opened));

        // From level 3 with 50, the first 1000 pays 100 for level 4 and leaves 950. The second
        // finds the player at the top and adds nothing.
        Player.AddPlayerExp(1000);
        Player.AddPlayerExp(1000);
        Assert.Equal((4, 950), (Player.PlayerLevel, Player.PlayerExp));
    }

    [Fact]
    public void AScrollFillsAnEmptySlotAndItsSkillGrowsWithIt()
    {
        TableFixture.Add(
            new DRMagicScroll
            {
                Id = 1,
                Group = 1,
                Lv = 1,
                SkillList = [11, 12],
            },
            new DRMagicScroll
            {
                Id = 2,
                Group = 1,
                Lv = 2,
                SkillList = [21, 22],
            },
            new DRMagicScrollSkill { Id = 11, Group = 1 },
            new DRMagicScrollSkill { Id = 12, Group = 1 }
        );
        Enter();
        // The last slot is filled beforehand, so the activation has to find an empty one and leave
        // skill 12 where it is.
        Player.UpdateLeaderSkillSlot(2, 12, IsSecret: false);

        Player.MagicScrollActivate(1);
        Player.MagicScrollActivate(2);

        // The first call goes up to the row of level 2, and the second returns 0 as the group has
        // no third. The slot that the scroll filled now holds 21, from the new row.
        Assert.Equal((2, 0), (Player.MagicScrollLvUp(1), Player.MagicScrollLvUp(2)));
        Assert.Equal([21, 0, 12], OnDisk.EquipMagicScrollSkills);
        Assert.Single(OnDisk.MagicScrollList);
    }
}
