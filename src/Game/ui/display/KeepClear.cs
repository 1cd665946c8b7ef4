namespace Emberband.Game.UI;

/// <summary>
/// Marks a control over the world that the world's speech keeps away from and that the battle camera keeps the band
/// clear of, so that neither hides the other.
/// </summary>
public sealed class KeepClear : WidgetBehaviour
{
    /// <summary>Room left between speech and a marked part, or the edge of the screen, in UI points.</summary>
    const float Gap = 8;

    static readonly List<Widget> shown = [];
    static readonly List<Widget> passingShown = [];
    static readonly List<Rect> rects = [];

    /// <summary>
    /// Shows only for a moment, as a line of the gains does: speech and floating numbers keep off it, but the camera
    /// does not move the fight for it.
    /// </summary>
    [Bound]
    public bool passing;

    /// <summary>The marked parts on screen now, but for those that show only for a moment.</summary>
    public static IReadOnlyList<Widget> Shown => shown;

    /// <summary>Where speech may go: the screen less its edge.</summary>
    public static Rect Room => Screen.UIRect.Grow(-Gap);

    List<Widget> Kind => passing ? passingShown : shown;

    protected override void OnEnable() => Kind.Add(Widget);

    protected override void OnDisable() => Kind.Remove(Widget);

    /// <summary>
    /// The marked parts in UI points, each grown by the room left around it. The list is filled anew at each call, so
    /// it is read before the next.
    /// </summary>
    /// <param name="withPassing">Whether the parts that show only for a moment are among them.</param>
    public static List<Rect> Parts(bool withPassing = true)
    {
        rects.Clear();
        foreach (var part in shown)
            rects.Add(part.WorldRect.Grow(Gap));
        if (withPassing)
        {
            foreach (var part in passingShown)
                rects.Add(part.WorldRect.Grow(Gap));
        }
        return rects;
    }
}
