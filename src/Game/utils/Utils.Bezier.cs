namespace Emberband.Game;

public static partial class Utils
{
    public static class Bezier
    {
        public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, float t) => Vector3.Lerp(P0, P1, t);

        public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, Vector3 P2, float t) =>
            BezierCurve(BezierCurve(P0, P1, t), BezierCurve(P1, P2, t), t);

        /// <summary>Unlike the other curves, this one stays at its end once <paramref name="t"/> passes 1.</summary>
        public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float t) =>
            Cubic(P0, P1, P2, P3, MathF.Min(t, 1));

        public static Vector3 CubicBezier(ReadOnlySpan<Vector3> cp, float t) => Cubic(cp[0], cp[1], cp[2], cp[3], t);

        // The points are passed one by one: a span of them built in place would need helpers that the ahead-of-time
        // image lacks, so the first arrow of a fight would wait for the compiler.
        static Vector3 Cubic(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float t) =>
            BezierCurve(BezierCurve(P0, P1, P2, t), BezierCurve(P1, P2, P3, t), t);
    }
}
