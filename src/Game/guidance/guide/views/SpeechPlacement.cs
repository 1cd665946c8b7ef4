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

    /// <summary>
    /// Where the panel may go, by the middle of its body, before the row's own place: each keeps all that it draws,
    /// her figure too, whole on the screen.
    /// </summary>
    /// <param name="preferred">The row's place.</param>
    /// <param name="drawn">What the panel draws, her head and figure included, about its body's middle.</param>
    /// <param name="screen">The screen's half size.</param>
    public static IEnumerable<Vector2> Places(Vector2 preferred, Rect drawn, Vector2 screen)
    {
        var (lowest, highest) = (-screen.Y + Edge - drawn.Y, screen.Y - Edge - drawn.Max.Y);
        var (left, right) = (-screen.X + Edge - drawn.X, screen.X - Edge - drawn.Max.X);
        if (left > right)
            (left, right) = ((left + right) / 2, (left + right) / 2);
        float[] heights = [preferred.Y, -preferred.Y, lowest, highest];
        float[] across = [preferred.X, -preferred.X, 0, left, right];
        foreach (var y in heights)
        {
            foreach (var x in across)
                yield return new(Math.Clamp(x, left, right), Math.Clamp(y, lowest, highest));
        }
    }

    /// <summary>What the panel's body and her head cover, with its body's middle at a place.</summary>
    public static Rect Covered(Vector2 place, Vector2 panel) =>
        new(place.X - panel.X / 2, place.Y - panel.Y / 2, panel.X, panel.Y + HeadRoom);

    /// <summary>The first place that leaves <paramref name="clear"/> uncovered, or the one that covers least of it.</summary>
    /// <param name="drawn">What the panel draws about its body's middle (<see cref="Places"/>).</param>
    public static Vector2 Choose(Vector2 preferred, Rect drawn, Vector2 screen, Rect clear)
    {
        var kept = clear.Grow(Gap);
        var (best, least) = (preferred, float.MaxValue);
        foreach (var place in Places(preferred, drawn, screen))
        {
            var overlap = new Rect(place + drawn.Min, drawn.Size).Intersect(kept);
            var area = overlap.Width * overlap.Height;
            if (area <= 0)
                return place;
            if (area < least)
                (best, least) = (place, area);
        }
        return best;
    }
}
