using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Spreads a band about its leader so that it reads on screen: no hero's figure or bars lie on another's, and none
/// on the leader's crown. Each hero takes the free place that lies nearest the one it wants, moving sideways before it
/// moves up or down, since a column of heroes stacks their bars.
/// </summary>
public static class BandSpread
{
    /// <summary>How far apart the places tried about the wanted one lie, in world units.</summary>
    const float Step = 0.3f;

    /// <summary>How many steps to a side, and up or down, the places tried reach.</summary>
    const int StepsAside = 12,
        StepsUp = 4;

    /// <summary>A step up or down costs this many steps to a side: it would stand heroes in a column.</summary>
    const float UpCost = 2;

    /// <summary>How far apart two heroes' figures and bars stay, in world units.</summary>
    const float Gap = 0.2f;

    /// <summary>The offsets tried, the cheapest first; at one cost, away to the right before the left.</summary>
    static readonly Vector2[] tried =
    [
        .. (
            from up in Enumerable.Range(-StepsUp, 2 * StepsUp + 1)
            from aside in Enumerable.Range(-StepsAside, 2 * StepsAside + 1)
            orderby Math.Abs(aside) + UpCost * Math.Abs(up), -aside, Math.Abs(up), up
            select new Vector2(aside * Step, up * Step)
        ),
    ];

    /// <summary>One hero to be placed: what must be seen of it, with its feet at the origin, and where it would stand.</summary>
    /// <param name="Core">
    /// Where the hero is placed only clear of the leader, the part of its figure, with its feet at the origin, that no
    /// other such hero may stand on: so that a walking band reads apart without spreading wide. Null for a hero kept
    /// clear of the others with all of its shape.
    /// </param>
    public readonly record struct Wish(Rect Shape, Vector2 Wanted, Rect? Core = null);

    /// <summary>
    /// Places the heroes in turn, the first the nearest to its wish, each clear of the leader and of those placed
    /// before it. A hero that finds no free place within reach keeps its wish.
    /// </summary>
    /// <param name="leader">What must be seen of the leader, where he stands.</param>
    /// <param name="wishes">The heroes' wishes; each is replaced by where it stands.</param>
    /// <param name="mayStand">Whether a hero may stand at a point; null for anywhere.</param>
    /// <param name="first">The first of the wishes to place: those before it stand where they are.</param>
    public static void Spread(Rect leader, Span<Wish> wishes, Func<Vector2, bool>? mayStand = null, int first = 0)
    {
        for (var i = first; i < wishes.Length; i++)
        {
            var wanted = wishes[i].Wanted;
            var mirror = wanted.X < leader.Center.X ? new Vector2(-1, 1) : Vector2.One;
            foreach (var offset in tried)
            {
                var at = wanted + offset * mirror;
                if (IsClear(wishes[i], at, leader, wishes[..i]) && mayStand?.Invoke(at) != false)
                {
                    wishes[i] = wishes[i] with { Wanted = at };
                    break;
                }
            }
        }
    }

    /// <summary>How far outside the leader's corners a way round him passes, in world units.</summary>
    const float CornerClearance = 0.3f;

    /// <summary>A hero this near a corner of the way round the leader has reached it, in world units.</summary>
    const float CornerReached = 0.4f;

    /// <summary>A hero this near a corner stands at it, as near as it is walked to, in world units.</summary>
    const float CornerAt = 0.25f;

