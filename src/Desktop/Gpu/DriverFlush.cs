using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>Has the driver start on the calls it was handed, without waiting for it to finish them.</summary>
static partial class DriverFlush
{
    /// <remarks>
    /// Always inlined, as the code compiled ahead inlines it: called for the first time from the runtime's optimised
    /// copy of a caller, it would put off the rest of that optimising by two seconds (see docs/performance.md).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
