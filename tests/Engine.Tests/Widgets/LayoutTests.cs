/*
 * Checks where widgets land, first by anchors and margins alone, then under rows, columns and
 * grids, and finally after a change to a settled layout. The canvas is 1280 by 720 with its origin
 * in the middle and Y pointing up, and a Rect starts at its lower left corner. Most tests compare
 * exact rectangles after the step taken in Show. The last theory works differently: it uses the
 * Panel template and the Changes table, and compares a partial layout with a full one through the
 * text that Places returns.
 */
namespace Emberband.Engine.Tests;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// Edges lie at -640, 640, -360 and 360. Anchored top-left at 10 -10, the widget's left is -640
    /// + 10 = -630 and its bottom 360 - 10 - 40 = 310. Margins go left, top, right, bottom: 10 20
    /// 30 40 leaves 1280 - 40 by 720 - 60, starting at -630, -320. An anchor also sets the pivot
    /// unless one is given, so pivot 0.5 at the left edge puts half the width outside, at -690.
    /// Filling an axis overrides the size given for it.
    /// </summary>
    [Theory]
    [InlineData("""size="100 40" """, -50, -20, 100, 40)]
    [InlineData("""anchor="top-left" at="10 -10" size="100 40" """, -630, 310, 100, 40)]
    [InlineData("""anchor="bottom-right" margin="16" size="100 40" """, 524, -344, 100, 40)]
    [InlineData("""anchor="fill" margin="10 20 30 40" """, -630, -320, 1240, 660)]
    [InlineData("""height="60" margin="8" anchor="fill-top" """, -632, 292, 1264, 60)]
    [InlineData("""pivot="0.5" anchor="left" size="100 40" """, -690, -20, 100, 40)]
    [InlineData("""anchor="fill-x" size="100 40" """, -640, -20, 1280, 40)]
    public void AttributesPlaceAWidgetAndItsCopy(string attributes, float x, float y, float width, float height)
    {
        Show($"""<Widget name="A" {attributes} />""");
        // The copy goes under the same parent, as its rectangle depends on what it is anchored to.
        var copy = (Widget)Named("A").Clone(Named("A").Parent);

        Assert.Equal(new Rect(x, y, width, height), Named("A").WorldRect);
        Assert.Equal(Named("A").WorldRect, copy.WorldRect);
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldPlaceOrTheAnchoredOne()
    {
        Show(
            """<Widget name="Box" size="200 200" /><Widget name="A" anchor="left" size="20" /><Widget name="B" anchor="left" size="20" />"""
        );
        Named("A").SetParent(Named("Box"), keepWorld: true);
        Named("B").SetParent(Named("Box"), keepWorld: false);

        // A stays at the screen's left edge, -640. B keeps its anchoring and so moves to the left
        // edge of Box, which is 200 wide around 0.
        Assert.Equal((-640, -100), (Named("A").Position.X, Named("B").Position.X));
    }

    [Fact]
    public void ARowSharesSpareRoomAndSkipsHiddenChildren()
    {
        // Inside the padding 380 is left. Taking off 50 for Fixed, two gaps of 10 and a margin of
        // 10 leaves 300 to share 1 to 4, so 60 and 240. The hidden child counts for neither its
        // 500 nor a gap.
        Show(
            """
            <Row size="400 60" gap="10" padding="10">
              <Widget name="Fixed" size="50 20" />
              <Widget size="500 20" active="false" />
              <Widget name="Stretched" anchor="fill" />
              <Widget name="Greedy" grow="4" height="10" margin="10 0 0 0" />
            </Row>
            """
        );

        Assert.Equal(new Rect(-190, -10, 50, 20), Named("Fixed").WorldRect);
        Assert.Equal(new Rect(-130, -20, 60, 40), Named("Stretched").WorldRect);
        Assert.Equal(new Rect(-50, -5, 240, 10), Named("Greedy").WorldRect);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextUntilItIsFrozen()
    {
        Show("""<Column name="Panel" width="200" padding="10"><Text anchor="fill-x" text="Short" /></Column>""");
        var oneLine = Named("Panel").Height;

        The<Text>().Value = "Many more words than will ever fit on a single line of this panel";
        Step();
        var wrapped = Named("Panel").Height;
        Assert.True(wrapped > 2 * oneLine);
        Assert.False(The<Text>().Overflows);

        // With the column switched off, nothing sizes the panel any more, so emptying the text
        // must leave its height as it was.
        The<Column>().Enabled = false;
        The<Text>().Value = "";
        Step();
        Assert.Equal(wrapped, Named("Panel").Height);
    }

    [Fact]
    public void ALayoutAddedAfterTheFirstFrameArrangesTheChildren()
    {
        Show(
            """<Widget name="Box" size="400 60"><Widget name="A" size="50 20" /><Widget name="B" size="50 20" /></Widget>"""
        );
        // With no layout on Box, both children sit at its middle, one over the other.
        Assert.Equal(Named("A").WorldRect, Named("B").WorldRect);

        Named("Box").Add<Row>();
        Step();
        // The row was given no gap, so the right edge of A must meet the left edge of B.
        Assert.Equal(Named("A").WorldRect.Max.X, Named("B").WorldRect.Min.X);
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        Show(
            """<Grid name="G" width="230" gap="10 4"><For each="i" in="1..5"><Widget name="C{i}" size="70 50" /></For></Grid>"""
        );

        // Three cells fit exactly, 3 * 70 + 2 * 10 = 230, so five make two rows: 2 * 50 + 4 = 104.
        // C5 is the second in the lower row, at -115 + 70 + 10 = -35.
        Assert.Equal(104, Named("G").Height);
        Assert.Equal(new Rect(-35, -52, 70, 50), Named("C5").WorldRect);
    }

    [Fact]
    public void AKeyIsTranslatedUntilWordsAreSet()
    {
        Text.Localize = key => $"[{key}]";
        Show("""<Text key="Yes" style="title" color="#f00" />""");
        Assert.Equal(("[Yes]", Color.Red), (The<Text>().Value, The<Text>().Color));

        The<Text>().Value = "12";
        // Cloning shows that the key is gone: a copy that still had it would be translated again
        // instead of saying "12".
        Assert.Equal("12", The<Text>().Object.Clone().Require<Text>().Value);
    }

    /// <summary>
    /// Holds something for each entry of Changes to act on. Hidden, InnerB and Box matter most, as
    /// changes to widgets that are off or nested deeper are the easiest to miss.
    /// </summary>
    const string Panel = """
        <Column name="Panel" width="300" padding="10" gap="4">
          <Text name="Words" anchor="fill-x" text="Short" />
          <Row name="Line" gap="6">
            <Image name="Picture" />
            <Text name="Label" text="Label" />
            <Text name="Keyed" key="Yes" />
            <Widget name="Hidden" size="30" active="false" />
          </Row>
          <Widget name="Box" size="100 50">
            <AspectFit name="Fit" ratio="2" />
            <Widget name="Tag" size="10" />
            <Row name="Inner" loose="true"><Widget name="InnerA" size="20" /><Widget name="InnerB" size="20" active="false" /></Row>
          </Widget>
        </Column>
        """;

    public static TheoryData<string, Action> Changes =>
        new()
        {
            { "words", () => Named("Words").Require<Text>().Value = "Many more words than will ever fit on one line" },
            { "key", () => Named("Label").Require<Text>().Key = "A much longer label" },
            {
                "same key, new words",
                () =>
                {
                    // The key set is the one it already has, so it must be translated anew rather
                    // than skipped as unchanged.
                    Text.Localize = key => $"{key} in a longer tongue";
                    Named("Keyed").Require<Text>().Key = "Yes";
                }
            },
            { "font size", () => Named("Label").Require<Text>().FontSize = 40 },
            { "style", () => Named("Label").Require<Text>().Style = TextLook.Body with { Size = 36 } },
            { "sprite", () => Named("Picture").Require<Image>().Sprite = Sprite.White },
            { "gap", () => The<Column>().Gap = 20 },
            { "padding", () => Named("Line").Require<Row>().Padding = new Insets(5, 0, 5, 0) },
            { "ratio", () => The<AspectFit>().Ratio = 1 },
            { "margin", () => Named("Label").Margin = new Insets(8, 0, 0, 0) },
            { "loose", () => Named("Picture").Loose = true },
            { "least width", () => Named("Label").MinWidth = 120 },
            { "shown", () => Named("Hidden").Active = true },
            { "hidden", () => Named("Label").Active = false },
            { "moved", () => Named("Label").At = new Vector2(40, 40) },
            { "resized", () => Named("Hidden").Size = new Vector2(50, 60) },
            { "filled", () => Named("Label").Fill() },
            { "reordered", () => Named("Label").SiblingIndex = 0 },
            { "removed", () => Named("Words").DestroyNow() },
            { "added", () => SceneObject.Create<Widget>("New", Named("Line")).Size = new Vector2(25, 25) },
            { "layout added", () => Named("Box").Add<Column>() },
            { "layout off", () => (The<Column>().Enabled, Named("Words").Width) = (false, 100) },
            { "content off", () => Named("Label").Require<Text>().Enabled = false },
            {
                "shown within a hidden parent",
                () =>
                {
                    // InnerB is switched on while its parent is hidden, so the layout must catch
                    // up when Box is shown again.
                    Named("Box").Active = false;
                    Named("InnerB").Active = true;
                    Named("Box").Active = true;
                }
            },
        };

    /// <summary>Only what changed is laid out again, and that must come out as a layout of everything would.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeIsLaidOutAsIfEverythingWere(string change, Action make)
    {
        Show(Panel);
        // Sizes may need more than one frame to settle, so the test waits before it takes places
        // to compare with.
        for (var i = 0; i < 3; i++)
            Step();
        var before = Places();

        make();
        var made = Places();
        for (var i = 0; i < 3; i++)
            Step();
        var after = Places();
        // Guards the test itself, since a change without effect would pass whatever the layout
        // did. Some show at once and others only after a step, so both are looked at.
        Assert.True(made != before || after != before, $"{change} changes nothing");

        // Marks the whole tree stale and lays it out in one go, which gives the result that the
        // partial layout must have reached.
        var root = World.FindAll<Canvas>()[0].Widget;
        foreach (var widget in root.GetAllWidgets())
            widget.InvalidateLayout();
        root.LayOut();
        Assert.True(Places() == after, change);
    }

    /// <summary>
    /// Lists widgets in tree order, hidden ones included, so a new order, a rectangle or an active
    /// state that differs makes the text differ.
    /// </summary>
    static string Places() =>
        string.Join(
            "; ",
            World.FindAll<Canvas>()[0].Widget.GetAllWidgets().Select(w => $"{w.Name} {w.WorldRect} {w.Active}")
        );
}
