using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>
/// Gives what the C library's arenas hold freed back to the system every few seconds while frames are drawn. The
/// driver and the painters free their blocks of a frame into arenas that keep them, some megabytes of them resident,
/// and in a long fight the peak of memory is reached with that slack on top. The trim runs on a pool thread, since it
/// walks every arena and takes some milliseconds, which a frame of the window's own thread cannot always spare.
/// </summary>
public sealed unsafe class ArenaTrimmer : IThreadPoolWorkItem
{
    /// <summary>Long enough that the trim's few milliseconds and the pages faulted in again after it cost nothing that shows.</summary>
    static readonly TimeSpan Between = TimeSpan.FromSeconds(5);

    /// <summary><c>malloc_trim</c> of the GNU C library, where there is one.</summary>
    static readonly delegate* unmanaged<nuint, int> trim = Find();

    long due = Stopwatch.GetTimestamp() + (long)(Between.TotalSeconds * Stopwatch.Frequency);
    int isTrimming;
    long spent;

    /// <summary>Trims made so far.</summary>
    public int Trims { get; private set; }

    /// <summary>How long the trims took, all told, on the thread that made them.</summary>
    public TimeSpan Spent => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref spent));

    /// <summary>Called once a frame: starts a trim if one is due and none is under way.</summary>
    public void AfterFrame()
    {
        if (trim == null || Stopwatch.GetTimestamp() < due || Interlocked.Exchange(ref isTrimming, 1) == 1)
            return;
        due = Stopwatch.GetTimestamp() + (long)(Between.TotalSeconds * Stopwatch.Frequency);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        var began = Stopwatch.GetTimestamp();
        trim(0);
        Interlocked.Add(ref spent, Stopwatch.GetTimestamp() - began);
        Trims++;
        Volatile.Write(ref isTrimming, 0);
    }

    static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var export)
            ? (delegate* unmanaged<nuint, int>)export
            : null;
}
