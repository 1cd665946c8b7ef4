using Clipper2Lib;

namespace Emberband.Game.Combat.Landscape;

/// <summary>A part of the plane, of any form and in any number of pieces. Every operation gives a new one.</summary>
public sealed class Region
{
    const float Precision = 1000;
    const float SmallestDetail = 0.012f;
    const double MiterLimit = 2;

    readonly Paths64 paths;

    Region(Paths64 paths) => this.paths = paths;

    public static Region Empty => new([]);

    public bool IsEmpty => paths.Count == 0;

    /// <summary>Its closed edges, each with the region to its left.</summary>
    public Vector2[][] Outlines => field ??= [.. paths.Select(path => path.Select(ToVector).ToArray())];

    public Rect Bounds
    {
        get
        {
            var box = Clipper.GetBounds(paths);
            return IsEmpty
                ? default
                : Rect.Between(ToVector(new(box.left, box.top)), ToVector(new(box.right, box.bottom)));
        }
    }

    public static Region operator +(Region a, Region b) => new(Clipper.Union(a.paths, b.paths, FillRule.NonZero));

    public static Region operator -(Region a, Region b) => new(Clipper.Difference(a.paths, b.paths, FillRule.NonZero));

    public static Region operator &(Region a, Region b) => new(Clipper.Intersect(a.paths, b.paths, FillRule.NonZero));

    /// <summary>What a closed line encloses, whichever way round it runs.</summary>
    public static Region Within(IEnumerable<Vector2> outline) =>
        new(Clipper.Union([ToPath(outline)], FillRule.NonZero));

    public static Region Box(Rect box) => Within(Points.Box(box.Size).Corners.Select(corner => corner + box.Center));

    public static Region Oval(Rect box)
    {
        const int Corners = 32;
        return Within(
            Enumerable.Range(0, Corners).Select(i => box.Center + Maths.Direction(i * 360f / Corners) * box.Size / 2)
        );
    }

    /// <summary>A ribbon along an open line.</summary>
    public static Region Along(IEnumerable<Vector2> line, float width, bool square) =>
        Offset([ToPath(line)], width / 2, square, square ? EndType.Square : EndType.Round);

    /// <summary>With its edge moved outwards, or inwards by a negative distance.</summary>
    public Region Grown(float distance, bool square = false) =>
        distance == 0 ? this : Offset(paths, distance, square, EndType.Polygon);

    /// <summary>With its corners rounded off. Gaps and necks narrower than twice the radius vanish.</summary>
    public Region Rounded(float radius) => Grown(radius).Grown(-2 * radius).Grown(radius);

    public Region Simplified(float tolerance) =>
        new([.. Clipper.SimplifyPaths(paths, tolerance * Precision).Where(path => path.Count >= 3)]);

    /// <summary>With every point of its edge moved as the function says.</summary>
    /// <param name="step">The longest piece of edge that stays straight.</param>
    public Region Warped(Func<Vector2, Vector2> move, float step) =>
        new(
            Clipper.Union(
                [.. Outlines.Select(outline => ToPath(Curves.Divided(outline, step).Select(move)))],
                FillRule.Positive
            )
        );

    /// <summary>With its far edges moved up the screen, or down by a negative height, and its near ones left alone.</summary>
    public Region Raised(float height)
    {
        if (height == 0)
            return this;

        var up = new Vector2(0, height);
        var swept = new Region([
            .. FarEdges().Select(edge => ToPath([edge.From, edge.From + up, edge.To + up, edge.To])),
        ]);
        return (height > 0 ? this + swept : this - swept).Simplified(SmallestDetail);
    }

    /// <summary>The pieces of its edge that have the region below them. They run from right to left.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> FarEdges() =>
        Outlines.SelectMany(Curves.Edges).Where(edge => edge.To.X < edge.From.X);

    public bool Contains(Vector2 point) => OutlinesAround(point).Count() % 2 == 1;

    /// <summary>Whether both points lie in one piece of it.</summary>
    public bool Joins(Vector2 a, Vector2 b) => Contains(a) && OutlinesAround(a).SequenceEqual(OutlinesAround(b));

    IEnumerable<Path64> OutlinesAround(Vector2 point) =>
        paths.Where(path => Clipper.PointInPolygon(ToPoint(point), path) != PointInPolygonResult.IsOutside);

    static Region Offset(Paths64 paths, float distance, bool square, EndType ends)
    {
        var offset = new ClipperOffset(MiterLimit, SmallestDetail * Precision);
        offset.AddPaths(paths, square ? JoinType.Miter : JoinType.Round, ends);
        Paths64 grown = [];
        offset.Execute(distance * Precision, grown);
        return new Region(grown).Simplified(SmallestDetail);
    }

    static Path64 ToPath(IEnumerable<Vector2> points) => [.. points.Select(ToPoint)];

    static Point64 ToPoint(Vector2 point) => new(point.X * Precision, point.Y * Precision);

    static Vector2 ToVector(Point64 point) => new Vector2(point.X, point.Y) / Precision;
}
