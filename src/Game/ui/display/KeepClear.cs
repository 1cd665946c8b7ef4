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
    static readonly List<Rect> rects = [];

    /// <summary>The marked parts on screen now.</summary>
    public static IReadOnlyList<Widget> Shown => shown;

    /// <summary>Where speech may go: the screen less its edge.</summary>
    public static Rect Room => Screen.UIRect.Grow(-Gap);

    protected override void OnEnable() => shown.Add(Widget);

    protected override void OnDisable() => shown.Remove(Widget);

    /// <summary>
    /// The marked parts in UI points, each grown by the room left around it. The list is filled anew at each call, so
    /// it is read before the next.
    /// </summary>
    public static List<Rect> Parts()
    {
        rects.Clear();
        foreach (var part in shown)
            rects.Add(part.WorldRect.Grow(Gap));
        return rects;
    }
}
