using System.Runtime.InteropServices;
using SkiaSharp;

namespace Emberband.Window.Tests;

/// <summary>A window of another program on the X server, which a test looks at and closes as a window manager would.</summary>
sealed unsafe partial class OtherWindow(ulong id) : IDisposable
{
    const int ClientMessage = 33;
    const int ZPixmap = 2;
    const ulong AllPlanes = ~0UL;

    readonly nint display = XOpenDisplay(null) is not 0 and var opened ? opened : throw new("No X display.");

    public void Dispose() => XCloseDisplay(display);

    /// <summary>What the window shows now, at its own size; null while it cannot be read, as before it is shown.</summary>
    public SKBitmap? Capture()
    {
        if (XGetGeometry(display, id, out _, out _, out _, out var width, out var height, out _, out _) == 0)
            return null;

        var image = XGetImage(display, id, 0, 0, width, height, AllPlanes, ZPixmap);
        if (image == null)
            return null;

        // Deep colour on a little-endian server is one 32-bit word a pixel: blue, green, red and an unused byte.
        var picture = new SKBitmap((int)width, (int)height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var rowBytes = (int)width * 4;
        for (var y = 0; y < height; y++)
        {
            new ReadOnlySpan<byte>(image->Data + y * image->BytesPerLine, rowBytes).CopyTo(
                picture.GetPixelSpan()[(y * picture.RowBytes)..]
            );
        }
        XDestroyImage(image);
        return picture;
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close()
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = id,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Format = 32,
            Protocol = XInternAtom(display, "WM_DELETE_WINDOW", 0),
        };
        XSendEvent(display, id, 0, 0, &message);
        XFlush(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(
        nint display,
        ulong drawable,
        out ulong root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [LibraryImport("libX11.so.6")]
    private static partial Image* XGetImage(
        nint display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(Image* image);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(
        nint display,
        ulong window,
        int propagate,
        long eventMask,
        ClientMessageEvent* message
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    /// <summary>What we read of an <c>XImage</c>, as it is laid out with 64 bits.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct Image
    {
        [FieldOffset(16)]
        public byte* Data;

        [FieldOffset(44)]
        public int BytesPerLine;
    }

    /// <summary>An <c>XClientMessageEvent</c> that names a window protocol, padded to the size of any event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public ulong Protocol;
    }
}
