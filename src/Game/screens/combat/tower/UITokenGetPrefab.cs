/*
 * Keeps an amount with its callback, so the number written on the button is the one that
 * OnClickGet hands over; before UpdateData a click does nothing.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Screens.Combat;

/// <summary>A button that takes the amount written on it.</summary>
public sealed class UITokenGetPrefab : ComponentBase
{
    [Bound]
    public required Text getTokenLabel;

    Action<int>? ClickEvent;
    int getValue;

    public void UpdateData(int getToken, Action<int> callBack)
    {
        (getValue, ClickEvent) = (getToken, callBack);
        getTokenLabel.Value = $"+{getToken}";
    }

    public void OnClickGet() => ClickEvent?.Invoke(getValue);
}
