namespace Emberband.Game.Combat.Landscape;

/// <summary>Cuts up the area within outlines that do not cross each other.</summary>
static class Slicing
{
    public const int X = 0;
    public const int Y = 1;

    /// <summary>What lies between two values of one axis.</summary>
    public static Vector2[][] Between(Vector2[][] outlines, int axis, float least, float most) =>
        [
            .. outlines
                .Select(outline => Cut(Cut(outline, axis, least, 1), axis, most, -1))
                .Where(rest => rest.Length >= 3),
        ];

    /// <summary>The area as quads with level tops and bottoms, clockwise from the bottom left.</summary>
    public static IEnumerable<(Vector2, Vector2, Vector2, Vector2)> Trapezoids(Vector2[][] outlines)
    {
        var edges = outlines.SelectMany(Curves.Edges).ToArray();
        var levels = edges.Select(edge => edge.From.Y).Distinct().Order().ToArray();
        List<(float Below, float Above)> sides = [];
        for (var level = 1; level < levels.Length; level++)
        {
            var (bottom, top) = (levels[level - 1], levels[level]);
            sides.Clear();
            foreach (var (from, to) in edges)
            {
                if (Math.Min(from.Y, to.Y) <= bottom && Math.Max(from.Y, to.Y) >= top)
                    sides.Add((Meet(from, to, Y, bottom).X, Meet(from, to, Y, top).X));
            }

            sides.Sort(static (a, b) => (a.Below + a.Above).CompareTo(b.Below + b.Above));
            for (var i = 1; i < sides.Count; i += 2)
            {
                var (left, right) = (sides[i - 1], sides[i]);
                if (left != right)
                    yield return (
                        new(left.Below, bottom),
                        new(left.Above, top),
                        new(right.Above, top),
                        new(right.Below, bottom)
                    );
            }
        }
    }

    /// <summary>Where a line takes a value on one axis.</summary>
    public static Vector2 Meet(Vector2 from, Vector2 to, int axis, float value) =>
        (from + (to - from) * ((value - from[axis]) / (to[axis] - from[axis]))).WithElement(axis, value);

    /// <param name="side">1 keeps what lies above the limit, -1 what lies below.</param>
    static Vector2[] Cut(Vector2[] outline, int axis, float limit, int side)
    {
        List<Vector2> kept = [];
        for (int i = 0, last = outline.Length - 1; i < outline.Length; last = i++)
        {
            var isKept = (outline[i][axis] - limit) * side >= 0;
            if (isKept != (outline[last][axis] - limit) * side >= 0)
                kept.Add(Meet(outline[last], outline[i], axis, limit));
            if (isKept)
                kept.Add(outline[i]);
        }
        return [.. kept];
    }
}
