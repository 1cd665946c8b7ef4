namespace Emberband.Engine;

/// <summary>Where a collider lies in the world: a circle, or an outline that is filled or hollow.</summary>
sealed class Shape
{
    // Fields, since sorting and searching read them thousands of times a step.
    public Vector2 Min;
    public Vector2 Max;

    bool filled;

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

        for (var i = 0; i < Corners.Length; i++)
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
            return Vector2.DistanceSquared(point, Centre) <= (Radius + distance) * (Radius + distance);
        if (Vector2.DistanceSquared(Vector2.Clamp(point, Min, Max), point) > distance * distance)
            return false;

        for (var i = 0; i < Corners.Length; i++)
            if (Vector2.DistanceSquared(Edge(i).NearestTo(point), point) <= distance * distance)
                return true;
        return Contains(point);
    }
}
