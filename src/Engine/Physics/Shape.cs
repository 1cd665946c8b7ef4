namespace Emberband.Engine;

/// <summary>Where a collider lies in the world: a circle, or an outline that is filled or hollow.</summary>
sealed class Shape
{
    // Fields, since sorting and searching read them thousands of times a step.
    public Vector2 Min;
    public Vector2 Max;

    bool filled;

    /// <summary>For a long outline, such as the rim of a level, which every collider inside it lies near.</summary>
    EdgeColumns? columns;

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
        columns = Corners.Length > EdgeColumns.FewestEdges ? new EdgeColumns(this) : null;
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;

        var inside = false;
        for (var i = 0; filled && i < Corners.Length; i++)
            inside ^= Edge(i).PassesRightOf(point);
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

        foreach (var i in EdgesAcross(other.Min.X, other.Max.X))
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

    bool Reaches(Vector2 point, float distance)
    {
        if (IsCircle)
            return CirclesTouch(Centre, Radius, point, distance);
        if (Vector2.DistanceSquared(Vector2.Clamp(point, Min, Max), point) > distance * distance)
            return false;

        foreach (var i in EdgesAcross(point.X - distance, point.X + distance))
            if (Vector2.DistanceSquared(Edge(i).NearestTo(point), point) <= distance * distance)
                return true;
        return Contains(point);
    }

    /// <summary>Every edge that spans some of the strip from <paramref name="left"/> to <paramref name="right"/>, and maybe others, some twice.</summary>
    ReadOnlySpan<int> EdgesAcross(float left, float right) =>
        columns is null ? EdgeColumns.Every.AsSpan(0, Corners.Length) : columns.Across(left, right);

    /// <summary>The edges of an outline sorted into upright strips of its box, each listing those that reach into it.</summary>
    sealed class EdgeColumns
    {
        public const int FewestEdges = 16;
        const int EdgesPerColumn = 4;

        /// <summary>The edges of any shorter outline.</summary>
        public static readonly int[] Every = [.. Enumerable.Range(0, FewestEdges)];

        readonly float left;
        readonly float width;
        readonly int[][] edges;
        readonly List<int> gathered = [];

        public EdgeColumns(Shape shape)
        {
            var corners = shape.Corners;
            left = shape.Min.X;
            edges = new int[Math.Max(1, corners.Length / EdgesPerColumn)][];
            width = Math.Max(shape.Max.X - left, float.Epsilon) / edges.Length;

            var lists = Enumerable.Range(0, edges.Length).Select(_ => new List<int>()).ToArray();
            for (var i = 0; i < corners.Length; i++)
            {
                var (a, b) = (corners[i].X, corners[(i + 1) % corners.Length].X);
                for (var column = ColumnOf(Math.Min(a, b)); column <= ColumnOf(Math.Max(a, b)); column++)
                    lists[column].Add(i);
            }
            for (var column = 0; column < edges.Length; column++)
                edges[column] = [.. lists[column]];
        }

        public ReadOnlySpan<int> Across(float from, float to)
        {
            var (first, last) = (ColumnOf(from), ColumnOf(to));
            if (first == last)
                return edges[first];

            gathered.Clear();
            for (var column = first; column <= last; column++)
                gathered.AddRange(edges[column]);
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(gathered);
        }

        int ColumnOf(float x) => Math.Clamp((int)MathF.Floor((x - left) / width), 0, edges.Length - 1);
    }
}
