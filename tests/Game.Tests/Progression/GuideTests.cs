/*
 * Checks the guide on made-up steps: their order, what input they let through, how speech is read
 * on, and that a battle gets its control back however a step ends. Step builds a table row, which
 * must be added before the guide meets its id. A step then starts from the queue, through
 * AddCheckGuideID and CheckGuide, or from a trigger in a battle entered afterwards. Results are
 * read from Guide, from Shown and from the battle's own flags. Two tests use the shipped steps
 * instead.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Guidance;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class GuideTests() : LevelTest(new GameOptions { Guide = true })
{
    const int First = 9010;
    const int Second = 9012;

    static GuideComponent Guide => GuideComponent.Instance;
    // Null while no step's view is in the world, which the tests use to tell that nothing is
    // shown.
    static int? Shown => World.Find<GuidePrefab>()?.id;

    Widget Settings => game.FindAll("Settings")[0];

    [Fact]
    public void StepsRunInOrderAndOnlyAClickOnTheTargetGetsThrough()
    {
        TableFixture.Add(Step(First, "Point", autoPlay: false), Step(Second, "Speech", autoPlay: false));
        var secondBegan = false;
        // Second is queued before First and then once more without a callback. First must still
        // run first, and secondBegan turning true shows that the repeat didn't replace the entry
        // that has the callback.
        Guide.AddCheckGuideID(Second, Settings, () => secondBegan = true, false);
        Guide.AddCheckGuideID(First, Settings, null, false);
        Guide.AddCheckGuideID(Second, Settings, null, false);
        Assert.True(Guide.CheckGuide(null));
        // Refused because the step just started is still running.
        Assert.False(Guide.CheckGuide(null));
        game.Wait(2);

        var hole = World.Find<CircleGuideController>()?.Object.Require<Image>().Material;
        // The radius is half the diagonal of the target, so the circle reaches its corners: a
        // target of 60 by 80 needs a radius of 50.
        Assert.Equal(Settings.WorldRect.Size.Length() / 2, hole?.HoleRadius ?? 0, 0.5);
        // A click beside the target must neither open the profile nor move the guide on.
        game.Click(game.FindAll("Profile")[0].WorldRect.Center);
        game.Wait(0.5f);
        Assert.Equal((First, false, false), (Shown, secondBegan, game.IsOpen<UIPlayerInfo>()));

        game.Click(Settings.WorldRect.Center);
        game.Wait(0.5f);
        // One click does two things: it ends First, which starts Second, and it still reaches the
        // button, which opens its page.
        Assert.Equal((Second, true, true), (Shown, secondBegan, game.IsOpen<UISetup>()));

        game.Click("Next");
        Assert.False(Guide.IsGuiding || game.IsOpen<UIGuide>());
        // A completed step can't be queued again, even by force.
        Assert.False(Guide.AddCheckGuideID(First, null, null, force: true));
    }

    [Fact]
    public void TheFirstClickOnWordsStillTypingShowsThemWhole()
    {
        var words = Utils.Text.GetLanguageText("UI_Create_Welcome");
        TableFixture.Add(Step(First, "Speech", autoPlay: false, noTarget: true, desc: "UI_Create_Welcome"));
        Guide.AddCheckGuideID(First, null, null, false);
        Assert.True(Guide.CheckGuide(null));
        game.Wait(0.5f);
        var speech = World.Find<GuidePrefab>()!.descLabel!;
        // Makes sure the words are still typing, without which the first click would prove
        // nothing.
        Assert.NotEqual(words, speech.Value);

        game.Click("Next");
        Assert.Equal((First, words), (Shown, speech.Value));
        game.Click("Next");
        Assert.False(Guide.IsGuiding || game.IsOpen<UIGuide>());
    }

    // A key reads her on as a click does: a press before her words show does nothing, the first while they type shows
    // them whole, and a second hard on it leaves them up to be read; only a press after that goes on.
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void AKeyShowsHerWordsWholeAndThenGoesOnOnlyOnceTheyCanBeRead(Key key)
    {
        var words = Utils.Text.GetLanguageText("UI_Create_Welcome");
        TableFixture.Add(
            Step(First, "Speech", autoPlay: false, noTarget: true, desc: "UI_Create_Welcome", fingerDelay: 1)
        );
        Guide.AddCheckGuideID(First, null, null, false);
        Assert.True(Guide.CheckGuide(null));
        // The words start after a delay of 1 second. The press at 0.6 comes too early and does
        // nothing; the one at 1.2 finds them typing and completes them; the next follows at once
        // and is ignored; the one half a second later ends the step.
        game.Wait(0.6f);
        game.Tap(key);
        Assert.Equal(First, Shown);

        game.Wait(0.6f);
        var speech = World.Find<GuidePrefab>()!.descLabel!;
        Assert.NotEqual(words, speech.Value);
        game.Tap(key);
        Assert.Equal(words, speech.Value);
        game.Tap(key);
        Assert.Equal(First, Shown);

        game.Wait(0.5f);
        game.Tap(key);
        Assert.False(Guide.IsGuiding || game.IsOpen<UIGuide>());
    }

    [Fact]
    public void NoShippedStepOffersTwoWaysToSkip()
    {
        foreach (var step in Utils.Table.LoadAll<DRGuide>())
        {
            // Started directly, past the queue, so a step's place in the order doesn't keep it
            // from being checked.
            Guide.BeginGuide(new(step.Id, Settings, step, null), null);
            // Outlasts both delays, so a skip button that appears late is counted too.
            game.Wait(step.FingerDelay + step.SkipBtnDelayTime + 0.5f);
            var skips = game.FindAll("UIGuide_Skip").Count + game.FindAll("UIGuide_SkipAll").Count;
            Assert.True(skips <= 1, $"Step {step.Id} ({step.GuidePrefab}) offers {skips} skips.");
        }
    }

    // With 0 the step has nothing to wait for and runs. With Second, which is never completed
    // here, it can't run, and the team must still be released after the halt.
    [Theory]
    [InlineData(0)]
    [InlineData(Second)]
    public void AMapSpotHaltsTheTeamAndAlwaysLetsItGoAgain(int prev)
    {
        TableFixture.Add(Step(First, "Spotlight", prev: prev));
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<GuideTriggerScene guideID='{First}' position='12 0' /><SpawnMonster monster='{Dummy}' position='9 0' />"
        );
        game.WalkTo(new(12, 0));
        // The spot stands at x = 12, but the team is stopped about 7 short of it, before the guide
        // has opened.
        Assert.InRange(battle.TeamLeaderCacheWorldPos.X, 4.9f, 5.5f);
        Assert.False(battle.PlayerCanMove || Guide.IsGuiding);

        // The monster by the spot holds still while the step is read, and goes on once it is done.
        game.Wait(1.2f);
        var monster = World.FindAll<Monster>().Single();
        Assert.Equal((prev == 0, prev == 0, prev == 0), (Guide.IsGuiding, battle.PlotState, monster.InThePlot));
        if (Guide.IsGuiding)
            game.Click("Next");
        game.Wait(0.1f);
        // Where no step ran, the team is free again without a click.
        Assert.Equal((true, false, false), (battle.PlayerCanMove, battle.PlotState, monster.InThePlot));
    }

    // The row puts her panel low on the screen, at y = -240. Spots below the middle would lie
    // under it, so it has to move; the one above leaves it where it is.
    [Theory]
    [InlineData("0 -5", false)]
    [InlineData("5 -4", false)]
    [InlineData("-5 -4", false)]
    [InlineData("0 5", true)]
    public void MaudsWordsLeaveTheSpotSheSpeaksOfInView(string spot, bool staysWhereTheRowPutsThem)
    {
        TableFixture.Add(Step(First, "Spotlight"));
        Enter(
            Level(PassType.ReachTarget),
            $"<GuideTriggerScene guideID='{First}' position='{spot}' triggerDis='4' /><Lever position='{spot}' />"
        );
        game.WalkTo(Vector2Parse(spot));
        game.WaitUntil(() => Shown == First);
        game.Wait(1);

        var panel = (Widget)World.Find<GuidePrefab>()!.RoleObject!;
        var drawn = GuidePrefab.Drawn(panel);
        // Drawn gives a rectangle relative to the panel's centre, so it is shifted there before it
        // is compared with the pointed one.
        var covered = new Rect(panel.WorldRect.Center + drawn.Min, drawn.Size);
        var pointed = Guide.PointedRect()!.Value;
        Assert.False(covered.Overlaps(pointed), $"Her words at {covered} cover {pointed}.");
        // Guards the overlap check: if the measured area left out her figure, it could miss words
        // or figure covering the spot.
        Assert.True(drawn.Width > panel.Size.X, "Her figure stands out past the panel's body.");
        // Cutting the area to the screen changes nothing only if it lies wholly on the screen.
        Assert.Equal(covered, covered.Intersect(Rect.Around(Vector2.Zero, Screen.Size)));
        Assert.Equal(staysWhereTheRowPutsThem, panel.LocalPosition.XY == new Vector2(0, -240));
        game.Click("Next");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATourGivesTheBattleBackWhetherWatchedOrSkipped(bool skip)
    {
        TableFixture.Add(Step(First, "Tour", noTarget: true));
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"""
            <GuideTriggerSceneList guideID='{First}' colliderTrigger='true' position='3 0'>
              <With.CircleCollider isTrigger='true' radius='8' />
              <GuideViewNode field='ObjectList' position='20 0' />
            </GuideTriggerSceneList>
            """
        );
        game.WaitUntil(() => LogicSceneBase.LogicCamera is { CameraStop: true });
        Assert.True(battle.PlotState);

        if (skip)
            SkipAll();
        else
        {
            game.Wait(4);
            // The node's position is relative to its parent: 3 for the trigger plus 20 for the
            // node gives 23.
            Assert.Equal(23, LogicSceneBase.LogicCamera?.Object.Position.X ?? 0, 0.1);

            // Space goes on from the last stop as a click on Continue does.
            game.Tap(Key.Space);
        }

        game.Wait(5);
        Assert.False(battle.PlotState || Guide.IsGuiding || LogicSceneBase.LogicCamera is { CameraStop: true });
        // A skipped tour ends without being recorded as complete; a watched one is.
        Assert.Equal(!skip, Player.GuideComplete(First));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheExitGoesOnAfterItsGiftIsRefusedOrSkipped(bool skip)
    {
        TableFixture.Add(Step(First, "Gift", noTarget: true));
        var battle = Enter(Level(PassType.ReachTarget));
        // Set on the exit before the team walks into it, so that reaching it brings up the gift
        // first.
        battle.PassPoints[0].Require<PassPoint>().TriggerGuideID = First;
        game.Hold(Key.W, 2);
        Assert.True(battle.PlotState);

        if (skip)
            SkipAll();
        else
            game.Click("UIGuide_NotNow");
        game.WaitUntil(() => game.Sees(Utils.StringKey.MsgBox.MsgBox_ReachPassPoint));
        Assert.False(battle.PlotState);
        // A handler left behind would run again when a later gift closes.
        Assert.Null(Guide.PushGiftUICompleteEvent);
    }

    // The defeat sends a beaten band home to grow stronger: Maud's lesson that sends the player straight back on the
    // road waits for a homecoming from a win, and leaves the town free until then.
    [Fact]
    public void TheRoadLessonWaitsForAHomecomingFromAWin()
    {
        Kill(Enter(Level(PassType.ReachTarget)).RoleList);
        // The defeat may offer a resurrection first or go straight to the fail page, so either one
        // ends the wait.
        game.WaitUntil(() => game.IsOpen<UILevelFailResurrection>() || game.IsOpen<UIBattleFail>());
        if (game.IsOpen<UILevelFailResurrection>())
            game.Click("Battle_ExistBattle");
        game.WaitUntil(game.IsOpen<UIBattleFail>);
        game.Click("UI_Balance_Return");
        GoHome();

        // Back in the chapter that beat it, where Maud only speaks, and on into the town.
        if (Shown is { } speech)
        {
            game.WaitUntil(() => World.Find<GuidePrefab>() is { IsSpeaking: false });
            game.Click("Next");
            Assert.NotEqual(HomeStep, speech);
        }
        IntoTown();
        Assert.Equal((false, (int?)null), (game.IsOpen<UIGuide>(), Shown));

        // The same way home after a win; only the outcome differs, so it alone must bring the
        // lesson up.
        Enter(Level(PassType.ReachTarget));
        LeaveByTheExit();
        game.WaitUntil(game.IsOpen<UIBattleVictory>);
        game.Wait(3);
        game.Click("ReturnBtn");
        GoHome();
        IntoTown();
        Assert.Equal(HomeStep, Shown);
    }

    const int HomeStep = 100;

    // Works from the chapter page or from the town itself. The wait gives a step time to appear
    // before the caller looks for one.
    void IntoTown()
    {
        if (game.IsOpen<UISelectLevel>())
            game.Click("Back");
        game.Wait(2);
    }

    void GoHome()
    {
        game.WaitForScene<ProcedureMain>();
        game.WaitUntil(game.IsOpen<UIMain>);
        game.Wait(2);
    }

    // Tests that start a step by hand through CheckGuide pass autoPlay as false; those whose step
    // a battle triggers keep the default. RolePosY matches the resting place that the test of her
    // panel expects.
    static DRGuide Step(
        int id,
        string view,
        bool autoPlay = true,
        bool noTarget = false,
        int prev = 0,
        string desc = "",
        float fingerDelay = 0
    ) =>
        new()
        {
            Id = id,
            GuidePrefab = view,
            ShowRole = true,
            RolePosY = -240,
            SkipAllBtn = true,
            AnimationTime = 0.2f,
            AutoPlay = autoPlay,
            NoTarget = noTarget,
            Prev = prev,
            Desc = desc,
            FingerDelay = fingerDelay,
        };

    // Attribute arguments can't be vectors, so the cases carry text: "5 -4" gives (5, -4). Text
    // without exactly two parts gives the origin.
    static Vector2 Vector2Parse(string text) =>
        text.Split(' ') is [var x, var y] ? new(float.Parse(x), float.Parse(y)) : default;

    // Skipping asks for confirmation, so the guide goes on until okBtn is clicked, once its box
    // has had time to open.
    void SkipAll()
    {
        game.Click("UIGuide_SkipAll");
        game.Wait(0.5f);
        game.Click("okBtn");
    }
}
