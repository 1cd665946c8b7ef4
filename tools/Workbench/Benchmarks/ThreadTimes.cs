using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberband.Workbench;

/// <summary>
/// The processor time of each thread of a process, read from outside through <c>/proc</c>, so that what a screen at rest
/// costs can be told apart: the rasteriser's threads, the game's own, the runtime's compiling thread.
/// </summary>
sealed partial class ThreadTimes
{
    readonly Dictionary<string, (string Name, long Ticks)> threads = [];
    readonly DateTime taken = DateTime.UtcNow;

    /// <summary>What the kernel counts processor time in.</summary>
    const double TicksPerSecond = 100;

    ThreadTimes() { }

    /// <summary>Empty where the system has no <c>/proc</c>.</summary>
    public static ThreadTimes Of(int process)
    {
        var times = new ThreadTimes();
        var tasks = $"/proc/{process}/task";
        if (!Directory.Exists(tasks))
            return times;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                // The name lies in brackets, and may hold spaces and brackets of its own.
                var (open, close) = (stat.IndexOf('(', StringComparison.Ordinal), stat.LastIndexOf(')'));
                var fields = stat[(close + 2)..].Split(' ');
                var (user, system) = (
                    long.Parse(fields[11], CultureInfo.InvariantCulture),
                    long.Parse(fields[12], CultureInfo.InvariantCulture)
                );
                times.threads[Path.GetFileName(task)] = (stat[(open + 1)..close], user + system);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
        return times;
    }

    /// <summary>The cores that each kind of thread kept busy since an earlier reading, busiest first.</summary>
    public string Since(ThreadTimes before)
    {
        var seconds = (taken - before.taken).TotalSeconds;
        var kinds = threads
            .GroupBy(thread => Numbered().Replace(thread.Value.Name, "#"))
            .Select(kind =>
                (
                    Name: kind.Key,
                    Ticks: kind.Sum(thread =>
                        thread.Value.Ticks - (before.threads.TryGetValue(thread.Key, out var was) ? was.Ticks : 0)
                    )
                )
            )
            .Where(kind => kind.Ticks > 0)
            .OrderByDescending(kind => kind.Ticks);
        return string.Join(", ", kinds.Select(kind => $"{kind.Name} {kind.Ticks / TicksPerSecond / seconds:0.000}"));
    }

    /// <summary>The number that tells threads of a pool apart.</summary>
    [GeneratedRegex("[0-9]+$")]
    private static partial Regex Numbered();
}
