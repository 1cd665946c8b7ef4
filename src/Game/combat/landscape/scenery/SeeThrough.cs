namespace Emberband.Game.Combat.Landscape;

/// <summary>
/// Where the band's heroes stand in this frame, so that scenery drawn in front of one of them, a canopy, a roof or a
/// tall prop, fades while it covers him, as players of games seen from above expect. The battle fills it before each
/// frame is drawn, and the scenery reads it as it draws.
/// </summary>
public static class SeeThrough
{
    /// <summary>More than a band with its escort and summons.</summary>
    const int MostFigures = 16;

    /// <summary>How strongly covering scenery still shows.</summary>
    public const float FadedAlpha = 0.4f;

    /// <summary>How long a fade takes, either way.</summary>
    const float FadeSeconds = 0.25f;

    /// <summary>What a hero covers from his feet up, his bars above him included.</summary>
    internal static Vector2 FigureSize => new(1, 1.8f);

    static readonly Vector2[] feet = new Vector2[MostFigures];
    static int count;

    /// <summary>All the figures together, to pass most scenery over at once.</summary>
    static Rect around;

    public static void Clear() => count = 0;

    public static void Add(Vector2 foot)
    {
        if (count == MostFigures)
            return;

        var figure = FigureAt(foot);
        around = count == 0 ? figure : around.Union(figure);
        feet[count++] = foot;
    }

    /// <summary>Whether scenery that sorts at a height, and so is drawn over any figure standing higher, covers one.</summary>
    /// <param name="picture">What it covers in the world.</param>
    public static bool Hides(Rect picture, float height)
    {
        if (count == 0 || !picture.Overlaps(around))
            return false;

        for (var i = 0; i < count; i++)
        {
            if (feet[i].Y > height && picture.Overlaps(FigureAt(feet[i])))
                return true;
        }
        return false;
    }

    /// <summary>Whether any figure stands within this much of a place: what stands further off can cover none.</summary>
    public static bool IsNear(Vector2 place, float reach) => count > 0 && around.Grow(reach).Contains(place);

    /// <summary>A fade's strength after a step towards what it should be.</summary>
    /// <param name="faded">How strongly it shows while it covers a hero, which may change as he moves.</param>
    public static float Step(float alpha, bool hides, float seconds, float faded = FadedAlpha) =>
        Maths.MoveTowards(alpha, hides ? faded : 1, seconds / FadeSeconds * (1 - FadedAlpha));

    internal static Rect FigureAt(Vector2 foot) => new(foot - new Vector2(FigureSize.X / 2, 0), FigureSize);
}
