namespace Emberband.Engine.Tests;

public class LayoutTests : WidgetTest
{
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

        Assert.Equal((-640, -100), (Named("A").Position.X, Named("B").Position.X));
    }

    [Fact]
    public void ARowSharesSpareRoomAndSkipsHiddenChildren()
    {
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

        The<Column>().Enabled = false;
        The<Text>().Value = "";
        Step();
        Assert.Equal(wrapped, Named("Panel").Height);
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        Show(
            """<Grid name="G" width="230" gap="10 4"><For each="i" in="1..5"><Widget name="C{i}" size="70 50" /></For></Grid>"""
        );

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
        Assert.Equal("12", The<Text>().Object.Clone().Require<Text>().Value);
    }
}
