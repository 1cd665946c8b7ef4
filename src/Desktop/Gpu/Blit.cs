using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>Copies pixels from the framebuffer bound for reading to that bound for drawing, as they are.</summary>
static partial class Blit
{
    const int ColorBufferBit = 0x4000;

    /// <summary>Copies a rectangle of the colours, in pixels from the bottom left of each framebuffer.</summary>
    public static void Colors(int fromX, int fromY, int width, int height, int toX, int toY) =>
        BlitFramebuffer(
            fromX,
            fromY,
            fromX + width,
            fromY + height,
            toX,
            toY,
            toX + width,
            toY + height,
            ColorBufferBit
        );

    // The window library's own binding of this takes nothing, where its native function takes the rectangles' corners
    // and what to copy, and copies pixel for pixel.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int fromLeft,
        int fromBottom,
        int fromRight,
        int fromTop,
        int toLeft,
        int toBottom,
        int toRight,
        int toTop,
        int buffers
    );
}
