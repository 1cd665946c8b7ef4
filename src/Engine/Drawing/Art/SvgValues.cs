using System.Globalization;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>Reads the values that our drawings write: plain numbers, hex colours, references and transforms.</summary>
static class SvgValues
{
    static readonly char[] separators = [' ', ',', '\t', '\n', '\r'];

    /// <exception cref="FormatException">It is not a plain number.</exception>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    /// <summary>A number, or a share such as <c>40%</c>, as a fraction.</summary>
    /// <exception cref="FormatException">It is neither.</exception>
    public static float Fraction(string text) => text.EndsWith('%') ? Number(text[..^1]) / 100 : Number(text);

    /// <exception cref="FormatException">One of them is not a plain number.</exception>
    public static float[] Numbers(string text)
    {
        var words = text.Split(separators, StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
            numbers[i] = Number(words[i]);
        return numbers;
    }

    /// <summary>Only <c>#rgb</c> and <c>#rrggbb</c>, which is all that our art writes.</summary>
    /// <exception cref="FormatException">It is another kind of colour.</exception>
    public static SKColor Colour(string text) =>
        text is ['#', ..] && text.Length is 4 or 7 && SKColor.TryParse(text, out var colour)
            ? colour
            : throw new FormatException($"'{text}' is not a colour of the form #rgb or #rrggbb");

    /// <returns>The id in <c>url(#id)</c>, or null for anything else.</returns>
    public static string? Reference(string text) =>
        text.StartsWith("url(#", StringComparison.Ordinal) && text.EndsWith(')') ? text[5..^1].Trim() : null;

    /// <summary>A list of <c>translate</c>, <c>scale</c>, <c>rotate</c> and <c>matrix</c>, the first outermost.</summary>
    /// <exception cref="FormatException">It holds anything else.</exception>
    public static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            if (open <= 0 || close < open)
                throw new FormatException($"'{text}' is not a list of transforms");

            var name = rest[..open].Trim().ToString();
            var arguments = Numbers(rest[(open + 1)..close].ToString());
            matrix = matrix.PreConcat(Step(name, arguments, text));
            rest = rest[(close + 1)..].TrimStart(separators);
        }
        return matrix;
    }

    static SKMatrix Step(string name, float[] arguments, string text) =>
        (name, arguments) switch
        {
            ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
            ("scale", [var both]) => SKMatrix.CreateScale(both, both),
            ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
            ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
            ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
            _ => throw new FormatException(
                $"'{name}' with {arguments.Length} numbers is no transform we draw, in '{text}'"
            ),
        };
}
