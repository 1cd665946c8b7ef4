using System.Globalization;
using System.Runtime.CompilerServices;
using Emberband.Engine.Animation;
using Emberband.Engine.Core;

namespace Emberband.Engine.Particles;

/// <summary>A value over a particle's life, written like a channel of a clip. Its first and last keys hold.</summary>
[KeptBetweenRuns]
public sealed class LifeCurve : ITemplateValue<LifeCurve>
{
    // Every particle reads several curves in every frame: each is worked out in place, without a call.
    enum Shape
    {
        Constant,
        Keyed,
        Steady,
        Slowing,
    }

    readonly Shape shape;
    readonly KeyCurve keys;
    readonly float constant;

    LifeCurve(Shape shape) => this.shape = shape;

    LifeCurve(KeyCurve keys) => (this.keys, shape) = (keys, Shape.Keyed);

    LifeCurve(float constant) => this.constant = constant;

    public static LifeCurve One { get; } = new(1);

    public static LifeCurve Steady { get; } = new(Shape.Steady);

    /// <summary>From 0 to 1, like something thrown through thick air.</summary>
    public static LifeCurve Slowing { get; } = new(Shape.Slowing);

    public static LifeCurve FadingLate { get; } = Parse("55:1 100:0:linear");

    public static LifeCurve Parse(string text) =>
        text == "steady" ? Steady
        : float.TryParse(text, CultureInfo.InvariantCulture, out var constant) ? new(constant)
        : new(KeyCurve.Parse(text, neutral: null));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float progress) =>
        shape switch
        {
            Shape.Constant => constant,
            Shape.Keyed => keys.ValueAt(progress),
            Shape.Steady => progress,
            _ => Slowed(progress),
        };

    static float Slowed(float progress) => 1 - (1 - progress) * (1 - progress) * (1 - progress);
}
