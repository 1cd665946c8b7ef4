/*
 * Plays from the title into level 1001, home again and on to level 1002, once led by the guide and
 * once with the guide skipped. PlayTheOpening gets a test into the first battle. Listen,
 * FollowTheFinger and WalkToStep then wait for a guide step by its id, act on it and check that it
 * was recorded as complete. Every step relies on the state the one before it left, so the calls
 * can't be reordered. LeaveForHome ends the first level and checks that it counts as passed.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Guidance;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;

namespace Emberband.Game.Tests;

/// <summary>A new player's first minutes, on the shipped content, by clicks and keys alone.</summary>
public sealed class FirstRoadTests : IDisposable
{
    const int Hazel = 26011;

    /// <summary>
    /// Made with the instance, and xUnit makes one per test case, so each case starts from its own
    /// title screen.
    /// </summary>
    readonly TestGame game = TestGame.AtTitle(new GameOptions { Guide = true });

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Looked up on each use, so it needs a running battle.
    /// </summary>
    static Vector2 Exit => Battle.Instance.PassPoints[0].Position.XY;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheGuideLeadsThroughTheFirstLevelAndOnToTheSecond()
    {
        PlayTheOpening();
        Listen(10, Key.Space);
        WalkToStep(20, Key.Enter);
        FightAt(new(20, 3));
        WalkToStep(30, Key.Space);
        // Without a Rescue the team walks to the origin, nobody joins, and the wait for a second
        // member fails the test.
        game.WalkTo(World.Find<Rescue>()?.Object.Position.XY ?? default);
        game.Wait(0.5f);
        game.Tap(Key.Space);
        game.Wait(3);
        game.Click("NoAds");
        game.WaitUntil(() => Battle.Instance.RoleList.Count == 2);

        FightAt(new(46, -3.5f));
        FightAt(new(61, 1));
        WalkToStep(40);
        LeaveForHome();

        // Steps don't follow the order of their ids: 110 is spoken on the chapter page, and 100
        // comes only after Back has led to the town.
        Listen(110);
        game.Click("Back");

        // Her hand on Adventure, a building of the town, which Enter presses as a click on it would.
        FollowTheFinger(100, Key.Enter);
        game.Click("Node2");

        // The hand points at the card's To Battle, which Enter presses through the guide as it does without.
        FollowTheFinger(120, Key.Enter);
        Listen(130);
        game.Click("Onstage", nth: 1);
        game.Wait(0.5f);
        Assert.Equal(1002, Player.battleData.LevelTable?.Id);
        Assert.Equal([1, Hazel], Player.gameData.GetTeamData(IsSecret: false).Select(hero => hero.RoleTable.Id));

        // To Battle is the team page's one way forward.
        game.Tap(Key.Enter);
        game.WaitForBattle();
        // Checked again once the battle runs, since the earlier check only showed which level was
        // chosen.
        Assert.Equal(1002, Player.battleData.LevelTable?.Id);
    }

    [Fact]
    public void SkippingEverythingAtTheFirstStepStillLeadsHome()
    {
        PlayTheOpening();
        game.Click("UIGuide_SkipAll");
        game.Wait(0.5f);
        game.Click("okBtn");
        Player.GMClearAllGuide();
        // This route leaves out the rescue and the fight at (61, 1), so the exit must open without
        // them.
        FightAt(new(20, 3));
        FightAt(new(46, -3.5f));
        LeaveForHome();

        // Gives a guide that wrongly returns time to show itself; checking at once could pass too
        // early.
        game.Wait(5);
        Assert.False(game.IsOpen<UIGuide>() || ClientEntry.Guide.IsGuiding);

        // The skip promised that the guide would not come back, and its fingers are part of it.
        game.Open<UISelectLevel>();
        game.Wait(2);
        Assert.False(SeesAFinger());
        game.Click("Node2");
        game.Click("UI_Level_Formation");
        game.WaitUntil(game.IsOpen<UIEditTeam>);
        game.Wait(2);
        Assert.False(SeesAFinger());
    }

    // A player who reads on from a picture still fading in, as the eye does, sees each picture whole in its turn.
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void SpaceAndEnterReadTheOpeningStoryOnOnePictureAtATime(Key key)
    {
        // Play and Set Out are their pages' one way forward.
        game.Tap(Key.Enter);
        game.Step();
        game.Click("Dice");
        game.Tap(Key.Enter);
        game.WaitUntil(game.IsOpen<UIBeginingPlot>);
        var pictures = game.Screen<UIBeginingPlot>()
            .ScaleRoot.Children.Select(child => child.Require<Image>())
            .ToList();
        game.Wait(1);

        // Covers every picture but the last. After the press on page 0, picture 0 must be fully
        // opaque, picture 1 active and the rest still hidden, so one press can't run through two
        // pages. The press after the loop closes the story.
        for (var page = 0; page < pictures.Count - 1; page++)
        {
            game.Tap(key);
            game.Step();
            Assert.True(game.IsOpen<UIBeginingPlot>());
            Assert.Equal(1, pictures[page].Alpha);
            Assert.True(pictures[page + 1].Object.Active);
            Assert.All(pictures.Skip(page + 2), later => Assert.False(later.Object.Active));
        }

        game.Tap(key);
        game.Step();
        Assert.False(game.IsOpen<UIBeginingPlot>());
        game.WaitForBattle();
        Assert.Equal(1001, Player.battleData.LevelTable?.Id);
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a finger under a hidden parent doesn't count as seen.
    /// </summary>
    static bool SeesAFinger() => World.FindAll<LevelFingerPrefab>().Exists(hint => hint.FingerRoot.ActiveInHierarchy);

    void PlayTheOpening()
    {
        game.Click(Utils.StringKey.UICreateRole.Create_EntryGame);
        game.Click("Dice");
        game.Click("Create_StartAdventure");
        game.WaitUntil(game.IsOpen<UIBeginingPlot>);
        ClickOnUntil(() => !game.IsOpen<UIBeginingPlot>());
        game.WaitForBattle();
        game.WaitUntil(game.IsOpen<UIStoryDialog>);
        ClickOnUntil(() => !game.IsOpen<UIStoryDialog>());
    }

    /// <summary>
    /// Tests the condition before each click, so it clicks nothing if the goal is already met and
    /// stops as soon as it is. That lets callers use it for pages that may not open. Thirty clicks
    /// of at most a second's wait each bound it, and the final assert reports a goal never reached.
    /// </summary>
    void ClickOnUntil(Func<bool> done)
    {
        const int Patience = 30;
        for (var clicks = 0; clicks < Patience && !done(); clicks++)
        {
            game.Click(new Vector2(-600, 0));
            game.TryWaitUntil(done, timeout: 1);
        }

        Assert.True(done());
    }

    void AwaitStep(int step) => game.WaitUntil(() => World.Find<GuidePrefab>()?.id == step);

    /// <summary>Hears her out, and goes on by a click or by the key given.</summary>
    void Listen(int step, Key? key = null)
    {
        AwaitStep(step);
        game.Wait(1);
        // A press while she is still speaking would only show the words whole and leave the step
        // open, so the single press below has to wait for the end.
        game.WaitUntil(() => World.Find<GuidePrefab>() is { IsSpeaking: false });
        if (key is { } pressed)
        {
            game.Tap(pressed);
            game.Step();
        }
        else
            game.Click("Next");
        Assert.True(Player.GuideComplete(step));
    }

    void FollowTheFinger(int step, Key? key = null)
    {
        AwaitStep(step);
        game.Wait(1);
        // Must come before the press, which completes the step and may take the hand away.
        GuideHands.AssertLeavesTheWordsClear(World.Find<GuidePrefab>()!);
        if (key is { } pressed)
        {
            game.Tap(pressed);
            game.Step();
        }
        else
            game.Click(World.Find<GuidePrefab>()?.finger?.Position.XY ?? default);
        // Also catches a missing finger: the click then falls on the origin and completes nothing.
        Assert.True(Player.GuideComplete(step));
    }

    void WalkToStep(int step, Key? key = null)
    {
        // Single fails the test unless exactly one spot in the level carries this id.
        game.WalkTo(World.FindAll<GuideTriggerScene>().Single(spot => spot.guideID == step).Object.Position.XY);
        Listen(step, key);
    }

    void FightAt(Vector2 place)
    {
        game.WalkTo(place);
        // The team fights without input here. Nothing checks that the foes fell; a fight that
        // failed shows up in a later step.
        game.Wait(15);
    }

    void LeaveForHome()
    {
        game.WalkTo(Exit);
        game.Wait(0.5f);
        game.Click("okBtn");
        game.WaitUntil(game.IsOpen<UIBattleVictory>);
        game.Wait(3);
        // Pages for a new level or function may or may not cover the victory page. They have to be
        // gone before ReturnBtn can be clicked.
        ClickOnUntil(() => !game.IsOpen<UILevelUpAndFuncOpen>() && !game.IsOpen<UINewFuncOpen>());
        game.Click("ReturnBtn");
        game.WaitForScene<ProcedureMain>();
        game.WaitUntil(game.IsOpen<UIMain>);
        Assert.Equal(1001, Player.LevelData.PassLevel);
    }
}
