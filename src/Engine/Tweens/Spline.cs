namespace Emberband.Engine;

/// <summary>A Catmull-Rom curve through a list of points, travelled at an even speed.</summary>
public readonly struct Spline
{
    const int SamplesPerSpan = 16;

    readonly List<Vector3> samples;
    readonly List<float> distances = [0];

    public Spline(IReadOnlyList<Vector3> through)
    {
        var points = through.Where((point, i) => i == 0 || point != through[i - 1]).ToArray();
        samples = [points[0]];
        for (var span = 0; span < points.Length - 1; span++)
        for (var i = 1; i <= SamplesPerSpan; i++)
        {
            var sample = Sample(points, span, (float)i / SamplesPerSpan);
            distances.Add(distances[^1] + Vector3.Distance(samples[^1], sample));
            samples.Add(sample);
        }
        samples[^1] = points[^1];
    }

    /// <summary>The point at a share of the curve's length.</summary>
    public Vector3 PointAt(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return samples[found];

        var next = ~found;
        var t = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector3.Lerp(samples[next - 1], samples[next], t);
    }

    static Vector3 Sample(Vector3[] points, int span, float t)
    {
        var (from, to) = (points[span], points[span + 1]);
        var leaving = span > 0 ? (to - points[span - 1]) / 2 : to - from;
        var arriving = span + 2 < points.Length ? (points[span + 2] - from) / 2 : to - from;
        return from
            + leaving * t
            + (3 * (to - from) - 2 * leaving - arriving) * t * t
            + (2 * (from - to) + leaving + arriving) * t * t * t;
    }
}
