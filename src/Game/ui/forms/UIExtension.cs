namespace Emberband.Game.UI;

public static class UIExtension
{
    /// <summary>A routine, for the caller to start, that fades a group of widgets on game time.</summary>
    public static IEnumerable<Wait> FadeToAlpha(
        this Opacity canvasGroup,
        float alpha,
        float duration,
        Action? callbreak = null
    )
    {
        var start = canvasGroup.Alpha;
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.Delta;
            canvasGroup.Alpha = float.Lerp(start, alpha, Math.Min(elapsed / duration, 1));
            yield return Wait.Frame;
        }

        canvasGroup.Alpha = alpha;
        callbreak?.Invoke();
    }

    /// <summary>The rectangle placed and scaled, but not turned. A mirrored widget gives a negative size.</summary>
    public static Rect WorldRect(Widget widget) =>
        new(widget.ToWorld(widget.Rect.Min), widget.Rect.Size * widget.WorldScale.XY);

    /// <param name="allowInverse">Takes mirrored widgets for the area that they cover.</param>
    public static bool Overlaps(this Widget a, Widget b, bool allowInverse = false) =>
        allowInverse ? Upright(WorldRect(a)).Overlaps(Upright(WorldRect(b))) : WorldRect(a).Overlaps(WorldRect(b));

    static Rect Upright(Rect rect) => Rect.Between(rect.Min, rect.Max);
}
