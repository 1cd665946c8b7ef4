/*
 * Runs the tower's entrance page, which offers the first floor of the highest block reached and a
 * panel for starting lower. Both ways end in TowerRun.Begin, which clears the last run and opens
 * the team page. The floor labels are worked out once, as the page opens, from Hub.EndlessTower
 * and TowerRun.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIEndlessTower : IUIDisplayData
{
    public required Utils.UIParameter.UIEndlessTower data;
}

public sealed class ControllerUIEndlessTower : ScreenController<DataUIEndlessTower, Utils.UIParameter.UIEndlessTower>
{
    protected override Type[] RefreshOn => [typeof(TimeData)];
}

/// <summary>The tower's entrance.</summary>
public sealed class UIEndlessTower : UIDisplay<DataUIEndlessTower>
{
    [Bound]
    public required UISelectTowerLevel selectLevel;

    [Bound]
    public required Text TopLevelLabel,
        CurLevelLabel,
        DownLevelLabel,
        MaxLevelLabel;

    [Bound]
    public required SceneObject HelpPanel,
        SelectBtn;

    /// <summary>
    /// Blocks count from zero here, hence the minus one. A MaxLevel of 25 gives three blocks
    /// reached, so block 2 and floor 21.
    /// </summary>
    static int StartLevelID => TowerRun.FirstFloorOf(TowerRun.BlocksReached - 1);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickHelp() => HelpPanel.Active = true;

    public void OnClickCloseHelp() => HelpPanel.Active = false;

    public void OnClickOpenSelect() => selectLevel.OpenPanel();

    public void OnClickBeginFight() => TowerRun.Begin(TowerRun.RowOf(StartLevelID));

    public void OnClickBloodStone()
    {
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.EndlessTower_box_click);
        Utils.UI.OpenUI(PrefabUI.UIEndlessBox, new Utils.UIParameter.UIEndlessBox());
    }

    public void OnClickBlacksmith()
    {
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.EndlessTower_blacksmith_click);
        Utils.UI.OpenUI(PrefabUI.UIBlacksmithShop, new Utils.UIParameter.UIBlacksmithShop());
    }

    protected override void OnInitDisplay()
    {
        // Can only turn the animation off, when the page was opened with openTeamView; an OpenAnim
        // that is already off stays off.
        OpenAnim &= !DisplayData.data.openTeamView;
        MaxLevelLabel.SetText("UITower_Level", Hub.EndlessTower.MaxLevel);
        UpdateBeginLevel();
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// For a start on floor 21 the labels read 21, 20 and 19. For floor 1 the lower two would be 0
    /// and -1, which ShowFloor leaves blank.
    /// </summary>
    void UpdateBeginLevel()
    {
        SelectBtn.Active = TowerRun.BlocksReached > 1;
        ShowFloor(TopLevelLabel, StartLevelID);
        ShowFloor(CurLevelLabel, StartLevelID - 1);
        ShowFloor(DownLevelLabel, StartLevelID - 2);
    }

    static void ShowFloor(Text label, int floor) =>
        label.Value = floor < 1 ? "" : Utils.Text.GetLanguageText("UITower_SetLevel", floor);
}
