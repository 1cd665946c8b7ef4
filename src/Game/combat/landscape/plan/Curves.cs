namespace Emberband.Game.Combat.Landscape;

/// <summary>Lines given by their corners. They are closed unless a parameter says otherwise.</summary>
static class Curves
{
    public static IEnumerable<(Vector2 From, Vector2 To)> Edges(Vector2[] outline) =>
        outline.Select((corner, i) => (corner, outline[(i + 1) % outline.Length]));

    /// <summary>The same outline with more corners, so that no edge is longer than a step.</summary>
    public static IEnumerable<Vector2> Divided(Vector2[] outline, float step)
    {
        foreach (var (from, to) in Edges(outline))
        {
            var pieces = MathF.Ceiling(Vector2.Distance(from, to) / step);
            for (var i = 0; i < pieces; i++)
                yield return Vector2.Lerp(from, to, i / pieces);
        }
    }

    /// <summary>Points at even distances round an outline, each with the way the outline runs there.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Heading)> Paced(Vector2[] outline, float pace)
    {
        var ahead = pace / 2;
        foreach (var (from, to) in Edges(outline))
        {
            var (length, heading) = (Vector2.Distance(from, to), (to - from).Normalized);
            for (; ahead < length; ahead += pace)
                yield return (from + heading * ahead, heading);
            ahead -= length;
        }
    }

    /// <summary>A flowing curve through every one of the points.</summary>
    public static IEnumerable<Vector2> Through(Vector2[] points, bool closed)
    {
        const float Pieces = 10;
        var count = points.Length;
        Vector2 At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];

        for (var i = 0; i < (closed ? count : count - 1); i++)
        {
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            for (var piece = 0; piece < Pieces; piece++)
            {
                var t = piece / Pieces;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        if (!closed)
            yield return points[^1];
    }

    public static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);
}
