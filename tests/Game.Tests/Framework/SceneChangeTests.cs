/*
 * Takes a running TestGame from scene to scene (title, home, probe, battle and empty) and checks
 * what is left over from the scene before. A request made through SceneChange,
 * Probes.ChangeToScene or EnterBattle only begins a change; the frames stepped afterwards carry it
 * out, and WaitForScene returns once the wanted procedure is reached. Checks on the new scene
 * therefore follow a wait, while checks made straight after a request look at the moment between
 * two scenes. The state under test is static (ClientEntry, ProbeScene.Instance,
 * LogicProcedureBase.ProcedureData), so each test opens its own game and disposes of it at the
 * end.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public class SceneChangeTests
{
    /// <summary>
    /// Evaluated afresh on each use, so it reflects the moment of the assert. One looping playback
    /// means that the music of the scene left behind has stopped and that of the new one has not
    /// started twice.
    /// </summary>
    static IEnumerable<Playback> Music => ClientEntry.Sound.Playing.Where(playback => playback.Loop);

    [Fact]
    public void TheChangeWaitsForChildrenAndOutlivesOneThatFails()
    {
        using var game = TestGame.AtTitle();
        // The child in the middle has no prefab, so a load fails while one stands before it and
        // another after it.
        Probes.ChangeToScene("Spark", "Missing", "Spark");

        game.ExpectError("Missing.prefab", () => game.WaitForScene<ProbeProcedure>());

        // "loaded" comes last, so the scene reported itself ready only after both good children.
        // The failed one adds no entry and, as the next check shows, no object.
        Assert.Equal(["Spark", "Spark", "loaded"], ProbeScene.Instance.Heard);
        Assert.Equal(2, ProbeScene.Instance.Object.Children.Count);
        Assert.Empty(ClientEntry.UI.Loaded());
    }

    [Fact]
    public void LeavingWhileAnEffectLoadsDoesNotHangTheNextVisit()
    {
        using var game = TestGame.AtTitle();
        Probes.ChangeToScene("Spark");
        game.WaitForScene<ProbeProcedure>();
        var first = ProbeScene.Instance;

        // Still pending when the change is requested on the next line. The callback fails the test
        // if it is ever run, so the load has to be dropped together with its scene.
        Utils.Actor.LoadEffect("Spark", _ => Assert.Fail("The effect outlived its scene."));
        Probes.ChangeToScene("Spark");
        // One frame reaches the gap between the scenes: the checks below find the first scene
        // still in Instance but no longer in Shown. The second load is asked for in that gap and
        // must be dropped as well.
        game.Step();
        Utils.Actor.LoadEffect("Spark", _ => Assert.Fail("The effect came between two scenes."));
        Assert.Same(first, ProbeScene.Instance);
        Assert.Null(ProbeScene.Shown);
        game.WaitForScene<ProbeProcedure>();

        Assert.False(first.IsAlive());
        Assert.Same(ProbeScene.Instance, LogicSceneBase.CurrentLogicScene);
        // The one actor is the Spark that the new scene has as its child. An effect from either
        // dropped load would make it two, and includeInactive also catches one that is merely
        // hidden.
        Assert.Single(World.FindAll<ActorEntity>(includeInactive: true));
        Assert.Single(Music);
    }

    [Fact]
    public void AChangeMayBeginAtAnyMomentOfAnother()
    {
        using var game = TestGame.AtTitle();
        // Goes through 0, 1, 2 up to 10, then 18, 26 and so on to 74, which makes 19 rounds: every
        // frame of the early part, then samples further on.
        for (var frames = 0; frames < 75; frames += frames < 10 ? 1 : 8)
        {
            // From the second round on, this leaves the probe scene of the round before. The
            // change to the menu is then overtaken by another one after the given number of
            // frames.
            SceneChange.ToMenu();
            game.Step(frames);
            Probes.ChangeToScene("Spark");
            game.WaitForScene<ProbeProcedure>();

            // Inactive objects count too, so a half-built menu scene that was only switched off
            // would fail here.
            Assert.Single(World.FindAll<LogicSceneBase>(includeInactive: true));
            Assert.Single(World.FindAll<ArtScene>(includeInactive: true));
            Assert.Single(Music);
        }
    }

    [Fact]
    public void AChildNeverOutlivesItsParent()
    {
        using var game = TestGame.AtTitle();
        // Without children of its own, the scene holds no actors but those the test loads, which
        // is what lets the last check expect none.
        Probes.ChangeToScene();
        game.WaitForScene<ProbeProcedure>();
        List<ActorEntity?> loaded = [];

        Utils.Actor.LoadEffect("Spark", loaded.Add);
        // A load never calls back from within LoadEffect; the result arrives with the next step.
        Assert.Empty(loaded);
        game.Step();
        var parent = Assert.Single(loaded);
        // The name is the asset, "(Clone)" and the entity's id run together, so an id of 7 gives
        // "Spark(Clone)7".
        Assert.Equal($"Spark(Clone){parent?.Entity?.Id}", parent?.Name);

        Utils.Actor.LoadEffect("Spark", loaded.Add, parent);
        game.Step();
        Utils.Actor.LoadEffect("Spark", loaded.Add, parent);
        // Three loads name this parent: one has finished, one is under way and one is asked for
        // after the removal. Only the first may reach the list, which then holds two entries, the
        // parent and that child, and the child has to go when its parent goes.
        Utils.Actor.RemoveScenesEntity(parent);
        Utils.Actor.LoadEffect("Spark", loaded.Add, parent);
        game.Step(2);

        Assert.Equal(2, loaded.Count);
        Assert.Empty(World.FindAll<ActorEntity>(includeInactive: true));
    }

    [Fact]
    public void LoadsAfterTheSaveIsReadShowATipAndTheEmptySceneKeepsTheViewUp()
    {
        using var game = TestGame.AtTitle().EnterBareHome();
        TableFixture.Add(new DRRandomTips { Id = 1, Tips = "Tips_AllPlayer" });
        // No frame passes between this call and the check, so the tip must be put up within the
        // call itself.
        SceneChange.ToEmpty();
        Assert.True(game.Sees("Tips_AllPlayer"));

        game.Wait(3);
        Assert.IsType<ProcedureNull>(ClientEntry.Procedure.Current);
        // The empty scene has been reached, yet the loading view stays: it has nothing of its own
        // to show in its place.
        Assert.True(ProcedureLoadingView.Instance.IsVisible);
    }

    [Fact]
    public void EnteringABattlePaysForItUnlessItHasNoScene()
    {
        using var game = TestGame.AtTitle().EnterBareHome(save => save.PhysicalPower = 2);
        var hub = ClientEntry.Global;

        // This level names no scene. EnterBattle has to refuse before it takes the cost, so the
        // power stays at 2 and the home procedure stays current.
        hub.battleData.LevelTable = new DRLevel { Cost = 5 };
        game.ExpectError("no scene", () => Assert.False(SceneMain.Instance.EnterBattle(BattleType.Normal)));
        Assert.Equal(2, hub.saveData.PhysicalPower);
        Assert.IsType<ProcedureMain>(ClientEntry.Procedure.Current);

        hub.battleData.LevelTable = new DRLevel { Cost = 5, Scenes = ["Glade"] };
        Assert.True(SceneMain.Instance.EnterBattle(BattleType.Normal));
        // 2 - 5 = -3: the cost is taken in full, and EnterBattle does not stop at zero.
        Assert.Equal(-3, hub.saveData.PhysicalPower);
        // The load procedure is current as soon as EnterBattle returns, without a step. Only the
        // path is checked after that, so the scene never has to load.
        Assert.IsType<ProcedureLoadScene>(ClientEntry.Procedure.Current);
        Assert.EndsWith("ArtScenes/Glade", LogicProcedureBase.ProcedureData.LoadSceneFile.ArtSceneFile);
    }

    [Fact]
    public void TheStoryOpensTheHomeSceneOnlyUntilAGuideStepIsRecorded()
    {
        using var game = TestGame.AtHome(options: new() { Guide = true });
        Assert.Equal((true, false), (game.IsOpen<UIBeginingPlot>(), game.IsOpen<UIMain>()));

        // Skipping one row and taking the next gives the second guide of the table, so the save
        // records progress beyond the very first step.
        game.Relaunch().EnterHome(Saves.GuidedUpTo(Utils.Table.LoadAll<DRGuide>().Skip(1).First().Id));
        Assert.Equal((false, true), (game.IsOpen<UIBeginingPlot>(), game.IsOpen<UIMain>()));
    }

    [Fact]
    public void GuidesSkippedBeforeAnyStepIsRecordedKeepTheStoryAway()
    {
        using var game = TestGame.AtHome(options: new() { Guide = true });
        // Makes sure that no recorded step can be what keeps the story away, which leaves the skip
        // set on the next line as the only cause.
        Assert.Empty(ClientEntry.Global.saveData.guideIds);
        ClientEntry.Global.SetSkipAllGuide();

        game.Relaunch().EnterHome();
        Assert.Equal((false, true), (game.IsOpen<UIBeginingPlot>(), game.IsOpen<UIMain>()));
    }

    [Fact]
    public void ALevelUpIsAnnouncedAtHomeButNotAtTheTitle()
    {
        using var game = TestGame.AtHome(Saves.New);
        SceneChange.ToMenu();
        game.WaitForScene<ProcedureMenu>();
        // The same call is made at the title and at home, so the scene alone decides whether the
        // level-up screen opens.
        ClientEntry.Global.PlayerLevelUp(1);
        game.Settle();
        Assert.False(game.IsOpen<UILevelUpAndFuncOpen>());

        SceneChange.ToMain();
        game.WaitForScene<ProcedureMain>();
        ClientEntry.Global.PlayerLevelUp(1);
        game.Settle();
        Assert.True(game.IsOpen<UILevelUpAndFuncOpen>());
    }

    [Fact]
    public void TheEmptySceneLeadsToTheNextLevelAndHomeAfterTheLast()
    {
        using var game = TestGame.AtTitle().EnterBareHome();
        TableFixture.Add(new DRLevel { Id = 2, Scenes = ["Second"] });
        // Level 1 is only the current one here; the row added to the table is the level after it.
        ClientEntry.Global.battleData.LevelTable = new DRLevel { Id = 1 };
        // Made by hand and never entered, so that its step to the next level can be called
        // directly.
        var procedure = new ProcedureNull();

        procedure.NextNormalLevel();
        Assert.EndsWith("Second", LogicProcedureBase.ProcedureData.LoadSceneFile.ArtSceneFile);
        // Reaching home shows that the first call also moved the current level on to 2. Had it
        // stayed at 1, this call would lead to "Second" again.
        procedure.NextNormalLevel();
        game.WaitForScene<ProcedureMain>();
    }

    [Fact]
    public void ATowerRunStartsEmptyHandedAndGoesOnThroughTheEmptyScene()
    {
        using var game = TestGame.AtTitle().EnterBareHome();
        // The count starts at 9 so that the 0 found after EnterBattle can only come from the start
        // of the run.
        var record = ClientEntry.Global.battleData;
        (record.CurEndLessTower, record.BloodStone) = (new DREndlessTower { Id = 1, Scenes = ["First"] }, 9);
        Assert.True(SceneMain.Instance.EnterBattle(BattleType.EndlessTower));
        Assert.Equal(0, record.BloodStone);

        // The next tower row and the pending action are set after the request but before any frame
        // runs, so both are in place when the empty scene starts to work.
        SceneChange.ToEmpty();
        record.CurEndLessTower = new DREndlessTower { Id = 2, Scenes = ["Second"] };
        record.openViewAction = AutoOpenViewAction.EndlessTowerPass;
        // Waits only until the path of the next floor is set, with no further call from the test.
        // The loading view must still be up then, bridging the two floors.
        game.WaitUntil(() => LogicProcedureBase.ProcedureData.LoadSceneFile.ArtSceneFile.EndsWith("Second"));
        Assert.True(ProcedureLoadingView.Instance.IsVisible);
    }
}
