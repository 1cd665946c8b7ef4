using Emberband.Engine.Core;

namespace Emberband.Engine.Widgets;

/// <summary>A named way of fastening a widget to its parent: the two anchors and the pivot that suits them.</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot) : ITemplateValue<Anchor>
{
    public static Anchor Center => Point(0.5f, 0.5f);
    public static Anchor TopLeft => Point(0, 1);
    public static Anchor Fill => new(Vector2.Zero, Vector2.One, new(0.5f));

    /// <summary>A fixed point, as fractions of the parent from its bottom left corner.</summary>
    public static Anchor Point(float x, float y) => new(new(x, y), new(x, y), new(x, y));

    public static Anchor Parse(string text) =>
        text switch
        {
            "top-left" => TopLeft,
            "top" => Point(0.5f, 1),
            "top-right" => Point(1, 1),
            "left" => Point(0, 0.5f),
            "center" => Center,
            "right" => Point(1, 0.5f),
            "bottom-left" => Point(0, 0),
            "bottom" => Point(0.5f, 0),
            "bottom-right" => Point(1, 0),
            "fill" => Fill,
            "fill-top" => Across(1),
            "fill-x" => Across(0.5f),
            "fill-bottom" => Across(0),
            "fill-left" => Upright(0),
            "fill-y" => Upright(0.5f),
            "fill-right" => Upright(1),
            _ => throw new FormatException(
                $"'{text}' is no anchor: use center, a side, a corner such as top-left, fill, fill-x, fill-y or fill-SIDE"
            ),
        };

    static Anchor Across(float y) => new(new(0, y), new(1, y), new(0.5f, y));

    static Anchor Upright(float x) => new(new(x, 0), new(x, 1), new(x, 0.5f));
}
