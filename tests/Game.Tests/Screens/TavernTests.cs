/*
 * Drives the tavern and the other screens that hand out heroes, checking what is offered, what it
 * costs and who joins. Tavern tests start from AtTavern, which opens the screen on a mid-game
 * save, and then often narrow the recruit table so that the draw is known. Refresh and Inspect
 * click and wait, after which the tests read the results through Player and Offer. Where the
 * result must outlast the session, they read the save on disk instead.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public class TavernTests
{
    /// <summary>
    /// Role ids that also fill the ponds in DealOnlyGreen. The pity test expects rarity 4 from the
    /// purple pond and 5 from the orange one.
    /// </summary>
    const int Purple = 22041;
    const int Orange = 25051;

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Evaluated anew at each enumeration, so it follows TavernList after a refresh without being
    /// fetched again.
    /// </summary>
    static IEnumerable<DRRole> Offer => Player.TavernList.Select(card => TableRows.Expect<DRRole>(card.tableId));

    [Fact]
    public void TheFirstRoundIsFreeAndLaterOnesRiseToTheLimit()
    {
        using var game = AtTavern();
        TableFixture.Set(ConstType.CommonRefreshBaseCost, 1000);
        TableFixture.Set(ConstType.CommonRefreshAddCost, 500);
        TableFixture.Set(ConstType.CommonRefreshMaxCost, 1800);
        Assert.Equal([21021, 22021, 21021], Offer.Select(hero => hero.Id));
        var tavern = game.Screen<UITavern>();

        // With base 1000, step 500 and limit 1800, the rounds cost 0, 1000, 1500, then 2000 cut to
        // 1800, and 1800 again.
        foreach (var price in new[] { 0, 1000, 1500, 1800, 1800 })
        {
            // Read before the click, because it describes the price of the round about to be
            // bought: the countdown row goes with a price, the free label with none.
            Assert.Equal((price > 0, price == 0), (tavern.CountdownRow.Active, tavern.FreeNow.Object.Active));
            var gold = Player.Gold;
            Refresh(game, "CommonRefresh");
            Assert.Equal(price, gold - Player.Gold);
        }
    }

    [Fact]
    public void PityNumbersBringTwoPurpleCardsAndThenAnOrangeOneFaceDown()
    {
        using var game = AtTavern(save => save.RandomValue = [1, 2, 4]);
        DealOnlyGreen();

        // The numbers 1, 2 and 4 show on the round after each, so the second and third rounds
        // bring purple and the fifth orange. The other rounds fall back to green, rarity 2.
        foreach (var best in new[] { 2, 4, 4, 2, 5, 2 })
        {
            Refresh(game, "AdvancedRefresh");
            Assert.Equal(best, Offer.Max(hero => hero.Rarity));
            // Cards of rarity 4 and above must lie face down, so the purple rounds are covered by
            // this as well as the orange one.
            Assert.Equal(
                Offer.Select(hero => hero.Rarity < 4),
                game.Screen<UITavern>().RoleInfor.Select(card => card.IsFrot)
            );
        }
    }

    [Fact]
    public void ARefreshWithoutABandChargesNothing()
    {
        using var game = AtTavern();
        // Without rows, no band can match the player's level, and the refresh has nothing to draw
        // from.
        TableFixture.Clear<DRRecruit>();
        var diamonds = Player.Diamond;

        // The whole refresh, including its wait, runs inside the expectation, so an error logged
        // after the click is still caught.
        game.ExpectError("配表有问题", () => Refresh(game, "AdvancedRefresh"));

        Assert.Equal((diamonds, 3), (Player.Diamond, Player.TavernList.Count));
    }

    [Fact]
    public void LookingAtTheOddsLeavesTheTargetedPoolAlone()
    {
        using var game = AtTavern();
        // Master is chosen before the odds are opened, and another pool's odds are viewed before
        // closing. The targeted refresh must still draw from the earlier choice.
        foreach (
            var label in new[]
            {
                "SysObj",
                "Comm_Profession_Master",
                "UI_Tavern_Odds",
                "UI_Tavern_HighRef",
                "Close",
                "TargetedRefresh",
            }
        )
            game.Click(label);

        Assert.All(Offer, hero => Assert.Equal((int)ProfessionType.Master, hero.ProfType));
    }

    [Fact]
    public void OddsAreSharedWithinAQuality()
    {
        using var game = AtTavern();
        TableFixture.Clear<DRRecruit>();
        TableFixture.Add(
            new DRRecruit
            {
                Id = 1,
                PlayerLevel = 1,
                PondRate = [80, 0, 0, 0, 20],
                WhitePond = [21011],
                OrangePond = [21051, 22051, 23051, 24051],
            }
        );

        game.Click("UI_Tavern_Odds");
        game.Settle();

        // The orange weight of 20 is split among four heroes, 20 / 4 = 5 percent each, while the
        // quality as a whole keeps its 20 percent.
        Assert.Equal(4, game.Texts.Count(text => text == "5.00000%"));
        Assert.True(game.Sees("20.00000%"));
        Assert.Equal(4 + 5 + 1 + 5, game.Screen<UITavern>().list.Data.Count);
    }

    [Fact]
    public void AnAutoRefreshStopsAtTheChosenQuality()
    {
        // Only green can be drawn by weight, so the first purple card comes from the number 2, on
        // the third refresh.
        using var game = AtTavern(save => save.RandomValue = [2, 50, 60]);
        DealOnlyGreen();

        game.Click("Auto");
        game.Click("UI_Tavern_AutoHighRefresh");
        // Long enough for further rounds to follow if the run did not stop; the count of 3 shows
        // that it did.
        game.Wait(10);

        Assert.Equal((3, 4), (Player.RandomLottery, Offer.Max(hero => hero.Rarity)));
    }

    [Fact]
    public void ASwappedCardRecruitsTheHeroThatItShows()
    {
        using var game = AtTavern(preset: [Purple]);
        // Lets the swap go through with just the confirmation, with no video for the test to
        // answer.
        Player.gameData.NoAD = true;
        var card = game.Screen<UITavern>().RoleInfor[0];

        Inspect(game);
        game.Click("UI_RoleInfor_Swap");
        game.Answer("MsgBox_Confirm");
        Inspect(game);
        game.Click("RecruitBtn");
        game.WaitUntil(game.IsOpen<UIExhibitionRole>);

        // A new hero is appended to the list, so the last entry is the one just recruited.
        var (shown, joined) = (card.SaveInforData, Player.gameData.HeroList[^1].info);
        Assert.NotEqual(Purple, joined.tableId);
        Assert.Equal(shown.tableId, joined.tableId);
        // The table id alone would not notice a hero rolled again on joining, so skills and
        // attributes are compared with the card as well.
        Assert.Equal(shown.passiveSkillIDs, joined.passiveSkillIDs);
        Assert.Equal(shown.attributeEx.AttributeExVlue, joined.attributeEx.AttributeExVlue);
        Assert.False(card.ChangeBtn.Active);

        game.Screen<UIExhibitionRole>().OnClickBackGround();
        // A new round must bring back the swap button that the recruitment took away.
        game.Screen<UITavern>().GuidRefresh([Orange]);
        Assert.True(card.ChangeBtn.Active);
    }

    [Fact]
    public void TheScoreBoxPaysOnceAcrossARestart()
    {
        // Seven points above the price of the box: paying once leaves exactly 7, and the saved
        // file must show both the payment and the hero.
        using var game = AtTavern(save => save.Score = 7 + Const.GetTableConst(ConstType.TavernMaxScore));
        var heroes = Player.gameData.HeroList.Count;

        game.Click("HeroBox");

        Assert.Equal(7, game.SaveOnDisk.Score);
        Assert.Equal(heroes + 1, game.SaveOnDisk.heroList.Count);
    }

    [Fact]
    public void OnlyTheFirstCardTurnedInALotteryCanBeClaimed()
    {
        using var game = TestGame.AtHome(Saves.New);
        var closings = 0;
        var offer = game.Open<UIPushRole>(
            new Parameter.UIPushRole
            {
                ShopList = [501, 502, 503],
                NeedOnClik = true,
                action = () => closings++,
            }
        );

        // Card 1 is turned first, so the button of card 2 must do nothing even though that card is
        // turned too. The single hero after that click is the one a new save starts with.
        game.Click(offer.RoleObj[1].Reverse);
        game.Click(offer.RoleObj[2].Reverse);
        game.Click(offer.BtnObj[2]);
        Assert.Single(Player.gameData.HeroList);
        game.Click(offer.BtnObj[1]);

        Assert.Equal(offer.RoleObj[1].SaveInforData.tableId, Player.gameData.HeroList[^1].RoleTable.Id);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void AVideoThatEndsAfterAnotherClaimBringsNoSecondHero()
    {
        using var game = TestGame.AtHome(Saves.New, new() { Platform = StandaloneGame.PlatformType.Google });
        (Player.gameData.SkipADCount, Player.PlayerInfo.CurViewADCount) = (4, 1);
        var closings = 0;
        var offer = game.Open<UIPushRole>(
            new Parameter.UIPushRole { ShopList = [511, 512], action = () => closings++ }
        );

        // The first click starts the video and the second claims the other hero meanwhile. The
        // success message then arrives late; 2 heroes means the starter and one claim.
        game.Click(offer.BtnObj[1]);
        game.Click(offer.BtnObj[0]);
        game.Host.Answer(nameof(SDKReceive), nameof(SDKReceive.PlayVideoSuccess));
        game.Step();

        Assert.Equal((2, 1), (Player.gameData.HeroList.Count, closings));
    }

    [Fact]
    public void APaidOfferDeliversItsHero()
    {
        using var game = TestGame.AtHome(Saves.New);
        var offer = game.Open<UIPushRole>(new Parameter.UIPushRole { ShopList = [513] });

        game.Click(offer.BtnObj[0]);

        Assert.Equal(offer.RoleObj[0].SaveInforData.tableId, game.SaveOnDisk.heroList[^1].tableId);
        Assert.False(offer.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARescuedHeroJoinsOnce(bool forVideo)
    {
        using var game = TestGame.AtHome(Saves.New);
        // Both cases can then finish with the one click below, whether or not the rescue asks for
        // a video.
        Player.gameData.NoAD = true;
        var joins = 0;
        game.Open<UIShowRole>(
            new Parameter.UIShowRole
            {
                RoleId = Purple,
                isbattle = true,
                Ads = forVideo,
                _callBack = () => joins++,
            }
        );

        game.Click("Comm_Rescue");

        Assert.Equal((1, false), (joins, game.IsOpen<UIShowRole>()));
    }

    [Fact]
    public void ARewardOfRareHeroesShowsThemOffInTurn()
    {
        using var game = TestGame.AtHome(Saves.New);
        Player.GiveRewards([new(Purple, 1), new(Orange, 1)]);

        // Both heroes come from one reward call, so the second showing has to follow when the
        // first is dismissed, in the order given. OpenRoleIndex is back at 0 once both have been
        // seen.
        foreach (var id in new[] { Purple, Orange })
        {
            game.WaitUntil(game.IsOpen<UIExhibitionRole>);
            Assert.Equal(id, game.Screen<UIExhibitionRole>().DisplayData.Data.Hero?.RoleTable.Id);
            game.Settle();
            game.Click(Vector2.Zero);
        }
        Assert.Equal(0, Player.gameData.OpenRoleIndex);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The vary action runs after the
    /// mid-game setup, so its values win. With no preset, the tavern gets an empty RoleList.
    /// </summary>
    static TestGame AtTavern(Action<SaveData>? vary = null, List<int>? preset = null)
    {
        var game = TestGame.AtHome(save =>
        {
            Saves.MidGame(save);
            vary?.Invoke(save);
        });
        // Set before the screen opens, so that the tavern already finds this value.
        TableFixture.Set(ConstType.TavernTipsLv, 999);
        game.Open<UITavern>(new Parameter.UITavern { RoleList = preset ?? [] });
        return game;
    }

    /// <summary>
    /// Weights run from white to orange, so [0, 1, 0, 0, 0] draws green alone. The purple and
    /// orange ponds are filled all the same, because the pity numbers need cards to take from them.
    /// </summary>
    static void DealOnlyGreen()
    {
        TableFixture.Clear<DRRecruit>();
        TableFixture.Add(
            new DRRecruit
            {
                Id = 1,
                PlayerLevel = 1,
                RefreshType = 1,
                PondRate = [0, 1, 0, 0, 0],
                GreenPond = [21021],
                PurplePond = [Purple],
                OrangePond = [Orange],
            }
        );
    }

    /// <summary>
    /// The wait lets the new cards arrive, so callers can read the offer and the balance straight
    /// after this returns.
    /// </summary>
    static void Refresh(TestGame game, string button)
    {
        game.Click(button);
        game.Wait(1.1f);
    }

    /// <summary>
    /// Turns the card over first and waits, since the click on its face has to come after the turn.
    /// It then clicks the first card of the row.
    /// </summary>
    static void Inspect(TestGame game)
    {
        game.Click("CardBack");
        game.Wait(1.5f);
        game.Click(game.Screen<UITavern>().RoleInfor[0].BgColour);
    }
}
