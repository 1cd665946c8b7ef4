using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>The values that <c>var(--name, fallback)</c> finds at one place in a drawing. Names omit the dashes.</summary>
/// <remarks>
/// The first picture of a launch is composed here, so this is <see cref="CompiledAheadAttribute"/>.
/// </remarks>
[CompiledAhead]
sealed class SvgPalette(Dictionary<string, string> values)
{
    const string Opening = "var(";

    // Shade leans to a cool violet and light to a warm cream, as under the one sun of all the art.
    static readonly Tone[] Tones =
    [
        new("-shade", new SKColor(0x2a, 0x1f, 0x4a), 0.3f),
        new("-light", new SKColor(0xff, 0xfa, 0xe6), 0.38f),
    ];

    public static SvgPalette Empty => new([]);

    /// <summary>Splits a list such as <c>cloth=#3a6;trim=#fc3</c>.</summary>
    public static List<SvgDeclaration> Declarations(string text, char separator = '=')
    {
        var declarations = new List<SvgDeclaration>();
        foreach (
            var declaration in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            declarations.Add(
                declaration.Split(separator, 2, StringSplitOptions.TrimEntries) is [var name, var value]
                    ? new(name, value)
                    : throw new FormatException($"'{declaration}' has no '{separator}'")
            );
        }
        return declarations;
    }

    /// <summary>A palette in which these values win. A new colour brings its own shade and light, unless given.</summary>
    public SvgPalette With(List<SvgDeclaration> given)
    {
        if (given.Count == 0)
            return this;

        var merged = new Dictionary<string, string>(values);
        var palette = new SvgPalette(merged);
        foreach (var (name, text) in given)
        {
            var value = merged[name] = palette.Substitute(text);
            foreach (var tone in Tones)
            {
                if (!IsGiven(given, name + tone.Suffix))
                    merged[name + tone.Suffix] = Mix(value, tone.Toward, tone.Amount);
            }
        }
        return palette;
    }

    /// <summary>A palette in which these values only fill gaps.</summary>
    public SvgPalette WithDefaults(List<SvgDeclaration> declarations) =>
        With(declarations.FindAll(declaration => !values.ContainsKey(declaration.Name)));

    static bool IsGiven(List<SvgDeclaration> given, string name)
    {
        foreach (var declaration in given)
        {
            if (declaration.Name == name)
                return true;
        }
        return false;
    }

    /// <exception cref="FormatException">A variable has neither a value nor a fallback.</exception>
    public string Substitute(string text)
    {
        var start = text.IndexOf(Opening, StringComparison.Ordinal);
        if (start < 0)
            return text;

        var end = ClosingBracket(text, start + Opening.Length);
        var arguments = text[(start + Opening.Length)..end].Split(',', 2, StringSplitOptions.TrimEntries);
        var value =
            values.GetValueOrDefault(arguments[0].TrimStart('-'))
            ?? (arguments is [_, var fallback] ? Substitute(fallback) : null)
            ?? throw new FormatException($"{arguments[0]} has neither a value nor a fallback");
        return text[..start] + value + Substitute(text[(end + 1)..]);
    }

    static int ClosingBracket(string text, int from)
    {
        for (int i = from, depth = 0; i < text.Length; i++)
        {
            if (text[i] == '(')
                depth++;
            else if (text[i] == ')' && depth-- == 0)
                return i;
        }
        throw new FormatException($"a bracket is left open in '{text}'");
    }

    /// <summary>What is not a hex colour, such as <c>none</c> or a gradient, is its own shade and light.</summary>
    static string Mix(string value, SKColor toward, float amount)
    {
        if (!value.StartsWith('#') || value.Length is not (4 or 7) || !SKColor.TryParse(value, out var color))
            return value;

        int Channel(byte from, byte to) => (int)MathF.Round(float.Lerp(from, to, amount));
        return $"#{Channel(color.Red, toward.Red):x2}{Channel(color.Green, toward.Green):x2}{Channel(color.Blue, toward.Blue):x2}";
    }

    /// <summary>How a colour's shade or light is mixed, and the ending of its name.</summary>
    sealed record Tone(string Suffix, SKColor Toward, float Amount);
}

/// <summary>One <c>name: value</c> of a style, or <c>name=value</c> of a sprite's colours.</summary>
sealed record SvgDeclaration(string Name, string Value);
