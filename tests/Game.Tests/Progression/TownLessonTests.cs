using Emberband.Game.Guidance;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

/// <summary>The shipped guide steps that introduce the town's features, followed by clicks.</summary>
public sealed class TownLessonTests
{
    const int RoadLesson = 100;
    const int FirstLesson = 200;
    const int TavernLesson = 220;
    const int StarterHero = 1;

    static readonly GameOptions Guided = new() { Guide = true };

    static GuidePrefab? View => World.Find<GuidePrefab>();

    [Theory]
    [InlineData(200, 210, 212, 214, 216)]
    [InlineData(220, 230, 232)]
    [InlineData(250, 260, 262, 264, 266)]
    [InlineData(270)]
    [InlineData(280)]
    [InlineData(290, 300)]
    [InlineData(320, 330)]
    public void AHomecomingShowsOnePlaceAndThenLetsGo(params int[] steps)
    {
        using var game = TestGame.AtHome(Saves.GuidedUpTo(steps[0]), Guided);

        foreach (var step in steps)
            Follow(game, step);

        game.Wait(3);
        Assert.Null(View);
        if (steps.Length > 1)
            game.Click("Back");
        game.Wait(3);
        Assert.True(game.Screen<UIMain>().IsTopActive());
    }

    [Fact]
    public void APointerCanBeSkippedAndTheBagExplainsItself()
    {
        using var game = TestGame.AtHome(Saves.GuidedUpTo(FirstLesson), Guided);
        Await(game, FirstLesson);

        game.Click("UIGuide_Skip");
        game.Wait(1);
        game.Click("Bag");

        Follow(game, 240);
        Assert.True(game.Screen<UIBackpack>().IsTopActive());
    }

    /// <summary>
    /// The lesson's free round is a chapter's worth of heroes, not a roll: a rare card at player level 3 decides the
    /// first chapter's fights for it.
    /// </summary>
    [Fact]
    public void TheTavernLessonPoursTheSameRoundOfCommonHeroes()
    {
        const int Round = 230;
        using var game = TestGame.AtHome(Saves.GuidedUpTo(TavernLesson), Guided);

        Follow(game, TavernLesson);
        Follow(game, Round);

        var offer = ClientEntry.Global.TavernList.Select(card => TableRows.Expect<DRRole>(card.tableId)).ToList();
        Assert.Equal(TableRows.Expect<DRGuide>(Round).UIParams, offer.Select(hero => hero.Id));
        var starter = TableRows.Expect<DRRole>(StarterHero);
        Assert.All(offer, hero => Assert.InRange(hero.Rarity, 1, starter.Rarity));
    }

    /// <summary>
    /// A player who poured the free round before the lesson came, in a visit before its level, is not pointed at the
    /// round once it has to be paid for: at a price above his gold it led only to the shortage box. The lesson waits
    /// until the round is free again, and then pours it for nothing.
    /// </summary>
    [Fact]
    public void TheTavernLessonWaitsWhileTheRoundHasToBePaidFor()
    {
        const int Round = 230;
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(TavernLesson)(save);
                (save.IsFree, save.LastRefreshTime, save.Gold) = (false, Utils.TimeHelp.GetTimeStamp(), 200);
            },
            Guided
        );
        Follow(game, TavernLesson);
        game.Wait(3);
        Assert.Null(View);
        Assert.True(game.Screen<UITavern>().IsTopActive());

        game.Click("Back");
        game.SkipTime(TimeSpan.FromSeconds(Const.GetTableConst(ConstType.RefreshTime) + 1));
        game.Open<UITavern>(new Utils.UIParameter.UITavern());
        Follow(game, Round);
        Assert.Equal(200, ClientEntry.Global.Gold);
        Assert.Equal(
            TableRows.Expect<DRGuide>(Round).UIParams,
            ClientEntry.Global.TavernList.Select(card => card.tableId)
        );
    }

    /// <summary>
    /// A player who went into the place by himself, while another place's lesson had the homecoming, had the lesson
    /// inside there and then: he is not led in again to a lesson he has done.
    /// </summary>
    [Theory]
    [InlineData(TavernLesson, 230)]
    [InlineData(250, 260)]
    [InlineData(FirstLesson, 210)]
    [InlineData(290, 300)]
    [InlineData(320, 330)]
    public void APointerIsMootOnceTheLessonItLeadsToIsDone(int pointer, int inside)
    {
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(pointer)(save);
                save.guideIds.Add(inside);
            },
            Guided
        );

        game.Wait(3);
        Assert.NotEqual(pointer, View?.id);
    }

    /// <summary>
    /// A player who went on from level to level by the victory's Next Level comes home for the first time with books
    /// to read: the lesson that only sends him back on the road, which he found by himself, does not take that
    /// homecoming from the camp's.
    /// </summary>
    [Fact]
    public void AFirstHomecomingAfterLevelsOnTheRoadTeachesTheCamp()
    {
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(RoadLesson)(save);
                save.guideIds.AddRange([120, 130]);
                save.PlayerLevel = 5;
            },
            Guided
        );

        Await(game, FirstLesson);
        Assert.False(ClientEntry.Global.GuideComplete(RoadLesson));
    }

    [Fact]
    public void NoLessonComesBeforeItsFeature()
    {
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(220)(save);
                save.PlayerLevel = 2;
            },
            Guided
        );

        game.Wait(3);
        Assert.Null(View);
    }

    [Fact]
    public void ALessonOfTheHomeWaitsWhileAScreenOpensOverIt()
    {
        using var game = TestGame.AtHome(Saves.GuidedUpTo(280), Guided);
        game.Open<UISelectLevel>();

        // The map closes as its gold is clicked, and the store opens a frame later.
        game.Click("Gold");
        game.Wait(3);
        Assert.True(game.Screen<UIStore>().IsTopActive());
        Assert.Null(View);

        game.Screen<UIStore>().CloseSelf();
        Await(game, 280);
    }

    static void Await(TestGame game, int step)
    {
        game.WaitUntil(() => View?.id == step);
        game.Wait(1);
        game.WaitUntil(() => View is { IsSpeaking: false });
    }

    static void Follow(TestGame game, int step)
    {
        Await(game, step);
        if (View?.finger is { } finger)
        {
            GuideHands.AssertLeavesTheWordsClear(View);
            game.Click(finger.Position.XY);
        }
        else
            game.Click("Next");
        Assert.True(ClientEntry.Global.GuideComplete(step));
    }
}
