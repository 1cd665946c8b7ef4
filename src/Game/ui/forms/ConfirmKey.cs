using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// Enter, which answers the pop-up in front as a click on its gold button would: "Yes" to a question, "Rescue" to a
/// caged hero. Only a pop-up with a single such answer within the player's reach is answered, so that Enter never
/// picks between offers, and pages without a dimmer behind them are left to the pointer.
/// </summary>
public sealed class ConfirmKey : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Enter) || ClientEntry.GameLock.IsLocked)
            return;
        if (FrontmostPopUp(ClientEntry.UI.Canvas.Object) is { } popUp && OnlyAnswer(popUp) is { } answer)
            Pointer.Tap(answer);
    }

    /// <summary>The form whose dimmer lies in front of every other: the parent of the first dimmer in reach.</summary>
    static SceneObject? FrontmostPopUp(SceneObject place)
    {
        for (var i = place.Children.Count - 1; i >= 0; i--)
        {
            if (place.Children[i] is { Active: true } child && FrontmostPopUp(child) is { } found)
                return found;
        }
        return place is Widget { Name: "Dimmer" } dimmer && HitTest.ReachablePoint(dimmer) is not null
            ? dimmer.Parent
            : null;
    }

    static Widget? OnlyAnswer(SceneObject popUp)
    {
        Widget? answer = null;
        foreach (var button in popUp.GetAllInChildren<UILogicButton>())
        {
            if (!button.Primary || !button.IsUsable || button.Object is not Widget widget)
                continue;
            if (HitTest.ReachablePoint(widget) is null)
                continue;
            if (answer != null)
                return null;
            answer = widget;
        }
        return answer;
    }
}
