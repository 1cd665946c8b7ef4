using System.Diagnostics;

namespace Emberband.Workbench;

/// <summary>Something that <c>bench</c> measures. Every subclass is found by itself: <c>SpritesBenchmark</c> is <c>sprites</c>.</summary>
abstract class Benchmark
{
    protected const float FrameTime = 1 / 60f;

    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    /// <summary>Also print what makes the figures what they are, for those benchmarks that can tell.</summary>
    public bool Explains { get; set; }

    /// <summary>For those that play for a while, how many minutes of game time; null for their own length.</summary>
    public double? Minutes { get; set; }

    public abstract IEnumerable<Measurement> Measure();

    protected static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The value that this share of them do not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    protected static double Median(IEnumerable<double> values) => Percentile(values, 0.5);
}

/// <param name="Limit">A value above it is a finding.</param>
readonly record struct Measurement(string Name, double Value, double? Limit = null, string? Remark = null)
{
    public override string ToString() =>
        $"{Name} {Value:0.###}{(Limit is null ? "" : $" (at most {Limit:0.###})")} {Remark}".TrimEnd();
}
