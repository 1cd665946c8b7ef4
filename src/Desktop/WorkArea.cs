using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>The part of the desktop that panels, docks and task bars leave to windows.</summary>
static unsafe partial class WorkArea
{
    const int GetWorkArea = 0x30;
    const nint Cardinal = 6;
    const nint WindowType = 33;
    const int Corners = 4;

    /// <summary>As the desktop tells it, where it can be asked before the window opens; null elsewhere.</summary>
    public static WindowPlace? Told()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return OfWindows();
            return OperatingSystem.IsLinux() && Environment.Is64BitProcess ? OfX11() : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether something draws a title bar and a frame about windows: on X, only a window manager does, and one that
    /// follows the common hints says so on the root. A bare X server, as a kiosk's, shows the window as it is.
    /// </summary>
    public static bool DrawsFrames()
    {
        try
        {
            return !OperatingSystem.IsLinux() || !Environment.Is64BitProcess || HasWindowManager() != false;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>
    /// Connects to the X display that is named, and keeps the connection until it is disposed; null where the display
    /// refuses a client now. Where none is named or it is not X, an empty hold: the window library then finds a display
    /// or not by itself.
    /// </summary>
    /// <remarks>
    /// An X server that loses its last client starts afresh, and for that moment refuses new ones: a game that asked
    /// and let go on a display where nothing else ran then had its window refused. Held until the window is open, the
    /// connection keeps the server as it is.
    /// </remarks>
    public static DisplayHold? Hold()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        )
            return new(0);
        try
        {
            var display = XOpenDisplay(null);
            return display == 0 ? null : new(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return new(0);
        }
    }

    /// <summary>A connection to the display, or none, that is closed when disposed.</summary>
    public sealed class DisplayHold(nint display) : IDisposable
    {
        nint display = display;

        public void Dispose()
        {
            if (display != 0)
                XCloseDisplay(display);
            display = 0;
        }
    }

    /// <summary>The whole of the monitor that the open window is on, for a desktop that tells no work area.</summary>
    public static WindowPlace OfMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        return new((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    static WindowPlace? OfWindows()
    {
        Rect area;
        return SystemParametersInfoW(GetWorkArea, 0, &area, 0) != 0
            ? new(area.Left, area.Top, area.Right - area.Left, area.Bottom - area.Top)
            : null;
    }

    /// <summary>The first desktop's area, which a window manager that follows the common hints publishes on the root.</summary>
    static WindowPlace? OfX11()
    {
        var display = XOpenDisplay(null);
        if (display == 0)
            return null;
        try
        {
            var name = "_NET_WORKAREA"u8;
            nint atom;
            fixed (byte* text = name)
                atom = XInternAtom(display, text, onlyIfExists: 1);
            if (atom == 0)
                return null;

            nint* values;
            var read = XGetWindowProperty(
                display,
                XDefaultRootWindow(display),
                atom,
                0,
                Corners,
                0,
                Cardinal,
                out _,
                out var format,
                out var count,
                out _,
                &values
            );
            if (read != 0 || values == null)
                return null;

            // A property of 32-bit items comes as longs, one to an item.
            var area =
                format == 32 && count >= Corners
                    ? new WindowPlace((int)values[0], (int)values[1], (int)values[2], (int)values[3])
                    : (WindowPlace?)null;
            XFree(values);
            return area is { Width: > 0, Height: > 0 } ? area : null;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <returns>Null where the display cannot be asked.</returns>
    static bool? HasWindowManager()
    {
        var display = XOpenDisplay(null);
        if (display == 0)
            return null;
        try
        {
            nint atom;
            fixed (byte* text = "_NET_SUPPORTING_WM_CHECK"u8)
                atom = XInternAtom(display, text, onlyIfExists: 1);
            if (atom == 0)
                return false;

            nint* values;
            var read = XGetWindowProperty(
                display,
                XDefaultRootWindow(display),
                atom,
                0,
                1,
                0,
                WindowType,
                out _,
                out _,
                out var count,
                out _,
                &values
            );
            if (read != 0 || values == null)
                return false;
            XFree(values);
            return count > 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Rect
    {
        public int Left,
            Top,
            Right,
            Bottom;
    }

    [LibraryImport("user32.dll")]
    private static partial int SystemParametersInfoW(int action, int parameter, Rect* value, int flags);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        nint offset,
        nint length,
        int delete,
        nint type,
        out nint actualType,
        out int format,
        out nuint count,
        out nuint bytesAfter,
        nint** values
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);
}
