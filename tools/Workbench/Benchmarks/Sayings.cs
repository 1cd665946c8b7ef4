namespace Emberband.Workbench;

/// <summary>Each line that a probe printed: its first word, and the milliseconds from the launch at which it came.</summary>
/// <param name="Lines">By first word: the time, and the number that followed the word, if one did.</param>
sealed record Sayings(string Subject, Dictionary<string, (double Time, double? Value)> Lines)
{
    /// <summary>By the name of each time it stood still, the cores that each kind of thread kept busy, where asked for.</summary>
    public Dictionary<string, string> Threads { get; init; } = [];

    /// <summary>The number that followed the word, or where none did, when it came.</summary>
    public double Heard(string what) =>
        Lines.TryGetValue(what, out var line)
            ? line.Value ?? line.Time
            : throw new GameFailure($"The {Subject} window never said '{what}'.");
}
