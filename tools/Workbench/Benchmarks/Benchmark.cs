namespace Emberband.Workbench;

/// <summary>Something that <c>bench</c> measures. Every subclass is found by itself: <c>SpritesBenchmark</c> is <c>sprites</c>.</summary>
abstract class Benchmark
{
    protected const float FrameTime = 1 / 60f;

    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    public abstract IEnumerable<Measurement> Measure();
}

/// <param name="Limit">A value above it is a finding.</param>
readonly record struct Measurement(string Name, double Value, double? Limit = null);
