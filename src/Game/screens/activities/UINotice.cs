/*
 * Shows the text of one fixed row of the notice table and, on a background click, closes itself
 * and has the guide check what comes next.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUINotice : IUIDisplayData;

public sealed class ControllerUINotice : ScreenController<DataUINotice>;

/// <summary>The game's notice. The guide waits for it to be closed.</summary>
public sealed class UINotice : UIDisplay<DataUINotice>
{
    public const int Row = 1;

    [Bound]
    public required Text Content;

    public override void OnClickBackGround()
    {
        CloseSelf();
        ClientEntry.Guide.CheckGuide(null);
    }

    /// <summary>
    /// If the row is missing, SetText is given null and loading does not throw.
    /// </summary>
    protected override void OnInitDisplay() =>
        Content.SetText(Utils.Table.Load<DRNotice>(Row)?.Notice, backslashSymbol: true);

    protected override void OnRefreshView(object? customParam) { }
}
