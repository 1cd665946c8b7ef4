/*
 * Deals the table rows of the seven-day type out to the day cells when the page opens. After that
 * each cell handles its own claims and reports them through the hub's red dot handler.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUISevenDaySignIn : IUIDisplayData
{
    public required Utils.UIParameter.UISevenDaySignIn data;
}

public sealed class ControllerUISevenDaySignIn
    : ScreenController<DataUISevenDaySignIn, Utils.UIParameter.UISevenDaySignIn>;

/// <summary>A gift for each of the first seven days on which the game is played.</summary>
public sealed class UISevenDaySignIn : ActivityPage<DataUISevenDaySignIn>
{
    [Bound]
    public List<UISevenDayInfo> sevendayinfo = [];

    protected override Utils.UIParameter.ActivityPage Hub => DisplayData.data;

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        var sevendaylist = Utils.Table.LoadAll<DRCumulative>().Where(row => row.Type == (int)CumulativeType.SevenDay);
        // Pairs go by table order and stop at the shorter list. The day itself comes from the row,
        // not from the cell's position.
        foreach (var (cell, day) in sevendayinfo.Zip(sevendaylist))
        {
            cell.UpdateRedHot = Hub.UpdateRedHot;
            cell.InitInfo(day);
        }
    }
}
