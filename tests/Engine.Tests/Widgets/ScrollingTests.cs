/*
 * Tests views that scroll and lists that build cells only for what is in sight. Numbers writes
 * each index into its cell, so Shown can read back which items are on screen, while Wheel leaves
 * its cells alone and is judged by MiddleItem. Movement takes time, so tests let some seconds pass
 * before they look. ResetItems shows its effect at once on a visible grid.
 */
namespace Emberband.Engine.Tests;

public class ScrollingTests : WidgetTest
{
    const string GridOfFour = """<Numbers size="430 300" gap="10"><Text size="100" /></Numbers>""";

    [Fact]
    public void AViewIsFlungWheeledAndSpringsBackEvenWhilePaused()
    {
        Time.Scale = 0;
        Show("""<ScrollView size="200 200"><Widget anchor="fill-top" height="9000" /></ScrollView>""");
        var view = The<ScrollView>();

        // Pulling down at the very top drags the content past its start, so the offset goes below
        // 0 and has to spring back.
        Drag(new(0, 80), new(0, -80));
        Assert.True(view.Offset.Y < 0);
        Pass(1.5f);
        Assert.Equal(0, view.Offset.Y);

        // The pointer is put over the view first, so that the wheel turns this one. Two notches of
        // 96 come to 192.
        Input.QueuePointer(Vector2.Zero);
        Input.QueueWheel(-1);
        Input.QueueWheel(-1);
        Pass(0.5f);
        Assert.Equal(192, view.Offset.Y, 0.01);

        Drag(new(0, -50), new(0, 50));
        Pass(3);
        // The drag alone covers 100, to about 292. Reaching 400 or more takes the fling that
        // follows.
        Assert.InRange(view.Offset.Y, 400, 1000);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void AGridBuildsOneScreenfulAndShowsNothingStale()
    {
        Show(GridOfFour);
        var grid = The<Numbers>();
        grid.ResetItems(2000);
        grid.ScrollToItem(1001, seconds: 0.5f);
        Pass(1);
        // Four cells fill a row, 4 * 100 + 3 * 10 = 430, so item 1001 is the second in row 250. A
        // height of 300 reaches into three rows 110 apart, giving 1000 to 1011.
        Assert.Equal(Enumerable.Range(1000, 12), Shown());
        Assert.InRange(grid.Content.GetAllInChildren<Text>(includeInactive: true).Count, 12, 20);
        Assert.Equal(new Rect(-105, 50, 100, 100), grid.CellOf(1001)?.WorldRect);

        grid.ResetItems(5);
        Assert.Equal([0, 1, 2, 3, 4], Shown());
        grid.ResetItems(0);
        Assert.Empty(Shown());
    }

    [Fact]
    public void AHiddenListBecomesReadyOnceWhenFirstShown()
    {
        Show($"""<Widget name="Tab" active="false">{GridOfFour}</Widget>""");
        // The listener is added and the items set while the tab is hidden, so both must last until
        // it is first shown.
        var ready = 0;
        The<Numbers>().Initialized += () => ready++;
        The<Numbers>().ResetItems(3);
        Step();
        Assert.Equal(0, ready);

        foreach (var shown in (bool[])[true, false, true])
        {
            Named("Tab").Active = shown;
            Step();
        }
        Assert.Equal(1, ready);
        Assert.Equal([0, 1, 2], Shown());
    }

    [Fact]
    public void ACellMayRefillItsOwnGridWhileBeingFilled()
    {
        Show(GridOfFour);
        var grid = The<Numbers>();
        grid.Filled = index =>
        {
            // Refills from within the fill of item 5, so the outer run must give up its remaining
            // cells. With 2 items the index never reaches 5 again.
            if (index == 5)
                grid.ResetItems(2);
        };

        grid.ResetItems(50);
        Assert.Equal([0, 1], Shown());
    }

    [Fact]
    public void APickerGoesRoundAndRestsOnAnItem()
    {
        Show("""<Wheel size="100 150"><Text size="100 50" /></Wheel>""");
        var picker = The<Wheel>();
        picker.ResetItems(4);
        Step();
        Assert.Equal(0, picker.MiddleItem);

        // Each notch goes back one item, with time to settle. After 201 of them among 4 items it
        // rests on 3, as 204 - 201 = 3.
        for (var i = 0; i < 201; i++)
        {
            Input.QueueWheel(1);
            Pass(0.25f);
        }
        Assert.Equal(3, picker.MiddleItem);

        // 33 is no multiple of the 50 a cell is high, so the picker must move on by itself to
        // centre an item.
        Drag(Vector2.Zero, new(0, 33));
        Pass(2);
        Assert.Equal(0, picker.CellOf(picker.MiddleItem)!.WorldRect.Center.Y, 0.6);
    }

    /// <summary>
    /// Leaves out inactive cells, which the grid may keep for reuse, and sorts, as the cells need
    /// not be in item order.
    /// </summary>
    static IEnumerable<int> Shown() =>
        The<Numbers>().Content.GetAllInChildren<Text>().Select(text => int.Parse(text.Value)).Order();

    sealed class Numbers : GridView
    {
        public Action<int>? Filled { get; set; }

        protected override void FillCell(Widget cell, int index)
        {
            cell.Require<Text>().Value = $"{index}";
            Filled?.Invoke(index);
        }
    }

    sealed class Wheel : Picker
    {
        protected override void FillCell(Widget cell, int index) { }
    }
}
