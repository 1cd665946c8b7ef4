/*
 * Builds list widgets from inline templates, fills them with models and reads back what their
 * cells show, how tall they are or where they lie. Show, from the base class, puts a template on a
 * canvas, steps the game once and returns the first behaviour of the wanted type. The tests then
 * drive the list and step or wait the game before reading what takes frames to appear.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class ListTests : UITest
{
    const string Line = """<Text view="TestSITem" field="title" anchor="fill-x" height="50" />""";

    [Fact]
    public void RowsGrowInAndShrinkOutOneAtATime()
    {
        var list = Show<ScrollListAdapter>(
            $"""<ScrollListAdapter size="200 400" animatedInsertOrRemove="true">{Line}</ScrollListAdapter>"""
        );
        list.AddOne(0, new TestModel { hello = "a" });
        list.AddOne(0, new TestModel { hello = "b" });
        // The second row went in at index 0 and is still at 0.1, while the one it pushed down
        // already has its full 50.
        Assert.Equal([0.1f, 50], Heights(list));
        Game.Wait(0.6f);
        Assert.Equal([50f, 50], Heights(list));

        list.RemoveOne(0);
        Game.Step();
        // The row "a" must survive both calls: index 1 may not reach it while the row above is
        // still shrinking, and 7 is past the end.
        list.RemoveOne(1);
        list.RemoveOne(7);
        Game.Wait(0.6f);
        Assert.Equal([50f], Heights(list));
        Assert.Equal("a", list.CellOf(0)?.Require<Text>().Value);
    }

    [Fact]
    public void APickerRefusesThreeRowsAndReportsItsMiddleOne()
    {
        var picker = Show<LoopingListAdapter>(
            $"""<LoopingListAdapter size="200 150" startItemNumber="1">{Line}</LoopingListAdapter>"""
        );
        List<int> heard = [];
        picker.OnSelectedValueChanged += heard.Add;

        picker.SetItems(Enumerable.Repeat(new TestModel(), 3));
        Assert.Equal(0, picker.ItemCount);
        picker.SetItems(Enumerable.Repeat(new TestModel(), 4));
        Game.Step();
        Game.Scroll(picker, -1);
        Game.Wait(1);
        Assert.Equal([1, 4], heard);
    }

    [Fact]
    public void AnAdvancedListPlacesAndRecyclesItsCells()
    {
        var list = Show<AdvancedList>(
            """
            <AdvancedList size="330 100" m_Direction="vertical" m_Row="3" m_Spacing="10">
              <Widget anchor="fill"><BaseListCell size="100 50" /></Widget>
            </AdvancedList>
            """
        );
        var view = list.Object.Require<ScrollView>();
        Dictionary<int, Vector2> placed = [];
        list.Init(5, (cell, index) => placed[index] = cell.Widget.At);
        Assert.Equal((new Vector2(110, -60), 120), (placed[4], view.Content.Height));

        list.UpdateList(300);
        view.Progress = Vector2.One;
        Game.Step();
        Assert.Contains(299, placed.Keys);
        // A view 100 high touches two or three lines of 60, so 6 to 9 cells are needed, not 300.
        Assert.InRange(view.Content.Children.Count, 6, 12);
    }

    [Fact]
    public void AGridOfManyRowsBuildsAScreenfulAndShowsNothingStale()
    {
        var grid = Show<GridListAdapter>(
            """<GridListAdapter size="430 300" gap="10"><Text view="TestSITem" field="title" size="100" /></GridListAdapter>"""
        );
        grid.SetItems(Models("a", 500));
        Game.Step();
        grid.ScrollToItem(401, seconds: 0.3f);
        Game.Wait(0.6f);

        // Four cells of 100 with gaps of 10 fill the width of 430, so item 401 is in the line that
        // starts at 400, and three lines show.
        Assert.Equal(Enumerable.Range(400, 12).Select(i => $"a{i}"), Shown(grid));
        Assert.InRange(grid.Content.GetAllInChildren<TestSITem>(includeInactive: true).Count, 12, 20);

        // Filled anew, as a screen does when it is opened again, and then emptied.
        grid.SetItems(Models("b", 6));
        Game.Step();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"b{i}"), Shown(grid));
        grid.ClearItemsAndUpdate();
        Game.Step();
        Assert.Empty(Shown(grid));

        static IEnumerable<ListItemModel> Models(string prefix, int count) =>
            Enumerable.Range(0, count).Select(i => new TestModel { hello = $"{prefix}{i}" });
    }

    [Fact]
    public void AGradualFillReplacesTheOneBeforeIt()
    {
        var list = Show<UIListUpdate>(
            """<UIListUpdate><Row field="Root" /><BaseListCell field="Perfab" active="false" /></UIListUpdate>"""
        );
        list.AsyncUpdateList([1, 2, 3, 4, 5]);
        list.AsyncUpdateList([1, 2]);
        // One row is there at once and the rest follow over time. The total of 2 below shows that
        // the first fill stopped adding.
        Assert.Single(list.Root.Children);
        Game.Wait(1);
        Assert.Equal(2, list.Root.Children.Count);
    }

    /// <summary>
    /// Sorting makes the order of the children irrelevant, but it is by text, so it matches item
    /// order only for numbers of equal length.
    /// </summary>
    static IEnumerable<string> Shown(GridListAdapter grid) =>
        grid.Content.GetAllInChildren<TestSITem>().Select(cell => cell.title.Value).Order();

    static IEnumerable<float> Heights(ScrollListAdapter list) => list.VisibleLines.Select(line => line.Widget.Height);
}
