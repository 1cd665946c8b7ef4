namespace Emberband.Engine.Collisions;

/// <summary>The straight line between two points.</summary>
readonly record struct Segment(Vector2 From, Vector2 To)
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public Vector2 NearestTo(Vector2 point)
    {
        var along = To - From;
        var lengthSquared = along.LengthSquared();
        return lengthSquared == 0
            ? From
            : From + along * Math.Clamp(Vector2.Dot(point - From, along) / lengthSquared, 0, 1);
    }

    /// <param name="share">How far along this segment the two meet, from 0 to 1.</param>
    public bool Crosses(in Segment other, out float share)
    {
        var (along, otherAlong, between) = (To - From, other.To - other.From, other.From - From);
        var turn = Cross(along, otherAlong);
        share = Cross(between, otherAlong) / turn;
        return share is >= 0 and <= 1 && Cross(between, along) / turn is >= 0 and <= 1;
    }

    /// <summary>Whether a ray going right from the point meets it. A point inside an outline meets an odd number.</summary>
    public bool PassesRightOf(Vector2 point) =>
        From.Y > point.Y != To.Y > point.Y && point.X < From.X + (point.Y - From.Y) * (To.X - From.X) / (To.Y - From.Y);
}
