using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Flow;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;

namespace Emberband.Game.Tests;

public sealed class BattleMapTests : IDisposable
{
    readonly TestGame game = TestGame.AtHome(Saves.MidGame);

    public void Dispose() => game.Dispose();

    UIBattleMap Map => game.Screen<UIBattleMap>();

    List<Image> Shown => Map.Marks.FindAll(mark => mark.Object.Active);

    /// <summary>1-2 sets its exit and a star at one edge; 1-4 piles its trees and a chest in one corner at the start.</summary>
    [Theory]
    [InlineData(1002)]
    [InlineData(1004)]
    public void MarksKeepOffTheMapsControlsAndEachOtherWhereverItIsDragged(int level)
    {
        var battle = game.EnterLevel(level);
        game.Click("Map");
        Assert.Equal(MapMarks.Gather(battle).Count, Shown.Count);
        Assert.Equal(Shown.Count, Map.Backings.Count(backing => backing.Object.Active));

        foreach (var drag in new Vector2[] { new(0, 0), new(-500, 0), new(0, 240), new(700, -400) })
        {
            game.Drag(Vector2.Zero, drag);
            var marks = Shown.ConvertAll(Backing);
            foreach (var (index, mark) in marks.Index())
            {
                Assert.True(Screen.UIRect.Contains(mark.Min) && Screen.UIRect.Contains(mark.Max));
                Assert.DoesNotContain(Map.Controls, control => control.WorldRect.Overlaps(mark));
                Assert.DoesNotContain(marks[(index + 1)..], other => other.Overlaps(mark));
            }
        }
    }

    [Fact]
    public void MOpensTheMapAndClosesItButNotOverThePausePanel()
    {
        game.EnterLevel(1002);
        game.Tap(Key.M);
        game.WaitUntil(game.IsOpen<UIBattleMap>);
        Assert.True(ClientEntry.Base.IsGamePaused);
        game.Wait(0.5f);

        game.Tap(Key.M);
        game.WaitUntil(() => !game.IsOpen<UIBattleMap>());
        Assert.False(ClientEntry.Base.IsGamePaused);

        game.Click("Pause");
        game.Tap(Key.M);
        game.Wait(0.5f);
        Assert.False(game.IsOpen<UIBattleMap>());
    }

    // A boss's banner that comes up over the open map and closes on its own clock ends its own pause, not the map's.
    [Fact]
    public void TheFightWaitsUnderTheMapUntilItClosesWhateverEndsAPauseMeanwhile()
    {
        game.EnterLevel(1002);
        game.Click("Map");
        var time = Time.Now;
        game.Open<UIBossWarning>(new Utils.UIParameter.UIBossWarning());
        game.WaitUntil(() => !game.IsOpen<UIBossWarning>());
        game.Wait(1);
        Assert.True(game.IsOpen<UIBattleMap>());
        Assert.Equal(time, Time.Now);

        game.Tap(Key.M);
        game.WaitUntil(() => !game.IsOpen<UIBattleMap>());
        game.Wait(0.5f);
        Assert.True(Time.Now > time);
    }

    [Fact]
    public void ALevelTriedAgainMarksItsExitOnTheMap()
    {
        var first = game.EnterLevel(1004);
        foreach (var hero in first.RoleList.ToList())
            hero.KillSelf();
        game.WaitUntil(() => game.IsOpen<UILevelFailResurrection>() || game.IsOpen<UIBattleFail>());
        if (game.IsOpen<UILevelFailResurrection>())
            game.Click("Battle_ExistBattle");
        game.WaitUntil(game.IsOpen<UIBattleFail>);
        game.Click("UI_Balance_AnewChallenge");
        game.WaitUntil(game.IsOpen<UILevelInfor>);
        game.Click("UI_Level_Formation");
        game.Click("UI_EditTeam_GoBattle");
        var again = game.WaitForBattle();
        game.WaitUntil(() => again.StartStoryID < 1);
        if (game.IsOpen<UIStoryDialog>())
            game.Click("UI_Story_Skip");

        Assert.NotSame(first, again);
        game.Click("Map");
        var exit = Assert.Single(Shown, mark => mark.Sprite == Sprite.Load(MapMarks.Exit));
        Assert.DoesNotContain(Shown, mark => mark != exit && Backing(mark).Overlaps(Backing(exit)));
    }

    /// <summary>
    /// 1-2 fits whole on the map as it opens. 2-7 is too large for that, so it opens on its two swap levers and three
    /// gates, which it marks, each gate shut or open as it stands: west and east shut, the middle open, and after the
    /// first lever's pull, west open and the middle shut.
    /// </summary>
    [Fact]
    public void TheMapOpensOnTheWholeLevelOrOnItsLeversAndGatesWhichItMarks()
    {
        var battle = game.EnterLevel(1002);
        game.Click("Map");
        var view = battle.MapCamera.View;
        Assert.True(
            view.Contains(battle.AreaLeftBottom!.Position.XY) && view.Contains(battle.AreaRightTop!.Position.XY)
        );
        CloseMap();
        battle.ReturnMainScene();
        game.WaitForScene<ProcedureMain>();

        battle = game.EnterLevel(1015);
        var levers = World.FindAll<OnOffMultiple>();
        var gates = levers
            .SelectMany(lever => lever.parentMechanisms)
            .Distinct()
            .OrderBy(gate => gate.Object.Position.X);
        game.Click("Map");
        view = battle.MapCamera.View;
        Assert.All(
            levers,
            lever => Assert.True(view.Contains(lever.GetPosition().XY), $"{lever.GetPosition()} out of {view}")
        );
        Assert.All(gates, gate => Assert.True(view.Contains(gate.Object.Position.XY)));
        Assert.Equal(2, Shown.Count(mark => mark.Sprite == Sprite.Load(MapMarks.Lever)));
        Assert.Equal([true, false, true], GatesShut());

        CloseMap();
        levers.MaxBy(lever => lever.GetPosition().Y)!.Interactive();
        game.WaitUntil(() => !battle.PlotState);
        game.Wait(1);
        game.Click("Map");
        Assert.Equal([false, true, true], GatesShut());

        // Reset goes back to the band, as near as the map shows it on a level that fits it.
        game.Click("Reset");
        Assert.InRange(
            Vector2.Distance(battle.TeamLeader!.GetPosition(), battle.MapCamera.Object.Position.XY),
            0,
            0.5f
        );

        List<bool> GatesShut() =>
            [
                .. gates.Select(gate =>
                    MapMarks.Gather(battle).Single(mark => mark.Where == gate.Object.Position).Icon == MapMarks.ShutGate
                ),
            ];
    }

    void CloseMap()
    {
        game.Tap(Key.M);
        game.WaitUntil(() => !game.IsOpen<UIBattleMap>());
    }

    /// <summary>Where a mark's backing lies, which holds the mark and is larger.</summary>
    static Rect Backing(Image mark) => ((Widget)mark.Object.Parent!).WorldRect;
}
