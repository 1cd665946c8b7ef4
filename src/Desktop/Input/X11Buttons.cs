using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>
/// Hears every press, release and turn of the wheel as it arrives from the X server. The window library keeps only each
/// button's latest state, which loses a click that begins and ends between two polls, as a touchpad's tap may.
/// </summary>
static unsafe partial class X11Buttons
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const uint Left = 1;
    const uint WheelUp = 4;
    const uint WheelDown = 5;

    static readonly Queue<ButtonEvent> heard = new();
    static delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;

    /// <summary>Starts listening on the display of the current GL context, if that is an X display.</summary>
    public static bool TryListen()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || glXGetCurrentDisplay() is not (not 0 and var display)
        )
            return false;

        heard.Clear();
        decode = XESetWireToEvent(display, ButtonPress, &Overhear);
        XESetWireToEvent(display, ButtonRelease, &Overhear);
        return true;
    }

    public static void Deliver(Letterbox box)
    {
        while (heard.TryDequeue(out var next))
        {
            Input.QueuePointer(box.ToUI(new Vector2(next.X, next.Y)));
            switch (next.Type, next.Button)
            {
                case (ButtonPress, Left):
                    Input.QueuePress();
                    break;
                case (ButtonRelease, Left):
                    Input.QueueRelease();
                    break;
                case (ButtonPress, WheelUp or WheelDown):
                    Input.QueueWheel(next.Button == WheelUp ? 1 : -1);
                    break;
            }
        }
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, ButtonEvent* decoded, nint wire)
    {
        var isKept = decode(display, decoded, wire);
        heard.Enqueue(*decoded);
        return isKept;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display,
        int eventType,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> decoder
    );

    /// <summary>What we read of an <c>XButtonEvent</c>, as it is laid out with 64 bits.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
