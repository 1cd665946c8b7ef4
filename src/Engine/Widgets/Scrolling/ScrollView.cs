using Emberband.Engine.Core;
using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A window onto its first child, which the player drags, flings and wheels. It runs on real time.</summary>
[Needs<Mask>]
public class ScrollView : WidgetBehaviour, IDragListener, IWheelListener
{
    const float WheelStep = 96;
    const float WheelSeconds = 0.15f;

    /// <summary>Rates, per second, at which a fling slows down and an overstretched edge springs back.</summary>
    const float Friction = 3;
    const float Spring = 14;

    /// <summary>How much of a drag past the end moves the content.</summary>
    const float Give = 0.35f;
    const float RestingSpeed = 10;

    Glide? glide;
    bool flung;
    Vector2 dragThisFrame;
    Vector2 reportedOffset;

    [Bound]
    public bool ScrollsX { get; set; }

    [Bound]
    public bool ScrollsY { get; set; } = true;

    /// <summary>Scrolls sideways instead of up and down.</summary>
    [Bound(Cloned = false)]
    public bool Horizontal
    {
        get => ScrollsX && !ScrollsY;
        init
        {
            if (value)
                (ScrollsX, ScrollsY) = (true, false);
        }
    }

    /// <summary>False leaves scrolling to code alone.</summary>
    [Bound]
    public bool DragEnabled { get; set; } = true;

    /// <summary>Follows and drives the view, and is shown only while there is something to scroll.</summary>
    [Bound]
    public ScrollBar? ScrollBar { get; set; }

    /// <summary>Raised in every frame in which the content has moved.</summary>
    [Bound]
    public Signal OnScroll { get; } = new();

    public virtual Widget Content => (Widget)Object.Children[0];

    public bool IsDragging { get; private set; }

    /// <summary>The rate at which <see cref="Offset"/> changes by itself.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view has been scrolled right and down from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get
        {
            var corner = Content.LocalPosition.XY + new Vector2(Content.Rect.Min.X, Content.Rect.Max.Y);
            return new(Widget.Rect.Min.X - corner.X, corner.Y - Widget.Rect.Max.Y);
        }
        set => Content.PlaceCorner(new(Widget.Rect.Min.X - value.X, Widget.Rect.Max.Y + value.Y));
    }

    /// <summary>The largest offset.</summary>
    public Vector2 Range => Vector2.Max(Content.Rect.Size - Widget.Rect.Size, Vector2.Zero);

    /// <summary>The offset as fractions of the range: (0, 0) at the top left.</summary>
    public Vector2 Progress
    {
        get => Offset / Vector2.Max(Range, Vector2.One);
        set => ScrollTo(value * Range);
    }

    /// <summary>The axis that the wheel and the bar move: 0 for x, 1 for y.</summary>
    protected int Along => Horizontal ? 0 : 1;

    protected virtual float WheelDistance => WheelStep;

    protected bool IsGliding => glide != null;

    bool IWheelListener.TakesWheel => DragEnabled && Free[Along] > 0 && Range[Along] > 0;

    /// <summary>1 on each axis that scrolls, otherwise 0.</summary>
    Vector2 Free => new(ScrollsX ? 1 : 0, ScrollsY ? 1 : 0);

    /// <summary>Goes to an offset, kept within the range: at once, or easing over some seconds.</summary>
    public void ScrollTo(Vector2 offset, float seconds = 0, Action? onDone = null)
    {
        Velocity = Vector2.Zero;
        glide = new(Offset, Clamp(offset), seconds, onDone);
        if (seconds <= 0)
            Advance(glide.Value, 0);
    }

    void IWheelListener.OnWheel(float notches)
    {
        var target = glide?.To ?? Offset;
        target[Along] -= notches * WheelDistance;
        ScrollTo(target, WheelSeconds);
    }

    bool IDragListener.TakesDrag(Vector2 direction) =>
        DragEnabled && (Math.Abs(direction.X) > Math.Abs(direction.Y) ? ScrollsX : ScrollsY);

    void IDragListener.OnGrab(PointerEvent e) => Velocity = Vector2.Zero;

    void IDragListener.OnDragBegin(PointerEvent e) => (IsDragging, glide) = (true, null);

    void IDragListener.OnDrag(PointerEvent e)
    {
        var moved = (Widget.FractionAt(e.Position) - Widget.FractionAt(e.Position - e.Delta)) * Widget.Rect.Size;
        var step = new Vector2(-moved.X, moved.Y) * Free;
        var within = Clamp(Offset + step) - Clamp(Offset);
        Offset += within + (step - within) * Give;
        dragThisFrame += step;
    }

    void IDragListener.OnDragEnd(PointerEvent e) => (IsDragging, flung) = (false, true);

    protected override void OnWake() => ScrollBar?.OnMove.Add(fraction => Progress = new(fraction));

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        var seconds = Time.RealDelta;
        if (glide is { } running)
            Advance(running, seconds);
        else if (IsDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, dragThisFrame / seconds, 0.5f);
        else
            Coast(seconds);

        dragThisFrame = Vector2.Zero;
        ShowBar();
        if (Offset == reportedOffset)
            return;
        reportedOffset = Offset;
        OnScroll.Raise();
    }

    /// <summary>Limits an offset to the range, and leaves an axis that does not scroll as it is.</summary>
    protected Vector2 Clamp(Vector2 offset) =>
        Vector2.Clamp(offset, Vector2.Zero, Range) * Free + Offset * (Vector2.One - Free);

    void Advance(Glide running, float seconds)
    {
        running = running with { Elapsed = running.Elapsed + seconds };
        var left = running.Elapsed < running.Seconds ? 1 - running.Elapsed / running.Seconds : 0;
        Offset = Vector2.Lerp(running.To, running.From, left * left);
        glide = left > 0 ? running : null;
        if (glide == null)
            running.OnDone?.Invoke();
    }

    void Coast(float seconds)
    {
        var offset = Offset + Velocity * Free * seconds;
        var excess = offset - Clamp(offset);
        if (Velocity == Vector2.Zero && excess == Vector2.Zero)
        {
            flung = false;
            return;
        }

        // Only a fling overshoots and springs back; content that merely changed size is put right at once.
        var springBack = MathF.Exp(-Spring * seconds);
        Offset = offset - excess + (excess.Length() > 1 && flung ? excess * springBack : Vector2.Zero);
        Velocity *= excess == Vector2.Zero ? MathF.Exp(-Friction * seconds) : springBack * springBack;
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
    }

    void ShowBar()
    {
        if (ScrollBar == null)
            return;
        ScrollBar.Object.Active = Range[Along] > 0;
        ScrollBar.Portion = Widget.Rect.Size[Along] / Content.Rect.Size[Along];
        ScrollBar.Value = Progress[Along];
    }

    readonly record struct Glide(Vector2 From, Vector2 To, float Seconds, Action? OnDone, float Elapsed = 0);
}
