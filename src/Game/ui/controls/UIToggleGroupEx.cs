namespace Emberband.Game;

/// <summary>The group of a list's <see cref="UIToggleEx"/> cells.</summary>
public sealed class UIToggleGroupEx : ToggleGroup
{
    /// <summary>The selected row. Only the cells write it, so it outlives their recycling.</summary>
    public int selectIndex { get; set; }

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
        if (!AllowNone && !AnyOn && Members.Count > 0)
            Members[0].IsOn = true;
    }

    protected override void OnStart() => EnsureValidState();
}
