namespace Emberband.Game.Combat.Units;

/// <summary>Where a head moves across rather than up, and how far a name may come down over its own figure.</summary>
sealed partial class HeadSpacing
{
    /// <summary>
    /// Finds how far across a monster's name may stand where it rests, over its own figure, to lie clear of the band's
    /// figures and of every head placed before it: for a boss hemmed in between one of the band who stands before
    /// him, hiding the top of his figure, and one who stands behind, over whom a name risen out of reach would read
    /// as theirs. The nearest such place, and the one it stood in last frame before one as near.
    /// </summary>
    /// <param name="last">How far across it stood last frame.</param>
    /// <returns>Null where no place within <see cref="MostNameAside"/> of its width is clear.</returns>
    float? NameAside(Rect name, float last)
    {
        var most = MostNameAside * name.Width;
        asides.Clear();
        foreach (var figure in NamesRiseOver)
            AddEdges(figure);
        foreach (var other in placedNow)
            AddEdges(other);

        float? best = null;
        var bestCost = float.MaxValue;
        foreach (var across in asides)
        {
            var cost = Math.Abs(across) + StayCost * Math.Abs(across - last);
            if (cost >= bestCost)
                continue;
            var at = name with { X = name.X + across };
            if (!NamesRiseOver.Exists(at.Overlaps) && !placedNow.Exists(at.Overlaps))
                (best, bestCost) = (across, cost);
        }
        return best;

        void AddEdges(Rect other)
        {
            if (other.Y > name.Max.Y || other.Max.Y < name.Y)
                return;
            AddWithin(asides, other.Max.X + gap - name.X, most);
            AddWithin(asides, other.X - gap - name.Max.X, most);
        }
    }

    void AddPlaced(Rect rect, bool firm)
    {
        placedNow.Add(rect);
        firmNow.Add(firm);
    }

    /// <summary>
    /// Finds the place for a head that moves aside nearest to where it rests and to where it stood last frame, across
    /// by at most its width and up by at most a little over its height, where it lies on nothing firm and on as little
    /// of the heads placed before it as may be. Only the edges of what lies near, and its resting place, are weighed.
    /// </summary>
    /// <param name="last">Where it stood last frame, across and up from where it rests.</param>
    /// <returns>How far across and up, or null where every such place lies on something firm.</returns>
    Vector2? Aside(Rect rect, Vector2 last)
    {
        var (mostAside, mostLift) = (MostAside * rect.Width, MostAsideLift * rect.Height);
        var reach = new Rect(rect.X - mostAside, rect.Y, rect.Width + 2 * mostAside, rect.Height + mostLift);
        nearNow.Clear();
        asides.Clear();
        rises.Clear();
        asides.Add(0);
        rises.Add(0);
        for (var i = 0; i < placedNow.Count; i++)
        {
            var other = placedNow[i];
            if (!other.Overlaps(reach))
                continue;
            nearNow.Add((other, firmNow[i]));
            AddWithin(asides, other.Max.X + gap - rect.X, mostAside);
            AddWithin(asides, other.X - gap - rect.Max.X, mostAside);
            if (other.Max.Y + gap - rect.Y is var rise && rise > 0 && rise <= mostLift)
                rises.Add(rise);
        }
        if (nearNow.Count == 0)
            return Vector2.Zero;

        Vector2? best = null;
        var bestCost = float.MaxValue;
        var area = Math.Max(rect.Width * rect.Height, 1e-6f);
        foreach (var across in asides)
        {
            foreach (var up in rises)
            {
                var cost =
                    AsideCost * Math.Abs(across) / rect.Width
                    + up / rect.Height
                    + StayCost * (Math.Abs(across - last.X) / rect.Width + Math.Abs(up - last.Y) / rect.Height);
                if (cost >= bestCost)
                    continue;
                var at = rect with { X = rect.X + across, Y = rect.Y + up };
                var firm = false;
                foreach (var (other, isFirm) in nearNow)
                {
                    if (!at.Overlaps(other))
                        continue;
                    if (isFirm)
                    {
                        firm = true;
                        break;
                    }
                    var covered = at.Intersect(other);
                    cost += OverlapCost * covered.Width * covered.Height / area;
                }
                if (!firm && cost < bestCost)
                    (best, bestCost) = (new(across, up), cost);
            }
        }
        return best;
    }

