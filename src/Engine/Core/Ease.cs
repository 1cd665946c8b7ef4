namespace Emberband.Engine.Core;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCirc,
    OutBack,
    OutBounce,
    OutElastic,
}

public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>The share of the change made at a share of the time: exactly 0 at 0 and 1 at 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var left = 1 - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - left * left,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * left * left,
            Ease.OutCirc => MathF.Sqrt(1 - left * left),
            Ease.OutBack => 1 - left * left * ((BackOvershoot + 1) * left - BackOvershoot),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
            _ => t,
        };
    }

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        var falls = t * 2.75f;
        var (peakTime, peakHeight) = falls switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - peakHeight + (falls - peakTime) * (falls - peakTime);
    }
}
