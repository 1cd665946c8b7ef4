/*
 * Answers whether a point is on the ground, whether a straight line is clear and where the nearest
 * edge lies, over outlines fixed at construction. The constructor lays square cells over their
 * bounding box and files each edge under the rows (bands) and cells that it passes. Containment
 * reads one band and sight lines read the cells along them, while the nearest-edge questions scan
 * the whole edge list. Filing and lookup share Row, Column and ColumnsOf, so a change to these
 * must suit both.
 */
using Emberband.Engine.Collisions;
using Emberband.Engine.Core;

namespace Emberband.Engine.Navigation;

/// <summary>Finished outlines of walkable ground, their edges filed in a grid so that a question looks at few.</summary>
sealed class NavRegion
{
    /// <summary>How far inside the edge computed points are put, out of reach of rounding.</summary>
    public const float Margin = 0.02f;

    const float CellSize = 2;

    readonly Segment[] edges;
    readonly List<Segment>?[] cells;
    readonly List<Segment>?[] bands;
    readonly Vector2 origin;
    readonly int columns;

    /// <param name="outlines">Closed lines with the ground to their left.</param>
    public NavRegion(Vector2[][] outlines)
    {
        Outlines = outlines;
        // The remainder joins the last corner back to the first, which closes each outline.
        edges = [.. outlines.SelectMany(o => o.Select((corner, i) => new Segment(corner, o[(i + 1) % o.Length])))];
        // Aggregate throws on an empty sequence, so a region without outlines gets one zero corner
        // and a grid of a single empty cell.
        var corners = edges.Select(edge => edge.From).DefaultIfEmpty().ToArray();
        origin = corners.Aggregate(Vector2.Min);
        var extent = (corners.Aggregate(Vector2.Max) - origin) / CellSize;
        // The extra column takes what the cast cuts off: a width of 5 is 2.5 cells, cut to 2, so
        // there are 3 columns.
        columns = (int)extent.X + 1;
        bands = new List<Segment>?[(int)extent.Y + 1];
        cells = new List<Segment>?[columns * bands.Length];
        foreach (var edge in edges)
            File(edge);
    }

    public Vector2[][] Outlines { get; }

    public static Vector2 Inward(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized;

    public bool Contains(Vector2 point)
    {
        // An odd number of edges to the right means inside, which covers holes and islands too. It
        // relies on File adding an edge just once to a band, since a second entry would cancel the
        // first.
        var inside = false;
        if (bands[Row(point.Y)] is { } band)
            foreach (var edge in band)
                inside ^= edge.PassesRightOf(point);
        return inside;
    }

    public bool IsClear(Vector2 from, Vector2 to)
    {
        var line = new Segment(from, to);
        var (firstRow, lastRow) = (Row(from.Y), Row(to.Y));
        // Rows are walked from the start towards the end, the last one included. An edge filed in
        // several cells may be tested again, which cannot change the answer.
        var direction = lastRow < firstRow ? -1 : 1;
        for (var row = firstRow; row != lastRow + direction; row += direction)
        {
            var (first, last) = ColumnsOf(line, row);
            for (var column = first; column <= last; column++)
                if (cells[row * columns + column] is { } cell)
                    foreach (var edge in cell)
                        if (line.Crosses(edge, out _))
                            return false;
        }
        return true;
    }

    public Vector2 NearestPoint(Vector2 point)
    {
        if (Contains(point))
            return point;

        // Edges compete by their true distance, not that of the nudged point, and one whose nudged
        // point falls off the ground is passed over. If none qualifies, the point comes back
        // unchanged.
        var (best, bestDistance) = (point, float.MaxValue);
        foreach (var edge in edges)
        {
            var onEdge = edge.NearestTo(point);
            var distance = Vector2.DistanceSquared(onEdge, point);
            if (distance >= bestDistance)
                continue;

            // Sliding towards the middle of the edge gets the point out of a sharp corner.
            var slide = ((edge.From + edge.To) / 2 - onEdge).Normalized * Margin;
            var inside = onEdge + slide + Inward(edge.From, edge.To) * (Margin / 2);
            if (Contains(inside))
                (best, bestDistance) = (inside, distance);
        }
        return best;
    }

    /// <summary>The way that the edge nearest the point runs, with the ground to its left; zero without edges.</summary>
    public Vector2 EdgeHeading(Vector2 point)
    {
        var (best, bestDistance) = (Vector2.Zero, float.MaxValue);
        foreach (var edge in edges)
        {
            var distance = Vector2.DistanceSquared(edge.NearestTo(point), point);
            // An edge of no length has no direction to give, so it may not win.
            if (distance < bestDistance && edge.From != edge.To)
                (best, bestDistance) = ((edge.To - edge.From).Normalized, distance);
        }
        return best;
    }

    void File(Segment edge)
    {
        for (var row = Row(Math.Min(edge.From.Y, edge.To.Y)); row <= Row(Math.Max(edge.From.Y, edge.To.Y)); row++)
        {
            (bands[row] ??= []).Add(edge);
            var (first, last) = ColumnsOf(edge, row);
            for (var column = first; column <= last; column++)
                (cells[row * columns + column] ??= []).Add(edge);
        }
    }

    /// <summary>The cells of one row that a line passes through.</summary>
    (int First, int Last) ColumnsOf(in Segment line, int row)
    {
        var (a, b) = (line.From.X, line.To.X);
        var rise = line.To.Y - line.From.Y;
        if (rise != 0)
        {
            // Where the line enters and leaves the row, as shares of its length clamped to its
            // ends. From (0,0) to (6,6) with the origin at zero, row 1 gives 1/3 and 2/3, so x
            // runs from 2 to 4 and, once widened by the margin, covers columns 0 to 2.
            var toRow = origin.Y + row * CellSize - line.From.Y;
            a = float.Lerp(line.From.X, line.To.X, Math.Clamp(toRow / rise, 0, 1));
            b = float.Lerp(line.From.X, line.To.X, Math.Clamp((toRow + CellSize) / rise, 0, 1));
        }
        return (Column(Math.Min(a, b) - Margin), Column(Math.Max(a, b) + Margin));
    }

    /// <summary>
    /// Positions outside the grid count as its outermost row, so lookups never leave the arrays.
    /// </summary>
    int Row(float y) => Math.Clamp((int)((y - origin.Y) / CellSize), 0, bands.Length - 1);

    int Column(float x) => Math.Clamp((int)((x - origin.X) / CellSize), 0, columns - 1);
}
