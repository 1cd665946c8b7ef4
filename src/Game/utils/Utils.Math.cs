namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Geometry of the battle plane. Angles are in degrees.</summary>
    public static class Math
    {
        const float Eighth = 45;
        const float Tolerance = 0.0001f;

        /// <summary>The heading of a direction, from -180 to 180.</summary>
        public static float Vector2ToAngle(Vector2 dir) => dir.Heading;

        public static float PointToAngle(Vector2 p1, Vector2 p2) => (p2 - p1).Heading;

        public static float Angle180To360(float angle) => angle is >= 0 and <= 180 ? angle : angle + 360;

        /// <summary>The heading from one point to another, snapped to one of 0, 45 and so on up to 315.</summary>
        public static float GetEightWayDirection(Vector2 p1, Vector2 p2) =>
            MathF.Floor(Angle180To360(PointToAngle(p1, p2)) / Eighth + 0.5f) * Eighth % 360;

        /// <summary>The turn from one direction to another: positive when it is clockwise.</summary>
        public static float VectorAngle(Vector2 from, Vector2 to)
        {
            if (from == Vector2.Zero || to == Vector2.Zero)
                return 0;

            var cross = from.X * to.Y - from.Y * to.X;
            var angle = RadianToDegree(MathF.Atan2(MathF.Abs(cross), Vector2.Dot(from, to)));
            return cross > 0 ? -angle : angle;
        }

        public static float DegreeToRadian(float deg) => deg * Maths.DegreesToRadians;

        public static float RadianToDegree(float rad) => rad * Maths.RadiansToDegrees;

        public static Vector2 GetCircleAnglePos(float angle, float radius) => Maths.Direction(angle) * radius;

        public static Vector3 VecRotateRoundDir(Vector3 Dir, Vector3 axis, float angle) =>
            axis == Vector3.Zero
                ? Dir
                : Vector3.Transform(Dir, Quaternion.CreateFromAxisAngle(axis.Normalized, DegreeToRadian(angle)));

        public static Vector3 VecRotateRound(Vector3 Dir, Vector3 center, Vector3 axis, float angle) =>
            VecRotateRoundDir(Dir, axis, angle) + center;

        public static Vector3 Rotation(Vector3 src, Vector3 rotCenter, Quaternion qRot) =>
            Vector3.Transform(src - rotCenter, qRot) + rotCenter;

        /// <summary>Turns an object's up axis, or its right axis, along the line to a target.</summary>
        /// <param name="reverse">Points away from the target.</param>
        public static void LookAt2D(SceneObject self, SceneObject target, bool isUp = true, bool reverse = true)
        {
            var toTarget = (target.Position - self.Position).XY;
            self.Angle = toTarget == Vector2.Zero ? 0 : (reverse ? -toTarget : toTarget).Heading - (isUp ? 90 : 0);
        }

        public static Vector3 SetVectorLength(Vector3 vector, float size) => vector.Normalized * size;

        /// <param name="lineVec">Of unit length.</param>
        /// <returns>False for a line that is parallel to the plane.</returns>
        public static bool LinePlaneIntersection(
            out Vector3 intersection,
            Vector3 linePoint,
            Vector3 lineVec,
            Vector3 planeNormal,
            Vector3 planePoint
        )
        {
            var approach = Vector3.Dot(lineVec, planeNormal);
            var gap = Vector3.Dot(planePoint - linePoint, planeNormal);
            intersection = approach == 0 ? Vector3.Zero : linePoint + SetVectorLength(lineVec, gap / approach);
            return approach != 0;
        }

        /// <returns>False for lines that are parallel or skew.</returns>
        public static bool LineLineIntersection(
            out Vector3 intersection,
            Vector3 linePoint1,
            Vector3 lineVec1,
            Vector3 linePoint2,
            Vector3 lineVec2
        )
        {
            var offset = linePoint2 - linePoint1;
            var normal = Vector3.Cross(lineVec1, lineVec2);
            var meet = MathF.Abs(Vector3.Dot(offset, normal)) < Tolerance && normal.LengthSquared() > Tolerance;
            intersection = meet
                ? linePoint1 + lineVec1 * Vector3.Dot(Vector3.Cross(offset, lineVec2), normal) / normal.LengthSquared()
                : Vector3.Zero;
            return meet;
        }

        public static bool IsPointInPolygon(Vector2 point, ReadOnlySpan<Vector2> polygon)
        {
            var inside = false;
            for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
            {
                var (a, b) = (polygon[i], polygon[previous]);
                if (point.Y < a.Y != point.Y < b.Y && point.X - a.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                    inside = !inside;
            }
            return inside;
        }
    }
}
