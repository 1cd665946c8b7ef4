namespace Emberband.AppFramework;

/// <summary>
/// Logs a line that a peer can have repeated without end at most once a second, and counts in the next line those that
/// it held back.
/// </summary>
/// <param name="write">A logging method such as <see cref="Log.Error(string)"/>.</param>
public sealed class ThrottledLog(Action<string> write)
{
    const float Interval = 1;

    /// <summary>Emptied as each run of the game begins, as every static collection is.</summary>
    static readonly Dictionary<string, ThrottledLog> byKind = [];

    float quietUntil = float.NegativeInfinity;
    int heldBack;

    public void Write(string line)
    {
        if (Time.RealNow < quietUntil)
        {
            heldBack++;
            return;
        }

        write(heldBack == 0 ? line : $"{line} ({heldBack} more like it since the last)");
        (quietUntil, heldBack) = (Time.RealNow + Interval, 0);
    }

    /// <summary>The one throttle of a kind of line, for code that keeps no throttle of its own.</summary>
    public static ThrottledLog Of(string kind, Action<string> write)
    {
        lock (byKind)
        {
            if (!byKind.TryGetValue(kind, out var log))
                byKind[kind] = log = new(write);
            return log;
        }
    }
}
