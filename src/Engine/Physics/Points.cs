/*
 * Turns template text or a size into the corners of an outline, kept in the order they are given.
 */
using System.Globalization;
using Emberband.Engine.Core;

namespace Emberband.Engine.Collisions;

/// <summary>The corners of an outline, written "x,y x,y ..." in templates.</summary>
public sealed record Points(Vector2[] Corners) : ITemplateValue<Points>
{
    public static Points None => new([]);

    public static Points Parse(string text)
    {
        // Commas and blanks separate alike, so "0,0 4,0 4,2" and "0 0 4 0 4 2" both give three
        // corners, and blank text gives none.
        var numbers = text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        if (numbers.Length % 2 != 0)
            throw new FormatException("Every corner needs an x and a y.");

        return new([.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))]);
    }

    public static Points Box(Vector2 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return new([new(-x, -y), new(x, -y), new(x, y), new(-x, y)]);
    }
}
