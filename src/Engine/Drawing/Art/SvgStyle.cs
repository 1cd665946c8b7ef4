using System.Globalization;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>What an element passes down to those inside it: how shapes are filled, outlined and lettered.</summary>
sealed record SvgStyle
{
    /// <summary>Where nothing says otherwise: filled black, no outline.</summary>
    public static SvgStyle Initial { get; } = new();

    /// <summary>The names that it is read from, on an element or in its style.</summary>
    public static readonly HashSet<string> Names =
    [
        "fill",
        "fill-opacity",
        "fill-rule",
        "stroke",
        "stroke-width",
        "stroke-opacity",
        "stroke-linecap",
        "stroke-linejoin",
        "stroke-dasharray",
        "font-family",
        "font-size",
        "font-weight",
        "text-anchor",
    ];

    public SvgFill Fill { get; init; } = new(SKColors.Black);
    public float FillOpacity { get; init; } = 1;
    public SKPathFillType FillRule { get; init; } = SKPathFillType.Winding;
    public SvgFill Stroke { get; init; } = SvgFill.None;
    public float StrokeWidth { get; init; } = 1;
    public float StrokeOpacity { get; init; } = 1;
    public SKStrokeCap LineCap { get; init; } = SKStrokeCap.Butt;
    public SKStrokeJoin LineJoin { get; init; } = SKStrokeJoin.Miter;

    /// <summary>Dash and gap lengths, always an even count; empty for a solid line.</summary>
    public float[] Dashes { get; init; } = [];

    public string FontFamily { get; init; } = "sans-serif";
    public float FontSize { get; init; } = 16;
    public SKFontStyleWeight FontWeight { get; init; } = SKFontStyleWeight.Normal;

    /// <summary>How much of the text's width lies before its position: 0, a half or all of it.</summary>
    public float Anchor { get; init; }

    /// <summary>This style changed by what an element declares.</summary>
    /// <exception cref="FormatException">A value cannot be read.</exception>
    public SvgStyle With(IReadOnlyDictionary<string, string> properties)
    {
        var style = this;
        foreach (var (name, value) in properties)
        {
            if (Names.Contains(name))
                style = style.With(name, value);
        }
        return style;
    }

    SvgStyle With(string name, string value) =>
        name switch
        {
            "fill" => this with { Fill = SvgFill.Parse(value) },
            "fill-opacity" => this with { FillOpacity = Opacity(value) },
            "fill-rule" => this with { FillRule = FillRuleOf(value) },
            "stroke" => this with { Stroke = SvgFill.Parse(value) },
            "stroke-width" => this with { StrokeWidth = SvgValues.Number(value) },
            "stroke-opacity" => this with { StrokeOpacity = Opacity(value) },
            "stroke-linecap" => this with { LineCap = LineCapOf(value) },
            "stroke-linejoin" => this with { LineJoin = LineJoinOf(value) },
            "stroke-dasharray" => this with { Dashes = DashesOf(value) },
            "font-family" => this with { FontFamily = value },
            "font-size" => this with { FontSize = SvgValues.Number(value) },
            "font-weight" => this with { FontWeight = WeightOf(value) },
            "text-anchor" => this with { Anchor = AnchorOf(value) },
            _ => throw new ArgumentException($"'{name}' is not passed down", nameof(name)),
        };

    /// <summary>Clamped to what can be seen, as opacities are.</summary>
    public static float Opacity(string value) => Math.Clamp(SvgValues.Fraction(value), 0, 1);

    // Switches rather than tables: a table of values would have its code compiled at its first use, in the launch.
    static SKPathFillType FillRuleOf(string value) =>
        value.Trim() switch
        {
            "nonzero" => SKPathFillType.Winding,
            "evenodd" => SKPathFillType.EvenOdd,
            _ => throw NoneOf(value, "nonzero, evenodd"),
        };

    static SKStrokeCap LineCapOf(string value) =>
        value.Trim() switch
        {
            "butt" => SKStrokeCap.Butt,
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            _ => throw NoneOf(value, "butt, round, square"),
        };

    static SKStrokeJoin LineJoinOf(string value) =>
        value.Trim() switch
        {
            "miter" => SKStrokeJoin.Miter,
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            _ => throw NoneOf(value, "miter, round, bevel"),
        };

    static float AnchorOf(string value) =>
        value.Trim() switch
        {
            "start" => 0,
            "middle" => 0.5f,
            "end" => 1,
            _ => throw NoneOf(value, "start, middle, end"),
        };

    static SKFontStyleWeight WeightOf(string value) =>
        value.Trim() switch
        {
            "normal" => SKFontStyleWeight.Normal,
            "bold" => SKFontStyleWeight.Bold,
            var number when int.TryParse(number, CultureInfo.InvariantCulture, out var weight) =>
                (SKFontStyleWeight)weight,
            _ => throw NoneOf(value, "normal, bold, a number"),
        };

    static FormatException NoneOf(string value, string known) => new($"'{value}' is none of {known}");

    /// <summary>An odd list is said twice over; one that draws nothing, or is <c>none</c>, is a solid line.</summary>
    static float[] DashesOf(string value)
    {
        if (value.Trim() == "none")
            return [];

        var lengths = SvgValues.Numbers(value);
        var total = 0f;
        foreach (var length in lengths)
        {
            if (length < 0)
                return [];
            total += length;
        }
        if (total <= 0)
            return [];
        return lengths.Length % 2 == 0 ? lengths : [.. lengths, .. lengths];
    }
}

/// <summary>What fills or outlines a shape: nothing, one colour, or the gradient of that id.</summary>
readonly record struct SvgFill(SKColor Colour, string? Gradient = null, bool IsNone = false)
{
    public static SvgFill None { get; } = new(SKColors.Transparent, IsNone: true);

    /// <exception cref="FormatException">It is none of those.</exception>
    public static SvgFill Parse(string value)
    {
        value = value.Trim();
        if (value == "none")
            return None;
        return SvgValues.Reference(value) is { } id ? new(SKColors.Black, id) : new(SvgValues.Colour(value));
    }
}
