namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Keeps a held direction on the road that it set out along, round the road's bends, so that a player who holds the
/// key of the road's way walks the road rather than off it where it turns. A new direction, or one held across a road,
/// walks as it is.
/// </summary>
public sealed class RoadGuide
{
    /// <summary>A direction held on a road within this many degrees of the road's way takes it up.</summary>
    const float TakeUpAngle = 25;

    /// <summary>
    /// In a bend of the road, where the road runs the held way just behind or ahead and straight ahead runs into the
    /// trees or the water within <see cref="ShutTakeUpReach"/>, a direction within this many degrees of the road's way
    /// takes it up: a key pressed in the bend, not only one held into it. On a straight road the usual angle holds, so
    /// that a slanting key still crosses it.
    /// </summary>
    const float ShutTakeUpAngle = 60;

    /// <summary>How far ahead, in units, the held direction must run into something for a bent road to be taken up.</summary>
    const float ShutTakeUpReach = 6;

    /// <summary>How near, in units along the road, the part of a bent road that runs the held way must be.</summary>
    const float BendReach = 6;

    /// <summary>It lets the road go where the road turns further than this from the held direction, in degrees.</summary>
    const float KeepAngle = 75;

    /// <summary>
    /// Where the held direction runs into the trees or the water within <see cref="ShutReach"/>, it keeps to the road
    /// round a bend as far as this from the held direction, in degrees: a key held along a road that turns a right
    /// angle walks round the turn, not off into the tree line.
    /// </summary>
    const float ShutKeepAngle = 100;

    /// <summary>How far ahead, in units, the held direction must run into something for the road to be kept.</summary>
    const float ShutReach = 12;

    /// <summary>A stick that wavers by no more than this many degrees holds the same direction.</summary>
    const float SameHoldAngle = 10;

    /// <summary>How far beyond its edge a walker may drift and still be on the road it follows.</summary>
    const float Drift = 1;

    /// <summary>How far ahead along the middle line, in units, a walker on the road heads for.</summary>
    const float TurnAhead = 3;

    readonly List<Road> roads;
    Road? followed;
    float sense;
    Vector2 held;

    /// <param name="roads">Each road's middle line, in the world, and its width.</param>
    public RoadGuide(IEnumerable<(Vector2[] Line, float Width)> roads) =>
        this.roads = [.. roads.Where(road => road.Line.Length > 1).Select(road => new Road(road.Line, road.Width / 2))];

    /// <summary>The way that a walker at a point goes for a held direction, as long as that direction.</summary>
    /// <param name="ground">The ground walked on, if known: where the held direction runs off it soon, the road is kept
    /// round a sharper bend.</param>
    public Vector2 Steer(Vector2 at, Vector2 wanted, NavMap? ground = null)
    {
        var direction = wanted.Normalized;
        if (direction == Vector2.Zero)
        {
            followed = null;
            return wanted;
        }

        if (
            followed is not null
            && Headings.Within(direction, held, SameHoldAngle)
            && Keeps(followed, at, direction, ground) is { } way
        )
            return way * wanted.Length();

        followed = null;
        // Where the held direction soon runs into the trees or the water, as in a road's bend, it takes up a road that
        // turns further from it: the road is the way on.
        var shut = ground is not null && !ground.IsClear(at, at + direction * ShutTakeUpReach);
        foreach (var road in roads)
        {
            var (point, heading) = road.Nearest(at);
            if (Vector2.Distance(point, at) > road.HalfWidth)
                continue;
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
                if (
                    Headings.Within(heading * side, direction, TakeUpAngle)
                    || (
                        shut
                        && Headings.Within(heading * side, direction, ShutTakeUpAngle)
                        && road.RunsNear(at, direction * side, BendReach)
                    )
                )
                    (followed, sense, held) = (road, side, direction);
            if (followed is not null)
                return Along(followed, at) * wanted.Length();
        }
        return wanted;
    }

    Vector2? Keeps(Road road, Vector2 at, Vector2 direction, NavMap? ground)
    {
        var nearest = road.Nearest(at);
        if (Vector2.Distance(nearest.Point, at) > road.HalfWidth + Drift)
            return null;
        // Where a drawn bend swings out past its corner and back, the line beside the walker may run further from the
        // held direction than the way on to the road ahead does: either keeps it.
        var (way, on) = (nearest.Heading * sense, Along(road, at));
        return
            Headings.Within(way, direction, KeepAngle)
            || Headings.Within(on, direction, KeepAngle)
            || (
                (Headings.Within(way, direction, ShutKeepAngle) || Headings.Within(on, direction, ShutKeepAngle))
                && ground is not null
                && !ground.IsClear(at, at + direction * ShutReach)
            )
            ? on
            : null;
    }

