/*
 * Drives the backpack screen by clicks and compares what the reward pop-up lists with what the
 * player then holds. The base class starts a game for each test, and the tests stock it before
 * opening the screen, so the list is filled when it appears. TakeRewards has to come between two
 * grants, since it reads and closes the pop-up on top. Tests that spend or grant items end by
 * asserting that nothing is left unsaved. Drop rolls, the merging of rewards and the suit texts
 * are checked by direct calls, without the screen.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class BackpackTests : InventoryTest
{
    [Fact]
    public void GiftsAreOpenedTogetherAndTheLastOfAStackCannotBeOpenedAgain()
    {
        // Under MustFall each draw yields both entries, so 3 gifts of 2 draws give 3 x 2 x 100 =
        // 600 gold and 3 x 2 x 1 = 6 pebbles.
        GiveParcels(ItemType.Gift, 3, DropType.MustFall, 2, $"[{Gold},100,0]", $"[{Pebble},1,0]");
        var backpack = OpenBackpack();

        Game.Click("UI_Backpack_Ues");
        // Four clicks ask for more than the 3 gifts held; the totals below hold only if the amount
        // stops at 3.
        for (var i = 0; i < 4; i++)
            Game.Click("More");
        Game.Click("MsgBox_Confirm");

        Assert.Equal([(Gold, 600), (Pebble, 6)], TakeRewards());
        Assert.Equal((0, 6), (Hub.GetItemCount(Parcel), Hub.GetItemCount(Pebble)));
        // With the parcels used up the selection has to move to the remaining stack, or a further
        // click would act on an item that is gone.
        Assert.Equal(Pebble, backpack.CurItem?.ItemId);

        // Adding through the screen both shows the pop-up and grants the items: 6 + 4 = 10.
        backpack.AddItem([new(Pebble, 4)]);
        Assert.Equal([(Pebble, 4)], TakeRewards());
        Assert.Equal(10, Hub.GetItemCount(Pebble));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void SellingAWholeStackPaysAndRemovesIt()
    {
        Hub.AddItem(Pebble, 5);
        var gold = Hub.Gold;
        var backpack = OpenBackpack();

        Game.Click("UI_Backpack_Sell");
        // Lowers the amount first, so that the drag to the far right has to bring it back to the
        // full stack of 5. At a SellPrice of 20 that pays 100.
        Game.Click("Less");
        Game.Drag(backpack.UseAndSell.slider, new Vector2(400, 0));
        Game.Click("MsgBox_Confirm");

        Assert.Equal([(Gold, 100)], TakeRewards());
        Assert.True(Game.Sees("UI_Backpack_ItemsIsNull"));
        Assert.Empty(Game.Unsaved());
        // Relaunching shows that the sale reached the save and not just the running game.
        Game.Relaunch().EnterHome();
        Assert.Equal((gold + 100, 0), (Hub.Gold, Hub.GetItemCount(Pebble)));
    }

    /// <summary>
    /// An entry reads [id, amount, chance]. One with chance 0, or with the chance left out, must
    /// never come up. RandomAlone at chance 100 must hit on each of the 200 draws, as the count is
    /// checked too. In the 30 to 70 case, missing id 1 in 200 draws has odds of 0.7^200, about 1 in
    /// 10^31, so the random test is stable in practice.
    /// </summary>
    [Theory]
    [InlineData(DropType.RandomOne, "[1,1,0] [2,1,5] [3,0,0]", "2")]
    [InlineData(DropType.RandomOne, "[1,1,30] [2,1,70]", "1 2")]
    [InlineData(DropType.RandomOne, "[1,1] [2,1,5]", "2")]
    [InlineData(DropType.RandomAlone, "[1,1,0] [2,1,100]", "2")]
    public void ARollYieldsOnlyWhatHasAChance(DropType rule, string entries, string possible)
    {
        var rolled = new DRDrop
        {
            DropType = (int)rule,
            Count = 200,
            DropWeight = [.. entries.Split(' ')],
        }.Roll();

        Assert.Equal(200, rolled.Count);
        Assert.Equal(possible, string.Join(' ', rolled.Select(pair => pair.id).Distinct().Order()));
    }

    [Fact]
    public void RollsOfOneItemAddUpButEachHeroAndSoulStaysItsOwn()
    {
        // Pebbles add up to 1 + 2 = 3 in the place of their first entry. The soul and the hero
        // 21031 appear twice each and keep separate entries, in the order rolled.
        SaveCommonPair[] rolled =
        [
            new(Pebble, 1),
            new(Soul, 1),
            new(21031, 1),
            new(Pebble, 2),
            new(Soul, 1),
            new(21031, 1),
        ];

        Assert.Equal(
            [(Pebble, 3), (Soul, 1), (21031, 1), (Soul, 1), (21031, 1)],
            rolled.Merged().Select(pair => (pair.id, pair.value))
        );
    }

    [Fact]
    public void PiecesCombineInWholeSetsAndAreKeptWhenTheyMakeNothing()
    {
        // A set takes 10 pieces, the Value that GiveParcels writes, so 25 pieces make 2 sets and
        // leave 5. The id 7 in this drop leads to no reward, and the error must come before pieces
        // are taken.
        GiveParcels(ItemType.Complex, 25, DropType.MustFall, 1, "[7,1,1]");
        OpenBackpack();
        Game.Click("UI_Backpack_Ues");
        Game.ExpectError("combine into nothing", () => Game.Click("Combine"));
        Assert.Equal(25, Hub.GetItemCount(Parcel));

        // A count of 0 swaps the drop row and leaves the 25 pieces as they are. Combining grants
        // the first entry once per set, here two souls, although the rule is MustFall and a second
        // entry is present.
        GiveParcels(ItemType.Complex, 0, DropType.MustFall, 1, $"[{Soul},1,1]", $"[{Pebble},1,1]");
        Game.Click("Combine");
        Assert.Equal([(Soul, 1), (Soul, 1)], TakeRewards());
        Assert.Equal(5, Hub.GetItemCount(Parcel));
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void HeroPiecesShowTheirHeroInTheAwakeningFrameOfItsRarity()
    {
        // Needs a rarity above 1, so that the frame is not the first of the list, which is indexed
        // from 0 by rarity - 1.
        var hero = Utils.Table.LoadAll<DRRole>().First(role => role is { Id: > 20000, Rarity: > 1 });
        GiveParcels(ItemType.Complex, 25, DropType.MustFall, 1, $"[{hero.Id},1,1]");
        var backpack = OpenBackpack();

        Game.Click("UI_Backpack_Ues");
        var made = backpack.PiecesObj.Synthesis;
        Assert.Equal(
            ClientEntry.MaterialCache.AwakenIconList[hero.Rarity - 1].ToString(),
            made.Frame.Sprite?.ToString()
        );
        Assert.True(made.Count.Object.Active);
        Assert.Contains(Utils.GetRoleColor(hero.Rarity), backpack.PiecesObj.Des.Value);
    }

    [Fact]
    public void AChoiceIsGrantedForEachGiftAndClosingItCostsNothing()
    {
        GiveParcels(ItemType.Optional, 3, DropType.MustFall, 1, $"[{Pebble},20,1]", $"[{Soul},1,1]");
        var backpack = OpenBackpack();

        OpenChoice();
        Game.Screen<UIOptionalAward>().OnClickBackGround();
        // Backing out of the choice must leave all 3 gifts, so they may be spent only when the
        // choice is taken.
        Assert.Equal(3, Hub.GetItemCount(Parcel));

        OpenChoice();
        Game.Click("UI_Backpack_Take");
        // One click on More makes it 2 gifts, and the choice is paid for each: 2 x 20 = 40
        // pebbles, with 3 - 2 = 1 gift left.
        Assert.Equal([(Pebble, 40)], TakeRewards());
        Assert.Equal(1, backpack.CurItem?.Count);
        Assert.Empty(Game.Unsaved());

        void OpenChoice()
        {
            Game.Click("UI_Backpack_Ues");
            Game.Click("More");
            Game.Click("MsgBox_Confirm");
            Game.Click("Option(Clone)", nth: 0);
            Game.Click("Option(Clone)", nth: 1);
        }
    }

    [Fact]
    public void QuickPicksFollowTheGradeAndEachSoulPaysItsGoldOnce()
    {
        // The two added souls share quality 5 but differ in grade, which lets the grade limit tell
        // them apart. SoulRow starts its intensify rows at 990, so a soul at level 3 finds its
        // refund in row 990 + 3 - 1 = 992.
        TableFixture.Add(
            SoulRow(Soul + 1, quality: 5, grade: 10),
            SoulRow(Soul + 2, quality: 5, grade: 30),
            new DRSoulingIntensify
            {
                Id = 992,
                ResolveNum = new() { [Pebble] = 3, [10015] = 2 },
            }
        );
        foreach (var id in (int[])[Soul, Soul + 1, Soul + 2])
            Hub.AddSouling(id);
        Hub.SoulingList.Single(soul => soul.Table.Id == Soul + 1).info.level = 3;
        var backpack = OpenBackpack(souls: true);

        Game.Click("UI_Backpack_Batch");
        Assert.True(backpack.DecomposePicked.LooksOff());
        Game.Click("UI_Backpack_QualityS");
        // The drop-down caps the grade of the picks: value 3 takes in grades 10 and 30, value 1
        // leaves just grade 10. The quality 3 soul is not picked in either case.
        backpack.dropDown.Value = 3;
        Assert.Equal("Picked: 2", backpack.PickedNum.Value);
        Assert.False(backpack.DecomposePicked.LooksOff());
        // PickIndex can hold negative entries for empty places, so only the distinct indexes from
        // 0 up are counted.
        Assert.Equal(2, backpack.PickIndex().Distinct().Count(index => index >= 0));
        backpack.dropDown.Value = 1;
        Assert.Equal("Picked: 1", backpack.PickedNum.Value);

        // The cover hides these while picking; called all the same, they do nothing.
        backpack.OnClickItemBtn();
        backpack.OnClickDecomposeBtn();
        Assert.Equal((3, "Picked: 1"), (Hub.SoulingList.Count, backpack.PickedNum.Value));
        Assert.NotNull(backpack.CurEquip);

        Game.Click("DecomposePicked");
        Game.Wait(0.5f);
        Game.Click("MsgBox_Confirm");
        // Only the level 3 soul is dismantled: its refund from row 992 and its ResolveGold of 100,
        // paid a single time.
        Assert.Equal([(Pebble, 3), (10015, 2), (Gold, 100)], TakeRewards());
        Assert.Equal([Soul, Soul + 2], Hub.SoulingList.Select(soul => soul.Table.Id));

        // The bag lists the quality 5 soul first, so the second cell is the quality 3 one,
        // although SoulingList holds them the other way round. The selection then passes to the
        // soul that is left.
        Game.Click("BagCell(Clone)", nth: 1);
        Game.Click("UI_Backpack_Decompose");
        Assert.Equal([(Gold, 100)], TakeRewards());
        Assert.Equal(Soul + 2, backpack.CurEquip?.Table.Id);
        Assert.Empty(Game.Unsaved());
    }

    [Fact]
    public void SuitBonusesAndTraitsReadAsTheyShould()
    {
        // A bonus reads "kind_value" under the key of its stat. Kind 1 is a percentage (0.15 gives
        // +15%), kind 2 a flat amount, kind 3 elemental damage, where 12.5 shows as 12. Lines
        // follow the order of the entries, not of the keys: 2 comes before 1.
        var suit = new DRSuit
        {
            SuitNum = [2, 4],
            FriEft = new()
            {
                [2] = "1_0.15",
                [1] = "2_40",
                [3] = "5_1",
                [4] = "x_1",
            },
            SecEft = new() { [34] = "3_12.5", [5] = "2_?" },
        };

        // A part that does not read counts as 0: an unknown kind writes nothing.
        Assert.Equal(
            [
                "(2) Attack    +15%\nHealth    +40",
                "(4) " + Utils.Text.GetLanguageText("Souling_DmgValue", "Ice", 12) + "\nMagic Defence    +0",
            ],
            SoulTexts.SuitTiers(suit)
        );

        // The last tier stands on one line, where a bonus of no known kind keeps its gap; one that does not read
        // ends the text.
        suit = new DRSuit
        {
            SuitNum = [2, 4, 6],
            FriEft = new() { [2] = "2_5" },
            SecEft = new() { [1] = "5_1", [3] = "2_7" },
            ThrEft = new() { [1] = "5_1", [2] = "2_3" },
        };
        Assert.Equal(["(2) Attack    +5", "(4) Magic    +7", "(6)     Attack    +3"], SoulTexts.SuitTiers(suit));
        // An entry without its "_value" half stops the text where it stands: tier 4 keeps the line
        // already written, and tier 6 is lost with it. "2_?" above has both halves and so counts
        // as 0.
        suit.SecEft[4] = "2";
        Assert.Equal(["(2) Attack    +5", "(4) Magic    +7"], SoulTexts.SuitTiers(suit));
    }
}
