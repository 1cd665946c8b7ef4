using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Emberband.Workbench;

/// <summary>
/// How long this process's other threads ran, to the nanosecond, read from the kernel's account of each, so that an
/// explained battle can tell whether the game's own threads ran beside its update: the driver's rasterising threads, the
/// window's recorders, and the rest (the collector's, the pool's, the runtime's).
/// </summary>
sealed class SiblingThreads : IDisposable
{
    /// <summary>Threads come and go (the pool's), so the list is read again now and then.</summary>
    const int ReadsBetweenListings = 120;

    readonly Dictionary<int, (SafeFileHandle File, Kind Kind)> threads = [];
    readonly byte[] buffer = new byte[128];
    readonly int own = OperatingSystem.IsLinux() ? OwnId() : 0;
    int reads;

    public enum Kind
    {
        Rasteriser,
        Recorder,
        Other,
    }

    /// <summary>Nanoseconds each kind of thread has run so far, bar the calling one.</summary>
    public Times Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        if (reads++ % ReadsBetweenListings == 0)
            List();

        var times = new long[3];
        foreach (var (id, (file, kind)) in threads)
        {
            try
            {
                var read = RandomAccess.Read(file, buffer, 0);
                var end = Array.IndexOf(buffer, (byte)' ', 0, read);
                if (end > 0)
                    times[(int)kind] += long.Parse(buffer.AsSpan(0, end), CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended meanwhile. It is let go at once: read on, it would throw at each frame, and the
                // garbage of a few exceptions a frame brought on ten times the collections a battle has unexplained.
                threads.Remove(id);
                file.Dispose();
            }
        }
        return new(times[0], times[1], times[2]);
    }

    public void Dispose()
    {
        foreach (var (file, _) in threads.Values)
            file.Dispose();
    }

    void List()
    {
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            var id = int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture);
            if (id == own || threads.ContainsKey(id))
                continue;
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                var kind =
                    name.StartsWith("llvmpipe", StringComparison.Ordinal) ? Kind.Rasteriser
                    : name.StartsWith("Worker", StringComparison.Ordinal) ? Kind.Recorder
                    : Kind.Other;
                threads[id] = (File.OpenHandle(Path.Combine(task, "schedstat")), kind);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
    }

    /// <summary>The kernel's number for the calling thread, which is the one measured.</summary>
    static int OwnId() =>
        int.Parse(File.ReadAllText("/proc/thread-self/stat").Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>Nanoseconds of run time of each kind.</summary>
    public readonly record struct Times(long Rasteriser, long Recorder, long Other)
    {
        public static Times operator -(Times a, Times b) =>
            new(a.Rasteriser - b.Rasteriser, a.Recorder - b.Recorder, a.Other - b.Other);
    }
}
