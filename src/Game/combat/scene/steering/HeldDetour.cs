using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Leads a held direction round what holds it: where a step along it would stand or creep against a bush, a tent,
/// a notch of the tree line or the water beside a bridge, and the ground goes on ahead past it, it walks the map's own
/// way round to there while the direction is held: to ground near ahead, else to ground further off by a way that does
/// not wind much more, as out of a nook or along a tree line to where it opens. Where nothing walkable lies ahead so,
/// as against a long shore that the direction meets nearly square on, it walks along the edge the way that the
/// direction leans, until the edge turns away or shuts that way too; met square on, the edge leaves the walker
/// standing. Held so in a dead end for a while, as where a road ends in a pocket of the trees, he takes the way out to
/// the ground further off that lies nearest the held direction, however far back it sets out; where there is none, as
/// at the far edge of the land, he stands.
/// </summary>
public sealed class HeldDetour
{
    /// <summary>
    /// The shortest step that is tried, in units, about one physics step of the leader at his slowest. A faster walker's
    /// own step is tried: one that stops short of the edge by less than its step but more than this would otherwise
    /// never be seen to be held, and creep along an edge met nearly square on.
    /// </summary>
    const float ProbeStep = 0.08f;

    /// <summary>A tried step that gets less than this share of its length is held.</summary>
    const float HeldPace = 0.5f;

    /// <summary>How far ahead, in units, the ground that the held direction leads to is looked for.</summary>
    const float Reach = 5;

    /// <summary>The way round must bring the walker at least this much further along the held direction, in units.</summary>
    const float LeastGain = 1.5f;

    /// <summary>The way round may be at most this many times as long as the straight line to its end.</summary>
    const float MostWinding = 2;

    /// <summary>
    /// Where nothing within <see cref="Reach"/> opens a way round, as from a nook between a hut and the tree line that
    /// opens only behind the hut, the ground is sought this far ahead, by a way round at most
    /// <see cref="FarWinding"/> times as long as the straight line to its end: the walker goes out of the nook and on
    /// the way that he is held, rather than stand in it.
    /// </summary>
    const float FarReach = 10;

    const float FarWinding = 2.5f;

    /// <summary>
    /// A way round may lead back against the held direction by at most this much, in units: out of a nook, not back
    /// across ground already walked to ground beyond a shore that he has walked round to.
    /// </summary>
    const float MostBack = 3;

    /// <summary>
    /// How far to either side of the held direction, in degrees, the ground that a way round leads to is also sought, at
    /// once and twice this.
    /// </summary>
    const float AsideTurn = 30;

    /// <summary>
    /// The way round may set out at most this far from the held direction, in degrees: nearly back, as out of a nook
    /// where a hut stands against the shore, whose way round starts behind the walker's shoulder; never straight back.
    /// </summary>
    const float MostTurn = 160;

    /// <summary>A turn of the way round this near is reached.</summary>
    const float TurnReached = 0.25f;

    /// <summary>A stick that wavers by no more than this many degrees holds the same direction.</summary>
    const float SameHoldAngle = 10;

    /// <summary>
    /// How many steps in a row the direction must be held before a way round is sought, some 0.3 s: a brush against an
    /// edge in passing is not a hold.
    /// </summary>
    const int HeldSteps = 15;

    /// <summary>Where no way round was found, none is looked for again within this distance, in units.</summary>
    const float RetryDistance = 0.3f;

    /// <summary>
    /// How many steps a walker stays held within <see cref="DeadEndRadius"/> of where no way round was found, standing
    /// or to and fro along the edge, before the way out of a dead end is sought: some 1.5 s. So where a road ends in a
    /// pocket of the tree line, and the ground goes on the way that he is held only beyond where he came from.
    /// </summary>
    const int DeadEndSteps = 75;

    const float DeadEndRadius = 2.5f;

    /// <summary>
    /// How far ahead, in units, the way out of a dead end seeks the ground that the held direction leads to, by a way
    /// at most <see cref="DeadEndWinding"/> times as long as the straight line to its end. It may set out and lead back
    /// against the held direction as far as it must: standing against the dead end gets him nowhere.
    /// </summary>
    const float DeadEndReach = 20;

    const float DeadEndWinding = 3;

    /// <summary>
    /// A direction that leans off square by less than this share of a step, as a slide along the edge gets it, meets
    /// the edge square on: about one degree.
    /// </summary>
    const float LeastLean = 0.017f;

