/*
 * Polls the current touch once per frame while EnableTouch is on and turns it into touch, drag,
 * long-touch and click signals. A touch that begins on the box collider is kept as a TrackedTouch
 * until it ends; Move and End decide from its flags which signals to raise. CpnStart creates the
 * collider before the first poll, and each frame resizes it after the touch is handled, so a hit
 * test uses the rectangle of the previous update.
 */
using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// Follows a finger that comes down on its rectangle, whatever widgets lie over it. Its events carry screen pixels.
/// </summary>
[Needs<Widget>]
public sealed class UITouchDelegate : ComponentBase
{
    const float ClickRadius = 20;
    const float LongTouchRadius = 10;
    const float DirectionSlack = 2;

    [Bound]
    public bool _enableLongTouch;

    /// <summary>Seconds after which the finger's next move begins a long touch.</summary>
    [Bound]
    public float _longTouchDispatchTime = 1;

    /// <summary>The rectangle to follow, if not the own.</summary>
    [Bound]
    public Widget? _rectBase;

    [Bound]
    public DragDirection _dragDirection;

    BoxCollider? _selfBoxCollider;
    /// <summary>
    /// Null while no finger is followed; moves and ends are then ignored, so a touch that began
    /// outside the rectangle raises nothing when it slides in.
    /// </summary>
    TrackedTouch? tracked;

    public enum DragDirection
    {
        Vertical,
        Horizon,
        Both,
    }

    [Bound]
    public bool EnableTouch { get; set; }

    [Bound]
    public Signal<TouchOn> _touchBegin { get; } = new();

    [Bound]
    public Signal<Vector2> _touchMove { get; } = new();

    [Bound]
    public Signal<Vector2> _touchEnd { get; } = new();

    [Bound]
    public Signal<TouchOn> _longTouchBegin { get; } = new();

    [Bound]
    public Signal<Vector2> _longTouchEnd { get; } = new();

    [Bound]
    public Signal<TouchOn> _dragBegin { get; } = new();

    [Bound]
    public Signal<Vector2> _drag { get; } = new();

    [Bound]
    public Signal<Vector2> _dragEnd { get; } = new();

    /// <summary>Raised when a touch ends near where it began, even after a drag or a long touch.</summary>
    [Bound]
    public Signal<TouchOn> _click { get; } = new();

    public override bool IsEnableUpdateEveryFrame => true;

    /// <summary>
    /// Searches the whole list of colliders at the point rather than just the first, so another
    /// collider there doesn't block the touch.
    /// </summary>
    public bool CheckGuiRaycastObjects(Vector2 screenPosition) =>
        Physics.CollidersAt(Screen.ToUI(screenPosition)).Exists(collider => collider.Object == Object);

    protected override void CpnStart()
    {
        base.CpnStart();
        _selfBoxCollider = Object.GetOrAdd<BoxCollider>();
        UpdateBox2d();
    }

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (!EnableTouch)
            return;
        UpdateTouch(elapsed);
        UpdateBox2d();
    }

    void UpdateBox2d()
    {
        var rect = (_rectBase ?? (Widget)Object).Rect;
        _selfBoxCollider?.Size = rect.Size;
        _selfBoxCollider?.Offset = rect.Center;
    }

    void UpdateTouch(float elapsed)
    {
        if (Input.Touch is not { } touch)
            return;

        var position = Screen.FromUI(touch.Position);
        // Counted before the switch, so a move is judged with this frame's time included, while a
        // touch that begins now replaces the object and starts at zero.
        tracked?.Seconds += elapsed;
        switch (touch.Phase)
        {
            case TouchPhase.Began when CheckGuiRaycastObjects(position):
                tracked = new(position);
                _touchBegin.Raise(new(position, Object));
                break;
            case TouchPhase.Moved when tracked != null:
                Move(tracked, position);
                break;
            case TouchPhase.Ended when tracked != null:
                End(tracked, position);
                break;
        }
    }

    void Move(TrackedTouch touch, Vector2 position)
    {
        var travel = Vector2.Abs(position - touch.Origin);
        // Both flags only ever drop: a finger that strays past the limit and comes back can no
        // longer start a long touch or a drag. A drag already begun goes on, because IsDrag is not
        // cleared.
        touch.CanLongTouch &= travel.Length() <= LongTouchRadius;
        touch.CanDrag &= !StraysFromDirection(travel);

        var longTouchBegins =
            _enableLongTouch
            && touch is { CanLongTouch: true, IsLong: false }
            && touch.Seconds >= _longTouchDispatchTime;
        var dragBegins = touch is { CanDrag: true, IsDrag: false };
        touch.IsLong |= longTouchBegins;
        touch.IsDrag |= dragBegins;

        if (longTouchBegins)
            _longTouchBegin.Raise(new(touch.Origin, Object));
        if (dragBegins)
            _dragBegin.Raise(new(touch.Origin, Object));
        // The move that begins a drag or long touch reports only the place where the finger came
        // down; current positions follow from the next move on.
        if (longTouchBegins || dragBegins)
            return;

        _touchMove.Raise(position);
        if (touch.IsDrag)
            _drag.Raise(position);
    }

    void End(TrackedTouch touch, Vector2 position)
    {
        // Cleared before the signals, so an exception in a handler can't leave the finished touch
        // being followed.
        tracked = null;
        _touchEnd.Raise(position);
        if (touch.IsLong)
            _longTouchEnd.Raise(position);
        if (touch.IsDrag)
            _dragEnd.Raise(position);
        // Looser than the long-touch limit: a finger lifted 15 pixels away still clicks, one at
        // exactly 20 does not.
        if (Vector2.Distance(touch.Origin, position) < ClickRadius)
            _click.Raise(new(position, Object));
    }

    /// <summary>
    /// Takes absolute distances. For Vertical, (5, 6) strays since 5 &gt; 2 and 6 - 5 &lt; 2, while
    /// (5, 8) passes with a lead of 3; a sideways travel of up to 2 never strays.
    /// </summary>
    bool StraysFromDirection(Vector2 travel) =>
        _dragDirection switch
        {
            DragDirection.Vertical => travel.X > DirectionSlack && travel.Y - travel.X < DirectionSlack,
            DragDirection.Horizon => travel.Y > DirectionSlack && travel.X - travel.Y < DirectionSlack,
            _ => false,
        };

    /// <summary>A touch's place, with the object that was touched.</summary>
    public readonly record struct TouchOn(Vector2 Position, SceneObject Object);

    sealed class TrackedTouch(Vector2 origin)
    {
        public readonly Vector2 Origin = origin;
        public float Seconds;
        public bool CanLongTouch = true;
        public bool CanDrag = true;
        public bool IsLong;
        public bool IsDrag;
    }
}
