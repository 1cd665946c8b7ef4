namespace Emberband.Engine.Animation;

/// <summary>Where a bone is within its parent: design pixels with y up, and degrees counter-clockwise.</summary>
public record struct BonePose(Vector2 Position, float Angle, Vector2 Scale, float Alpha)
{
    public static BonePose Neutral => new(Vector2.Zero, 0, Vector2.One, 1);

    /// <summary>Scales, then turns, then moves: written out, as the product of the three has many terms that are 0.</summary>
    public readonly Matrix3x2 Matrix
    {
        get
        {
            // Both at once cost a quarter of a rotation matrix, which reads sine and cosine apart.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle));
            return new(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, Position.X, Position.Y);
        }
    }

    /// <summary>Turns the short way round, so that a finished somersault does not unwind.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float amount) =>
        new(
            Vector2.Lerp(from.Position, to.Position, amount),
            to.Angle + MathF.IEEERemainder(from.Angle - to.Angle, 360) * (1 - amount),
            Vector2.Lerp(from.Scale, to.Scale, amount),
            float.Lerp(from.Alpha, to.Alpha, amount)
        );
}

/// <summary>
/// A bone's turn and size, with the part of its matrix that they make: kept from frame to frame, as most bones keep
/// theirs, and turning is the most of what placing a bone costs.
/// </summary>
struct BoneTurn
{
    // All zero at first, which agrees with itself: a pose with no turn and no size has a matrix of nothing.
    float angle;
    Vector2 scale;
    Vector2 alongX;
    Vector2 alongY;

    /// <summary>The matrix of a pose, which is only turned again when its turn or size has changed.</summary>
    public Matrix3x2 MatrixOf(in BonePose pose)
    {
        if (pose.Angle != angle || pose.Scale != scale)
        {
            var matrix = pose.Matrix;
            (angle, scale) = (pose.Angle, pose.Scale);
            (alongX, alongY) = (new(matrix.M11, matrix.M12), new(matrix.M21, matrix.M22));
        }
        return new(alongX.X, alongX.Y, alongY.X, alongY.Y, pose.Position.X, pose.Position.Y);
    }
}
