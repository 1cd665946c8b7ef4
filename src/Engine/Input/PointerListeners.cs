namespace Emberband.Engine.Inputs;

/// <summary>A step of a press, in UI world units.</summary>
/// <param name="Delta">How far the pointer moved since the listener last heard of it.</param>
/// <param name="Origin">Where the press began.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Origin);

/// <summary>
/// Takes the presses on its widget and on everything within it. A press goes <see cref="OnPress"/>,
/// <see cref="OnRelease"/>, <see cref="OnTap"/>; one that ends without a tap gets <see cref="OnLeave"/> instead.
/// </summary>
public interface IPressListener
{
    void OnPress(PointerEvent e) { }

    void OnRelease(PointerEvent e) { }

    void OnTap(PointerEvent e) { }

    /// <summary>The pointer slid off, or something further out took the press over as a drag.</summary>
    void OnLeave(PointerEvent e) { }
}

/// <summary>Takes the drags that begin on its widget or on anything within it.</summary>
public interface IDragListener
{
    /// <summary>Whether a drag that sets off this way is for this listener rather than one further out.</summary>
    bool TakesDrag(Vector2 direction) => true;

    /// <summary>The pointer went down; a drag may or may not follow.</summary>
    void OnGrab(PointerEvent e) { }

    void OnDragBegin(PointerEvent e) { }

    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e) { }
}

/// <summary>Takes the wheel while the pointer is over its widget or anything within it.</summary>
public interface IWheelListener
{
    /// <summary>False leaves the wheel to a listener further out.</summary>
    bool TakesWheel => true;

    void OnWheel(float notches);
}
