namespace Emberband.Game.UI;

/// <summary>
/// Keeps an ornament alive: turning rays, a tapping finger, a breathing prompt. It runs on real time, so it goes on
/// over a paused battle.
/// </summary>
/// <remarks>
/// It moves in the idle steps of <see cref="Time"/>, a few a second, with every other ornament and figure at rest: in the
/// frames between, a screen that is otherwise at rest changes nowhere and costs nothing to show, where rays turning in
/// every frame would have the whole of their square repainted in every frame. Beneath a pop-up's dimmer it holds still
/// (<see cref="DimsBeneath"/>).
/// </remarks>
public sealed class IdleMotion : WidgetBehaviour
{
    float elapsed;
    float sinceStep;
    Vector2 offset;

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Bound]
    public float Spin { get; set; }

    /// <summary>How far the widget strays from its place, which others remain free to change.</summary>
    [Bound]
    public Vector2 Bob { get; set; }

    /// <summary>How much the widget swells: 0.1 is a tenth.</summary>
    [Bound]
    public float Swell { get; set; }

    /// <summary>Seconds for one bob or swell, there and back.</summary>
    [Bound]
    public float Period { get; set; } = 1.2f;

    protected override void OnUpdate()
    {
        sinceStep += Time.RealDelta;
        if (!Time.IsIdleStep)
            return;
        var step = sinceStep;
        sinceStep = 0;
        if (DimsBeneath.Covers(Widget))
            return;

        elapsed = (elapsed + step) % Period;
        var reach = (1 - MathF.Cos(elapsed / Period * MathF.Tau)) / 2;

        if (Spin != 0)
            Widget.LocalAngle += Spin * step;
        if (Swell != 0)
            Widget.LocalScale = new(1 + Swell * reach);

        Widget.At += Bob * reach - offset;
        offset = Bob * reach;
    }
}
