using Emberband.Engine.Core;
using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>An on-screen stick. A press anywhere on its widget brings the base there; letting go sends it home.</summary>
public class Joystick : WidgetBehaviour, IPressListener, IDragListener
{
    [Bound]
    public required Widget Base;

    /// <summary>A child of the base, centred on it.</summary>
    [Bound]
    public required Widget Handle;

    /// <summary>How far the handle travels.</summary>
    [Bound]
    public float Reach = 64;

    /// <summary>The share of the reach within which it counts as centred.</summary>
    [Bound]
    public float DeadZone = 0.15f;

    Vector2? home;

    /// <summary>At most one long, and zero while it is let go.</summary>
    public Vector2 Direction { get; private set; }

    public void OnPress(PointerEvent e)
    {
        home ??= Base.At;
        Base.At += Widget.ToLocal(e.Position) - Widget.ToLocal(Base.Position.XY);
    }

    public void OnDrag(PointerEvent e) => Push(Widget.ToLocal(e.Position) - Widget.ToLocal(e.Origin));

    public void OnDragEnd(PointerEvent e) => LetGo();

    public void OnRelease(PointerEvent e) => LetGo();

    protected virtual void OnDirectionChanged() { }

    protected override void OnDisable() => LetGo();

    void Push(Vector2 offset)
    {
        Handle.At = offset.ClampedTo(Reach);
        Direction = offset.Length() > DeadZone * Reach ? Handle.At / Reach : Vector2.Zero;
        OnDirectionChanged();
    }

    void LetGo()
    {
        Base.At = home ?? Base.At;
        home = null;
        Push(Vector2.Zero);
    }
}
