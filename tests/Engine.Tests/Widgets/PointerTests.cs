/*
 * Follows presses from the input queue to the widget that should get them. The first theory stacks
 * widgets over a button and counts its clicks. The others use PressLog, which notes the calls it
 * receives in order, so that a test can compare the whole course of a press. The last test reads
 * Input directly, for keys and touches that begin and end within one frame.
 */
namespace Emberband.Engine.Tests;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// Covers -50 to 50 around the middle, where the test clicks. Widgets appended after it lie on
    /// top of it.
    /// </summary>
    const string Target = """<Button name="B" size="100 100" />""";

    /// <summary>
    /// An invisible image still catches the click, while text, a disabled slider, a widget without
    /// area and anything under an Opacity that does not block let it through. A modal canvas above
    /// catches it even when empty. The mask covers only 25 to 35, so the button cannot be reached
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(Target, true)]
    [InlineData(Target + """<Text size="100" text="Over it" />""", true)]
    [InlineData(Target + """<Image anchor="fill" alpha="0" />""", false)]
    [InlineData(Target + """<Opacity blocks="false"><Image size="100" /></Opacity>""", true)]
    [InlineData(Target + """<Image size="100" scale="0 1" />""", true)]
    [InlineData(Target + """<Slider size="100" interactable="false" />""", true)]
    [InlineData("""<Canvas order="1" modal="true" />""" + Target, false)]
    [InlineData("""<Mask size="10" at="30 0">""" + Target + "</Mask>", false)]
    [InlineData("""<Button size="100" interactable="false" />""", false)]
    public void AClickReachesAButtonOnlyWhereNothingCatchesItFirst(string widgets, bool reaches)
    {
        Show(widgets);
        var clicks = 0;
        The<Button>().OnClick.Add(() => clicks++);

        Click(Vector2.Zero);
        Assert.Equal(reaches ? 1 : 0, clicks);
    }

    /// <summary>
    /// The log is 100 wide, so 30 sideways is still over it and 200 is not. Moving 4 along the
    /// scrolling axis still ends in a tap, but 30 scrolls the view, which takes the press away
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "press release tap")]
    [InlineData(30, 0, "press release tap")]
    [InlineData(200, 0, "press leave release")]
    [InlineData(0, 30, "press release leave")]
    public void APressEndsInATapUnlessItSlidesOffOrScrolls(float x, float y, string heard)
    {
        Show(
            """<ScrollView size="600 200"><Widget anchor="top" size="600 900"><PressLog anchor="top" size="100 200" /></Widget></ScrollView>"""
        );
        Drag(Vector2.Zero, new(x, y));

        Assert.Equal(heard, string.Join(' ', The<PressLog>().Heard));
    }

    [Fact]
    public void AButtonThatShrinksFromUnderThePointerIsStillClicked()
    {
        Show("""<PressLog size="100" />""");
        Drag(new(48, 0), new(48, 0), release: false);
        // Scaled to 0.8 the widget ends at 40, so the pointer at 48 is now outside it without
        // having moved.
        The<PressLog>().Object.LocalScale = new(0.8f);
        Input.QueueRelease();
        Step();

        Assert.Contains("tap", The<PressLog>().Heard);
    }

    [Fact]
    public void AKeyTapOrAClickShorterThanAFrameShowsBothEdges()
    {
        Input.QueueKey(Key.D, down: true);
        Input.QueueKey(Key.D, down: false);
        Click(Vector2.Zero);
        Assert.True(Input.WasPressed(Key.D) && Input.WasReleased(Key.D));
        Assert.Equal((Vector2.UnitX, TouchPhase.Began), (Input.Axes, Input.Touch?.Phase));

        // The press and release came in one frame, yet the touch is first seen as Began and only
        // in the next frame as Ended.
        Step();
        Assert.Equal((Vector2.Zero, TouchPhase.Ended), (Input.Axes, Input.Touch?.Phase));
    }

    sealed class PressLog : WidgetBehaviour, IPressListener
    {
        public List<string> Heard { get; } = [];

        public void OnPress(PointerEvent e) => Heard.Add("press");

        public void OnRelease(PointerEvent e) => Heard.Add("release");

        public void OnTap(PointerEvent e) => Heard.Add("tap");

        public void OnLeave(PointerEvent e) => Heard.Add("leave");
    }
}
