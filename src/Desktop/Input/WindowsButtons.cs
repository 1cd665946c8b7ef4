using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>
/// Hears every press and release of the left button as Windows sends it to the window, which the window library would
/// only sum up at each poll, losing a click that begins and ends between two, as a touchpad's tap may.
/// </summary>
static unsafe partial class WindowsButtons
{
    const int WindowProcedure = -4;
    const uint LeftButtonDown = 0x0201;
    const uint LeftButtonUp = 0x0202;

    static readonly Queue<(bool Down, Vector2 At)> heard = new();
    static nint libraryProcedure;

    /// <summary>Starts listening to the window of the current GL context, if that is a window of Windows.</summary>
    public static bool TryListen()
    {
        if (!OperatingSystem.IsWindows() || !Environment.Is64BitProcess)
            return false;

        heard.Clear();
        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> overhear = &Overhear;
        libraryProcedure = SetWindowLongPtrW((nint)Raylib.GetWindowHandle(), WindowProcedure, (nint)overhear);
        return libraryProcedure != 0;
    }

    public static void Deliver(Letterbox box)
    {
        while (heard.TryDequeue(out var next))
        {
            Input.QueuePointer(box.ToUI(next.At));
            if (next.Down)
                Input.QueuePress();
            else
                Input.QueueRelease();
        }
    }

    /// <summary>Notes the button's messages on their way to the library, which handles them as before.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint Overhear(nint window, uint message, nint wordParameter, nint longParameter)
    {
        if (message is LeftButtonDown or LeftButtonUp)
        {
            // The pointer's place within the window, in pixels from its top left, as two signed 16-bit halves.
            var at = new Vector2((short)(longParameter & 0xFFFF), (short)((longParameter >> 16) & 0xFFFF));
            heard.Enqueue((message == LeftButtonDown, at));
        }
        return CallWindowProcW(libraryProcedure, window, message, wordParameter, longParameter);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(
        nint procedure,
        nint window,
        uint message,
        nint wordParameter,
        nint longParameter
    );
}
