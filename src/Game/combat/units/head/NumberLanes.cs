namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps the numbers that float over a melee readable, and the names and the crown under them. Every number rises the
/// same way from where it starts, so two in the air at once meet if their ways overlap: a number whose way would cross
/// that of another, of its own unit or of a neighbour, or a name or crown (<see cref="HeadMarks"/>), starts in the
/// nearest lane to the side that is free, or above the others where none is. Crossing a mark weighs more than
/// crossing every other number in the air.
/// </summary>
static class NumberLanes
{
    /// <summary>More numbers than this are never in the air over one melee.</summary>
    const int Kept = 64;

    /// <summary>Lanes tried on each side of a number's own.</summary>
    const int LanesAside = 3;

    /// <summary>Where every lane is taken, the number starts higher, above the ways of the others.</summary>
    const int Tiers = 3;

    /// <summary>Room between two lanes, as a share of the number's width.</summary>
    const float Spacing = 0.15f;

    const int MarkWeight = Kept + 1;

    // Not read-only, so that a new game begins with it empty.
    static Flight[] flights = new Flight[Kept];
    static int next;

    /// <summary>The world a number passes through on its way up, and the game time at which it is gone.</summary>
    readonly record struct Flight(Rect Way, float Ends);

    /// <summary>
    /// Chooses how far aside a number starts, and keeps its way until it is gone. The rectangle is the number at its
    /// start, the rise and drift are its motion, all in the units of its parent.
    /// </summary>
    /// <returns>The shift in the parent's units.</returns>
    public static Vector2 Choose(SceneObject parent, Rect number, Vector2 motion, float seconds)
    {
        var step = new Vector2(number.Width * (1 + Spacing), number.Height + Math.Abs(motion.Y));
        var (best, fewest) = (Vector2.Zero, int.MaxValue);
        Rect chosen = default;
        for (var tier = 0; tier < Tiers && fewest > 0; tier++)
        {
            for (var lane = 0; lane <= 2 * LanesAside && fewest > 0; lane++)
            {
                // 0, 1, -1, 2, -2 and so on.
                var aside = (lane + 1) / 2 * (int.IsOddInteger(lane) ? 1 : -1);
                var shift = new Vector2(aside * step.X, tier * step.Y);
                var way = WorldWay(parent, number with { X = number.X + shift.X, Y = number.Y + shift.Y }, motion);
                var crossed = Crossings(way);
                if (crossed < fewest)
                    (best, fewest, chosen) = (shift, crossed, way);
            }
        }

        flights[next] = new(chosen, Time.Now + seconds);
        next = (next + 1) % Kept;
        return best;
    }

    static int Crossings(Rect way)
    {
        var count = 0;
        foreach (var flight in flights)
        {
            if (flight.Ends > Time.Now && flight.Way.Overlaps(way))
                count++;
        }
        foreach (var mark in HeadMarks.Rects)
        {
            if (mark.Overlaps(way))
                count += MarkWeight;
        }
        return count;
    }

    static Rect WorldWay(SceneObject parent, Rect start, Vector2 motion)
    {
        var end = start with { X = start.X + motion.X, Y = start.Y + motion.Y };
        var way = start.Union(end);
        return Rect.Between(parent.ToWorld(way.Min), parent.ToWorld(way.Max));
    }
}
