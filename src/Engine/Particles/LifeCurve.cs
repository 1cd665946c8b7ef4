using System.Runtime.CompilerServices;

namespace Emberband.Engine;

/// <summary>A value over a particle's life, written like a channel of a clip. Its first and last keys hold.</summary>
[KeptBetweenRuns]
public sealed class LifeCurve : ITemplateValue<LifeCurve>
{
    // Every particle reads several curves in every frame: keys and constants are read without a call.
    readonly Func<float, float>? shape;
    readonly KeyCurve keys;
    readonly bool isKeyed;
    readonly float constant;

    LifeCurve(Func<float, float> shape) => this.shape = shape;

    LifeCurve(KeyCurve keys) => (this.keys, isKeyed) = (keys, true);

    LifeCurve(float constant) => this.constant = constant;

    public static LifeCurve One { get; } = new(1);

    public static LifeCurve Steady { get; } = new(progress => progress);

    /// <summary>From 0 to 1, like something thrown through thick air.</summary>
    public static LifeCurve Slowing { get; } = new(progress => 1 - (1 - progress) * (1 - progress) * (1 - progress));

    public static LifeCurve FadingLate { get; } = Parse("55:1 100:0:linear");

    public static LifeCurve Parse(string text) =>
        text == "steady" ? Steady
        : float.TryParse(text, out var constant) ? new(constant)
        : new(KeyCurve.Parse(text, neutral: null));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float progress) =>
        isKeyed ? keys.ValueAt(progress)
        : shape is null ? constant
        : shape(progress);
}
