using System.Globalization;

namespace Emberband.Game.UI;

/// <summary>
/// Colours keyed to places from 0 to 1 and blended in between; before the first key and past the last their colours
/// hold. Written as places and colours, such as "0 black, 0.4 #f80, 1 white".
/// </summary>
public sealed class ColorGradient : ITemplateValue<ColorGradient>
{
    readonly (float Place, Color Color)[] keys;

    public ColorGradient(params (float Place, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(key => key.Place)];
    }

    public static ColorGradient Parse(string text) => new([.. text.Split(',').Select(ParseKey)]);

    public Color At(float place)
    {
        if (place <= keys[0].Place)
            return keys[0].Color;

        for (var next = 1; next < keys.Length; next++)
        {
            var ((from, fromColor), (to, toColor)) = (keys[next - 1], keys[next]);
            if (place <= to)
                return Color.Lerp(fromColor, toColor, (place - from) / (to - from));
        }
        return keys[^1].Color;
    }

    static (float, Color) ParseKey(string key) =>
        TemplateValues.Words(key) is [var place, var color]
            ? (float.Parse(place, CultureInfo.InvariantCulture), Color.Parse(color))
            : throw new FormatException($"'{key.Trim()}' is not a place and a colour");
}
