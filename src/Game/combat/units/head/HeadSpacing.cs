namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps the heads over a melee apart: where the bars of units that stand together would lie on each other, the head
/// of the unit further back rises above the other, and settles again as they part.
/// </summary>
static class HeadSpacing
{
    /// <summary>World units between two bars that are stacked.</summary>
    const float Gap = 0.04f;

    /// <summary>The share of the way to its place that a head goes in one frame, so that it glides and does not jump.</summary>
    const float Glide = 0.25f;

    static readonly List<BaseHeadContrl> heads = [];
    static readonly List<Rect> placed = [];
    static readonly Comparison<BaseHeadContrl> frontFirst = static (a, b) =>
        a.Object.Position.Y.CompareTo(b.Object.Position.Y);
    static int spacedIn = -1;

    public static void Add(BaseHeadContrl head) => heads.Add(head);

    public static void Remove(BaseHeadContrl head) => heads.Remove(head);

    /// <summary>Places every head, once a frame, from the front of the melee to its back.</summary>
    public static void SpaceOut()
    {
        if (spacedIn == Time.Frame)
            return;
        spacedIn = Time.Frame;

        heads.Sort(frontFirst);
        placed.Clear();
        foreach (var head in heads)
        {
            if (head.RestingBars is not { } bars)
            {
                head.GlideTo(0, Glide);
                continue;
            }

            var rise = Clear(bars);
            placed.Add(bars with { Y = bars.Y + rise });
            head.GlideTo(rise, Glide);
        }
    }

    /// <summary>How far bars must rise to be clear of all those placed before them.</summary>
    static float Clear(Rect bars)
    {
        var rise = 0f;
        for (var tries = 0; tries <= placed.Count; tries++)
        {
            var moved = false;
            foreach (var other in placed)
            {
                if (other.Overlaps(bars with { Y = bars.Y + rise }))
                    (rise, moved) = (other.Max.Y + Gap - bars.Y, true);
            }
            if (!moved)
                break;
        }
        return rise;
    }
}
