using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>An on/off control. Within a <see cref="ToggleGroup"/> it is one choice among several.</summary>
public class Toggle : Control
{
    [Bound]
    bool isOn;

    [Bound]
    ToggleGroup? group;

    /// <summary>Objects that are active only while the toggle is on.</summary>
    [Bound]
    public List<SceneObject> WhenOn { get; } = [];

    /// <summary>Objects that are active only while the toggle is off.</summary>
    [Bound]
    public List<SceneObject> WhenOff { get; } = [];

    /// <summary>Raised with the new state, whether the player or code changed it.</summary>
    [Bound]
    public Signal<bool> OnChange { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Left out, the nearest group among the toggle's parents when it wakes.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            if (IsRunning)
                JoinGroup();
        }
    }

    /// <summary>Whether joining a group while on switches its other members off.</summary>
    protected virtual bool ClaimsGroupOnJoining => true;

    /// <summary>Changes the state, and with it the group's. A group that needs one member on keeps its last on.</summary>
    /// <param name="notify">False raises no event, here or on the members switched off.</param>
    public void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        isOn = on;
        if (group != null && IsRunning && (on || (!group.AllowNone && !group.AnyOn)))
        {
            isOn = true;
            group.SwitchOthersOff(this, notify);
        }

        ShowState(instant: false);
        if (notify)
            OnChange.Raise(isOn);
    }

    /// <summary>Changes the state behind the back of the group and the listeners.</summary>
    protected void Force(bool on)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowState(instant: false);
    }

    protected virtual void ShowState(bool instant)
    {
        foreach (var shown in WhenOn)
            shown.Active = isOn;
        foreach (var shown in WhenOff)
            shown.Active = !isOn;
    }

    protected override void OnSubmit() => IsOn = !isOn;

    protected override void OnWake() => group ??= Object.GetInParents<ToggleGroup>();

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowState(instant: true);
    }

    protected override void OnDisable()
    {
        group?.Leave(this);
        base.OnDisable();
    }

    void JoinGroup()
    {
        group?.Join(this);
        if (isOn && ClaimsGroupOnJoining)
            group?.SwitchOthersOff(this, notify: true);
    }
}