    /// <summary>A walk along an edge ends where the edge turns it further than this from the held direction, in degrees.</summary>
    const float MostSlideTurn = 100;

    /// <summary>How far off a corner of the ground, in units, a walker held short of it goes round it.</summary>
    const float CornerClearance = 0.3f;

    readonly List<Vector2> route = [];

    /// <summary>Where the way round set out from.</summary>
    Vector2 routeFrom;
    int next;
    int heldSteps;
    Vector2 held;
    Vector2? failedAt;

    /// <summary>Where the walker was first held with no way round, and how many steps he has stayed near there since.</summary>
    Vector2? stuckAt;

    int stuckSteps;

    /// <summary>The way along an edge that it walks, where the held direction leans that way into the edge.</summary>
    Vector2? sliding;

    /// <summary>The direction is let go: the next hold starts afresh, wherever the walker then stands.</summary>
    public void Release() => Forget(Vector2.Zero);

    /// <summary>The way that a walker at a point goes for a held direction, as long as that direction.</summary>
    /// <param name="wanted">The way it would go, as along a road that the stick holds it to.</param>
    /// <param name="stick">The direction held, by which a new hold is told from the same one.</param>
    /// <param name="pace">How far the walker goes in one physics step, in units.</param>
    public Vector2 Steer(Vector2 at, Vector2 wanted, Vector2 stick, NavMap? ground, float pace)
    {
        var direction = wanted.Normalized;
        var step = direction * Math.Max(ProbeStep, pace);
        if (ground is null || direction == Vector2.Zero || !Headings.Within(stick.Normalized, held, SameHoldAngle))
            Forget(stick.Normalized);

        if (route.Count > 0 && ground is not null)
        {
            while (next < route.Count && Vector2.Distance(route[next], at) < TurnReached)
                next++;
            if (next < route.Count)
                return TowardTurn(at, step.Length(), ground) * wanted.Length();
            Forget(stick.Normalized);
        }

        if (ground is not null && direction != Vector2.Zero && IsInDeadEnd(at) && FindWayOut(at, direction, ground))
            return (route[next] - at).Normalized * wanted.Length();
        if (ground is null || direction == Vector2.Zero || !IsHeld(at, step, ground))
        {
            (heldSteps, sliding) = (0, null);
            return wanted;
        }
        if (++heldSteps < HeldSteps)
            return wanted;
        if (sliding is { } way)
        {
            if (SlideOn(at, step, way, ground) is { } on)
                return (sliding = on).Value * wanted.Length();
            // The edge shuts the way it leaned as well, as in a corner: from here a way round may open.
            (sliding, failedAt) = (null, null);
        }
        if (failedAt is { } failed && Vector2.Distance(failed, at) < RetryDistance)
            return wanted;
        if (FindWayRound(at, direction, ground))
            return (route[next] - at).Normalized * wanted.Length();

        (failedAt, stuckAt) = (at, stuckAt ?? at);
        if (Lean(at, step, ground) is { } lean && SlideOn(at, step, lean, ground) is { } first)
            return (sliding = first).Value * wanted.Length();
        return wanted;
    }

    /// <summary>
    /// The way to the next turn of the way round. The way turns at the ground's very corners, so a walker who counts as
    /// past one may still stand short of it, beside the edge that runs on from it, where a step straight at the next
    /// turn slides back along that edge, away from the corner, for as long as the key is held: he then goes round the
    /// corner first, to a point just off it on the open side of the turn.
    /// </summary>
    Vector2 TowardTurn(Vector2 at, float length, NavMap ground)
    {
        var aim = (route[next] - at).Normalized;
        if (next == 0 || !IsHeld(at, aim * length, ground))
            return aim;
        var corner = route[next - 1];
        var before = next > 1 ? route[next - 2] : routeFrom;
        var open = ((corner - before).Normalized - (route[next] - corner).Normalized).Normalized;
        var offCorner = corner + open * CornerClearance;
        return open == Vector2.Zero || Vector2.Distance(offCorner, at) < TurnReached
            ? aim
            : (offCorner - at).Normalized;
    }

    /// <summary>The way along the edge that a step slides, if it leans off square at all.</summary>
    static Vector2? Lean(Vector2 at, Vector2 step, NavMap ground) =>
        Role.SlideOnMap(at, step, ground) is { } to && Vector2.Distance(to, at) > step.Length() * LeastLean
            ? (to - at).Normalized
            : null;

