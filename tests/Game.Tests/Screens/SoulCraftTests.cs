/*
 * Tests the workshop screens for soul items: refining attributes, resetting traits, forging from a
 * blueprint, making from a drawing, the shortage panel and the preview cell. The base class starts
 * a game and empties the player's soul list before each test, so counts of that list include just
 * what the test itself adds. A test gives the player what it needs, works the screen by clicks or
 * handlers, and then compares items and materials, in several cases also what is left unsaved.
 * OpenSmithy sets up the forge for the two blueprint tests.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public class SoulCraftTests : SoulScreenTest
{
    const int Blueprint = 9001;

    /// <summary>
    /// The forge's results by star: a forge at star 1 yields entry 1, as the test of unconfirmed
    /// picks shows.
    /// </summary>
    static readonly int[] forged = [31131, 31142, 31143, 31154, 31155, 31166];

    [Fact]
    public void TenRefinesOfferTenCandidatesAndExactlyTheChosenOneIsWritten()
    {
        // Fixes the price at 3 salt a refine, so ten refines cost the 30 that are checked below.
        TableFixture.Set(ConstType.WashEntryCostTimes, 3);
        var salt = (int)Const.GetTableConst(ConstType.EquipWashEntryItem);
        var (soul, stock) = (Player.AddSouling(Fine), Player.GetItemCount(salt));
        var screen = game.Open<UIEquipTrain>(new Parameter.UIEquipTrain { soul = soul });
        game.Click("TenTimes");

        var candidates = screen.conciseList.Data.Cast<ConciseModel>().ToList();
        Assert.Equal(
            (10, 0, stock - 30),
            (candidates.Count, candidates.FindIndex(one => one.IsSelected), Player.GetItemCount(salt))
        );

        // Leaving with unwritten results raises a warning. After a second for the box to pop in,
        // its close button returns to the results, where the third candidate is chosen in place of
        // the preselected first.
        game.Click("Back");
        game.WaitUntil(() => game.Sees("MsgBox_CloseLoseRefresh"));
        game.Wait(1);
        game.Click("closeBtn");
        game.Click("Candidate(Clone)", nth: 2);
        game.Click("Souling_Write");

        // The emptied results stay in view, under the hint again, until the tab is chosen anew.
        Assert.Empty(screen.conciseList.Data);
        Assert.True(screen.NewEntry.Active && screen.tips.Object.Active);
        game.Click("EntryConciseBtn");
        Assert.False(screen.NewEntry.Active);
        // Compares ids and values, since the relaunch loads new objects. AfterRelaunch also
        // demands that the write had been saved before the game went down.
        Assert.Equal(
            candidates[2].pair.Select(pair => (pair.id, pair.value)),
            AfterRelaunch(soul).RandomAttribute.Select(pair => (pair.id, pair.value))
        );
    }

    [Fact]
    public void AResetWritesTraitsAndLeavesTheAttributes()
    {
        var soul = Player.AddSouling(31160);
        // Keeps the reference: the last check wants the very same list, so even an equal
        // replacement would fail.
        var attributes = soul.RandomAttribute;
        var screen = game.Open<UIEquipTrain>(new Parameter.UIEquipTrain { soul = soul });
        game.Click("TraitResetBtn");
        game.Click("TenTimes");
        var candidates = screen.WashList.Data.Cast<WashTraitModel>().ToList();
        game.Click("Souling_Write");

        // A candidate may hold at most one trait of type 0. Nothing was clicked in the list, so
        // the first candidate is the one written.
        Assert.All(candidates, one => Assert.InRange(one.trait.Count(trait => trait.type == 0), 0, 1));
        Assert.Equal(candidates[0].trait, soul.Trait);
        Assert.Same(attributes, soul.RandomAttribute);
        Assert.Empty(game.Unsaved());
    }

    /// <summary>
    /// An item feeds 100 towards the steps 100, 300, 200 and 200. One pick pays for star 2 exactly;
    /// two picks leave 100 of the 300 for star 3, or 33.3%. Ten picks bring 1000 where 800 reach
    /// star 5, and the eleventh click adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "100%")]
    [InlineData(1, "2", "100%")]
    [InlineData(2, "3", "33.3%")]
    [InlineData(11, "5", "100%")]
    public void FedItemsRaiseTheStarsOfAForge(int picks, string star, string chance)
    {
        var smithy = OpenSmithy(fodder: 12);
        game.Click("jia");
        for (var i = 0; i < picks; i++)
            game.Click("Fodder(Clone)", nth: i);
        // Twelve items were added, but the worn one is not offered.
        Assert.Equal(11, smithy.materialList.Data.Count);
        game.Click("BlackSmithShop_Confirm");
        Assert.Equal((star, chance), (smithy.UpStarLevel.Value, smithy.probability.Value));

        var iron = Player.GetItemCount(Iron);
        game.Click("BlackSmithShop_StartMaking");
        // Below 100% the forge may miss the shown star and end one lower; at 100% the range
        // shrinks to that star.
        Assert.InRange(smithy.soulmodel!.Table.Star, int.Parse(star) - (chance == "100%" ? 0 : 1), int.Parse(star));
        // At most ten picks burn and one item is made: 11 picks give 12 - 10 + 1 = 3.
        Assert.Equal(12 - Math.Min(picks, 10) + 1, Player.SoulingList.Count);
        Assert.Equal(iron - 5, Player.GetItemCount(Iron));
        Assert.Empty(game.Unsaved());
    }

    [Fact]
    public void UnconfirmedPicksNeitherCountNorBurn()
    {
        var smithy = OpenSmithy(fodder: 2);
        game.Click("jia");
        game.Click("Fodder(Clone)");
        // Calls the handler while the picks are still unconfirmed, so the result is the star 1
        // item and both fodder items remain beside it.
        smithy.OnClickStarMakingBtn();

        Assert.Equal((forged[1], 3), (smithy.soulmodel!.Table.Id, Player.SoulingList.Count));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADrawingIsSpentOnlyOnItsOwnItem(bool choosesAnother, int spent)
    {
        // Takes the first item in the table that has a drawn soul, whichever it is.
        var drawing = Utils.Table.LoadAll<DRItems>().First(item => item.DrawnSoul() is not null);
        var stock = Player.GetItemCount(drawing.Id);
        var screen = game.Open<UIMaking>(new Parameter.UIMaking { soul = drawing.DrawnSoul(), itemid = drawing.Id });
        // Opens the list of makeable items through the screen's own handlers and picks the second,
        // which the drawing does not show. The drawing must then stay in the bag.
        if (choosesAnother)
        {
            screen.InitSoulingList();
            screen.UpdateSoulingList();
            screen.OnClickEquipBtn();
            game.Settle();
            game.Click("Makeable(Clone)", nth: 1);
        }

        var chosen = screen.selectsoul!;
        Assert.Equal(Utils.Text.GetLanguageText(chosen.Name), screen.EquipInfo.Facts.equipname.Value);
        game.Click("Making_Make");
        game.WaitUntil(game.IsOpen<UIbox>);
        game.Wait(1);
        game.Click("okBtn");

        // The soul list started empty, so the one item in it is the one just made.
        Assert.Equal(chosen, Assert.Single(Player.SoulingList).Table);
        Assert.Equal(stock - spent, Player.GetItemCount(drawing.Id));
        Assert.Empty(game.Unsaved());
    }

    [Fact]
    public void AShortageGroupsItsPlacesByWayAndOnlyGoingClosesTheOpener()
    {
        // A way is written as kind_place. The two entries of kind 2 join into one line, and the
        // lines keep the order in which their kinds first appear: "Level 3,4", then "Shop 1".
        var item = new DRItems
        {
            Id = 19999,
            Name = "金币",
            Icon = "coins",
            Quality = 6,
            GetWay = ["2_3", "1_1", "2_4"],
        };
        var closed = 0;
        var parameter = new Parameter.UIMaterialDeficiency
        {
            itemtable = item,
            targetnum = 5,
            CloseUI = () => closed++,
        };

        var ways = game.Open<UIMaterialDeficiency>(parameter).WayList.Data.Cast<GetWayModel>();
        Assert.Equal(["Level 3,4", "Shop 1"], ways.Select(way => $"{way.type} {string.Join(',', way.way)}"));
        game.Click("Close");
        Assert.Equal(0, closed);

        game.Open<UIMaterialDeficiency>(parameter);
        game.Click("Comm_GoThere");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ThePreviewCellShowsARowWithItsSuit()
    {
        var cell = Template.FromText("<SoulPreviewCell />").Instantiate(null).Require<SoulingInfoPrefab>();
        // The same cell is filled twice, so the second row, which has no suit, must hide what the
        // first one showed.
        cell.UpdateViews(UIMaking.UpdateInfoList(TableRows.Expect<DRSouling>(Fine))[0]);
        Assert.Equal("(6)", cell.equipsuitAttr[2].Children[0].Require<Text>().Value);

        cell.UpdateViews(new SoulingInfoModel(TableRows.Expect<DRSouling>(Plain), 0));
        Assert.False(cell.equipsuit.Active);
    }

    /// <summary>The first item of the fodder is worn.</summary>
    UIBlacksmithShop OpenSmithy(int fodder)
    {
        // UpgradeExp is indexed by star: 100 leads to star 2, 300 to star 3, and 200 each to stars
        // 4 and 5. The materials are the 5 iron whose loss the forge test checks.
        TableFixture.Add(
            new DRBlueprint
            {
                Id = Blueprint,
                Icon = "blueprint-knight-sword",
                Star = 1,
                Materials = new() { [Iron] = 5 },
                ForgeList = [.. forged],
                UpgradeExp = [0, 0, 100, 300, 200, 200],
            }
        );
        Player.AddBlueprint(Blueprint);
        for (var i = 0; i < fodder; i++)
            Player.AddSouling(Plain);
        // Wearing the first item keeps it out of the fodder list, so one item fewer can be picked
        // than was added.
        Player.EquipSouling(Player.SoulingList[0].UID);
        return game.Open<UIBlacksmithShop>(new Utils.UIParameter.UIBlacksmithShop());
    }
}
