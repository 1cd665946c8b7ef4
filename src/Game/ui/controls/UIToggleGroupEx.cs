namespace Emberband.Game.UI;

/// <summary>The group of a list's <see cref="UIToggleEx"/> cells.</summary>
public sealed class UIToggleGroupEx : ToggleGroup
{
    /// <summary>The selected row. Only the cells write it, so it outlives their recycling.</summary>
    public int selectIndex { get; set; }

    [Bound(Cloned = false)]
    public bool allowSwitchOff
    {
        get => AllowNone;
        set => AllowNone = value;
    }

    public void RegisterToggle(UIToggleEx toggle) => Join(toggle);

    public void UnregisterToggle(UIToggleEx toggle) => Leave(toggle);

    public void SetAllTogglesOff(bool sendCallback = true) => SwitchAllOff(sendCallback);

    public bool AnyTogglesOn() => AnyOn;

    public IEnumerable<Toggle> ActiveToggles() => Members.Where(member => member.IsOn);

    public void NotifyToggleOn(Toggle? toggle, bool sendCallback = true)
    {
        if (toggle == null || !Members.Contains(toggle))
            throw new ArgumentException($"Toggle {toggle} is not part of ToggleGroup {this}");
        SwitchOthersOff(toggle, sendCallback);
    }

    /// <summary>Turns the first member on, if one must be and none is.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && Members.Count > 0)
            Members[0].IsOn = true;
    }

    protected override void OnStart() => EnsureValidState();
}
