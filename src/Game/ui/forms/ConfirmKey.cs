using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// Enter, which answers the pop-up in front as a click on its gold button would: "Yes" to a question, "Rescue" to a
/// caged hero. Only a pop-up with a single such answer within the player's reach is answered, so that Enter never
/// picks between offers. With no pop-up in front, Enter presses what a hand on the page points at, or with no hand the
/// page's one plain way forward, a button marked <see cref="UILogicButton.EnterKey"/>. In the field, Space answers too, where the card is one that it brought up by
/// using a level object.
/// </summary>
public sealed class ConfirmKey : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Enter) && !Answer(byUseKey: false))
            GoForward();
    }

    /// <summary>
    /// Presses the answer of the pop-up in front. By the use key, only an answer marked for it: the field's own key
    /// must not say yes to a question that it did not bring up.
    /// </summary>
    /// <returns>Whether an answer was pressed.</returns>
    public static bool Answer(bool byUseKey)
    {
        if (ClientEntry.GameLock.IsLocked)
            return false;
        if (FrontmostPopUp(ClientEntry.UI.Canvas.Object) is not { } popUp || OnlyAnswer(popUp) is not { } answer)
            return false;
        if (byUseKey && answer.Get<UILogicButton>() is not { UseKey: true })
            return false;

        Input.Consume(byUseKey ? Key.Space : Key.Enter);
        Pointer.Tap(answer);
        return true;
    }

    /// <summary>
    /// Presses what a hand on the page points at, or, with no hand, the page's way forward where exactly one is within
    /// the player's reach.
    /// </summary>
    static void GoForward()
    {
        if (ClientEntry.GameLock.IsLocked)
            return;

        if (PointedAt(out var pointed))
        {
            if (pointed is not null)
            {
                Input.Consume(Key.Enter);
                Pointer.Tap(pointed);
            }
            return;
        }

        Widget? forward = null;
        foreach (var button in ClientEntry.UI.Canvas.Object.GetAllInChildren<UILogicButton>())
        {
            if (!button.EnterKey || !button.IsUsable || button.Object is not Widget { ActiveInHierarchy: true } widget)
                continue;
            if (HitTest.ReachablePoint(widget) is null)
                continue;
            if (forward != null)
                return;
            forward = widget;
        }

        if (forward != null)
        {
            Input.Consume(Key.Enter);
            Pointer.Tap(forward);
        }
    }

    /// <summary>What the hands in sight show the player to press, if they agree on one.</summary>
    /// <returns>Whether any hand in sight points.</returns>
    static bool PointedAt(out SceneObject? pointed)
    {
        pointed = null;
        var pointing = false;
        foreach (var hand in ClientEntry.UI.Canvas.Object.GetAllInChildren<IPointingHand>())
        {
            if (hand.Touches is not { } point)
                continue;

            // A hand under another page, or off the screen, is not seen.
            var touched = Pointer.ReceiverOf(HitTest.Top(point));
            if (touched is null || hand.Owner is not { } owner || !touched.IsWithin(owner))
                continue;
            if (pointing && touched != pointed)
            {
                pointed = null;
                return true;
            }
            (pointing, pointed) = (true, touched);
        }
        return pointing;
    }

    /// <summary>Whether Enter would answer this pop-up.</summary>
    public static bool HasOnlyAnswer(SceneObject popUp) => OnlyAnswer(popUp) is not null;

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
