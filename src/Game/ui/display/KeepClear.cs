namespace Emberband.Game.UI;

/// <summary>
/// Marks a part of a screen over the world that speech in the world keeps away from, so that neither hides the other.
/// </summary>
public sealed class KeepClear : WidgetBehaviour
{
    /// <summary>Room left between speech and a marked part, or the edge of the screen, in UI points.</summary>
    const float Gap = 8;

    /// <summary>Marked parts that touch may take a move each.</summary>
    const int Tries = 4;

    static readonly List<Widget> shown = [];
    static readonly List<Rect> rects = [];

    /// <summary>The marked parts on screen now.</summary>
    public static IReadOnlyList<Widget> Shown => shown;

    protected override void OnEnable() => shown.Add(Widget);

    protected override void OnDisable() => shown.Remove(Widget);

    /// <summary>
    /// How far a rectangle of UI points has to move to lie on the screen and off every marked part: each time the
    /// shortest way out of the part that it overlaps, as long as that keeps it on the screen.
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
        var shift = Within(words, screen);
        for (var tries = 0; tries < Tries; tries++)
        {
            var placed = Moved(words, shift);
            if (FirstOverlapped(placed, parts) is not { } part)
                break;

            shift += ShortestWayOut(placed, part, screen);
        }
        return shift;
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

    static Vector2 ShortestWayOut(Rect words, Rect part, Rect screen)
    {
        Span<Vector2> ways =
        [
            new(0, part.Y - words.Max.Y),
            new(0, part.Max.Y - words.Y),
            new(part.X - words.Max.X, 0),
            new(part.Max.X - words.X, 0),
        ];
        var best = ways[0];
        var bestFits = false;
        foreach (var way in ways)
        {
            var fits = Within(Moved(words, way), screen) == Vector2.Zero;
            if ((fits && !bestFits) || (fits == bestFits && way.LengthSquared() < best.LengthSquared()))
                (best, bestFits) = (way, fits);
        }
        return best;
    }

    /// <summary>The least move that brings a rectangle within bounds, as far as it fits.</summary>
    static Vector2 Within(Rect rect, Rect bounds) =>
        new(Axis(rect.X, rect.Max.X, bounds.X, bounds.Max.X), Axis(rect.Y, rect.Max.Y, bounds.Y, bounds.Max.Y));

    static float Axis(float low, float high, float min, float max) =>
        low < min ? min - low
        : high > max ? Math.Max(max - high, min - low)
        : 0;

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
