/*
 * Checks which widgets end up as vertices in a draw list and when a canvas notices that this has
 * changed. Tests build a screen through the helpers of WidgetTest, change the live tree, then draw
 * again and compare vertex counts or positions. Most draw through Stage, while the two theories on
 * showing and hiding render the first canvas by itself. Changes are made after a first draw on
 * purpose, because a widget that was skipped or drawn before must not stay so. The last test
 * measures memory instead, and needs a warm-up run first.
 */
namespace Emberband.Engine.Tests;

public class CanvasTests : WidgetTest
{
    /// <summary>
    /// An Opacity of 0 reaches through a nested Canvas, but a Mask does not. The mask covers -25 to
    /// 25 and the image at 100 covers 75 to 125, so it is culled until a Canvas between them lifts
    /// it out of the mask. A scale of 0 on one axis leaves no area to draw.
    /// </summary>
    [Theory]
    [InlineData("""<Image size="50" />""", true)]
    [InlineData("""<Opacity alpha="0"><Image size="50" /></Opacity>""", false)]
    [InlineData("""<Opacity alpha="0"><Canvas><Image size="50" /></Canvas></Opacity>""", false)]
    [InlineData("""<Mask size="50"><Image size="50" at="100 0" /></Mask>""", false)]
    [InlineData("""<Mask size="50"><Canvas><Image size="50" at="100 0" /></Canvas></Mask>""", true)]
    [InlineData("""<Widget scale="0 1"><Image size="50" /></Widget>""", false)]
    public void OnlyWhatCanBeSeenIsDrawn(string widgets, bool drawn)
    {
        Show(widgets);
        var list = new DrawList();
        Stage.Draw(list);

        Assert.Equal(drawn, !list.Vertices.IsEmpty);
    }

    [Fact]
    public void BehavioursAddedOrRemovedAfterAWidgetWasDrawnCount()
    {
        Show("""<Widget name="Box" size="50" />""");
        var box = Named("Box");
        var list = new DrawList();
        // Stage.Draw starts the shared list afresh, so each count stands for one frame and can
        // fall back to 0.
        int Drawn()
        {
            Step();
            Stage.Draw(list);
            return list.Vertices.Length;
        }
        Assert.Equal(0, Drawn());

        box.Add<Image>();
        var image = Drawn();
        Assert.NotEqual(0, image);

        var opacity = box.Add<Opacity>();
        opacity.Alpha = 0;
        Assert.Equal(0, Drawn());

        opacity.Remove();
        Assert.Equal(image, Drawn());

        // The image is still on the box, so the glyph's vertices come on top of the count taken
        // for the image alone.
        box.Add<Text>().Value = "A";
        Assert.True(Drawn() > image);
    }

    /// <summary>
    /// The actions look widgets up by name only when run, so they may be listed before the test has
    /// built its screen. The text beside each one becomes the assertion's message.
    /// </summary>
    public static TheoryData<string, Action> WaysToShowSomething =>
        new()
        {
            { "shown", () => Named("Picture").Active = true },
            { "given a graphic", () => Named("Holder").Add<Image>() },
            {
                "given a child",
                () => SceneObject.Create<Widget>("New", Named("Holder")).Add<Image>().Widget.Size = new(50, 50)
            },
            {
                "moved in",
                () =>
                {
                    // Created without a parent, the widget gets its graphic outside the canvas, so
                    // the move alone must tell the canvas that Holder now has something to draw.
                    var outside = SceneObject.Create<Widget>("Outside");
                    outside.Add<Image>().Widget.Size = new(50, 50);
                    outside.SetParent(Named("Holder"));
                }
            },
            {
                "shown within a hidden parent",
                () =>
                {
                    // Picture is switched on while Box is hidden, so the change happens where
                    // nothing is drawn and must still count once Box returns.
                    Named("Box").Active = false;
                    Named("Picture").Active = true;
                    Named("Box").Active = true;
                }
            },
        };

    [Theory]
    [MemberData(nameof(WaysToShowSomething))]
    public void WidgetsThatDrewNothingAreDrawnOnceTheyHaveSomethingToShow(string way, Action show)
    {
        Show(
            """
            <Widget name="Box" size="50">
              <Widget name="Holder" size="50"><Image name="Picture" size="50" active="false" /></Widget>
            </Widget>
            """
        );
        // The first count has to be taken before the change, so that the canvas has already passed
        // over Holder as having nothing to draw.
        var drawn = VerticesOfTheCanvas();
        var none = drawn();

        show();
        Assert.True(drawn() > none, way);
    }

