namespace Emberband.Engine.Collisions;

/// <summary>
/// A rectangle by one corner and its two sides, however it is turned, which tells how far a point lies from it by two
/// products. Where the point lies within rounding of the distance asked for, it gives no answer, and the outline's
/// own edges decide, so that a point is found near exactly where it was found near before.
/// </summary>
readonly struct Rectangle
{
    /// <summary>A side shorter than this has a direction too blurred by rounding to measure along.</summary>
    const float ShortestSide = 1e-3f;

    /// <summary>How far from right angles, or from meeting at the fourth corner, the sides may be, as a share.</summary>
    const float Skew = 1e-5f;

    /// <summary>The doubt in a distance, as a share of the sizes involved: far more than rounding could make.</summary>
    const float Doubt = 1e-4f;

    readonly Vector2 corner;
    readonly Vector2 along;
    readonly Vector2 across;
    readonly float length;
    readonly float width;
    readonly float slack;

    /// <summary>False for an outline that is no rectangle, or too small or skewed to be measured this way.</summary>
    public readonly bool IsKnown;

    Rectangle(Vector2 corner, Vector2 side, Vector2 otherSide, float length, float width)
    {
        (this.length, this.width) = (length, width);
        (this.corner, along, across) = (corner, side / length, otherSide / width);
        slack = Doubt * (1 + Math.Abs(corner.X) + Math.Abs(corner.Y) + length + width);
        IsKnown = true;
    }

    /// <param name="corners">Four corners in turn around the outline.</param>
    public static Rectangle Of(ReadOnlySpan<Vector2> corners)
    {
        var (first, side, otherSide) = (corners[0], corners[1] - corners[0], corners[3] - corners[0]);
        var (length, width) = (side.Length(), otherSide.Length());
        if (!(length >= ShortestSide && width >= ShortestSide))
            return default;

        var size = length + width + Math.Abs(first.X) + Math.Abs(first.Y);
        var isSquare = Math.Abs(Vector2.Dot(side, otherSide)) <= Skew * length * width;
        var isClosed = Vector2.Distance(first + side + otherSide, corners[2]) <= Skew * size;
        return isSquare && isClosed ? new Rectangle(first, side, otherSide, length, width) : default;
    }

    /// <summary>Whether the point lies inside or within <paramref name="distance"/> of it; null where that is in doubt.</summary>
    public bool? Reaches(Vector2 point, float distance)
    {
        // Measured by its square, a reach below nothing would count as one above it.
        if (distance < 0)
            return null;

        var offset = point - corner;
        var (a, b) = (Vector2.Dot(offset, along), Vector2.Dot(offset, across));
        var (outX, outY) = (MathF.Max(0, MathF.Max(-a, a - length)), MathF.Max(0, MathF.Max(-b, b - width)));
        var squared = outX * outX + outY * outY;

        var (surelyNear, surelyFar) = (distance - slack, distance + slack);
        if (squared > surelyFar * surelyFar)
            return false;
        if (surelyNear > 0 && squared <= surelyNear * surelyNear)
            return true;
        return null;
    }
}
