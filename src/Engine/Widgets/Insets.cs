using System.Globalization;
using Emberband.Engine.Core;

namespace Emberband.Engine.Widgets;

/// <summary>Room along the four edges of a rectangle, written "all", "across down" or "left top right bottom".</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : ITemplateValue<Insets>
{
    /// <summary>The width and the height that the insets take up.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets Parse(string text) =>
        Array.ConvertAll(
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            word => float.Parse(word, CultureInfo.InvariantCulture)
        ) switch
        {
            [var all] => new(all, all, all, all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException($"'{text}' must be one, two or four numbers"),
        };

    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
