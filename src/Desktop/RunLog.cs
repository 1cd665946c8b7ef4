using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>
/// What each run of the game reported, in a file of its own in the data folder's logs, of which the newest few are
/// kept: a player whose game went wrong, or would not start, finds why there, also where no terminal showed it.
/// </summary>
static class RunLog
{
    public const string FolderName = "logs";

    /// <summary>This run's, and those of the four before.</summary>
    const int RunsKept = 5;

    /// <summary>A run that reports without end stops being written down here, rather than fill the disk.</summary>
    const long MostCharacters = 1 << 20;

    static readonly Lock writing = new();
    static StreamWriter? file;
    static long written;

    /// <summary>This run's log; null before <see cref="Begin"/>, or where it could not be written.</summary>
    public static string? Path { get; private set; }

    /// <summary>Opens this run's log, and removes the oldest beyond those kept.</summary>
    public static void Begin(string dataFolder)
    {
        var folder = System.IO.Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var name = $"{DateTime.UtcNow:yyyy-MM-dd-HHmmss}-{Environment.ProcessId}.txt";
            var path = System.IO.Path.Combine(folder, name);
            lock (writing)
            {
                file = new StreamWriter(path, append: false) { AutoFlush = true };
                Path = path;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log will be kept of this run: {error.Message}");
            return;
        }

        Write($"Emberband {typeof(RunLog).Assembly.GetName().Version} on {RuntimeInformation.OSDescription}");
        foreach (var old in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).SkipLast(RunsKept))
            Remove(old);
    }

    /// <summary>On any thread; a line with the time of day.</summary>
    public static void Write(string line)
    {
        lock (writing)
        {
            if (file is null || written > MostCharacters)
                return;
            var stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
            written += stamped.Length;
            file.WriteLine(written > MostCharacters ? "The rest of this run is left out of its log." : stamped);
        }
    }

    static void Remove(string old)
    {
        try
        {
            File.Delete(old);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A game still running keeps its log open, which Windows will not let go of.
            Write($"An old log stays: {error.Message}");
        }
    }
}