    /// <summary>
    /// Where a hero on its way to a point goes next, so that it never passes over the leader's figure or under his
    /// crown: straight there where that way keeps clear of him, else to the corner round him that makes the way
    /// shortest; from a place on him, to the nearest place clear of him. A point that lies on him itself, as a foe
    /// that hits him does, is gone to straight.
    /// </summary>
    /// <param name="leader">What must be seen of the leader, where he stands.</param>
    /// <param name="shape">What must be seen of the hero, with its feet at the origin.</param>
    /// <param name="mayStand">Whether a hero may stand at a point, and go straight there from where it is.</param>
    /// <param name="stands">
    /// Where the leader's body stands in the way, for a hero that may go on straight from a place on him where he does
    /// not: one on its way to a fight, which steps off him once it is there. Null for one that steps off him first.
    /// </param>
    public static Vector2 WayRound(
        Rect leader,
        Rect shape,
        Vector2 from,
        Vector2 to,
        Func<Vector2, Vector2, bool> mayStand,
        Rect? stands = null
    )
    {
        // Where the hero's feet put its shape on the leader's, with the gap kept between them.
        var kept = leader.Grow(Gap);
        var onHim = Rect.Between(kept.Min - shape.Max, kept.Max - shape.Min);
        if (onHim.Contains(to))
            return to;
        if (onHim.Contains(from) && stands is { } feet && !Crosses(feet, from, to))
            return to;
        if (onHim.Contains(from))
        {
            // Off him towards where it goes, where it can; away from there, it would step back on him at once.
            var left = Vector2.Distance(from, to);
            Span<Wish> wish = [new(shape, from)];
            Spread(leader, wish, at => Vector2.Distance(at, to) <= left && mayStand(from, at));
            if (wish[0].Wanted == from)
                Spread(leader, wish, at => mayStand(from, at));
            return wish[0].Wanted;
        }
        if (!Crosses(onHim, from, to))
            return to;

        // In turn round him, so that each corner's neighbours are the ones before and after it.
        var round = onHim.Grow(CornerClearance);
        Span<Vector2> corners = [round.Min, new(round.X, round.Max.Y), round.Max, new(round.Max.X, round.Y)];
        var (best, after, shortest) = (to, to, float.MaxValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            if (Crosses(onHim, from, corner) || !mayStand(from, corner))
                continue;
            var (next, rest) = OnFrom(corner, corners[(i + 1) % 4], corners[(i + 3) % 4]);
            if (Vector2.Distance(from, corner) + rest < shortest)
                (best, after, shortest) = (corner, next, Vector2.Distance(from, corner) + rest);
        }
        // A corner that it has reached is behind it: the way goes on from there, once it runs clear of him, and from
        // the corner itself whatever it brushes, since the hero would stand there.
        var toBest = Vector2.Distance(from, best);
        return toBest <= CornerAt || (toBest <= CornerReached && !Crosses(onHim, from, after)) ? after : best;

        // Where the way goes on from a corner, and how far it is from there: straight on where that keeps clear of him,
        // else by the neighbour that does. Weighed by the straight line alone, a corner behind him that looks nearer
        // would win though the way on from it runs through him, and a hero at his back would turn to and fro between
        // that corner and the other.
        (Vector2 Next, float Left) OnFrom(Vector2 corner, Vector2 next, Vector2 before)
        {
            if (!Crosses(onHim, corner, to))
                return (to, Vector2.Distance(corner, to));
            var (by, rest) = (to, float.MaxValue);
            foreach (var neighbour in (ReadOnlySpan<Vector2>)[next, before])
                if (
                    !Crosses(onHim, neighbour, to)
                    && mayStand(corner, neighbour)
                    && Vector2.Distance(corner, neighbour) + Vector2.Distance(neighbour, to) is var way
                    && way < rest
                )
                    (by, rest) = (neighbour, way);
            return (by, rest);
        }
    }

    /// <summary>Whether a straight way runs through the inside of a rectangle.</summary>
    static bool Crosses(Rect rect, Vector2 from, Vector2 to)
    {
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step, low, high) =
                axis == 0 ? (from.X, way.X, rect.X, rect.Max.X) : (from.Y, way.Y, rect.Y, rect.Max.Y);
            if (Math.Abs(step) < 1e-6f)
            {
                if (start <= low || start >= high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
            if (enter >= leave)
                return false;
        }
        return true;
    }

    /// <summary>Whether two heroes' figures and bars, each as it would be drawn where it stands, lie apart.</summary>
    public static bool AreApart(Rect one, Rect other) => !one.Grow(Gap).Overlaps(other);

    static bool IsClear(Wish wish, Vector2 at, Rect leader, ReadOnlySpan<Wish> placed)
    {
        var shape = Moved(wish.Shape, at);
        if (!AreApart(shape, leader))
            return false;
        foreach (var other in placed)
        {
            var apart =
                wish.Core is { } core && other.Core is { } theirs
                    ? !Moved(core, at).Overlaps(Moved(theirs, other.Wanted))
                    : AreApart(shape, Moved(other.Shape, other.Wanted));
            if (!apart)
                return false;
        }
        return true;
    }

    static Rect Moved(Rect shape, Vector2 by) => shape with { X = shape.X + by.X, Y = shape.Y + by.Y };

    /// <summary>What must be seen of a unit, its figure and bars, with its feet at the origin.</summary>
    public static Rect ShapeOf(ActorBase unit) => Moved(unit.StandingRect, -unit.Position.XY);
}
