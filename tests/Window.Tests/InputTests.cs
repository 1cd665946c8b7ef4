/*
 * Sends mouse and keyboard commands to a live window and checks what the input state, the widgets
 * and the pixels make of them. A test typically shows a small scene, sends commands with Do, then
 * runs frames with Step or StepUntil until the effect is seen. Pointer positions are window pixels
 * from the top left, while the markup places widgets from the canvas's centre with y upwards: on
 * the 1280 by 720 canvas, 300 200 is pixel (940, 160).
 */
using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Emberband.Window.Tests;

public sealed class InputTests : WindowTest
{
    /// <summary>Where the grid of <see cref="AGridScrollsByWheelAndByDrag"/> lies in the window.</summary>
    static readonly SKRectI Cells = SKRectI.Create(440, 160, 400, 400);

    /// <summary>
    /// The pointer has already left the button when the next frame runs, so a click judged by where
    /// the pointer ends up would be missed. The three extra frames give a wrongly repeated click
    /// time to show.
    /// </summary>
    [Fact]
    public void AClickShorterThanAFrameCountsWhereItWasMade()
    {
        var clicks = CountClicks();

        Do($"{MoveTo(940, 160)} mousedown 1 mouseup 1 {MoveTo(100, 600)}");

        StepUntil(() => clicks() > 0);
        Step(3);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AResizedWindowIsLetterboxedAndStillHit()
    {
        var clicks = CountClicks();
        Raylib.SetWindowSize(640, 560);
        StepUntil(() => Window.Frame.Scale == 0.5f);
        Step(2);

        // At scale 0.5 the picture is 640 by 360, which leaves bars of (560 - 360) / 2 = 100 above
        // and below, so rows 100 to 459 are picture. The button's centre moves from (940, 160) to
        // (470, 80 + 100).
        using var picture = Window.ReadBack();
        Assert.Equal(SKColors.Black, picture.GetPixel(320, 99));
        Assert.Equal(SKColors.Blue, picture.GetPixel(320, 100));
        Assert.Equal(SKColors.White, picture.GetPixel(470, 180));
        Assert.Equal(SKColors.Black, picture.GetPixel(320, 460));

        Do($"{MoveTo(470, 180)} click 1");
        StepUntil(() => clicks() == 1);
    }

    [Theory]
    [InlineData("key --delay 0 F11")]
    [InlineData("keydown Alt_L", "key --delay 0 Return", "keyup Alt_L")]
    public void AKeySwitchesToAFullScreenWithThePictureInItsShapeAndBack(params string[] keys)
    {
        var clicks = CountClicks();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(0), Raylib.GetMonitorHeight(0));
        var scale = Math.Min(monitorWidth / (float)Screen.Width, monitorHeight / (float)Screen.Height);
        // On a 1280 by 1024 monitor the scale is 1 and the bar (1024 - 720) / 2 = 152: row 151 is
        // black, 152 blue and 872 black again. The monitor must be taller in shape than the
        // canvas, or there is no bar to look at.
        var bar = (int)(monitorHeight - Screen.Height * scale) / 2;

        Press(keys);
        StepUntil(() => Raylib.GetScreenWidth() == monitorWidth && Raylib.GetScreenHeight() == monitorHeight);
        Step(2);
        Assert.False(Input.WasPressed(Key.Enter));
        Assert.Equal(scale, Window.Frame.Scale);
        using (var picture = Window.ReadBack())
        {
            Assert.Equal(SKColors.Black, picture.GetPixel(monitorWidth / 2, bar - 1));
            Assert.Equal(SKColors.Blue, picture.GetPixel(monitorWidth / 2, bar));
            Assert.Equal(SKColors.Black, picture.GetPixel(monitorWidth / 2, monitorHeight - bar));
        }

        // The button's centre, 300 and 200 design pixels off the canvas's own.
        Do($"{MoveTo(monitorWidth / 2 + (int)(300 * scale), monitorHeight / 2 - (int)(200 * scale))} click 1");
        StepUntil(() => clicks() == 1);

        Press(keys);
        StepUntil(() => Raylib.GetScreenWidth() == Screen.Width && Raylib.GetScreenHeight() == Screen.Height);
    }

    [Fact]
    public void AGridScrollsByWheelAndByDrag()
    {
        var grid = Show(
                """
                <Canvas>
                  <NumberGrid size="400 400" gap="4"><Text size="96 96" /></NumberGrid>
                </Canvas>
                """
            )
            .GetAllInChildren<NumberGrid>()[0];
        grid.ResetItems(1000);
        Step(2);
        using var unscrolled = Window.ReadBack();

        // Button 5 is the wheel turned down. Forty more frames run before the offset is noted, so
        // that movement still under way from the wheel is not taken for the drag's.
        Do($"{MoveTo(640, 500)} click 5");
        StepUntil(() => grid.Offset.Y > 0);
        Step(40);
        var afterWheel = grid.Offset.Y;
        using var wheeled = Window.ReadBack();
        // Shows that the grid drew something to begin with; the comparison after it covers the
        // whole window and would not tell that.
        Assert.True(Count(unscrolled, Cells, pixel => pixel != SKColors.Black) > 1000);
        Assert.True(unscrolled.Pixels.Zip(wheeled.Pixels).Count(pair => pair.First != pair.Second) > 1000);

        // The first 30 pixels only have to start the drag. The next 270 must carry the content
        // more than 250 further, and as rows lie 96 + 4 = 100 apart, cell 0 is then well above the
        // view and has no widget.
        Do($"mousedown 1 {MoveTo(640, 470)}");
        StepUntil(() => grid.IsDragging);
        Do(MoveTo(640, 200));
        StepUntil(() => grid.Offset.Y > afterWheel + 250);
        Do("mouseup 1");
        StepUntil(() => !grid.IsDragging);
        Assert.Null(grid.CellOf(0));
    }

