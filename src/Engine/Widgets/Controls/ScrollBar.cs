using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A thumb that shows which part of something long is in view. At value 0 it serves as a plain fill.</summary>
public class ScrollBar : Control, IDragListener
{
    [Bound]
    float value;

    [Bound]
    float portion = 1;

    public ScrollBar() => Feedback = false;

    /// <summary>Stretched over its share of its parent.</summary>
    [Bound]
    public required Widget Thumb { get; set; }

    [Bound]
    public Direction Direction { get; set; }

    /// <summary>Raised when the player moves the thumb.</summary>
    [Bound]
    public Signal<float> OnMove { get; } = new();

    /// <summary>From 0, with the thumb at the start, to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            ShowThumb();
        }
    }

    /// <summary>The share of the track that the thumb covers.</summary>
    public float Portion
    {
        get => portion;
        set
        {
            portion = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            ShowThumb();
        }
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        if (!Thumb.Contains(e.Position))
            MoveThumb(FractionAt(e.Position) - portion / 2);
    }

    public bool TakesDrag(Vector2 direction) => IsUsable;

    public void OnDrag(PointerEvent e) =>
        MoveThumb(value * (1 - portion) + FractionAt(e.Position) - FractionAt(e.Position - e.Delta));

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        var bar = (ScrollBar)model;
        (value, Portion) = (bar.value, bar.portion);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowThumb();
    }

    float FractionAt(Vector2 point) =>
        Direction.Orient((Thumb.Parent as Widget ?? Widget).FractionAt(point)[Direction.Axis]);

    void MoveThumb(float start)
    {
        if (!IsUsable || portion >= 1)
            return;
        Value = start / (1 - portion);
        OnMove.Raise(value);
    }

    void ShowThumb()
    {
        var start = value * (1 - portion);
        Direction.Span(Thumb, start, start + portion);
    }
}
