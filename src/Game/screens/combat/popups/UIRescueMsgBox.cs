/*
 * Puts a yes or no question about a captive and hands the answer to the opener's callback. A
 * FightHold spans the life of the box: it begins on opening and ends when the display is
 * destroyed, whichever way the box was closed.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIRescueMsgBox : IUIDisplayData
{
    public required Utils.UIParameter.UIRescueMsgBox data;
}

public sealed class ControllerUIRescueMsgBox : ScreenController<DataUIRescueMsgBox, Utils.UIParameter.UIRescueMsgBox>;

/// <summary>Asks whether to free a captive.</summary>
public sealed class UIRescueMsgBox : UIDisplay<DataUIRescueMsgBox>
{
    [Bound]
    public required UIHeroHeadPrefab headPerfab;

    /// <summary>
    /// Closing this way gives no answer at all: the callback is not called, not even with false.
    /// </summary>
    public override void OnClickBackGround() => CloseSelf();

    public void OnClickAnswer(bool rescue)
    {
        DisplayData.data.ClickCallBack?.Invoke(rescue);
        CloseSelf();
    }

    FightHold hold;

    protected override void OnInitDisplay()
    {
        hold.Begin();
        if (DisplayData.data.heroTable is { } captive)
            headPerfab.UpdatePrefabData(captive);
    }

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam) { }
}
