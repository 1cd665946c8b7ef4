using Emberband.Engine.Core;

namespace Emberband.Engine.Widgets;

/// <summary>The gaps between the cells of a grid, written "both" or "across down".</summary>
public readonly record struct Spacing(float X, float Y) : ITemplateValue<Spacing>
{
    const float RoundingSlack = 0.01f;

    public Vector2 Size => new(X, Y);

    public static Spacing Parse(string text)
    {
        var numbers = Insets.Parse(text);
        return new(numbers.Left, numbers.Top);
    }

    /// <summary>How many cells, one at least, fit a length. The pitch is a cell and the gap after it.</summary>
    internal static int Fitting(float room, float pitch, float gap) =>
        Math.Max(1, (int)((room + gap + RoundingSlack) / Math.Max(pitch, 1)));
}
