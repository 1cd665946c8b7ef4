using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on. Only running toggles are members.</summary>
public class ToggleGroup : WidgetBehaviour
{
    readonly List<Toggle> members = [];

    /// <summary>Whether the member that is on may be switched off, leaving none on.</summary>
    [Bound]
    public bool AllowNone { get; set; }

    /// <summary>In the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Members => members;

    public bool AnyOn => members.Exists(static member => member.IsOn);

    /// <summary>Switches every member off, even in a group that does not allow it.</summary>
    public void SwitchAllOff(bool notify)
    {
        var allowed = AllowNone;
        AllowNone = true;
        foreach (var member in members.ToArray())
            member.Set(false, notify);
        AllowNone = allowed;
    }

    protected internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    protected internal void Leave(Toggle toggle) => members.Remove(toggle);

    protected internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        // Listeners may show, hide or destroy members.
        foreach (var member in members.ToArray())
        {
            if (member != chosen)
                member.Set(false, notify);
        }
    }
}
