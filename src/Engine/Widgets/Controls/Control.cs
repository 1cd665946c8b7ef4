using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A widget that the player operates. It catches the pointer over its whole rectangle.</summary>
public abstract class Control : WidgetBehaviour, IPressListener
{
    [Bound]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowLook();
        }
    } = true;

    /// <summary>Whether the control darkens while pressed and turns grey while not interactable.</summary>
    [Bound]
    public bool Feedback { get; set; } = true;

    public bool IsPressed
    {
        get;
        private set
        {
            field = value;
            ShowLook();
        }
    }

    /// <summary>Whether the player can operate the control now.</summary>
    public bool IsUsable => IsRunning && Interactable;

    public virtual void OnPress(PointerEvent e) => IsPressed = true;

    public virtual void OnRelease(PointerEvent e) => IsPressed = false;

    public virtual void OnLeave(PointerEvent e) => IsPressed = false;

    public virtual void OnTap(PointerEvent e) => Submit();

    /// <summary>Does what a tap does, if the control is usable.</summary>
    public void Submit()
    {
        if (IsUsable)
            OnSubmit();
    }

    protected virtual void OnSubmit() { }

    protected override void OnEnable() => ShowLook();

    protected override void OnDisable() => IsPressed = false;

    void ShowLook() =>
        Widget.Look =
            !Feedback || !Enabled ? ControlLook.Normal
            : !Interactable ? ControlLook.Off
            : IsPressed ? ControlLook.Pressed
            : ControlLook.Normal;
}

enum ControlLook
{
    Normal,
    Pressed,
    Off,
}