    [Fact]
    public void KeysSteerAndAShortPressCounts()
    {
        Step();
        Do($"{MoveTo(640, 360)} keydown w keydown Right");
        // Both axes reach 1 together, so a diagonal is not shortened to length 1 here, and a
        // letter and an arrow key steer side by side.
        StepUntil(() => Input.Axes == Vector2.One);
        Do("keyup w keyup Right");
        StepUntil(() => Input.Axes == Vector2.Zero);

        // Press and release come with no delay between them, so the press has to be reported even
        // if the key is up again by the time a frame looks.
        Do("key --delay 0 f");
        StepUntil(() => Input.WasPressed(Key.F));
        Step();
        Assert.False(Input.IsHeld(Key.F));
    }

    // In the field Space sprints while held and uses what is near when pressed: the repeats of a long hold must not
    // press it again.
    [Fact]
    public void AKeyHeldThroughItsRepeatsIsPressedOnce()
    {
        Step();
        var presses = 0;
        Do($"{MoveTo(640, 360)} keydown space");
        // Looks once at each frame before stepping to the next, so a press counted twice was
        // reported in two frames. The hold has to outlast the keyboard's repeat delay, or no
        // repeats would be tested.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(1.5); Step())
            presses += Input.WasPressed(Key.Space) ? 1 : 0;
        Do("keyup space");
        StepUntil(() => Input.WasReleased(Key.Space));

        Assert.Equal(1, presses);
        Assert.False(Input.IsHeld(Key.Space));
    }

    [Fact]
    public async Task AFieldTakesUnicode()
    {
        var field = Show(
                """<Canvas><Widget view="InputField" size="300 50"><Text field="Typed" anchor="fill" /></Widget></Canvas>"""
            )
            .GetAllInChildren<InputField>()[0];
        Do($"{MoveTo(640, 360)} click 1");
        StepUntil(() => Input.Focus != null);

        // The tool lends a spare key to each foreign character only for a moment, so frames must go on.
        var typing = Task.Run(() => Do("type --delay 400 A余"));
        // Waits for the tool as well as the text, so that BackSpace is not sent while the typing
        // command is still running.
        StepUntil(() => typing.IsCompleted && field.Value == "A余");
        Do("key BackSpace");
        StepUntil(() => field.Value == "A");
        await typing;
    }

    [Fact]
    public void KeysThatEditAndLettersTypedInOneFrameKeepTheirOrder()
    {
        var field = Show(
                """<Canvas><Widget view="InputField" size="300 50"><Text field="Typed" anchor="fill" /></Widget></Canvas>"""
            )
            .GetAllInChildren<InputField>()[0];
        Do($"{MoveTo(640, 360)} click 1");
        StepUntil(() => Input.Focus != null);
        Do("type --delay 0 Pip");
        StepUntil(() => field.Value == "Pip");

        // Within one frame, but a few milliseconds apart: two presses of one key at the same instant count as one.
        Do("key --delay 5 BackSpace W Left BackSpace x");
        Step(3);
        // Step by step: Pip, Pi, PiW, the caret before W, PW, PxW. Letters handled ahead of the
        // editing keys would give PiW, and editing keys ahead of the letters Wxi.
        Assert.Equal("PxW", field.Value);

        // Ctrl+A selects the whole text and types no letter, and the next letter replaces it.
        Do("key ctrl+a");
        Step(3);
        Do("type --delay 0 Z");
        StepUntil(() => field.Value == "Z");
    }

    [Fact]
    public void TheLastLetterTypedBeforeAClickInTheSameFrameIsThereWhenTheClickIsHeard()
    {
        var scene = Show(
            """
            <Canvas>
              <Widget view="InputField" size="300 50" at="0 100"><Text field="Typed" anchor="fill" /></Widget>
              <Button view="Image" size="100 50" at="0 -100" />
            </Canvas>
            """
        );
        var field = scene.GetAllInChildren<InputField>()[0];
        string? heard = null;
        scene.GetAllInChildren<Button>()[0].OnClick.Add(() => heard = field.Value);
        Do($"{MoveTo(640, 260)} click 1");
        StepUntil(() => Input.Focus != null);

        // No Step comes between typing and clicking, so both wait for the same frame. The handler
        // copies the field's value at the moment of the click, which would lack letters if clicks
        // were handled first.
        Do("type --delay 0 Wren");
        Do($"{MoveTo(640, 460)} click 1");

        StepUntil(() => heard != null);
        Assert.Equal("Wren", heard);
    }

    /// <summary>Gives each command its own frames, as a person's fingers would.</summary>
    void Press(string[] keys)
    {
        foreach (var key in keys)
        {
            Do($"{MoveTo(640, 360)} {key}");
            Step(2);
        }
    }

    /// <summary>
    /// Shows a white button on a blue background, colours that the pixel checks rely on, and
    /// returns a function because the count goes on changing after this method ends.
    /// </summary>
    Func<int> CountClicks()
    {
        var scene = Show(
            """
            <Object>
              <Camera background="blue" />
              <Canvas><Button view="Image" size="40 40" at="300 200" /></Canvas>
            </Object>
            """
        );
        var clicks = 0;
        scene.GetAllInChildren<Button>()[0].OnClick.Add(() => clicks++);
        return () => clicks;
    }
}

/// <summary>
/// Writes each cell's index into its text, so that scrolled rows look different from those they
/// replace. The grid test's markup names this type as an element, so the two must be renamed
/// together.
/// </summary>
public sealed class NumberGrid : GridView
{
    protected override void FillCell(Widget cell, int index) => cell.Require<Text>().Value = $"{index}";
}
