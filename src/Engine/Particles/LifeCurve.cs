namespace Emberband.Engine;

/// <summary>A value over a particle's life, written like a channel of a clip. Its first and last keys hold.</summary>
[KeptBetweenRuns]
public sealed class LifeCurve : ITemplateValue<LifeCurve>
{
    // A value that never changes is read without a call, since every particle reads several curves in every frame.
    readonly Func<float, float>? curve;
    readonly float constant;

    LifeCurve(Func<float, float> curve) => this.curve = curve;

    LifeCurve(float constant) => this.constant = constant;

    public static LifeCurve One { get; } = new(1);

    public static LifeCurve Steady { get; } = new(progress => progress);

    /// <summary>From 0 to 1, like something thrown through thick air.</summary>
    public static LifeCurve Slowing { get; } = new(progress => 1 - (1 - progress) * (1 - progress) * (1 - progress));

    public static LifeCurve FadingLate { get; } = Parse("55:1 100:0:linear");

    public static LifeCurve Parse(string text) =>
        text == "steady" ? Steady
        : float.TryParse(text, out var constant) ? new(constant)
        : new(KeyCurve.Parse(text, neutral: null).ValueAt);

    public float At(float progress) => curve is null ? constant : curve(progress);
}
