/*
 * Lists one starting floor for each block reached and begins a run from the one picked. A row's
 * click only stores its floor in selectData; OnClickEnterFight reads it, and shows a tip while it
 * is null. Closing the panel keeps the choice.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>The choice of the floor that a run starts on.</summary>
public sealed class UISelectTowerLevel : ComponentBase
{
    [Bound]
    public required ScrollListAdapter SelectList;

    DREndlessTower? selectData;

    public void OpenPanel() => Object.Active = true;

    public void OnClickClose() => Object.Active = false;

    public void OnClickSelectLevel(DREndlessTower floor) => selectData = floor;

    public void OnClickEnterFight()
    {
        if (selectData is null)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.PleasePickLevel);
        else
            TowerRun.Begin(selectData);
    }

    /// <summary>
    /// With three blocks reached, the rows are floors 1, 11 and 21.
    /// </summary>
    public void UpdateLevelList() =>
        SelectList.SetItems(
            Enumerable
                .Range(0, TowerRun.BlocksReached)
                .Select(block => new TowerLevelItemModel(
                    block,
                    TowerRun.RowOf(TowerRun.FirstFloorOf(block)),
                    OnClickSelectLevel
                ))
        );

    protected override void CpnStart()
    {
        // No row may look chosen before it is.
        Object.Require<UIToggleGroupEx>().selectIndex = -1;
        // Comes after the reset above, since each row compares itself with selectIndex when shown.
        UpdateLevelList();
    }
}
