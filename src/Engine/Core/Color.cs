/*
 * Holds a colour as four floats and reads it from text. Parse throws where TryParse returns false,
 * and both go through the same hex and name readers. Nothing here clamps a channel, so products
 * and byte conversions can leave the range if their inputs do.
 */
using System.Globalization;

namespace Emberband.Engine.Core;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : ITemplateValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Maths.Lerp clamps t, so the result stays between the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    /// <summary>Reads #rgb, #rgba, #rrggbb or #rrggbbaa in either case, or the name of a plain colour.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A leading # commits the text to hex; names match in lower case only.
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        // A failed read still hands out White, so callers must check the result.
        color = parsed ?? White;
        return parsed is not null;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    static Color? FromHex(ReadOnlySpan<char> digits)
    {
        if (!int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return null;

        // Repeats a digit to fill a byte: 8 becomes 0x88, or 136, so #f80 reads as 255, 136, 0.
        // Places count from the right.
        int Short(int place) => (bits >> place * 4 & 0xF) * 0x11;
        // Eight digits can set the sign bit, as in #ff0000ff; the mask drops the ones that the
        // shift then brings in.
        int Long(int place) => bits >> place * 8 & 0xFF;

        return digits.Length switch
        {
            3 => FromBytes(Short(2), Short(1), Short(0)),
            4 => FromBytes(Short(3), Short(2), Short(1), Short(0)),
            6 => FromBytes(Long(2), Long(1), Long(0)),
            8 => FromBytes(Long(3), Long(2), Long(1), Long(0)),
            _ => null,
        };
    }

    static Color? FromName(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "grey" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            _ => null,
        };
}
