namespace Emberband.Engine.Core;

/// <summary>Everyday game arithmetic. Angles are in degrees, counter-clockwise from the x axis.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    const float Tiny = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Never leaves the range, whatever <paramref name="t"/> is.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) => MoveTowards(from.XYZ, to.XYZ, step).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= Math.Max(1e-6f * Math.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon);

    /// <summary>Wraps a value into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn between two angles, from -180 up to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(cos, sin);
    }

    /// <summary>A turn in the plane of play. Half turns are exact, so that repeating them never drifts.</summary>
    public static Quaternion Turn(float degrees)
    {
        var half = Direction(degrees / 2);
        return new(0, 0, half.Y, half.X);
    }

    /// <summary>Eases towards a target like a critically damped spring, arriving in about the given time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var stiffness = 2 / Math.Max(smoothTime, Tiny);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector2 SmoothDamp(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float delta
    ) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, delta),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, delta)
        );

    extension(Vector2 vector)
    {
        public Vector3 XYZ => new(vector, 0);

        /// <summary>Of length 1, or zero when too short to have a direction.</summary>
        public Vector2 Normalized => vector.UnitGiven(vector.Length());

        /// <summary>Of length 1, or zero when too short to have a direction, given the length that the caller has already.</summary>
        public Vector2 UnitGiven(float length) => length > Tiny ? vector / length : Vector2.Zero;

        /// <summary>The angle at which the vector points, from -180 to 180.</summary>
        public float Heading => MathF.Atan2(vector.Y, vector.X) * RadiansToDegrees;

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Direction(degrees);
            return new(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }

        public Vector2 ClampedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Of length 1, or zero when too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);
    }
}
