using Emberband.Game.Combat.Scene;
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

    /// <summary>Where a mark's backing lies, which holds the mark and is larger.</summary>
    static Rect Backing(Image mark) => ((Widget)mark.Object.Parent!).WorldRect;
}
