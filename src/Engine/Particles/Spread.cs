using Emberband.Engine.Core;

namespace Emberband.Engine.Particles;

/// <summary>A value that differs from particle to particle: "0.3..0.5", or one number for all.</summary>
public readonly record struct Spread(float From, float To) : ITemplateValue<Spread>
{
    public float Most => Math.Max(From, To);

    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Parse(string text) =>
        text.Split("..") is [var from, var to]
            ? new Spread(TemplateValues.Parse<float>(from), TemplateValues.Parse<float>(to))
            : TemplateValues.Parse<float>(text);

    public float At(float share) => float.Lerp(From, To, share);
}
