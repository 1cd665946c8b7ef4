namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Whether a steered walker gets anywhere: a leader whose key holds him against a pack that blocks his way, or against
/// an edge, is steered but stands. Judged over short spans of the walk, so that a single checked step does not count.
/// </summary>
public sealed class Headway
{
    /// <summary>How long each span of the walk is, in seconds.</summary>
    const float Span = 0.5f;

    /// <summary>A walker who covers less than this share of his stride over a span is held where he is.</summary>
    const float HeldShare = 0.25f;

    Vector2 spanFrom;
    float spanStart = float.NaN;
    float strides;

    /// <summary>The last whole span of the walk took the walker less than a quarter of his way.</summary>
    public bool Held { get; private set; }

    /// <summary>One step of the walk.</summary>
    /// <param name="at">Where the walker stands before the step.</param>
    /// <param name="pace">How far a step takes him on open ground, in units.</param>
    public void Step(Vector2 at, float pace)
    {
        if (float.IsNaN(spanStart))
            (spanFrom, spanStart, strides) = (at, Time.Now, 0);
        if (Time.Now - spanStart >= Span)
        {
            Held = Vector2.Distance(at, spanFrom) < strides * HeldShare;
            (spanFrom, spanStart, strides) = (at, Time.Now, 0);
        }
        strides += pace;
    }

    /// <summary>The walk is over: the next begins free.</summary>
    public void Release() => (Held, spanStart) = (false, float.NaN);
}
