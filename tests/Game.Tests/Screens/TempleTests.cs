/*
 * Tests the temple, where soul items are worn, strengthened, lifted and refined, and the battle's
 * offer to wear an item just found. The base class supplies the running game, the player and the
 * sample items. Tests put items in the bag first, then open the temple or enter a level, click,
 * and compare the screen with the player's data. AfterRelaunch fetches an item again from the
 * restarted game, which proves that a change was saved.
 */
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class TempleTests : SoulScreenTest
{
    [Fact]
    public void WearingSwapsTheSlotAndTakingOffEmptiesIt()
    {
        var (old, better) = (Player.AddSouling(Plain), Player.AddSouling(Fine));
        Player.EquipSouling(old.UID);
        var temple = OpenOnFirstBagItem();
        // The bag item and the worn one stand side by side for comparison.
        Assert.Equal((10, -369), (temple.soulinfo.Object.LocalPosition.X, temple.souledinfo.Object.LocalPosition.X));

        game.Click("Souling_Equip");
        Assert.Same(better, temple.RecordEquiped[0]);
        // The replaced item returns to the bag, and the one now worn leaves it.
        Assert.Equal([old], temple.soulingEquip);
        game.WaitUntil(game.IsOpen<UISoulTips>);

        game.Click("IconSoul");
        game.Click("Souling_UnLoad");
        Assert.Empty(temple.RecordEquiped);
        // The 2 stands for both items, which are back in the bag now that nothing is worn.
        Assert.Equal(2 + 999, temple.EquipBagList.Data.Count);
        Assert.False(AfterRelaunch(better).IsWorn);
    }

    [Fact]
    public void TranslatedTabsChooseTheirTempleAndAnEmptySlotNarrowsTheBag()
    {
        var (bow, cap) = (Player.AddSouling(36110), Player.AddSouling(36310));
        var temple = Open();
        game.Click("鹰眼神殿");
        Assert.Equal(6, temple.professionType);

        // The first click on the empty slot narrows the bag to the items that fit it; the second
        // lifts that limit, so the cap shows again.
        game.Click("btnHighLight");
        Assert.Equal([bow], temple.soulingEquip);
        game.Click("btnHighLight");
        Assert.Contains(cap, temple.soulingEquip);
        Assert.False(temple.selectAttribute.Object.Active);

        // Copied, so that a bag list changed in place would still be noticed.
        var shown = temple.soulingEquip.ToList();
        game.Click("ALL");
        game.Click("火元素");
        Assert.Equal(shown, temple.soulingEquip);
    }

    [Fact]
    public void WearingTheBestGivesTheHeroesALiftedSkill()
    {
        var soul = Player.AddSouling(Fine);
        // Lifting comes before wearing here: it is a lifted item's passive skill that the heroes
        // receive once it is worn.
        Player.UpdateLiftStatue(soul.UID);
        Open();
        game.Click("Souling_WearBest");

        var knight = Player.gameData.HeroList.First(hero => hero.RoleTable.ProfType == 1);
        Assert.Contains(knight.SoulPassSkill, skill => skill.Id == soul.PassiveSkill);
        Assert.Empty(game.Unsaved());
    }

    [Fact]
    public void ARefinedSkillOfAWornItemPassesToTheHeroes()
    {
        var soul = Player.AddSouling(Fine);
        Player.UpdateLiftStatue(soul.UID);
        Player.EquipSouling(soul.UID);
        Open();
        game.Click("IconSoul");
        game.Click("Souling_Wash");
        game.Click("TenTimes");
        var candidates = game.Screen<UIEquipTrain>().conciseList.Data.Cast<ConciseModel>().ToList();
        // Looks for a candidate that differs from the present skill, since writing the same one
        // would change nothing visible. The index also picks the matching copy on screen.
        var other = candidates.FindIndex(one => one.table?.Id != soul.PassiveSkill);
        // Read before writing, because the item then takes the new skill and the old id would be
        // lost.
        var former = soul.PassiveSkill;
        game.Click("Candidate(Clone)", nth: other);
        game.Click("Souling_Write");

        var knight = Player.gameData.HeroList.First(hero => hero.RoleTable.ProfType == 1);
        Assert.Contains(knight.SoulPassSkill, skill => skill.Id == candidates[other].table!.Id);
        Assert.DoesNotContain(knight.SoulPassSkill, skill => skill.Id == former);
        Assert.Empty(game.Unsaved());
    }

    [Fact]
    public void FourPiecesReachTheSecondStageOfTheirSuit()
    {
        int[] ids = [39101, 39102, 39103, 39104];
        // Each piece gets its own slot, 1 to 4, so that all four can be worn at once.
        TableFixture.Add(ids.Select((id, slot) => Row(id, slot + 1, quality: 2)));
        TableFixture.Add(
            new DRSuit
            {
                Id = 999,
                SoulingID = [.. ids],
                SuitNum = [2, 4, 6],
                FriEft = new() { [2] = "1_0.05" },
                SecEft = new() { [1] = "2_30" },
                ThrEft = new() { [4] = "2_7" },
            }
        );
        Array.ForEach(ids, id => Player.EquipSouling(Player.AddSouling(id).UID));
        // Halves go to the even neighbour: 2.5 is shown as 2 and 3.5 as 4. Rounding up would give
        // 3 and 4, cutting off 2 and 3.
        Player.SoulingList[0].UpdateTrait([new(4, 2, 2.5f), new(4, 2, 3.5f)]);
        var panel = Open().souledinfo;
        game.Click("IconSoul");

        // Four pieces light just the second of these lines, the stage reached.
        Assert.Equal(
            [false, true, false, false],
            panel.equipsuitAttr.Select(line => line.Color == Color.Parse("#00ff18"))
        );
        // The summary differs from the lines above: each stage already passed stays green, so 2
        // and 4 are lit and 6 is grey. "1_0.05" reads as +5%, "2_30" as +30.
        Assert.Equal(
            [
                "<color=#00ff18>(2)  Attack    +5%</color>",
                "<color=#00ff18>(4)  Health    +30</color>",
                "<color=#6A6A6A>(6)  Defence    +7</color>",
            ],
            panel.suitlabel.Value.Split('\n')
        );
        Assert.Equal(["Attack +2", "Attack +4"], panel.traitName.Take(2).Select(line => line.Value));
    }

    /// <summary>
    /// A sure success costs 2 stones and gives a level, and a sure failure costs the same 2 and
    /// gives none. A price of 99,999 is beyond the stock, so nothing is spent and the shortage
    /// window opens.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 1, 2)]
    [InlineData(0, 2, 0, 2)]
    [InlineData(100, 99_999, 0, 0)]
    public void AnIntensifyAttemptIsSavedWithItsOutcome(int chance, int stones, int level, int spent)
    {
        TableFixture.Add(
            new DRSoulingIntensify
            {
                Id = 9000,
                MaterialID = Stone,
                MalNum = stones,
                SuccessPro = chance,
            }
        );
        var (soul, stock) = (Player.AddSouling(Plain), Player.GetItemCount(Stone));
        var temple = OpenOnFirstBagItem();
        game.Click(temple.soulinfo.strengthen!);
        game.Click("Start");
        game.Settle();

        Assert.Equal(spent == 0, game.IsOpen<UIMaterialDeficiency>());
        Assert.Equal(level == 1, temple.intensifyInfo.MaxLevel.Active);
        // Relaunches before the stones are counted below, so level and stock are both checked as
        // saved.
        Assert.Equal(level, AfterRelaunch(soul).Level);
        Assert.Equal(stock - spent, Player.GetItemCount(Stone));
    }

    /// <summary>
    /// A tenth of the value per level would be exactly 27, 36 and 16.5. The fraction is dropped,
    /// and single precision lands just under 27 in the first case but not under 36 in the second,
    /// so a change to double or decimal could alter the numbers shown.
    /// </summary>
    [Theory]
    [InlineData(90, 3, 26)]
    [InlineData(120, 3, 36)]
    [InlineData(33, 5, 16)]
    public void TheIntensifyPreviewCountsInSinglePrecision(int value, int level, int shown) =>
        Assert.Equal(shown, IntensifyStep.Bonus(value, level));

    [Fact]
    public void ALiftIsPaidForAndSaved()
    {
        var (soul, stock) = (Player.AddSouling(Fine), Player.GetItemCount(Essence));
        // Scrolls the panel so that the lift button can be clicked; the step applies the new
        // offset.
        OpenOnFirstBagItem().soulinfo.equipscroll.Offset = new(0, 80);
        game.Step();
        game.Click("equipLiftBtn");
        game.WaitUntil(game.IsOpen<UILift>);
        game.Click("Confirm");

        Assert.True(AfterRelaunch(soul).IsLift);
        // Checks that essence was spent without fixing the price, which comes from the table.
        Assert.True(Player.GetItemCount(Essence) < stock);
    }

    [Theory]
    [InlineData(Plain, Fine, true)]
    [InlineData(Fine, Plain, false)]
    public void TheBattleOffersASecondItemOnlyIfItBeatsTheFirst(int firstId, int secondId, bool isOffered)
    {
        var battle = game.EnterLevel(1001);
        var tip = game.Screen<UIBattle>().newEquip!;
        var first = Player.AddSouling(firstId);
        // The first item is the one on offer and the second waits behind it. Once the first is
        // worn, the second is shown only if it is better: Fine after Plain, but not Plain after
        // Fine.
        battle.PushNewEquipment(first);
        battle.PushNewEquipment(Player.AddSouling(secondId));
        game.Step();

        // Remembered because comparing pauses the battle, and closing the comparison must restore
        // the same speed.
        var speed = Time.Scale;
        game.Click("Compare");
        Assert.True(ClientEntry.Base.IsGamePaused);
        game.Click(new Vector2(0, 340));
        Assert.Equal(speed, Time.Scale);

        game.Click("Souling_Equip");
        Assert.Equal(isOffered, tip.Showing);
        Assert.True(AfterRelaunch(first).IsWorn);
    }

    [Fact]
    public void TheBattlesOfferWearsItsItemFromTheFoldAtOnce()
    {
        var battle = game.EnterLevel(1001);
        var tip = game.Screen<UIBattle>().newEquip!;
        var soul = Player.AddSouling(Plain);
        battle.PushNewEquipment(soul);
        game.Step();
        // Walking and then waiting folds the offer. One click on its button must still wear the
        // item, without unfolding it first.
        game.Hold(Key.D, 1.2f);
        game.Wait(1.5f);
        Assert.True(tip.Tucked);

        game.Click("Souling_Equip");
        Assert.False(tip.Showing);
        Assert.True(AfterRelaunch(soul).IsWorn);
    }

    [Fact]
    public void TheBattlesOfferTucksAwayOnceTheBandWalksOnAndComesBackWhenAskedOrWithTheNextPickUp()
    {
        // Every scroll slot filled, so that the buttons down the right edge all show.
        Player.SkillLeaerGuide = true;
        var scrolls = Utils.Table.LoadAll<DRMagicScrollSkill>().Take(3).ToList();
        foreach (var (slot, scroll) in scrolls.Index())
            Player.UpdateLeaderSkillSlot(slot, scroll.Id, IsSecret: false);
        var battle = game.EnterLevel(1001);
        var tip = game.Screen<UIBattle>().newEquip!;
        battle.PushNewEquipment(Player.AddSouling(Plain));
        battle.PushNewEquipment(Player.AddSouling(Fine));
        game.Step();
        // The open position, to which the offer must return exactly each time it unfolds.
        var shown = tip.Bg.Widget.WorldRect;

        // Open for a moment, to be read, however far the band walks.
        game.Hold(Key.D, 1.2f);
        Assert.False(tip.Tucked);
        game.Wait(1.5f);
        Assert.True(tip.Showing && tip.Tucked);

        // Folded to its icon, it stands whole inside the view, not cut by its edge.
        var inView = tip.Bg.Widget.WorldRect;
        // The intersection equals the whole only if no part lies outside the view.
        Assert.Equal(inView, inView.Intersect(Screen.UIRect));
        Assert.Equal(UIBattleNewEquip.TuckedWidth, inView.Width, tolerance: 1);
        Assert.NotNull(TestGame.ReachablePoint((Widget)tip.Peek));
        Assert.False(inView.Overlaps(shown));
        // Nor does it touch a control, or the ring round a button.
        Assert.DoesNotContain(
            KeepClear.Shown,
            control => control != tip.Bg.Widget && control.WorldRect.Overlaps(inView.Grow(4))
        );

        game.Click(tip.Peek);
        game.Wait(0.5f);
        Assert.Equal((false, shown), (tip.Tucked, tip.Bg.Widget.WorldRect));
        game.Click("Compare");
        game.Click(new Vector2(0, 340));

        // Folds the offer a second time, so that the next item found, and not a click, has to open
        // it.
        game.Hold(Key.A, 1.2f);
        game.Wait(1.5f);
        Assert.True(tip.Tucked);
        battle.PushNewEquipment(Player.AddSouling(Fine));
        game.Wait(0.5f);
        Assert.Equal((false, shown), (tip.Tucked, tip.Bg.Widget.WorldRect));
        // Wearing Plain brings up the better item waiting behind it, and that one must appear
        // unfolded.
        game.Click("Souling_Equip");
        Assert.True(tip.Showing && !tip.Tucked);
    }

    [Fact]
    public void ATempleTabIsMarkedAndItsButtonsLitWhileItsBagHoldsSomethingToWearOrBreakDown()
    {
        const int HawkBow = 36110;
        Player.AddSouling(HawkBow);
        var temple = Open();
        game.Wait(1.1f);
        // The bow belongs to the Shooter's temple, so the tab that opens first has nothing to
        // break down.
        Assert.True(temple.SplitButton.LooksOff());
        temple.CloseSelf();
        game.Step();

        Player.AddSouling(Plain);
        temple = Open();
        game.Wait(1.1f);
        // The plain item adds the Knight's mark beside the Shooter's. The comparison also fixes
        // the order, which is that of the tab buttons.
        Assert.Equal([ProfessionType.Knight, ProfessionType.Shooter], Marked(temple));
        Assert.False(temple.WearBestButton.LooksOff() || temple.SplitButton.LooksOff());

        game.Click("Souling_WearBest");
        game.Wait(1.1f);
        // Wearing the item empties the Knight's bag, so the mark goes and both buttons dim, while
        // the bow keeps the Shooter's mark.
        Assert.Equal([ProfessionType.Shooter], Marked(temple));
        Assert.True(temple.WearBestButton.LooksOff() && temple.SplitButton.LooksOff());

        static IEnumerable<ProfessionType> Marked(UISoulingPalace temple) =>
            temple.PalaceBtn.Where(button => button.RedHot.Active).Select(button => button.Profession);
    }

    UISoulingPalace Open() => game.Open<UISoulingPalace>(new Utils.UIParameter.UISoulingPalace());

    /// <summary>
    /// An item must be in the bag before this is called, or there is nothing to click. The click
    /// selects the item, so its panel is ready for the caller.
    /// </summary>
    UISoulingPalace OpenOnFirstBagItem()
    {
        var temple = Open();
        game.Click("BagSoul(Clone)");
        return temple;
    }
}