    static void AddWithin(List<float> moves, float move, float most)
    {
        if (Math.Abs(move) <= most)
            moves.Add(move);
    }

    /// <summary>
    /// Whether a name lies across a figure of <see cref="NamesRiseOver"/> that stands in front of its own, at a depth:
    /// brought down there, it would be printed on that hero, who hides the top of its figure, and read as the hero's.
    /// </summary>
    bool OnAFigureBefore(Rect name, float depth)
    {
        foreach (var figure in NamesRiseOver)
        {
            if (figure.Y < depth && figure.Overlaps(name))
                return true;
        }
        return false;
    }

    /// <summary>
    /// How far a name must come down from where it rests to lie under all that it would cross: under the figures of
    /// <see cref="NamesRiseOver"/> that stand behind its own as well, as far as it may come down on its own figure;
    /// null past that.
    /// </summary>
    /// <param name="depth">Where the name's own figure stands, its feet.</param>
    float? SinkUnderAll(Rect name, float depth) => Sink(name, depth, Math.Max(NameSink, name.Y - depth));

    /// <summary>
    /// How far a name must come down from where it rests to lie under the heads placed before it, over the legs of
    /// those of the band behind its own figure; null past <see cref="NameSink"/>. Only where it can stand nowhere
    /// beside them (<see cref="NameAside"/>).
    /// </summary>
    float? SinkOverLegs(Rect name) => Sink(name, float.PositiveInfinity, NameSink);

    /// <param name="depth">Where the name's own figure stands: those of the band behind it are sunk under too.</param>
    /// <param name="most">How far it may come down.</param>
    float? Sink(Rect name, float depth, float most)
    {
        var (sink, again) = (0f, true);
        while (again)
        {
            again = false;
            foreach (var other in placedNow)
                SinkUnder(other);
            foreach (var figure in NamesRiseOver)
            {
                if (figure.Y > depth)
                    SinkUnder(figure);
            }
            if (sink > most)
                return null;
        }
        return sink;

        void SinkUnder(Rect other)
        {
            if ((name with { Y = name.Y - sink }).Overlaps(other))
                (sink, again) = (name.Max.Y - other.Y + gap, true);
        }
    }

    /// <summary>
    /// Whether a head, at a lift, would lie across a figure that it rises over or on what is kept off, as the
    /// leader's crown: then it rises to its place at once rather than glide there across it.
    /// </summary>
    bool WouldCover(int place, int kept, float lift, float aside = 0)
    {
        // A head not shown this frame covers nothing.
        if (resting[kept + place] is not { } rect)
            return false;
        if (lift < raised[place])
            return true;
        var at = rect with { X = rect.X + aside, Y = rect.Y - raised[place] + lift };
        for (var i = 0; i < kept; i++)
        {
            if (resting[i] is { } fixedOne && fixedOne.Overlaps(at))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a head, on its way at a lift and across, would lie on a head placed before it in this frame that it does
    /// not lie on at its place: a name, or for a name any head. Then it goes to its place at once, since a bar gliding
    /// up past a boss's name, or a name gliding past the bars before it, would be printed across it for a few frames
    /// each time the clump shuffles.
    /// </summary>
    bool WouldCross(int place, int kept, float lift, float aside, float placedLift, float placedAside)
    {
        if (resting[kept + place] is not { } rect)
            return false;
        var rest = rect with { Y = rect.Y - raised[place] };
        var at = rest with { X = rest.X + aside, Y = rest.Y + lift };
        var there = rest with { X = rest.X + placedAside, Y = rest.Y + placedLift };
        var named = heads[place].Named;
        for (var i = 0; i < placedBefore; i++)
        {
            if ((named || firmNow[i]) && placedNow[i].Overlaps(at) && !placedNow[i].Overlaps(there))
                return true;
        }
        return false;
    }
}
