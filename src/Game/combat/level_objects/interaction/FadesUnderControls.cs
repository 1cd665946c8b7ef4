namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// An emblem over a fixture, as the heart over a healing shrine, fades while it lies under a control over the world or
/// against one: beside the chest counter's bar, a heart reads as the bar's own, a health of "68/100". The fixture itself
/// stays, and the emblem comes back once the view leaves the control clear of it.
/// </summary>
public sealed class FadesUnderControls : Behaviour
{
    /// <summary>How near a control the emblem may come, in world units, before it reads as the control's.</summary>
    const float Against = 0.15f;

    /// <summary>Seconds that the emblem takes to fade all the way, or to come back.</summary>
    const float FadeSeconds = 0.15f;

    SpriteRenderer[] sprites = [];
    CoverFade? cover;

    /// <summary>How strongly it shows, apart from its fixture's own fading.</summary>
    float shown = 1;

    protected override void OnWake()
    {
        sprites = [.. Object.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        cover = Object.GetInParents<CoverFade>();
    }

    protected override void OnDisable()
    {
        if (shown == 1)
            return;
        shown = 1;
        Show();
    }

    protected override void OnLateUpdate()
    {
        var under = Camera.Main is { } camera && Picture() is { } picture && LiesUnderAControl(camera, picture);
        if (!under && shown == 1)
            return;
        shown = Maths.MoveTowards(shown, under ? 0 : 1, Time.RealDelta / FadeSeconds);
        Show();
    }

    static bool LiesUnderAControl(Camera camera, Rect picture)
    {
        foreach (var control in OffTheLeader.ControlsInWorld(camera))
        {
            if (control.Grow(Against).Overlaps(picture))
                return true;
        }
        return false;
    }

    Rect? Picture()
    {
        Rect? seen = null;
        foreach (var sprite in sprites)
        {
            if (sprite.IsRunning && sprite.LocalBounds is { IsEmpty: false } bounds)
            {
                var drawn = bounds.Transformed(sprite.Object.LocalToWorld);
                seen = seen?.Union(drawn) ?? drawn;
            }
        }
        return seen;
    }

    void Show()
    {
        var alpha = shown * (cover?.Alpha ?? 1);
        foreach (var sprite in sprites)
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
