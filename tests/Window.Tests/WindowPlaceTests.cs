/*
 * Checks where a window is placed: a new one centred on its screen, a kept one brought into the
 * work area if it does not fit, and one read back from its file. The cases compare plain numbers,
 * mostly against one small screen exactly the size of the canvas.
 */
using Emberband.Desktop;

namespace Emberband.Window.Tests;

public sealed class WindowPlaceTests
{
    const int Canvas = 1280,
        CanvasHeight = 720;

    static readonly WindowPlace SmallScreen = new(0, 0, 1280, 720);

    [Fact]
    public void ANewWindowKeepsTheCanvasShapeAndItsTitleBarOnASmallScreen()
    {
        var place = WindowPlace.Centred(SmallScreen, Canvas, CanvasHeight);

        Assert.True(place.Y >= WindowPlace.TitleBar && place.Bottom <= SmallScreen.Bottom);
        Assert.True(place.X >= 0 && place.Right <= SmallScreen.Right);
        Assert.Equal(16 / 9f, (float)place.Width / place.Height, 0.01f);

        var large = new WindowPlace(0, 0, 1920, 1200);
        // Across, (1920 - 1280) / 2 = 320. Down, 256 centres it between 40 and 1192, not in the
        // whole height, which would give 240.
        Assert.Equal(new WindowPlace(320, 256, Canvas, CanvasHeight), WindowPlace.Centred(large, Canvas, CanvasHeight));
    }

    /// <summary>With nothing to draw a title bar, as on a bare X server, the window takes the whole of a small screen.</summary>
    [Fact]
    public void WithoutAFrameANewWindowFillsASmallScreenAndAKeptOneMayReachItsEdges()
    {
        Assert.Equal(SmallScreen, WindowPlace.Centred(SmallScreen, Canvas, CanvasHeight, framed: false));
        Assert.Equal(
            new WindowPlace(0, 0, Canvas, CanvasHeight),
            new WindowPlace(-20, -20, 1920, 1080).Within(SmallScreen, Canvas / 2, CanvasHeight / 2, framed: false)
        );
    }

    /// <summary>
    /// A framed place that does not fit is held between 8 and 1272 across and 40 and 712 down, so a
    /// width of 900 at x 3000 moves to 1272 - 900 = 372. Flush with the edges still fits, but one
    /// row more, 721, shrinks it to 1264 by 672. A size below the minimum grows to 640 by 360.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 900, 500, 100, 100, 900, 500)]
    [InlineData(0, 0, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(0, 0, 1280, 721, 8, 40, 1264, 672)]
    [InlineData(-1, 30, 900, 500, 8, 40, 900, 500)]
    [InlineData(3000, -50, 900, 500, 372, 40, 900, 500)]
    [InlineData(0, 0, 1920, 1080, 8, 40, 1264, 672)]
    [InlineData(0, 0, 300, 100, 8, 40, 640, 360)]
    public void AKeptPlaceThatFitsStaysAsKeptAndAnotherIsBroughtWhollyIntoTheWorkArea(
        int x,
        int y,
        int width,
        int height,
        int shownX,
        int shownY,
        int shownWidth,
        int shownHeight
    ) =>
        Assert.Equal(
            new WindowPlace(shownX, shownY, shownWidth, shownHeight),
            new WindowPlace(x, y, width, height).Within(SmallScreen, Canvas / 2, CanvasHeight / 2)
        );

    [Fact]
    public void APlaceIsKeptInItsFileAndABrokenFileKeepsNone()
    {
        var file = Path.GetTempFileName();
        try
        {
            new WindowPlace(-12, 34, 960, 540).Write(file);
            Assert.Equal(new WindowPlace(-12, 34, 960, 540), WindowPlace.Read(file));

            // Empty, one number short, a word among the numbers, and a width of zero.
            foreach (var broken in new[] { "", "1 2 3", "1 2 three 4", "1 2 0 4" })
            {
                File.WriteAllText(file, broken);
                Assert.Null(WindowPlace.Read(file));
            }
            File.Delete(file);
            Assert.Null(WindowPlace.Read(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
