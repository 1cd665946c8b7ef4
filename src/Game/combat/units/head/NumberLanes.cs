using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// Chooses where a number starts, so that all its way up lies on the screen, off the battle's controls and off every
/// name and crown (<see cref="HeadMarks"/>), the leader's face, every speech bubble and the names of loot, crossing as few of the other numbers' ways as it can and, of the ways that
/// cross as few, covering as few of the units' bars: at its own place, or the nearest one beside or above it that is
/// free. Every number rises the same way from where it starts, so two in the air at once meet only if their ways
/// overlap.
/// </summary>
static class NumberLanes
{
    /// <summary>How far a number whose own place is under a control may start from it, in UI points.</summary>
    const float FarthestOutFromUnder = 80;

    /// <summary>Places tried on each side of a number's own, half its width apart.</summary>
    const int Aside = 8;

    /// <summary>Places tried above its own, half its height apart, where those beside it are taken.</summary>
    const int Above = 4;

    /// <summary>What no number may cross, and the ways of those in the air, by their places, in UI points.</summary>
    static readonly List<Rect> barred = [];
    static readonly List<Rect> ways = [];

    /// <summary>The bars that show, with the names and the crown over them, in UI points.</summary>
    static readonly List<Rect> bars = [];

    /// <param name="Shift">How far from its own place the number starts, in the units of its layer.</param>
    /// <param name="Crossed">A bit for each number in the air whose way it crosses, by its place.</param>
    /// <param name="Blocked">
    /// No lane is on the screen and off the controls, names and crowns, and for a number whose own place is under a
    /// control, near it.
    /// </param>
    public readonly record struct Lane(Vector2 Shift, ulong Crossed, bool Blocked);

    /// <param name="number">Where it stands before it rises, in the units of its layer.</param>
    /// <param name="rise">How far it rises, in those units.</param>
    /// <param name="flying">The numbers in the air, at most 64.</param>
    public static Lane Choose(
        in NumberView view,
        SceneObject layer,
        Rect number,
        Vector2 rise,
        ReadOnlySpan<NumberFlight> flying,
        float now
    )
    {
        Gather(view, flying, now);
        var start = view.ToUI(layer, number);
        var up = view.ToUI(layer, number.Center, rise);
        var way = start.Union(Moved(start, up));

        // Its own place may lie off the screen or under a control; the places are tried about the nearest clear one.
        // Out from under a control it goes no further, or it would stand by nobody, as beside the team list's end.
        var clear = Clearing.Move([way], view.Controls, view.Room);
        var underAControl = Overlaps(view.Controls, way);
        var step = start.Size / 2;
        var (best, fewest, crossed) = (Vector2.Zero, new Cost(int.MaxValue, int.MaxValue, float.MaxValue), 0UL);
        for (var tier = 0; tier <= Above; tier++)
        {
            for (var aside = -Aside; aside <= Aside; aside++)
            {
                var shift = clear + new Vector2(aside * step.X, tier * step.Y);
                var tried = Moved(way, shift);
                var distance = (shift - clear).Length();
                if (
                    (fewest.IsClear && distance >= fewest.Distance)
                    || (underAControl && shift.Length() > FarthestOutFromUnder)
                    || IsBarred(tried, view.Room)
                )
                    continue;

                var (count, bits) = Crossings(tried);
                var cost = new Cost(count, BarsCovered(tried), distance);
                if (cost.CompareTo(fewest) < 0)
                    (best, fewest, crossed) = (shift, cost, bits);
            }
        }

        return fewest.Crossings == int.MaxValue
            ? new(Vector2.Zero, 0, Blocked: true)
            : new(view.ToLocal(layer, number.Center, best), crossed, Blocked: false);
    }

    /// <summary>What a way costs: the numbers' ways that it crosses, then the bars that it covers, then its length.</summary>
    readonly record struct Cost(int Crossings, int Bars, float Distance) : IComparable<Cost>
    {
        /// <summary>Crosses nothing and covers nothing: only a nearer way could be better.</summary>
        public bool IsClear => Crossings == 0 && Bars == 0;

        public int CompareTo(Cost other) =>
            Crossings != other.Crossings ? Crossings.CompareTo(other.Crossings)
            : Bars != other.Bars ? Bars.CompareTo(other.Bars)
            : Distance.CompareTo(other.Distance);
    }

    /// <summary>
    /// Adds what a number must never lie on, in UI points: the names and the crown with their bars, the leader's face,
    /// and the speech bubbles and the names of loot, whose words a number would break.
    /// </summary>
    public static void AddKeptOff(in NumberView view, List<Rect> into)
    {
        foreach (var mark in HeadMarks.Rects)
            into.Add(Rect.Between(view.ToUI(mark.Min), view.ToUI(mark.Max)));
        foreach (var bubble in BubblePlace.Shown)
        {
            if (bubble.Seen is { IsEmpty: false } seen)
                into.Add(seen);
        }
        var labels = HeadSpacing.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i] is { RestingRect: { } words } label)
            {
                var shown = words with { Y = words.Y + label.Lift };
                into.Add(Rect.Between(view.ToUI(shown.Min), view.ToUI(shown.Max)));
            }
        }
    }

    static void Gather(in NumberView view, ReadOnlySpan<NumberFlight> flying, float now)
    {
        barred.Clear();
        barred.AddRange(view.Controls);
        AddKeptOff(view, barred);

        bars.Clear();
        var heads = HeadSpacing.Bars;
        for (var i = 0; i < heads.Count; i++)
        {
            if (heads[i] is BaseHeadContrl { ShownAsSpaced: { } shown })
                bars.Add(Rect.Between(view.ToUI(shown.Min), view.ToUI(shown.Max)));
        }

        ways.Clear();
        foreach (var flight in flying)
            ways.Add(flight.Layer is { } layer ? view.ToUI(layer, flight.WayLeft(now)) : default);
    }

    static bool IsBarred(Rect way, Rect? room)
    {
        if (room is { } screen && !(screen.Contains(way.Min) && screen.Contains(way.Max)))
            return true;
        foreach (var rect in barred)
        {
            if (rect.Overlaps(way))
                return true;
        }
        return false;
    }

    static bool Overlaps(ReadOnlySpan<Rect> rects, Rect way)
    {
        foreach (var rect in rects)
        {
            if (rect.Overlaps(way))
                return true;
        }
        return false;
    }

    static int BarsCovered(Rect way)
    {
        var covered = 0;
        foreach (var bar in bars)
        {
            if (bar.Overlaps(way))
                covered++;
        }
        return covered;
    }

    static (int Count, ulong Bits) Crossings(Rect way)
    {
        var (count, bits) = (0, 0UL);
        for (var i = 0; i < ways.Count; i++)
        {
            if (ways[i].Overlaps(way))
                (count, bits) = (count + 1, bits | 1UL << i);
        }
        return (count, bits);
    }

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