    /// <summary>
    /// The way on along the edge that a step presses against, with the sense of the way walked so far; null where that
    /// is held too, or turns too far from the step.
    /// </summary>
    static Vector2? SlideOn(Vector2 at, Vector2 step, Vector2 way, NavMap ground)
    {
        var heading = ground.EdgeHeading(at + step);
        if (Vector2.Dot(heading, way) < 0)
            heading = -heading;
        return
            heading == Vector2.Zero
            || !Headings.Within(heading, step.Normalized, MostSlideTurn)
            || IsHeld(at, heading * step.Length(), ground)
            ? null
            : heading;
    }

    void Forget(Vector2 direction)
    {
        route.Clear();
        (next, heldSteps, held, failedAt, sliding, stuckAt, stuckSteps) = (0, 0, direction, null, null, null, 0);
    }

    /// <summary>
    /// Counts a step of a walker held with no way round; true once he has stayed near where that first happened for
    /// long enough to seek the way out of a dead end, which is sought once.
    /// </summary>
    bool IsInDeadEnd(Vector2 at)
    {
        if (stuckAt is not { } stuck)
            return false;
        if (Vector2.Distance(stuck, at) <= DeadEndRadius)
            return ++stuckSteps == DeadEndSteps;
        (stuckAt, stuckSteps) = (null, 0);
        return false;
    }

    static bool IsHeld(Vector2 at, Vector2 step, NavMap ground) =>
        Role.SlideOnMap(at, step, ground) is not { } to || Vector2.Distance(to, at) < step.Length() * HeldPace;

    /// <summary>
    /// Seeks a way round to the ground that the held direction leads to, or where the ground straight ahead lies no
    /// further on (a notch where the tree line meets a path that runs off aslant), to the ground a little to either
    /// side of it: so the walker goes on where the ground does, not to and fro along the edge.
    /// </summary>
    bool FindWayRound(Vector2 at, Vector2 direction, NavMap ground)
    {
        foreach (var (reach, winding) in (ReadOnlySpan<(float, float)>)[(Reach, MostWinding), (FarReach, FarWinding)])
        foreach (var turn in Turns)
            if (FindWayTo(at, direction.Rotated(turn), direction, ground, reach, winding))
                return true;
        return false;
    }

    static ReadOnlySpan<float> Turns => [0, AsideTurn, -AsideTurn, 2 * AsideTurn, -2 * AsideTurn];

    /// <summary>
    /// Seeks the way out of a dead end: to the ground further off that lies nearest the held direction and further on
    /// along it, however far back the way there sets out.
    /// </summary>
    bool FindWayOut(Vector2 at, Vector2 direction, NavMap ground)
    {
        foreach (var turn in Turns)
            if (
                FindWayTo(
                    at,
                    direction.Rotated(turn),
                    direction,
                    ground,
                    DeadEndReach,
                    DeadEndWinding,
                    outOfDeadEnd: true
                )
            )
                return true;
        return false;
    }

    /// <summary>
    /// Seeks a way round, at most so winding, to the ground that lies so far away along a heading. Out of a dead end it
    /// may set out and lead back against the held direction as far as it must; else by at most <see cref="MostTurn"/>
    /// and <see cref="MostBack"/>.
    /// </summary>
    bool FindWayTo(
        Vector2 at,
        Vector2 heading,
        Vector2 direction,
        NavMap ground,
        float reach,
        float winding,
        bool outOfDeadEnd = false
    )
    {
        var ahead = at + heading * reach;
        if (!ground.Contains(ahead))
            ahead = ground.NearestPoint(ahead);
        if (Vector2.Dot(ahead - at, direction) < LeastGain || !ground.FindPath(at, ahead, route))
        {
            route.Clear();
            return false;
        }

        routeFrom = at;
        var (length, from, back) = (0f, at, 0f);
        foreach (var turn in route)
            (length, from, back) = (
                length + Vector2.Distance(from, turn),
                turn,
                Math.Max(back, Vector2.Dot(at - turn, direction))
            );
        next = route.FindIndex(turn => Vector2.Distance(turn, at) >= TurnReached);
        if (
            next < 0
            || length > Vector2.Distance(at, ahead) * winding
            || !outOfDeadEnd
                && (back > MostBack || !Headings.Within((route[next] - at).Normalized, direction, MostTurn))
        )
        {
            route.Clear();
            return false;
        }
        return true;
    }
}
