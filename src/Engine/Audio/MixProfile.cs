using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>A treatment of the whole mix, which a place can swap in. In a template: "volume muffle".</summary>
/// <param name="Muffle">From 0, clear, towards 1, as if through a wall.</param>
public sealed record MixProfile(float Volume, float Muffle) : ITemplateValue<MixProfile>
{
    public static MixProfile Clear { get; } = new(1, 0);

    public static MixProfile Parse(string text)
    {
        var values = TemplateValues.Parse<Vector2>(text);
        return new(values.X, values.Y);
    }
}
