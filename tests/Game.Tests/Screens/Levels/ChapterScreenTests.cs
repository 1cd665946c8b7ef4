/*
 * Checks the chapter screen: which map it opens on, which nodes can be played, what is locked, and
 * how star boxes, random events and a return from combat behave. Each test starts its own game,
 * either from a ready save or through AtProgress, which sets the last level passed in the normal
 * and elite modes. Table constants are changed before the screen opens. Entry and Map find the
 * live objects again on each use, as the screen may rebuild them.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

public class ChapterScreenTests
{
    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Fails unless exactly one map exists, so a map left behind by a chapter change is caught as
    /// well.
    /// </summary>
    static ChapterLevelPrefab Map => Assert.Single(World.FindAll<ChapterLevelPrefab>());

    [Fact]
    public void ANewPlayerReachesTheFirstLevelAndNoOther()
    {
        using var game = TestGame.AtHome(Saves.New);
        var screen = game.Open<UISelectLevel>();
        Assert.Equal([true, false, false], screen.ModelObj.Select(tab => tab.Active));

        game.Click(Entry(1002));
        game.Click("Node2");
        game.WaitUntil(() => game.Sees("Tips_PleasePassCurLevel"));
        // The refused node must not move the light. Clicking the locked chapter did not change the
        // map either, since Node1 still leads to level 1001.
        Assert.Equal(1001, screen.LightIndex);

        game.Click("Node1");
        game.WaitUntil(game.IsOpen<UILevelInfor>);
        Assert.Equal(1001, Player.battleData.LevelTable?.Id);
    }

    /// <summary>
    /// A chapter has 8 levels, so 1008 passed opens 2-1 at node 0, and 1043 passed opens chapter 6
    /// at node 3, level 1044. A node of -1 means nothing is left to play on the map. In the last
    /// case elite 2016 ends chapter 2, and elite chapter 3 stays shut because normal level 1024 is
    /// not passed, so the map stays on chapter 2.
    /// </summary>
    [Theory]
    [InlineData(1008, 0, LevelMode.Common, "2-1", 0)]
    [InlineData(1043, 0, LevelMode.Common, "6-1", 3)]
    [InlineData(1048, 0, LevelMode.Common, "6-1", -1)]
    [InlineData(1048, 2010, LevelMode.Elite, "2-1", 2)]
    [InlineData(1023, 2016, LevelMode.Elite, "2-1", -1)]
    public void TheMapOpensWhereThePlayerCanGoOn(int normal, int elite, LevelMode mode, string firstLabel, int node)
    {
        using var game = AtProgress(normal, elite);
        var screen = game.Open<UISelectLevel>();
        if (mode != LevelMode.Common)
            game.Click(screen.ModelObj[(int)mode]);

        Assert.Equal(firstLabel, Map.LevelName[0].Value);
        // ElementAtOrDefault gives null for -1, so BtnPlay must then return null too.
        Assert.Equal(Map.Arrows.ElementAtOrDefault(node), Map.BtnPlay());
        // The levels after the playable one are locked: node 3 of 8 leaves 7 - 3 = 4 locks. A
        // finished map has none.
        Assert.Equal(node < 0 ? 0 : 7 - node, Map.LockIcon.Count(icon => icon.Object.Active));
    }

    [Fact]
    public void TheEliteTabLosesItsFirstDotAndSaysWhatLocksAChapter()
    {
        // 1015 is past the 1008 that opens the elite mode but one short of 1016, the end of
        // chapter 2. Elite chapter 2 is therefore locked, and its message names normal chapter 2.
        using var game = AtProgress(1015);
        TableFixture.Set(ConstType.PassLevelOpenElite, 1008);
        var screen = game.Open<UISelectLevel>();
        Assert.True(screen.ModelRed[1].Active);

        game.Click("UI_Level_EliteMode");
        Assert.True(Entry(2002).Obj.Active);
        Assert.Equal(Utils.Text.GetLanguageText("UI_Level_ComLock", 2), Entry(2002).Msg.Value);

        screen.OnClickBackGround();
        // A second opening shows that the visit to the tab was remembered, not just that the dot
        // was hidden on the first screen.
        Assert.False(game.Open<UISelectLevel>().ModelRed[1].Active);
    }

    [Fact]
    public void AStarBoxOpensOnceAndOneOutOfReachIsPreviewed()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        var screen = game.Open<UISelectLevel>();
        game.Click(Entry(1001));
        Assert.DoesNotContain(screen.BoxRed, dot => dot.Active);
        screen.GetOnClickNodeNum(1001);
        Assert.Equal([true, true, false], screen.BoxRed.Select(dot => dot.Active));
        var diamonds = Player.Diamond;

        // The third box is out of reach: a click only lists its contents, and a click elsewhere
        // closes the list with the diamonds unchanged.
        game.Click(screen.CloseBox[2]);
        Assert.NotEmpty(screen.AwarBg.Children);
        game.Click(Vector2.Zero with { X = 600 });
        Assert.False(screen.AwarBg.Active);
        Assert.Equal(diamonds, Player.Diamond);

        game.Click(screen.CloseBox[0]);
        game.WaitUntil(() => screen.OpenBox[0].Active);
        var afterOpening = Player.Diamond;
        // A repeated call on an opened box must pay nothing. The amount was read before it and is
        // compared after the relaunch, which covers both the repeat and the save.
        screen.OnClickBox(0);

        Assert.True(afterOpening > diamonds);
        game.Relaunch().EnterHome();
        Assert.Equal(afterOpening, Player.Diamond);
        Assert.True(Player.GetBoxIsOpen(0, 1001));
    }

    [Fact]
    public void ComingBackForTheNextLevelOpensItsDialogOverItsMap()
    {
        using var game = AtProgress(1048, 2018);
        // Sets the state that combat leaves behind: the chapter, the next level and the request to
        // open it. Level 2019 is 3-3, so the map of elite chapter 3 must lie under the dialog, and
        // its first label is 3-1.
        Player.gameData.ChapterID = 2003;
        Player.battleData.LevelTable = TableRows.Expect<DRLevel>(2019);
        Player.battleData.openViewAction = AutoOpenViewAction.NextAndRestart;

        SceneChange.ToMain();
        game.WaitUntil(() => game.IsOpen<UILevelInfor>() && game.Screen<UILevelInfor>().IsTopActive());
        game.Settle();

        Assert.Equal(LevelMode.Elite, game.Screen<UISelectLevel>().CurMode);
        Assert.Equal("3-1", Map.LevelName[0].Value);
        // The request must be cleared once carried out, or the next return home would open the
        // dialog again.
        Assert.Equal(AutoOpenViewAction.None, Player.battleData.openViewAction);
    }

    [Fact]
    public void AnEventLeadsToItsChapterWhoseMapOutlastsIt()
    {
        using var game = AtProgress(1048);
        Player.CheckRandomEvent();
        var goblin = Assert.IsType<RandomEventData>(Player.GetRandomEventData(RandomEventType.Goblin));
        goblin.OpenEvent();
        var screen = game.Open<UISelectLevel>();

        game.Click(screen.eventObj[0]);
        // The node is found by its active event icon, and its label is then compared with the
        // level of the event. The index is kept, because the icon is gone after the event ends.
        var node = Map.eventIcon.FindIndex(icon => icon.Object.Active);
        Assert.Equal(Campaign.LabelOf(goblin.Level), Map.LevelName[node].Value);

        // One minute past the opening time ends the event. Its button and icon go, while the map
        // the player is looking at stays.
        game.SkipTime(TimeSpan.FromMinutes(goblin.table.OpenTime + 1));
        game.WaitUntil(() => !goblin.InProgress && !screen.eventObj[0].Object.Active);
        Assert.Equal(Campaign.LabelOf(goblin.Level), Map.LevelName[node].Value);
        Assert.False(Map.eventIcon[node].Object.Active);
    }

    static TestGame AtProgress(int normal, int elite = 0) =>
        TestGame.AtHome(save =>
        {
            // Has to run before the progress is set, as it fills the whole save and would
            // overwrite the two values.
            Saves.MidGame(save);
            (save.LevelData.PassLevel, save.LevelData.ElitePassLevel) = (normal, elite);
        });

    static SelectLevelPrefab Entry(int chapterId) =>
        World.FindAll<SelectLevelPrefab>().Single(entry => entry.data?.act == chapterId);
}
