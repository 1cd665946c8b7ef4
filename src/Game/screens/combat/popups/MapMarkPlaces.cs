namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Where the big map's marks go: each as near its own place as the room allows, off the map's own controls and off
/// the marks placed before it. A mark beyond the view waits at the edge, on the way to it, and marks that meet there
/// line up along the edge.
/// </summary>
/// <param name="size">The side of a mark, in UI points.</param>
public sealed class MapMarkPlaces(float size)
{
    /// <summary>Room kept between a mark and a control or another mark.</summary>
    const float Gap = 4;

    /// <summary>How far from its own place a mark looks for a free one, in rings of half a mark.</summary>
    const int Rings = 24;

    readonly List<Rect> taken = [];

    float Step => size / 2;

    /// <param name="wished">Where each mark's thing lies on the screen, in UI points; it may be beyond the room.</param>
    /// <param name="placed">Receives each mark's centre.</param>
    /// <param name="room">Where a mark's centre may go.</param>
    /// <param name="controls">What no mark may lie on.</param>
    public void Place(ReadOnlySpan<Vector2> wished, Span<Vector2> placed, Rect room, ReadOnlySpan<Rect> controls)
    {
        taken.Clear();
        foreach (var control in controls)
            taken.Add(control.Grow(Gap));

        // The marks in view go first, since theirs is a true place, where a mark at the edge shows only a way.
        for (var i = 0; i < wished.Length; i++)
            if (room.Contains(wished[i]))
                Take(placed[i] = FreePlace(wished[i], room));
        for (var i = 0; i < wished.Length; i++)
            if (!room.Contains(wished[i]))
                Take(placed[i] = FreePlace(wished[i], room));
    }

    void Take(Vector2 centre) => taken.Add(Around(centre));

    /// <summary>
    /// The free place nearest the mark's own place in the room, by rings around it; of a ring's free places the one
    /// nearest its thing wins, so that a mark pushed from the edge slides along it rather than inwards. With no free
    /// place in reach it keeps its own, over another mark rather than off the screen.
    /// </summary>
    Vector2 FreePlace(Vector2 wish, Rect room)
    {
        var start = Vector2.Clamp(wish, room.Min, room.Max);
        for (var ring = 0; ring <= Rings; ring++)
        {
            var (best, nearest) = (start, float.PositiveInfinity);
            for (var y = -ring; y <= ring; y++)
            {
                // Inside the ring's rows only its two ends lie on it.
                var across = Math.Abs(y) == ring ? 1 : Math.Max(1, 2 * ring);
                for (var x = -ring; x <= ring; x += across)
                {
                    var at = start + new Vector2(x, y) * Step;
                    var distance = Vector2.DistanceSquared(at, wish);
                    if (distance < nearest && room.Contains(at) && IsFree(at))
                        (best, nearest) = (at, distance);
                }
            }
            if (nearest < float.PositiveInfinity)
                return best;
        }
        return start;
    }

    bool IsFree(Vector2 centre)
    {
        var mark = Around(centre);
        foreach (var other in taken)
            if (other.Overlaps(mark))
                return false;
        return true;
    }

    Rect Around(Vector2 centre) => Rect.Around(centre, new Vector2(size + Gap));
}
