namespace Emberband.Game.Guidance;

/// <summary>
/// Where Maud's words go: where the step's row puts them, unless they would cover what she speaks of; then to the first
/// other place, below or above, left or right, that leaves it clear, or failing that to the one that covers least.
/// </summary>
public static class SpeechPlacement
{
    /// <summary>Her figure and her name ribbon rise this far above the panel.</summary>
    public const float HeadRoom = 60;

    /// <summary>Kept between the words and what they speak of.</summary>
    const float Gap = 12;

    /// <summary>Kept between the words and the edge of the screen.</summary>
    const float Edge = 8;

    /// <summary>Where the panel may go, by the middle of its body, before the row's own place.</summary>
    /// <param name="preferred">The row's place.</param>
    /// <param name="panel">The size of the panel's body, without her head.</param>
    /// <param name="screen">The screen's half size.</param>
    public static IEnumerable<Vector2> Places(Vector2 preferred, Vector2 panel, Vector2 screen)
    {
        var (lowest, highest) = (-screen.Y + panel.Y / 2 + Edge, screen.Y - panel.Y / 2 - HeadRoom - Edge);
        var side = Math.Max(screen.X - panel.X / 2 - Edge, 0);
        float[] heights = [preferred.Y, -preferred.Y, lowest, highest];
        float[] across = [preferred.X, -preferred.X, 0, -side, side];
        foreach (var y in heights)
        {
            foreach (var x in across)
                yield return new(Math.Clamp(x, -side, side), Math.Clamp(y, lowest, highest));
        }
    }

    /// <summary>What the panel covers, her head included, with its body's middle at a place.</summary>
    public static Rect Covered(Vector2 place, Vector2 panel) =>
        new(place.X - panel.X / 2, place.Y - panel.Y / 2, panel.X, panel.Y + HeadRoom);

    /// <summary>The first place that leaves <paramref name="clear"/> uncovered, or the one that covers least of it.</summary>
    public static Vector2 Choose(Vector2 preferred, Vector2 panel, Vector2 screen, Rect clear)
    {
        var kept = clear.Grow(Gap);
        var (best, least) = (preferred, float.MaxValue);
        foreach (var place in Places(preferred, panel, screen))
        {
            var overlap = Covered(place, panel).Intersect(kept);
            var area = overlap.Width * overlap.Height;
            if (area <= 0)
                return place;
            if (area < least)
                (best, least) = (place, area);
        }
        return best;
    }
}
