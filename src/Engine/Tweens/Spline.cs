namespace Emberband.Engine.Tweens;

/// <summary>A Catmull-Rom curve through a list of points, travelled at an even speed.</summary>
/// <remarks>
/// Kept to plain arrays: the list and query code of the framework would be compiled for it at the first drop of a
/// fight, in the middle of that frame.
/// </remarks>
public readonly struct Spline
{
    const int SamplesPerSpan = 16;

    readonly Vector3[] samples;

    /// <summary>How far along the curve each sample lies.</summary>
    readonly float[] distances;

    /// <param name="from">Where the curve starts.</param>
    /// <param name="through">The points it then passes, the last being its end.</param>
    public Spline(Vector3 from, Vector3[] through)
    {
        var points = WithoutRepeats(from, through);
        samples = new Vector3[(points.Length - 1) * SamplesPerSpan + 1];
        distances = new float[samples.Length];
        samples[0] = points[0];
        var last = 0;
        for (var span = 0; span < points.Length - 1; span++)
        for (var i = 1; i <= SamplesPerSpan; i++)
        {
            var sample = Sample(points, span, (float)i / SamplesPerSpan);
            distances[last + 1] = distances[last] + Vector3.Distance(samples[last], sample);
            samples[++last] = sample;
        }
        samples[last] = points[^1];
    }

    /// <summary>The point at a share of the curve's length.</summary>
    public Vector3 PointAt(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var next = FirstAtOrBeyond(distance);
        if (distances[next] == distance)
            return samples[next];

        var t = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector3.Lerp(samples[next - 1], samples[next], t);
    }

    /// <summary>The first sample that lies at least this far along; the distances only grow.</summary>
    int FirstAtOrBeyond(float distance)
    {
        var (low, high) = (0, distances.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (distances[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>A point given twice in a row would make a span of no length.</summary>
    static Vector3[] WithoutRepeats(Vector3 from, Vector3[] through)
    {
        var count = 1;
        for (var i = 0; i < through.Length; i++)
            if (through[i] != (i == 0 ? from : through[i - 1]))
                count++;

        var points = new Vector3[count];
        points[0] = from;
        count = 1;
        foreach (var point in through)
            if (point != points[count - 1])
                points[count++] = point;
        return points;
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
