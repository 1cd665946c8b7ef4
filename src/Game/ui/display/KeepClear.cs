namespace Emberband.Game.UI;

/// <summary>
/// Marks a part of a screen over the world that speech in the world keeps away from, so that neither hides the other.
/// </summary>
public sealed class KeepClear : WidgetBehaviour
{
    /// <summary>Room left between speech and a marked part, or the edge of the screen, in UI points.</summary>
    const float Gap = 8;

    /// <summary>Moves tried one after another: out of one part may be into the next.</summary>
    const int Depth = 3;

    /// <summary>Each place tried leads to four more, one past each side of the part in the way.</summary>
    const int Places = 1 + 4 + 16 + 64;

    static readonly List<Widget> shown = [];
    static readonly List<Rect> rects = [];

    /// <summary>The marked parts on screen now.</summary>
    public static IReadOnlyList<Widget> Shown => shown;

    protected override void OnEnable() => shown.Add(Widget);

    protected override void OnDisable() => shown.Remove(Widget);

    /// <summary>
    /// How far a rectangle of UI points has to move to lie on the screen and off every marked part: the shortest of
    /// the moves past the sides of the parts in its way, or, where none is free, the one that leaves the fewest in it.
    /// </summary>
    public static Vector2 Clearance(Rect words)
    {
        rects.Clear();
        foreach (var part in shown)
            rects.Add(part.WorldRect.Grow(Gap));
        return Clearance(words, Screen.UIRect.Grow(-Gap), rects);
    }

    internal static Vector2 Clearance(Rect words, Rect screen, IReadOnlyList<Rect> parts)
    {
        Span<Vector2> tried = stackalloc Vector2[Places];
        tried[0] = Within(words, screen);
        var (count, from) = (1, 0);
        for (var depth = 0; depth < Depth; depth++)
        {
            var to = count;
            for (var i = from; i < to; i++)
            {
                var placed = Moved(words, tried[i]);
                if (FirstOverlapped(placed, parts) is not { } part)
                    continue;

                for (var side = 0; side < 4; side++)
                {
                    var way = WayOut(placed, part, side);
                    tried[count++] = tried[i] + way + Within(Moved(placed, way), screen);
                }
            }
            from = to;
        }

        var (best, fewest) = (tried[0], int.MaxValue);
        foreach (var shift in tried[..count])
        {
            var overlaps = Overlapped(Moved(words, shift), parts);
            if (overlaps < fewest || (overlaps == fewest && shift.LengthSquared() < best.LengthSquared()))
                (best, fewest) = (shift, overlaps);
        }
        return best;
    }

    static Rect? FirstOverlapped(Rect words, IReadOnlyList<Rect> parts)
    {
        foreach (var part in parts)
        {
            if (part.Overlaps(words))
                return part;
        }
        return null;
    }

    static int Overlapped(Rect words, IReadOnlyList<Rect> parts)
    {
        var count = 0;
        foreach (var part in parts)
        {
            if (part.Overlaps(words))
                count++;
        }
        return count;
    }

    /// <summary>The move that takes words just past one side of a part: below, above, to the left or to the right.</summary>
    static Vector2 WayOut(Rect words, Rect part, int side) =>
        side switch
        {
            0 => new(0, part.Y - words.Max.Y),
            1 => new(0, part.Max.Y - words.Y),
            2 => new(part.X - words.Max.X, 0),
            _ => new(part.Max.X - words.X, 0),
        };

    /// <summary>The least move that brings a rectangle within bounds, as far as it fits.</summary>
    static Vector2 Within(Rect rect, Rect bounds) =>
        new(Axis(rect.X, rect.Max.X, bounds.X, bounds.Max.X), Axis(rect.Y, rect.Max.Y, bounds.Y, bounds.Max.Y));

    static float Axis(float low, float high, float min, float max) =>
        low < min ? min - low
        : high > max ? Math.Max(max - high, min - low)
        : 0;

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
