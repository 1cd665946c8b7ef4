namespace Emberband.Game.UI;

/// <summary>A toggle for recycled list cells: the selection follows the row, not the cell that happens to show it.</summary>
public sealed class UIToggleEx : Toggle
{
    const float FadeSeconds = 0.1f;

    [Bound]
    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>The check mark.</summary>
    [Bound]
    public Graphic? graphic;

    /// <summary>Joining a group while on leaves the group's other members as they are.</summary>
    [Bound]
    public bool customUpdate = true;

    public enum ToggleTransition
    {
        None,
        Fade,
    }

    public bool isOn
    {
        get => IsOn;
        set => IsOn = value;
    }

    public Signal<bool> onValueChanged => OnChange;

    public UIToggleGroupEx? group
    {
        get => Group as UIToggleGroupEx;
        set => Group = value;
    }

    protected override bool ClaimsGroupOnJoining => !customUpdate;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Shows a state without raising the event or telling the group.</summary>
    public void ForceSetWithoutNotify(bool value) => Force(value);

    protected override void ShowState(bool instant)
    {
        base.ShowState(instant);
        graphic?.FadeAlpha(IsOn ? 1 : 0, instant || toggleTransition == ToggleTransition.None ? 0 : FadeSeconds);
    }

    /// <summary>A list that is going away with its screen has no selection to keep.</summary>
    protected override void OnDestroy()
    {
        if (group is { IsRunning: true } remaining)
            remaining.EnsureValidState();
    }
}
