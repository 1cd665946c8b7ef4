using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>
/// Space and Enter, which go on past a "Click anywhere to continue" as a click does, as they read every story on: they
/// tap the dimmer of the prompt's pop-up while nothing lies over it. Enter leaves to <see cref="ConfirmKey"/> a pop-up
/// that has a single answer of its own.
/// </summary>
public sealed class TapKey : Behaviour
{
    protected override void OnUpdate()
    {
        var space = Input.WasPressed(Key.Space);
        if (!space && !Input.WasPressed(Key.Enter))
            return;
        if (ClientEntry.GameLock.IsLocked || DimmerOf(Object) is not { } dimmer)
            return;
        if (HitTest.ReachablePoint(dimmer) is null)
            return;
        if (!space && dimmer.Parent is { } popUp && ConfirmKey.HasOnlyAnswer(popUp))
            return;

        Input.Consume(space ? Key.Space : Key.Enter);
        Pointer.Tap(dimmer);
    }

    /// <summary>The dimmer that a click anywhere lands on: the nearest that holds the prompt, or lies beside it.</summary>
    static Widget? DimmerOf(SceneObject prompt)
    {
        for (var place = prompt.Parent; place != null; place = place.Parent)
        {
            if (place is Widget { Name: "Dimmer" } holder)
                return holder;
            foreach (var child in place.Children)
            {
                if (child is Widget { Name: "Dimmer", Active: true } beside)
                    return beside;
            }
        }
        return null;
    }
}
