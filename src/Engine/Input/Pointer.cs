using Emberband.Engine.Core;
using Emberband.Engine.Scene;
using Emberband.Engine.Widgets;

namespace Emberband.Engine.Inputs;

/// <summary>Turns the pointer's presses and moves into taps and drags on widgets.</summary>
public static class Pointer
{
    /// <summary>How far, in design pixels, a press may wander and still be a tap.</summary>
    const float Slop = 10;

    static Vector2 origin;
    static bool wandered;
    static bool left;
    static SceneObject? touched;
    static SceneObject? pressed;
    static SceneObject? dragged;

    /// <summary>The object whose press listeners took the latest press or synthetic tap.</summary>
    public static SceneObject? Selected { get; private set; }

    public static bool IsOverWidget => HitTest.Top(Input.PointerPosition) != null;

    /// <summary>The object that a press on <paramref name="hit"/> goes to: itself or its nearest listening parent.</summary>
    public static SceneObject? ReceiverOf(SceneObject? hit)
    {
        while (hit != null && hit.GetEnabled<IPressListener>() == null)
            hit = hit.Parent;
        return hit;
    }

    /// <summary>Taps an object's own listeners as the player would, whatever lies over it.</summary>
    public static void Tap(SceneObject target)
    {
        Selected = target;
        var at = target.Position.XY;
        target.Send<IPressListener, PointerEvent>(new(at, default, at), static (l, e) => l.OnTap(e));
    }

    internal static void Press()
    {
        origin = Input.PointerPosition;
        wandered = left = false;
        touched = HitTest.Top(origin);
        Selected = pressed = ReceiverOf(touched);

        if (Input.Focus is InputField field && field.Object != pressed)
            field.EndEditing();

        for (var obj = touched; obj != null; obj = Outward(obj))
            obj.Send<IDragListener, PointerEvent>(Now(), static (l, e) => l.OnGrab(e));
        pressed?.Send<IPressListener, PointerEvent>(Now(), static (l, e) => l.OnPress(e));
    }

    internal static void Move(Vector2 delta)
    {
        var travel = Input.PointerPosition - origin;
        wandered |= travel.Length() > Slop;

        if (dragged == null && TryBeginDrag(travel))
            delta = travel;

        if (dragged != null)
            dragged.Send<IDragListener, PointerEvent>(Now(delta), static (l, e) => l.OnDrag(e));
        else if (wandered && !IsOverPressed())
            Leave();
    }

    internal static void Release()
    {
        EndPress(mayTap: true);
        dragged?.Send<IDragListener, PointerEvent>(Now(), static (l, e) => l.OnDragEnd(e));
        touched = dragged = null;
    }

    internal static void Wheel(float notches)
    {
        for (SceneObject? obj = HitTest.Top(Input.PointerPosition); obj != null; obj = Outward(obj))
        {
            if (obj.GetEnabled<IWheelListener>() is not { TakesWheel: true })
                continue;
            obj.Send<IWheelListener, float>(notches, static (l, n) => l.OnWheel(n));
            return;
        }
    }

    static bool TryBeginDrag(Vector2 travel)
    {
        var taker = touched;
        while (taker != null && taker.GetEnabled<IDragListener>()?.TakesDrag(travel) != true)
            taker = Outward(taker);

        // A slider or a stick follows at once; a list waits until the press is clearly no tap.
        if (taker == null || (taker != pressed && !wandered))
            return false;

        if (taker != pressed)
            EndPress(mayTap: false);
        dragged = taker;
        taker.Send<IDragListener, PointerEvent>(Now(), static (l, e) => l.OnDragBegin(e));
        return true;
    }

    static void EndPress(bool mayTap)
    {
        if (pressed is { } target)
        {
            var tapped = mayTap && target.ActiveInHierarchy && IsOverPressed();
            target.Send<IPressListener, PointerEvent>(Now(), static (l, e) => l.OnRelease(e));
            if (tapped)
                target.Send<IPressListener, PointerEvent>(Now(), static (l, e) => l.OnTap(e));
            else
                Leave();
        }
        pressed = null;
    }

    static void Leave()
    {
        if (left)
            return;
        left = true;
        pressed?.Send<IPressListener, PointerEvent>(Now(), static (l, e) => l.OnLeave(e));
    }

    /// <summary>A button that shrinks out from under a still pointer counts as being under it.</summary>
    static bool IsOverPressed() =>
        ReceiverOf(HitTest.Top(Input.PointerPosition)) == pressed
        || (!wandered && pressed is Widget widget && !widget.Contains(Input.PointerPosition));

    /// <summary>The next object to be offered a drag or the wheel. Neither leaves a modal canvas.</summary>
    static SceneObject? Outward(SceneObject obj) => obj.GetEnabled<Canvas>() is { Modal: true } ? null : obj.Parent;

    static PointerEvent Now(Vector2 delta = default) => new(Input.PointerPosition, delta, origin);
}