    /// <summary>
    /// The way to the middle line a little ahead along it: so a walker beside the line is drawn back to it, and one who
    /// comes to a sharp bend turns with it rather than walk on past its corner and off the road. Past the road's end it
    /// heads on along the end's way, where a pull back to the end would cancel the held direction.
    /// </summary>
    Vector2 Along(Road road, Vector2 at) =>
        road.Ahead(at, sense, TurnAhead) - at is { } way && way != Vector2.Zero
            ? way.Normalized
            : road.Nearest(at).Heading * sense;

    sealed class Road(Vector2[] line, float halfWidth)
    {
        public float HalfWidth => halfWidth;

        /// <summary>
        /// Whether the middle line, within a distance along it either way from its point nearest the walker, runs within
        /// the take-up angle of a way: a walker who meets a road just past its bend, from on it or from the grass
        /// beside it, finds the part that runs his way behind him along the road, however far across the grass that is.
        /// </summary>
        /// <param name="way">The way, with the sense of the line's own direction.</param>
        public bool RunsNear(Vector2 at, Vector2 way, float distance)
        {
            var (piece, share) = NearestPiece(at);
            var (forth, back) = (Length(piece) * (1 - share), Length(piece) * share);
            if (RunsWay(piece, way))
                return true;
            for (var i = piece + 1; i < line.Length && forth <= distance; forth += Length(i++))
                if (RunsWay(i, way))
                    return true;
            for (var i = piece - 1; i >= 1 && back <= distance; back += Length(i--))
                if (RunsWay(i, way))
                    return true;
            return false;
        }

        float Length(int piece) => Vector2.Distance(line[piece - 1], line[piece]);

        bool RunsWay(int piece, Vector2 way) =>
            line[piece] != line[piece - 1]
            && Headings.Within((line[piece] - line[piece - 1]).Normalized, way, TakeUpAngle);

        /// <summary>
        /// The point of the middle line this far along it, in the given sense, from its point nearest the walker; past an
        /// end, on along the way of the piece at that end.
        /// </summary>
        public Vector2 Ahead(Vector2 at, float sense, float distance)
        {
            var (piece, share) = NearestPiece(at);
            var (from, to) = sense > 0 ? (line[piece - 1], line[piece]) : (line[piece], line[piece - 1]);
            var point = Vector2.Lerp(line[piece - 1], line[piece], share);
            var step = sense > 0 ? 1 : -1;
            for (var left = distance; ; )
            {
                var toEnd = Vector2.Distance(point, to);
                var last = piece + step < 1 || piece + step >= line.Length;
                if (toEnd >= left || last)
                    return from == to ? point : point + (to - from).Normalized * left;
                (left, point, piece) = (left - toEnd, to, piece + step);
                (from, to) = sense > 0 ? (line[piece - 1], line[piece]) : (line[piece], line[piece - 1]);
            }
        }

        /// <summary>The piece of the middle line nearest a point, by the index of its end, and how far along it.</summary>
        (int Piece, float Share) NearestPiece(Vector2 at)
        {
            var (best, bestShare, distance) = (1, 0f, float.MaxValue);
            for (var i = 1; i < line.Length; i++)
            {
                var piece = line[i] - line[i - 1];
                if (piece == Vector2.Zero)
                    continue;
                var share = Math.Clamp(Vector2.Dot(at - line[i - 1], piece) / piece.LengthSquared(), 0, 1);
                var off = Vector2.DistanceSquared(line[i - 1] + piece * share, at);
                if (off < distance)
                    (best, bestShare, distance) = (i, share, off);
            }
            return (best, bestShare);
        }

        /// <summary>The nearest point of the middle line, and the way that the line runs there.</summary>
        public (Vector2 Point, Vector2 Heading) Nearest(Vector2 at)
        {
            var (piece, share) = NearestPiece(at);
            var (from, to) = (line[piece - 1], line[piece]);
            return (Vector2.Lerp(from, to, share), from == to ? Vector2.Zero : (to - from).Normalized);
        }
    }
}
