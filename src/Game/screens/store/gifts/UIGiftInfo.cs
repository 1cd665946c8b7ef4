/*
 * Shows what a box or gift holds, in a single GiftBagPanel. Each refresh fills that panel from the
 * parameter the form was opened with, which carries either a gift model or a box name with its
 * drop list.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

public sealed class DataUIGiftInfo : IUIDisplayData
{
    public required Utils.UIParameter.UIGiftInfo data;
}

public sealed class ControllerUIGiftInfo : ScreenController<DataUIGiftInfo, Utils.UIParameter.UIGiftInfo>;

/// <summary>A look inside a box or a gift.</summary>
public sealed class UIGiftInfo : UIDisplay<DataUIGiftInfo>
{
    [Bound]
    public required GiftBagPanel Contents;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // A gift model wins when the name and list are set too; a null droplist is shown as an
        // empty list.
        if (DisplayData.data.GiftModel is { } entry)
            Contents.Show(entry);
        else
            Contents.Show(DisplayData.data.boxname, DisplayData.data.droplist ?? []);
    }

    void CloseUI()
    {
        UIStore.CloseUI();
        CloseSelf();
    }
}
