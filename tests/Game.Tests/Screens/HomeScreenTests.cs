/*
 * Follows the home screen from arrival to its side windows: requests carried over from elsewhere,
 * locked buildings, prizes and offers, the developer panel and the player's profile. Tests vary
 * the save or the tables first, because the home reads them when it is entered, then act through
 * clicks or a change of scene. Several go on to relaunch, reload or return home, to tell a lasting
 * result from one that only showed on screen.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Tests;

public class HomeScreenTests
{
    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>
    /// The last value tells who clears the request: the home drops Shop and Soul itself, but leaves
    /// Edit and Passport set for the screen that it opens.
    /// </summary>
    [Theory]
    [InlineData(AutoOpenViewAction.Shop, "UIStore", true)]
    [InlineData(AutoOpenViewAction.Soul, "UISoulingPalace", true)]
    [InlineData(AutoOpenViewAction.Edit, "UIGamingCareer", false)]
    [InlineData(AutoOpenViewAction.Passport, "UIActivityNavigation", false)]
    public void ArrivingReopensWhatWasAskedFor(AutoOpenViewAction request, string screen, bool isClearedByHome)
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var path = UISystemRegist.PathOf(screen);
        StandIn.For<object>(path);

        // Has to be set before the scene changes, since the home acts on it on arrival.
        Player.battleData.openViewAction = request;
        SceneChange.ToMain();
        game.WaitUntil(() => Utils.UI.FindUI(path)?.IsTopActive() == true);

        Assert.Equal(isClearedByHome ? AutoOpenViewAction.None : request, Player.battleData.openViewAction);
    }

    [Fact]
    public void ALockedBuildingNamesItsLevelAndOpensWithIt()
    {
        using var game = TestGame.AtHome(Saves.New);
        var level = Player.gameData.OpenFuncSys.GetOpenLevel((int)CheckOpenSysButton.OpenSysType.Shop);

        game.Click("UIMain_Shop");
        game.WaitUntil(() => game.Sees(Utils.Text.GetLanguageText("Tips_LevFuncOpen", level)));
        // The diamond counter leads to the same shop, so it names the same level, though in
        // another text.
        game.Click("Diamonds");
        game.WaitUntil(() => game.Sees(Utils.Text.GetLanguageText("Tips_LevNotEnoughFunc", level)));

        // The argument is the number of levels gained: a player at level 1 who gains level - 1
        // stands exactly on the required one.
        Player.PlayerLevelUp(level - 1);
        Assert.True(game.FindAll("store")[0].Require<CheckOpenSysButton>().CanOpenFunc);
    }

    [Fact]
    public void AnUnclaimedDrawPrizeIsGrantedOnce()
    {
        using var game = TestGame.AtHome(save =>
        {
            Saves.New(save);
            // An item id and a count: three of item 10016.
            save.LuckyData.DrawAward = "10016,3";
        });
        // The home is entered a second time, so a prize that wasn't cleared once granted would
        // make 6.
        game.Relaunch().EnterHome();

        Assert.Equal(3, Player.GetItemCount(10016));
    }

    [Fact]
    public void TheCarouselTurnsEveryFiveSecondsAndSkipsWhatCannotBeBought()
    {
        // Starts at the title so that the gift table can be replaced before the home builds its
        // carousel.
        using var game = TestGame.AtTitle();
        TableFixture.Clear<DRGift>();
        TableFixture.Add(
            Enumerable
                .Range(0, 4)
                .Select(limit => new DRGift
                {
                    Id = 1 + limit,
                    Icon = "gift-1",
                    PurchaseLimit = limit,
                    LV = [1, 99],
                })
        );
        var home = game.EnterHome(Saves.New).Screen<UIMain>();
        Assert.Equal(3, home.PushGiftList.ItemCount);

        // Page 0 comes last to show that the carousel wraps around. WaitUntil returns the time
        // waited, and the range leaves slack around five seconds.
        foreach (var page in (int[])[1, 2, 0])
            Assert.InRange(game.WaitUntil(() => home.index == page), 3.5f, 6.1f);

        game.SkipTime(TimeSpan.FromDays(10));
        // An offer missing from the list would give null here, not 0, so this also checks that it
        // is still there.
        Assert.Equal(0, Player.PushGiftList.Find(offer => offer.TableId == 2)?.NotPush);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("fight")]
    public void OffersStillLoadingWhenTheHomeIsLeftWaitForTheNextVisit(string way)
    {
        using var game = TestGame.AtHome(save =>
        {
            Saves.GuidedUpTo(int.MaxValue)(save);
            save.PushGiftList.ForEach(offer => offer.NotPush = 0);
        });
        game.Settle();
        Assert.True(game.IsOpen<UIPushGift>());

        // As the home asks for them on arrival, and the player goes on before they have loaded.
        Utils.UI.DeleteUI(ScreenPaths.UIPushGift);
        // No wait follows this call, so the player leaves while the window is still loading.
        Utils.UI.OpenUI(
            ScreenPaths.UIPushGift,
            new Utils.UIParameter.UIPushGift { giftlist = Player.ShowPushGift(), refreshList = () => { } }
        );
        // The map opens as a screen over the home, while the fight leaves the home's scene. Late
        // offers must show up over neither.
        if (way == "map")
        {
            Utils.UI.OpenUI(ScreenPaths.UISelectLevel);
            game.Settle();
            Assert.True(game.IsOpen<UISelectLevel>());
        }
        else
            game.EnterLevel(1001);
        game.Settle();
        Assert.False(Utils.UI.IsOpen(ScreenPaths.UIPushGift));

        SceneChange.ToMain();
        game.WaitForScene<ProcedureMain>().Settle();
        Assert.True(game.IsOpen<UIPushGift>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CheatsNeedTheDeveloperFlag(bool isDeveloper)
    {
        using var game = TestGame.AtHome(Saves.New, new() { DeveloperPanel = isDeveloper });
        var home = game.Screen<UIMain>();
        var gold = Player.Gold;
        // Called directly, as the menu button is hidden from players without the flag, and the
        // cheat itself has to refuse them too.
        home.test();

        var panel = game.Open<UIGMTest>();
        panel.dropDown.Value = (int)UIGMTest.GMType.AddMoney;
        // The first is no number, the second exceeds the int maximum of 2,147,483,647 and the
        // third is negative. Only the 70 may add gold.
        foreach (var input in (string[])["lots", "99999999999", "-5", "70"])
        {
            game.Type(panel.input1, input);
            game.Click("Run");
        }

        Assert.Equal(isDeveloper, home.MenuButton.Active);
        Assert.Equal(isDeveloper ? (39, gold + 70) : (0, gold), (Player.GetItemCount(10016), Player.Gold));
    }

    [Fact]
    public void RenamingIsPaidForInTheSameSave()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var left = Player.Diamond - Const.GetTableConst(ConstType.ChangeNameCostNum);
        game.Click("Profile");
        game.Click("UI_PlayerInfo_Rename");
        var input = game.Screen<UIPlayerInfo>().ChangeNameBg.Require<ChangeName>().inputname;

        // The space makes this name illegal. The message has to be confirmed away before another
        // name is typed.
        game.Type(input, "no good");
        Assert.True(game.Sees("ContainIllegal"));
        game.Click("MsgBox_Confirm");
        game.Type(input, "Robin");
        game.Click("MsgBox_Confirm");
        Assert.Equal("Robin", game.Screen<UIMain>().roleName.Value);

        // Reading the save again drops whatever was only in memory, so both the new name and the
        // payment must have been written.
        Player.LoadData();
        Assert.Equal(("Robin", left), (Player.yourName, Player.Diamond));
    }

    [Fact]
    public void TheProfileListsTheCareerAndOffersOnlyEarnedIcons()
    {
        using var game = TestGame.AtHome(Saves.New);
        TableFixture.Clear<DRHeadIcon>();
        TableFixture.Clear<DRHighLight>();
        // A level of 0 is met at once and 9999 is not, so icon 9 is earned while 3 and 5 stay
        // locked.
        TableFixture.Add(Icon(5, 9999), Icon(3, 9999), Icon(9, 0), Entry(1, 1, 7), Entry(2, 2, 1), Entry(3, 2, 2));
        // The highlights' icon, probe, gets a plain sprite to load.
        ClientEntry.Resource.Substitutes[AssetNames.Root + "TableReference/Sprite/Badge/probe.prefab"] = Sprite.White;
        Player.DailyTaskData.killMonsterNum = 42;
        // Reaches one of the three highlights, so the timeline below has one item.
        Player.CheckHighLigh(HighLight.CreateAccount);

        game.Click("Profile");
        var profile = game.Screen<UIPlayerInfo>();
        game.WaitUntil(() => game.Sees("Monsters defeated: 42") && game.Sees("2030.3.13"));
        Assert.Equal(1, profile.HighLightTimeList.ItemCount);

        game.Click("UI_PlayerInfo_Portrait");
        // Earned icons lead, and the locked ones follow by id, not in the order they were added.
        Assert.Equal([9, 3, 5], profile.IconList.Data.Cast<HeadIconItemModel>().Select(cell => cell.table.Id));
        game.Click(profile.IconList.CellOf(1)!);
        // Cell 1 holds icon 3, which is locked: it can be looked at but not worn.
        Assert.False(profile.WearButton.Active);
        game.Click(profile.IconList.CellOf(0)!);
        game.Click("UI_PlayerInfo_Wear");
        Assert.Equal("Portrait/Aldric", game.Screen<UIMain>().roleIcon.Sprite?.Name);

        static DRHeadIcon Icon(int id, int level) =>
            new()
            {
                Id = id,
                Icon = "Aldric",
                UnlockCondition = 2,
                Para = level,
            };
        static DRHighLight Entry(int id, int type, int condition) =>
            new()
            {
                Id = id,
                Type = type,
                Condition = condition,
                Icon = "probe",
            };
    }
}
