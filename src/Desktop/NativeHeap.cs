using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>
/// The C library's heap, which the pixels of rasters and the software driver's textures come from. Left to itself, the
/// GNU C library raises the size from which a block is mapped apart each time that such a block is freed, so that the
/// next rasters and textures of some megabytes come from its arenas and stay the process's own once they are freed.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>The options of <c>mallopt</c> that set those sizes and keep them.</summary>
    const int TrimFromOption = -1;
    const int MappedApartFromOption = -3;
    const int ArenasOption = -8;

    /// <summary>
    /// A backdrop's raster is some megabytes, a large sprite's or a panel's some hundreds of kilobytes, a glyph's far less.
    /// From this size a block goes back to the system as soon as it is freed, as the rasters painted for a screen's first
    /// frames are once uploaded, rather than wait in the arenas for their next trim; the blocks of this size that the
    /// software driver takes and frees in a fight's frames cost the fight nothing that shows.
    /// </summary>
    const int MappedApartFrom = 256 * 1024;

    /// <summary>
    /// About what the library would have come to by itself, so that the driver's scenes of a busy frame, made of small
    /// blocks and freed frame by frame, are not handed back and faulted in again each time.
    /// </summary>
    const int TrimFrom = 8 * 1024 * 1024;

    /// <summary>
    /// Left to itself the library gives each thread that allocates an arena of its own, up to eight for each core, and
    /// each keeps what its thread freed: the launch's painters and the software driver's threads held some sixty
    /// of them at the title, with some 10 MB that they had freed. A few are enough, since the threads that draw allocate
    /// little in a frame.
    /// </summary>
    const int Arenas = 2;

    /// <summary>
    /// Has large blocks given back to the system as soon as they are freed, and the threads share a few arenas, where the
    /// C library allows it.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var export)
        )
            return;

        var mallopt = (delegate* unmanaged<int, int, int>)export;
        mallopt(MappedApartFromOption, MappedApartFrom);
        mallopt(TrimFromOption, TrimFrom);
        // Only threads that allocate after this share; so it comes before any window or painter has a thread.
        mallopt(ArenasOption, Arenas);
    }
}
