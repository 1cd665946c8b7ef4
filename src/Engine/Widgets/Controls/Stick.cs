using Emberband.Engine.Core;
using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>An on-screen stick. Its widget is the area in which a press takes hold of it.</summary>
public class Stick : WidgetBehaviour, IPressListener, IDragListener
{
    Vector3 restingPlace;

    /// <summary>The ring that the knob moves in.</summary>
    [Bound]
    public required Widget Ring { get; set; }

    /// <summary>A child of the ring, anchored at its centre.</summary>
    [Bound]
    public required Widget Knob { get; set; }

    /// <summary>How far the knob can travel.</summary>
    [Bound]
    public float Radius { get; set; } = 64;

    /// <summary>Whether the ring jumps to where the press lands.</summary>
    [Bound]
    public bool Floating { get; set; } = true;

    /// <summary>The share of the radius within which the stick reads zero.</summary>
    [Bound]
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>Where the stick is pushed, at most 1 long; zero when let go.</summary>
    public Vector2 Tilt { get; private set; }

    public bool IsHeld { get; private set; }

    public void OnPress(PointerEvent e)
    {
        IsHeld = true;
        restingPlace = Ring.LocalPosition;
        if (Floating)
            Ring.Position += new Vector3(e.Position - Ring.WorldRect.Center, 0);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsHeld)
            return;
        var push = (Ring.FractionAt(e.Position) - new Vector2(0.5f)) * Ring.Rect.Size / Radius;
        push /= Math.Max(push.Length(), 1);
        Knob.At = push * Radius;
        Tilt = push.Length() < DeadZone ? Vector2.Zero : push;
    }

    public void OnRelease(PointerEvent e) => LetGo();

    protected override void OnDisable() => LetGo();

    void LetGo()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        Ring.LocalPosition = restingPlace;
        Tilt = Knob.At = Vector2.Zero;
    }
}
