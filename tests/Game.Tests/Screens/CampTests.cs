/*
 * Drives the camp, the training screen and the handbook by clicks, and checks the labels they show
 * against the heroes, items and save behind them. Each test runs its own game, which most get from
 * AtCamp or AtTraining with the screen already open on a prepared save, and disposes of it at the
 * end. Player and Hero read global state, so they follow whichever game is running. The clicks
 * within a test build on each other: a dialog left open or a hero not selected changes what the
 * next click reaches.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public class CampTests
{
    /// <summary>
    /// Gives 100 experience, the figure that the sums in the tests below rest on.
    /// </summary>
    const int SmallBook = 10011;
    /// <summary>
    /// The late save must own a hero of this kind, since the tests on it take the first one found.
    /// </summary>
    const int Astra = 25051;

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Looks up the camp's choice anew at each read, so it follows GetIndex. It throws while no
    /// camp is shown or no hero is chosen.
    /// </summary>
    static HeroModel Hero =>
        UIGamingCareer.Shown?.Selected ?? throw new InvalidOperationException("No hero is selected.");

    [Fact]
    public void TheLastBookBelowTheCapAsksBeforeWasting()
    {
        // At 150 short of the cap, the first book fits and leaves 50. The second would give 100
        // for those 50, so it has to ask.
        using var game = AtCamp(save =>
            (save.heroList[0].heroLevel, save.heroList[0].exp) = (19, TableRows.Expect<DRUpgrades>(19).TargetExp - 150)
        );
        Player.AddItem(SmallBook, 5);

        game.Click("Upgrade");
        game.Click("Camp_Use");
        Assert.Equal(50, Hero.ExpToCap());
        game.Click("Camp_Use");
        game.WaitUntil(() => game.Sees(Utils.Text.GetLanguageText("Comm_OverflowTips", 50)));
        // Nothing is spent while the question stands: only the first of the five books is gone.
        Assert.Equal(4, Player.GetItemCount(SmallBook));
        game.Answer("Comm_Ok");

        // The surplus 50 is lost, not carried over: level 20 starts at 0 experience.
        Assert.Equal((20, 0, 3), (Hero.Level, Hero.Exp, Player.GetItemCount(SmallBook)));
    }

    [Fact]
    public void AUsedUpKindOfBookLooksOffButStillSaysWhereToFindMore()
    {
        using var game = AtCamp();
        Player.AddItem(SmallBook, 1);
        game.Click("Upgrade");
        var books = game.Screen<UIGamingCareer>().Object.GetAllInChildren<UpgradePrefab>();
        var small = books.Single(book => book.data?.table.Id == SmallBook);
        // With one small book in stock, its button is the only one that doesn't look off, which
        // rules out stock of another kind.
        Assert.Equal([small], books.Where(book => !book.UseButton.LooksOff()));

        game.Click(small.UseButton);
        Assert.True(small.UseButton.LooksOff());
        // The greyed button must still take clicks, or the player would get no hint.
        game.Click(small.UseButton);
        game.WaitUntil(() => game.Sees("Tips_NotEnough"));
    }

    [Fact]
    public void AHoldSpendsGrowingBatchesAndEveryBookArrivesAtOnce()
    {
        using var game = AtCamp();
        Player.AddItem(SmallBook, 50);
        game.Click("Upgrade");
        // Both are set before the hold starts: needed is the fixed point that progress is measured
        // from, and the set keeps each count of spent books once, in rising order.
        var (needed, spent) = (Hero.ExpToCap(), new SortedSet<int>());
        // Checking at the end of each frame catches a batch whose books have gone while their
        // experience is still on its way. After 6 books, for example, exactly 600 must have
        // arrived.
        game.FrameEnded += () =>
        {
            var books = 50 - Player.GetItemCount(SmallBook);
            spent.Add(books);
            Assert.Equal(100 * books, needed - Hero.ExpToCap());
        };

        game.LongPress("Camp_Use", 4.5f);

        // The steps between the counts are batches of 2, 4 and 6 books. Only the first four counts
        // are compared, so it doesn't matter how far the hold gets after them.
        Assert.Equal([0, 2, 6, 12], spent.Take(4));
    }

    [Fact]
    public void ExpansionsRiseInPriceUpToTheCeiling()
    {
        using var game = AtCamp(save => save.Diamond = 2000);
        // The price rises by 100 with each purchase and stops at 500: 100, 200, 300, 400, 500 and
        // 500 again, which uses up the 2000 diamonds exactly.
        TableFixture.Set(ConstType.InitialTeamNum, 50);
        TableFixture.Set(ConstType.RoleExpansionAdd, 5);
        TableFixture.Set(ConstType.RoleExpansionCost, 100);
        TableFixture.Set(ConstType.RoleExpansionMax, 500);

        foreach (var (i, left) in new[] { 1900, 1700, 1400, 1000, 500, 0 }.Index())
        {
            game.Click("Expand");
            game.Answer("MsgBox_Confirm");
            Assert.Equal(left, Player.Diamond);
            // The roster's limit reads 60 after the first purchase and grows by 5 with each
            // further one, to 85 after the sixth.
            game.WaitUntil(() => game.Sees($"/{60 + 5 * i}"));
        }
    }

    [Fact]
    public void ABatchSparesTheTeamAndGrantsWhatItShowed()
    {
        // AtCamp fills the save before it calls this, so these three join the starting hero, whose
        // id is 1.
        using var game = AtCamp(save =>
        {
            Player.AddNewHero(21021)?.info.SetExp(650);
            Player.AddNewHero(22021);
            Player.AddNewHero(21011);
        });

        game.Click("Camp_BatchSplit");
        game.Settle();
        game.Click(
            game.Screen<UIGamingCareer>()
                .RarityList.Object.GetAllInChildren<RarityItemPrefab>()
                .Single(cell => cell.data?.Quality == 2)
                .Tick
        );
        // This confirmation leads to the list of goods, and the second one grants them. The stock
        // has to be counted between the two, with the shown goods copied first.
        game.Click("MsgBox_Confirm");
        var shown = game.Screen<UIGamingCareer>()
            .GoodsList.Data.Cast<GoodsModel>()
            .Select(goods => goods.pair)
            .ToList();
        var before = shown.ConvertAll(goods => Player.GetAllTypeItemCount(goods.id));
        game.Click("MsgBox_Confirm");

        // The tick on quality 2 takes 21021 and 22021. Hero 1 is spared as a team member, and
        // 21011 was not picked.
        Assert.Equal([1, 21011], Player.gameData.HeroList.Select(hero => hero.RoleTable.Id));
        Assert.Equal([(SmallBook, 1), (SmallBook + 1, 1)], shown.Take(2).Select(goods => (goods.id, goods.value)));
        // Compares stock item by item: what was there before plus the amount shown must equal what
        // is there now.
        Assert.Equal(
            shown.Zip(before, (goods, had) => had + goods.value),
            shown.Select(goods => Player.GetAllTypeItemCount(goods.id))
        );
    }

    [Fact]
    public void OnlyAHeroOutsideTheTeamsCanBeDecomposed()
    {
        using var game = AtCamp(_ => Player.AddNewHero(21011));

        game.Click("Camp_Split");
        game.WaitUntil(() => game.Sees("Tips_InEditTeamNotResolve"));
        // Index 0, chosen when the camp opens, is in the team and was refused. Index 1 is the hero
        // added above.
        game.Screen<UIGamingCareer>().GetIndex(1);
        game.Click("Camp_Split");
        game.Click("MsgBox_Confirm");

        // Read from disk, so the removal must have been saved by the confirmation itself.
        Assert.Equal([1], game.SaveOnDisk.heroList.Select(hero => hero.tableId));
    }

    [Fact]
    public void TheCampHandsARequestOverToTeamEditing()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        Player.battleData.openViewAction = AutoOpenViewAction.Edit;

        // Not opened through game.Open, which returns the opened screen: here the camp gives way
        // to team editing.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGamingCareer, new Parameter.UIGamingCareer());
        game.WaitUntil(game.IsOpen<UIEditTeam>);

        Assert.True(Player.gameData.IsCampsite);
        Assert.False(game.IsOpen<UIGamingCareer>());
        game.Step();
        Assert.Equal(
            TableRows.Expect<DRAudio>((int)Audio.AudioIDType.MainSceneBgm).Key,
            ClientEntry.LogicSound.CurrentMusic
        );
    }

    [Fact]
    public void TheCampOpensOnAnEmptyRoster()
    {
        using var game = TestGame.AtHome(Saves.New);
        // Takes away the only hero before the camp opens, so the screen has to manage without a
        // selection.
        Player.RemoveHero(Player.gameData.HeroList[0].UID);

        Assert.Equal("0", game.Open<UIGamingCareer>(new Parameter.UIGamingCareer()).CurRoleNum.Value);
    }

    [Fact]
    public void EntriesAreScaledByTheStarsAndSharesKeepTheirDigits()
    {
        using var game = AtCamp(save =>
        {
            // One star turns the entry's 7 into the 10 that the camp shows.
            save.heroList[0].awakenStar = 1;
            save.heroList[0].attributeEx = new() { AttributeExKey = [2], AttributeExVlue = [7] };
        });
        // As a float, 1.53 lies slightly below its decimal value, so cutting the percentage to a
        // whole number could show 152.
        Hero.AttributeData[(int)ActorAttribute.CritPower] = 1.53f;

        var camp = game.Screen<UIGamingCareer>();
        Assert.EndsWith("+10", camp.RandomEntry[0].Value);
        Assert.Contains("153%", AttributeSheet.Of(Hero));

        // Rows written for another hero, as the training screen's are, count for the camp's chosen hero.
        var awakened = Hero.attributeEx;
        Player.AddNewHero(Astra);
        // The camp is opened again after the roster has grown, and the variable must then point to
        // the new screen.
        camp.CloseSelf();
        camp = game.Open<UIGamingCareer>(new Parameter.UIGamingCareer());
        // The added hero's stars leave the 7 as it is, even in rows taken from the awakened hero.
        // Back at index 0, fresh rows with the same 7 read 10.
        camp.GetIndex(1);
        UIGamingCareer.InitRandomEntry(awakened, camp.RandomEntry);
        Assert.EndsWith("+7", camp.RandomEntry[0].Value);
        camp.GetIndex(0);
        UIGamingCareer.InitRandomEntry(new() { AttributeExKey = [2], AttributeExVlue = [7] }, camp.RandomEntry);
        Assert.EndsWith("+10", camp.RandomEntry[0].Value);
    }

    [Fact]
    public void ThePanelShowsTheBasicValuesAndTheSheetAddsTheEntriesToThem()
    {
        using var game = AtCamp(save =>
            save.heroList[0].attributeEx = new() { AttributeExKey = [4], AttributeExVlue = [9] }
        );
        var camp = game.Screen<UIGamingCareer>();
        // One index serves both the panel's rows and the sheet's lines, which therefore have to
        // keep the order of BaseAttributes.
        var defence = Array.IndexOf(UIGamingCareer.BaseAttributes, ActorAttribute.Defence);

        var basic = int.Parse(camp.LevelsProperty[defence].Value);
        Assert.Equal((int)Hero.GetBaseValue(ActorAttribute.Defence), basic);
        // The entry's 9 is added in the sheet only; the panel's number stays the bare base value.
        Assert.Equal($"{basic + 9}", AttributeSheet.Of(Hero).ElementAt(defence));
        Assert.True(game.Sees("Comm_BasicAtt"));
    }

    [Fact]
    public void AwakeningPaysAllOrNothingAndTeachesAtSkillStars()
    {
        using var game = AtTraining(out var hero);
        var panel = game.Screen<UITrain>().awakenBg.Require<HeroAwaken>();
        // Emptying the stock of just one material is enough to show that a partial payment isn't
        // taken.
        var material = HeroGrowth.Materials(TableRows.Expect<DRAwaken>(hero.RoleTable.AwakenID).Materials).First().id;
        var (gold, stock) = (Player.Gold, Player.GetItemCount(material));
        Player.RemoveItem(material, stock);

        game.Click("awakenBtn");
        game.WaitUntil(game.IsOpen<UIMaterialDeficiency>);
        Assert.Equal((gold, 0), (Player.Gold, hero.AwakenStar));
        game.Screen<UIMaterialDeficiency>().CloseSelf();
        // Puts back exactly what was removed, so the save's own stock has to cover every star in
        // the loop.
        Player.AddItem(material, stock);

        for (var star = 1; star <= hero.MaxStar; star++)
        {
            game.Click("awakenBtn");
            // The finish panel shows a skill just at those stars that AwakenSkill has as a key. It
            // must be closed before the next awakening.
            Assert.Equal(
                (star, hero.RoleTable.AwakenSkill.ContainsKey(star)),
                (hero.AwakenStar, panel.awakenfinish.skill.Active)
            );
            game.Click("Comm_Ok");
        }
        Assert.False(panel.awakenBtn.Active);
    }

    [Fact]
    public void TheFirstSortedWashIsKeptAndUnkeptResultsWarnOnLeaving()
    {
        const int magic = (int)AttributeTypeEx.Magic;
        using var game = AtTraining(out var hero);
        var rerolls = game.Screen<UITrain>().Rerolls;
        // Keys and values are parallel lists. A set without the key gives index -1, for which
        // ElementAtOrDefault returns 0, so it ranks as nothing.
        static int FirstOf(SaveAttributeEx set) =>
            set.AttributeExVlue.ElementAtOrDefault(set.AttributeExKey.IndexOf(magic));

        game.Click("EntryConciseBtn");
        game.Click("TenTimes");
        // The best value is worked out from the unsorted results, then compared with what Keep
        // takes from the top once the filter has sorted them.
        var best = rerolls.conciseList.Data.Cast<HeroWashModel>().Max(set => FirstOf(set.attEx));
        rerolls.AttributeFilter.Value = magic;
        game.Click("Trait_Keep");
        Assert.Equal(best, FirstOf(hero.attributeEx));
        Assert.False(rerolls.isconcise);
        Assert.Empty(rerolls.conciseList.Data);

        game.Click("SkillResetBtn");
        game.Click("Once");
        var rolled = rerolls.newpassiveList;
        game.Click("Back");
        game.WaitUntil(() => game.Sees("MsgBox_CloseLoseReset"));
        // Answering No stays on the screen with the roll intact, so it can still be kept.
        game.Answer(Keys.Common.No);
        game.Click("Trait_Keep");
        Assert.Equal(rolled, hero.PassiveSkills);
    }

    [Fact]
    public void TheCampPanelKeepsItsResultsListedAfterAWriteButLeavesNothingPending()
    {
        using var game = TestGame.AtHome(Saves.Late);
        var camp = game.Open<UIGamingCareer>(new Parameter.UIGamingCareer());
        // The panel is still inactive here, so a plain search would miss it. Its hero is set
        // before it is activated.
        var panel = camp.Object.GetInChildren<TrainRole>(includeInactive: true)!;
        var rerolls = panel.Rerolls;
        var hero = panel.hero = Player.gameData.HeroList.First(owned => owned.RoleTable.Id == Astra);
        panel.Object.Active = true;
        game.Step();
        void ShowsNothingPending()
        {
            Assert.True(panel.startBtn.Active && panel.tenTimesBtn.Active);
            Assert.False(panel.AgainBtn.Active || panel.retainBtn.Active || panel.writeBtn.Active);
            Assert.False(panel.resultTen.Active);
        }

        game.Click(panel.tenTimesBtn);
        // A copy, so that the later comparisons notice if the live list is emptied or refilled.
        var listed = rerolls.conciseList.Data.ToList();
        game.Click("Candidate(Clone)", nth: 2);
        var chosen = rerolls.newEntAttr!;
        game.Click(panel.writeBtn);
        Assert.Equal(
            chosen.AttributeExVlue,
            game.SaveOnDisk.heroList.First(row => row.uid == hero.UID).attributeEx.AttributeExVlue
        );
        Assert.Equal(listed, rerolls.conciseList.Data);
        Assert.False(rerolls.isconcise);
        ShowsNothingPending();

        // Switches to the skill tab, where a single roll replaces the ten washes.
        game.Click(panel.btnText[1]);
        game.Click(panel.startBtn);
        var rolled = rerolls.newpassiveList;
        game.Click(panel.writeBtn);
        Assert.Equal(rolled, hero.PassiveSkills);
        Assert.Single(rerolls.ResetSkillList.Data);
        ShowsNothingPending();

        // Back on the wash tab, the written results are still listed, and leaving asks nothing.
        game.Click(panel.btnText[0]);
        Assert.Equal(listed, rerolls.conciseList.Data);
        ShowsNothingPending();
        game.Click("Close");
        Assert.False(panel.Object.Active);
    }

    [Fact]
    public void TheHandbookPaysForAHeroOnceAndRaisesOneLevelAtATime()
    {
        using var game = TestGame.AtHome(save =>
        {
            // Part 1 starts at level 0 with 5000 experience, and one press of the button must
            // still raise it by one level only.
            Saves.New(save);
            Player.AddNewHero(21011);
            (save.saveHandBook.PartTypeLvel, save.saveHandBook.PartTypeExp) = ([new(1, 0)], [new(1, 5000)]);
        });
        var book = game.Open<UIHandbook>();

        game.Click("GetBtn");
        Assert.Equal([21011], game.SaveOnDisk.saveHandBook.RoleGetData);
        Assert.False(book.GetBtn.Active);
        // The reward window comes up over the handbook and has to go before the next labels are
        // clicked.
        game.WaitUntil(game.IsOpen<UIReward>);
        game.Screen<UIReward>().CloseSelf();

        foreach (var label in new[] { "UI_HandBook_SoulHandBook", "UpBtn", "Comm_Ok" })
            game.Click(label);
        Assert.Equal(1, Player.GetSoulLevel(1));
        Assert.True(book.EquipRedNode.Active);
        game.Click("Comm_Equip_Shoe");
        Assert.Equal("Lv.0", book.Level.Value);
    }

    static TestGame AtCamp(Action<SaveData>? vary = null)
    {
        // The change is applied after Saves.New, which would otherwise overwrite it, and before
        // the camp opens and reads the roster. The caller disposes of the game.
        var game = TestGame.AtHome(save =>
        {
            Saves.New(save);
            vary?.Invoke(save);
        });
        game.Open<UIGamingCareer>(new Parameter.UIGamingCareer());
        return game;
    }

    static TestGame AtTraining(out HeroModel hero)
    {
        var game = TestGame.AtHome(Saves.Late);
        // Hands out the live hero from the roster, not a saved row, so tests see changes on it at
        // once.
        hero = Player.gameData.HeroList.First(owned => owned.RoleTable.Id == Astra);
        game.Open<UITrain>(new Parameter.UITrain { hero = hero, awaken = true });
        return game;
    }
}
