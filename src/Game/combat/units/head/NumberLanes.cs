using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// Chooses where a number starts, so that all its way up lies on the screen, off the battle's controls and off every
/// name and crown (<see cref="HeadMarks"/>), crossing as few of the other numbers' ways as it can: at its own place,
/// or the nearest one beside or above it that is free. Every number rises the same way from where it starts, so two
/// in the air at once meet only if their ways overlap.
/// </summary>
static class NumberLanes
{
    /// <summary>Places tried on each side of a number's own, half its width apart.</summary>
    const int Aside = 8;

    /// <summary>Places tried above its own, half its height apart, where those beside it are taken.</summary>
    const int Above = 4;

    /// <summary>What no number may cross, and the ways of those in the air, by their places, in UI points.</summary>
    static readonly List<Rect> barred = [];
    static readonly List<Rect> ways = [];

    /// <param name="Shift">How far from its own place the number starts, in the units of its layer.</param>
    /// <param name="Crossed">A bit for each number in the air whose way it crosses, by its place.</param>
    /// <param name="Blocked">No lane is on the screen and off the controls, names and crowns.</param>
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
        var clear = Clearing.Move([way], view.Controls, view.Room);
        var step = start.Size / 2;
        var (best, fewest, crossed, nearest) = (Vector2.Zero, int.MaxValue, 0UL, float.MaxValue);
        for (var tier = 0; tier <= Above; tier++)
        {
            for (var aside = -Aside; aside <= Aside; aside++)
            {
                var shift = clear + new Vector2(aside * step.X, tier * step.Y);
                var tried = Moved(way, shift);
                var distance = (shift - clear).Length();
                if ((fewest == 0 && distance >= nearest) || IsBarred(tried, view.Room))
                    continue;

                var (count, bits) = Crossings(tried);
                if (count < fewest || (count == fewest && distance < nearest))
                    (best, fewest, crossed, nearest) = (shift, count, bits, distance);
            }
        }

        return fewest == int.MaxValue
            ? new(Vector2.Zero, 0, Blocked: true)
            : new(view.ToLocal(layer, number.Center, best), crossed, Blocked: false);
    }

    static void Gather(in NumberView view, ReadOnlySpan<NumberFlight> flying, float now)
    {
        barred.Clear();
        barred.AddRange(view.Controls);
        foreach (var mark in HeadMarks.Rects)
            barred.Add(Rect.Between(view.ToUI(mark.Min), view.ToUI(mark.Max)));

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
