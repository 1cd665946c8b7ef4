using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

public sealed class DataUIADFree : IUIDisplayData
{
    public Action? callBack;
}

public sealed class ControllerUIADFree : ScreenController<DataUIADFree, Utils.UIParameter.UIADFree>
{
    protected override void Read(Utils.UIParameter.UIADFree parameter) => DisplayData.callBack = parameter._CallBack;
}

/// <summary>Stands in for a video that the player is let off. Only confirming earns its reward.</summary>
public sealed class UIADFree : UIDisplay<DataUIADFree>
{
    /// <summary>Offered over a fight, as the band's revival is, the offer holds the fight until it is answered.</summary>
    FightHold hold;

    public void OnClickOK()
    {
        DisplayData.callBack?.Invoke();
        CloseSelf();
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => hold.Begin();

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam) { }
}