    public static TheoryData<string, Action> WaysToHideSomething =>
        new()
        {
            { "hidden", () => Named("Picture").Active = false },
            { "its holder hidden", () => Named("Holder").Active = false },
            { "its graphic taken off", () => Named("Picture").Get<Image>()!.Remove() },
            { "destroyed", () => Named("Picture").DestroyNow() },
            { "moved out", () => Named("Picture").SetParent(null) },
        };

    [Theory]
    [MemberData(nameof(WaysToHideSomething))]
    public void WidgetsThatDrewAreNoLongerDrawnOnceTheyHaveNothingToShow(string way, Action hide)
    {
        Show(
            """
            <Widget name="Box" size="50">
              <Image size="50" />
              <Widget name="Holder" size="50"><Image name="Picture" size="50" /></Widget>
            </Widget>
            """
        );
        var drawn = VerticesOfTheCanvas();
        var both = drawn();

        hide();
        // Both images are plain and of equal size, so each gives half of the vertices. Exactly
        // half must remain: more means Picture is still drawn, less means its neighbour was lost
        // too.
        Assert.True(drawn() == both / 2, way);
    }

    /// <summary>Steps a frame and draws the screen's canvas alone.</summary>
    static Func<int> VerticesOfTheCanvas()
    {
        // The canvas and the list are kept between calls, so Begin must come before Render or the
        // counts of two frames would add up.
        var canvas = World.FindAll<Canvas>()[0];
        var list = new DrawList();
        return () =>
        {
            Step();
            list.Begin();
            canvas.Render(list);
            return list.Vertices.Length;
        };
    }

    [Fact]
    public void ChildrenPutInAnotherOrderAreDrawnInIt()
    {
        Show("""<Image name="Small" size="10" /><Image name="Large" size="50" />""");
        var list = new DrawList();
        float FirstWidth()
        {
            Step();
            Stage.Draw(list);
            // Vertices 0 and 2 are opposite corners of the first quad, so their distance in X is
            // the width of whichever image is drawn first: 10 for Small, then 50 once Large is
            // moved to index 0.
            return list.Vertices[2].Position.X - list.Vertices[0].Position.X;
        }
        Assert.Equal(10, FirstWidth(), 3);

        Named("Large").SiblingIndex = 0;
        Assert.Equal(50, FirstWidth(), 3);
    }

    [Fact]
    public void ACanvasTakenOutOfTheWorldWhileItRunsJoinsTheScreen()
    {
        // Built without Show, which would wrap it in a second, on-screen canvas that The could
        // return instead.
        Build("""<Canvas inWorld="true"><Image size="50" /></Canvas>""");
        Step();
        var canvas = The<Canvas>();
        Assert.DoesNotContain(canvas, Canvas.OnScreen);

        // No step follows, so OnScreen has to change as soon as the property is set.
        canvas.InWorld = false;
        Assert.Contains(canvas, Canvas.OnScreen);

        canvas.InWorld = true;
        Assert.DoesNotContain(canvas, Canvas.OnScreen);
    }

    [Fact]
    public void AGraphicThatFailsIsLoggedAndWhatFollowsIsStillDrawn()
    {
        Show("""<Widget name="Bad" size="50" /><Image size="50" />""");
        // Bad comes before the image among the children, so its exception is thrown before the
        // image has been drawn.
        Named("Bad").Add<Broken>();
        var list = new DrawList();
        Stage.Draw(list);

        Assert.False(list.Vertices.IsEmpty);
        Assert.Contains("broken", Assert.Single(Errors));
        // Dispose fails a test that leaves errors behind, so the expected one is taken out here.
        Errors.Clear();
    }

    [Fact]
    public void AStillScreenAllocatesNothing()
    {
        Show(
            """
            <Column width="400">
              <Row><Button view="Image" size="50" /><Text text="Still 静" /></Row>
              <Slider size="200 20" value="0.5"><Image field="Filler" anchor="fill" /></Slider>
              <Cells size="400 200" scrollBar="#bar">
                <Text size="50" text="Cell" />
                <ScrollBar id="bar" size="8 200"><Image field="Thumb" anchor="fill" /></ScrollBar>
              </Cells>
            </Column>
            """
        );
        The<Cells>().ResetItems(500);
        var list = new DrawList();

        // Returns the bytes allocated by this thread over ten frames of stepping and drawing.
        long Frames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                Step();
                Stage.Draw(list);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is thrown away, since buffers and caches may still fill up in it. Only the
        // second has to come to 0.
        Frames();
        Assert.Equal(0, Frames());
    }

    sealed class Cells : GridView
    {
        /// <summary>
        /// Does nothing, so that the measurement covers the grid's own work and not that of filling
        /// cells.
        /// </summary>
        protected override void FillCell(Widget cell, int index) { }
    }

    sealed class Broken : Graphic
    {
        protected override void Draw(DrawList list) => throw new InvalidOperationException("broken");
    }
}
