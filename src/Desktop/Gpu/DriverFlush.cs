using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>Has the driver start on the calls it was handed, without waiting for it to finish them.</summary>
static partial class DriverFlush
{
    public static void Now()
    {
        if (OperatingSystem.IsWindows())
            FlushOnWindows();
        else
            Flush();
    }

    [LibraryImport("opengl32.dll", EntryPoint = "glFlush")]
    private static partial void FlushOnWindows();

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
