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
    public readonly record struct Wish(Rect Shape, Vector2 Wanted);

    /// <summary>
    /// Places the heroes in turn, the first the nearest to its wish, each clear of the leader and of those placed
    /// before it. A hero that finds no free place within reach keeps its wish.
    /// </summary>
    /// <param name="leader">What must be seen of the leader, where he stands.</param>
    /// <param name="wishes">The heroes' wishes; each is replaced by where it stands.</param>
    /// <param name="mayStand">Whether a hero may stand at a point; null for anywhere.</param>
    public static void Spread(Rect leader, Span<Wish> wishes, Func<Vector2, bool>? mayStand = null)
    {
        for (var i = 0; i < wishes.Length; i++)
        {
            var (shape, wanted) = wishes[i];
            var mirror = wanted.X < leader.Center.X ? new Vector2(-1, 1) : Vector2.One;
            foreach (var offset in tried)
            {
                var at = wanted + offset * mirror;
                if (IsClear(Moved(shape, at), leader, wishes[..i]) && mayStand?.Invoke(at) != false)
                {
                    wishes[i] = wishes[i] with { Wanted = at };
                    break;
                }
            }
        }
    }

    /// <summary>Whether two heroes' figures and bars, each as it would be drawn where it stands, lie apart.</summary>
    public static bool AreApart(Rect one, Rect other) => !one.Grow(Gap).Overlaps(other);

    static bool IsClear(Rect shape, Rect leader, ReadOnlySpan<Wish> placed)
    {
        if (!AreApart(shape, leader))
            return false;
        foreach (var other in placed)
        {
            if (!AreApart(shape, Moved(other.Shape, other.Wanted)))
                return false;
        }
        return true;
    }

    static Rect Moved(Rect shape, Vector2 by) => shape with { X = shape.X + by.X, Y = shape.Y + by.Y };
}
