namespace Emberband.Engine.Collisions;

/// <summary>Where a collider lies in the world: a circle, or an outline that is filled or hollow.</summary>
sealed class Shape
{
    // Fields, since sorting and searching read them thousands of times a step.
    public Vector2 Min;
    public Vector2 Max;

    bool filled;

    /// <summary>For a long outline, such as the rim of a level, whose box holds every collider inside it.</summary>
    EdgeCells? cells;

    /// <summary>For a filled outline of four corners at right angles, such as a box, however it is turned.</summary>
    Rectangle rectangle;

    public Vector2 Centre { get; private set; }
    public float Radius { get; private set; }
    public Vector2[] Corners { get; private set; } = [];
    public bool IsCircle => Corners.Length == 0;
    public bool IsHollow => !IsCircle && !filled;

    public void SetCircle(Vector2 centre, float radius)
    {
        (Centre, Radius) = (centre, radius);
        (Min, Max) = (centre - new Vector2(radius), centre + new Vector2(radius));
    }

    public void SetOutline(ReadOnlySpan<Vector2> localCorners, in Matrix3x2 toWorld, bool isFilled)
    {
        if (Corners.Length != localCorners.Length)
            Corners = new Vector2[localCorners.Length];

        filled = isFilled;
        (Min, Max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < Corners.Length; i++)
        {
            var corner = Corners[i] = Vector2.Transform(localCorners[i], toWorld);
            (Min, Max) = (Vector2.Min(Min, corner), Vector2.Max(Max, corner));
        }
        cells = Corners.Length > EdgeCells.FewestEdges ? new EdgeCells(this) : null;
        rectangle = filled && Corners.Length == 4 ? Rectangle.Of(Corners) : default;
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;
        if (!filled)
            return false;

        // Each corner is the end of one edge and the start of the next, so the edges are walked from the last.
        var inside = false;
        var from = Corners[^1];
        foreach (var to in Corners)
        {
            inside ^= new Segment(from, to).PassesRightOf(point);
            from = to;
        }
        return inside;
    }

    /// <summary>Whether the two overlap or lie no further apart than <paramref name="gap"/>.</summary>
    public bool Touches(Shape other, float gap)
    {
        if (other.IsCircle)
            return Reaches(other.Centre, other.Radius + gap);
        if (IsCircle)
            return other.Reaches(Centre, Radius + gap);
        if (ReachesCornerOf(other, gap) || other.ReachesCornerOf(this, gap))
            return true;

        foreach (var i in EdgesNear(other.Min, other.Max))
            if (other.Stops(Edge(i), out _))
                return true;
        return false;
    }

    /// <param name="share">How far the ray gets, from 0 (it starts inside) to 1.</param>
    public bool Stops(in Segment ray, out float share)
    {
        share = Contains(ray.From) ? 0 : float.PositiveInfinity;
        if (IsCircle && share > 0)
            share = EnterCircle(ray);
        for (var i = 0; i < Corners.Length; i++)
            if (ray.Crosses(Edge(i), out var crossing))
                share = Math.Min(share, crossing);
        return share is >= 0 and <= 1;
    }

    Segment Edge(int i) => new(Corners[i], Corners[(i + 1) % Corners.Length]);

    float EnterCircle(in Segment ray)
    {
        var (along, toCentre) = (ray.To - ray.From, Centre - ray.From);
        var closest = Vector2.Dot(toCentre, along) / along.LengthSquared();
        var missSquared = Vector2.DistanceSquared(along * closest, toCentre);
        return closest - MathF.Sqrt((Radius * Radius - missSquared) / along.LengthSquared());
    }

    /// <summary>Whether a circle lies within <paramref name="reach"/> of another's edge.</summary>
    public static bool CirclesTouch(Vector2 centre, float radius, Vector2 otherCentre, float reach) =>
        Vector2.DistanceSquared(otherCentre, centre) <= (radius + reach) * (radius + reach);

    bool ReachesCornerOf(Shape other, float gap)
    {
        foreach (var corner in other.Corners)
            if (Reaches(corner, gap))
                return true;
        return false;
    }

    public bool Reaches(Vector2 point, float distance)
    {
        if (IsCircle)
            return CirclesTouch(Centre, Radius, point, distance);
        if (Vector2.DistanceSquared(Vector2.Clamp(point, Min, Max), point) > distance * distance)
            return false;

        if (rectangle.IsKnown && rectangle.Reaches(point, distance) is { } sure)
            return sure;
        if (cells?.IsClearAround(point, distance) == true)
            return Contains(point);

        if (cells is null)
        {
            var from = Corners[^1];
            foreach (var to in Corners)
            {
                if (IsWithin(new Segment(from, to), point, distance))
                    return true;
                from = to;
            }
            return Contains(point);
        }
        foreach (var i in cells.Near(point - new Vector2(distance), point + new Vector2(distance)))
            if (IsWithin(Edge(i), point, distance))
                return true;
        return Contains(point);
    }

