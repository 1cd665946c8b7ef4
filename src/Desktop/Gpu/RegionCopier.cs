using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>
/// Shows part of the back buffer without swapping it, where the window's GL offers that. The back buffer then goes on
/// holding the whole frame, so that the next frame need only repaint what changed.
/// </summary>
sealed unsafe class RegionCopier
{
    const string Library = "libGL.so.1";
    const string Extension = "GLX_MESA_copy_sub_buffer";

    readonly nint display;
    readonly nint drawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    RegionCopier(nint display, nint drawable, nint copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>For the window whose context is current on this thread, or null where regions cannot be shown.</summary>
    public static RegionCopier? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var gl))
            return null;
        if (
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProcAddress)
        )
            return null;

        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged<nint>)getDrawable)();
        if (display == 0 || drawable == 0)
            return null;

        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, 0));
        if (extensions?.Split(' ').Contains(Extension) != true)
            return null;

        var name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        var copy = ((delegate* unmanaged<nint, nint>)getProcAddress)(name);
        Marshal.FreeHGlobal(name);
        return copy == 0 ? null : new RegionCopier(display, drawable, copy);
    }

    /// <summary>Shows part of the back buffer, in pixels from the window's bottom left.</summary>
    public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);
}
