namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps the numbers that float over a melee readable. Every number rises the same way from where it starts, so two in
/// the air at once meet if their ways overlap: a number whose way would cross that of another, of its own unit or of a
/// neighbour, starts a lane to the side instead, the nearest lane that is free.
/// </summary>
static class NumberLanes
{
    /// <summary>More numbers than this are never in the air over one melee.</summary>
    const int Kept = 32;

    /// <summary>Lanes tried on each side of a number's own.</summary>
    const int LanesAside = 3;

    /// <summary>Room between two lanes, as a share of the number's width.</summary>
    const float Spacing = 0.15f;

    // Not read-only, so that a new game begins with it empty.
    static Flight[] flights = new Flight[Kept];
    static int next;

    /// <summary>The world a number passes through on its way up, and the game time at which it is gone.</summary>
    readonly record struct Flight(Rect Way, float Ends);

    /// <summary>
    /// Chooses how far sideways a number starts, and keeps its way until it is gone. The rectangle is the number at its
    /// start, the rise and drift are its motion, all in the units of its parent.
    /// </summary>
    /// <returns>The shift in the parent's units.</returns>
    public static float Choose(SceneObject parent, Rect number, Vector2 motion, float seconds)
    {
        var step = number.Width * (1 + Spacing);
        var (best, fewest) = (0f, int.MaxValue);
        Rect chosen = default;
        for (var lane = 0; lane <= 2 * LanesAside && fewest > 0; lane++)
        {
            // 0, 1, -1, 2, -2 and so on.
            var shift = (lane + 1) / 2 * (int.IsOddInteger(lane) ? 1 : -1) * step;
            var way = WorldWay(parent, number with { X = number.X + shift }, motion);
            var crossed = Crossings(way);
            if (crossed < fewest)
                (best, fewest, chosen) = (shift, crossed, way);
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
        return count;
    }

    static Rect WorldWay(SceneObject parent, Rect start, Vector2 motion)
    {
        var end = start with { X = start.X + motion.X, Y = start.Y + motion.Y };
        var way = start.Union(end);
        return Rect.Between(parent.ToWorld(way.Min), parent.ToWorld(way.Max));
    }
}
