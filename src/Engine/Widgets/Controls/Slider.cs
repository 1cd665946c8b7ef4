using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A value between two limits. When not interactable it is a progress bar, and lets the pointer through.</summary>
public class Slider : Control, IDragListener
{
    [Bound]
    float min;

    [Bound]
    float max = 1;

    [Bound]
    float value;

    public Slider() => Feedback = false;

    /// <summary>Shows the value: a filled image by its fill, any other widget by stretching over its parent.</summary>
    [Bound]
    public Widget? Filler { get; set; }

    /// <summary>Travels from one end of its parent to the other.</summary>
    [Bound]
    public Widget? Knob { get; set; }

    [Bound]
    public Direction Direction { get; set; }

    [Bound]
    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value, whether the player or code changed it.</summary>
    [Bound]
    public Signal<float> OnChange { get; } = new();

    /// <summary>Kept within the limits; where they cross, the lower one holds.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    /// <summary>The value as a fraction of the way from one limit to the other.</summary>
    public float Fraction
    {
        get => max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        set => Value = min + (max - min) * value;
    }

    public void Set(float newValue, bool notify)
    {
        var before = value;
        value = float.IsNaN(newValue) ? min : Math.Max(min, Math.Min(max, newValue));
        if (WholeNumbers)
            value = MathF.Round(value);

        ShowValue();
        if (notify && value != before)
            OnChange.Raise(value);
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        OnDrag(e);
    }

    public bool TakesDrag(Vector2 direction) => IsUsable;

    public void OnDrag(PointerEvent e)
    {
        var track = (Knob ?? Filler)?.Parent as Widget ?? Widget;
        if (IsUsable)
            Fraction = Direction.Orient(track.FractionAt(e.Position)[Direction.Axis]);
    }

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        var slider = (Slider)model;
        (min, max) = (slider.min, slider.max);
        Set(slider.value, notify: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void ShowValue()
    {
        if (Filler?.Get<Image>() is { FillMode: not FillMode.None } image)
            image.Fill = Fraction;
        else if (Filler != null)
            Direction.Span(Filler, 0, Fraction);

        if (Knob != null)
            Direction.Fasten(Knob, Fraction, Fraction);
    }
}
