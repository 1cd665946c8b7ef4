using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// Escape, which does what a click on the front-most way back within the player's reach would do: a pop-up's close
/// button, a page's back button, a battle's pause button or, where a pop-up has none of those, the ground beside it if
/// a click there does anything. An open dropdown's list lies above all of those, so it closes first. Where there is no
/// way back, the form on top decides; the title asks before quitting, and a result page leaves as its way back does.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>The names that the screen kit gives its ways back.</summary>
    static readonly string[] WaysBack = ["Close", "Back", "Pause", "Dimmer"];

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || ClientEntry.GameLock.IsLocked)
            return;

        var screens = ClientEntry.UI.Canvas.Object;
        if (screens.GetAllInChildren<Dropdown>().Find(dropdown => dropdown.IsOpen) is { } open)
            open.Close();
        else if (FrontmostWayBack(screens) is { } way)
            Pointer.Tap(way);
        else if (ClientEntry.LogicUI.GetTopActiveUI() is LogicUIBase top)
            top.OnNoWayBack();
    }

    /// <summary>Looks front to back, as the pointer does: later children first, and a widget's children before it.</summary>
    static Widget? FrontmostWayBack(SceneObject place)
    {
        for (var i = place.Children.Count - 1; i >= 0; i--)
        {
            if (place.Children[i] is { Active: true } child && FrontmostWayBack(child) is { } found)
                return found;
        }
        return place is Widget widget && IsWayBack(widget) ? widget : null;
    }

    static bool IsWayBack(Widget widget) =>
        WaysBack.Contains(widget.Name)
        && widget.GetEnabled<Button>() is { IsUsable: true, OnClick.Count: > 0 }
        && HitTest.ReachablePoint(widget) is not null;
}