    static bool IsWithin(in Segment edge, Vector2 point, float distance) =>
        Vector2.DistanceSquared(edge.NearestTo(point), point) <= distance * distance;

    /// <summary>Every edge that reaches into the box from <paramref name="min"/> to <paramref name="max"/>, and maybe others, some twice.</summary>
    EdgeCells.Walk EdgesNear(Vector2 min, Vector2 max) =>
        cells is null ? new EdgeCells.Walk(EdgeCells.Every.AsSpan(0, Corners.Length)) : cells.Near(min, max);

    /// <summary>The box of a long outline cut into cells, each listing the edges whose boxes reach into it.</summary>
    sealed class EdgeCells
    {
        public const int FewestEdges = 16;
        const int MostCellsAcross = 64;

        /// <summary>The edges of any shorter outline.</summary>
        public static readonly int[] Every = [.. Enumerable.Range(0, FewestEdges)];

        readonly Vector2 min;
        readonly Vector2 cellSize;
        readonly int across;
        readonly int down;
        readonly int[][] edges;

        /// <summary>For each cell, whether no edge reaches into it or any of the eight around it.</summary>
        readonly bool[] clear;

        /// <summary>About as many cells along a side as a quarter of the edges, so that a cell on the line holds few.</summary>
        public EdgeCells(Shape shape)
        {
            var corners = shape.Corners;
            min = shape.Min;
            across = down = Math.Clamp(corners.Length / 4, 1, MostCellsAcross);
            cellSize = Vector2.Max(shape.Max - min, new Vector2(float.Epsilon)) / new Vector2(across, down);

            var lists = new List<int>?[across * down];
            for (var i = 0; i < corners.Length; i++)
            {
                var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
                var (first, last) = (CellOf(Vector2.Min(a, b)), CellOf(Vector2.Max(a, b)));
                for (var y = first.Y; y <= last.Y; y++)
                for (var x = first.X; x <= last.X; x++)
                    (lists[y * across + x] ??= []).Add(i);
            }
            edges = [.. lists.Select(list => list is null ? [] : list.ToArray())];
            clear = new bool[across * down];
            for (var y = 0; y < down; y++)
            for (var x = 0; x < across; x++)
                clear[y * across + x] = !HasEdgesAround(x, y);
        }

        /// <summary>
        /// Whether no edge lies within <paramref name="distance"/> of the point, answered by the point's own cell
        /// alone, as for a collider deep inside a level's rim. False when the reach is too long for that.
        /// </summary>
        public bool IsClearAround(Vector2 point, float distance)
        {
            // Half a cell, so that rounding cannot carry the ends of the reach beyond the cells around the point.
            if (distance > Math.Min(cellSize.X, cellSize.Y) / 2)
                return false;
            var (x, y) = CellOf(point);
            return clear[y * across + x];
        }

        bool HasEdgesAround(int x, int y)
        {
            for (var row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, down - 1); row++)
            for (var column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, across - 1); column++)
                if (edges[row * across + column].Length > 0)
                    return true;
            return false;
        }

        public Walk Near(Vector2 from, Vector2 to) => new(this, CellOf(from), CellOf(to));

        (int X, int Y) CellOf(Vector2 point)
        {
            var cell = (point - min) / cellSize;
            return (
                Math.Clamp((int)MathF.Floor(cell.X), 0, across - 1),
                Math.Clamp((int)MathF.Floor(cell.Y), 0, down - 1)
            );
        }

        /// <summary>Goes through the edges of a block of cells, one cell after another, or through a short list.</summary>
        public ref struct Walk
        {
            readonly EdgeCells? cells;
            readonly int firstX;
            readonly int lastX;
            readonly int lastY;
            int x;
            int y;
            ReadOnlySpan<int> cell;
            int at = -1;

            public Walk(ReadOnlySpan<int> edges)
            {
                cell = edges;
                lastY = -1;
            }

            public Walk(EdgeCells cells, (int X, int Y) first, (int X, int Y) last)
            {
                (this.cells, firstX, lastX, lastY) = (cells, first.X, last.X, last.Y);
                (x, y) = first;
                cell = cells.edges[y * cells.across + x];
            }

            public readonly int Current => cell[at];

            public readonly Walk GetEnumerator() => this;

            public bool MoveNext()
            {
                while (++at == cell.Length)
                {
                    if (++x > lastX)
                        (x, y) = (firstX, y + 1);
                    if (y > lastY || cells is null)
                        return false;
                    cell = cells.edges[y * cells.across + x];
                    at = -1;
                }
                return true;
            }
        }
    }
}
