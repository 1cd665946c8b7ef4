/*
 * Shows the price of a repair and takes it when the player agrees. The opener supplies the name,
 * the cost list and the callback that does the actual work; the screen pays first, then calls back
 * and closes. The icons, the grey button and the payment all read the same cost list.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIRepairTurret : IUIDisplayData
{
    public required Utils.UIParameter.UIRepairTurret Data;
}

public sealed class ControllerUIRepairTurret : ScreenController<DataUIRepairTurret, Utils.UIParameter.UIRepairTurret>;

/// <summary>Asks for the materials that mend a turret or a bridge.</summary>
public sealed class UIRepairTurret : UIDisplay<DataUIRepairTurret>
{
    [Bound]
    public required GridListAdapter ItemList;

    [Bound]
    public required Text titleLabel,
        descLabel;

    /// <summary>Grey while the materials fall short. A click still says so.</summary>
    [Bound]
    public required Image RepairButton;

    Utils.UIParameter.UIRepairTurret Job => DisplayData.Data;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickRepair()
    {
        // An empty cost list skips the payment, so a free repair goes straight to the callback. A
        // failed payment leaves the screen open with a tip.
        if (Job.costItemList.Count > 0 && !Battle.Instance.CostItemList(Job.costItemList))
        {
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ItemsDeficiency);
            return;
        }

        Job.repairCallBack?.Invoke();
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        // The job carries a text key, not a finished name, so it is looked up before being joined
        // to both phrases.
        var name = Utils.Text.GetLanguageText(Job.objectName);
        titleLabel.Value = Utils.Text.GetLanguageText(Words.UIRepairTurret_Repair) + name;
        descLabel.Value = Utils.Text.GetLanguageText(Words.UIRepairTurret_Tips) + name;
        ItemList.SetItems(
            Job.costItemList.Select(cost => new CommonItemIconModel(
                TableRows.Expect<DRItems>(cost.id),
                cost.value,
                Battle.Instance.GetAllTypeItemCount(cost.id)
            ))
        );
        // One short item is enough: 5 of 5 and 2 of 3 turn the button grey. An empty list leaves
        // it in colour.
        Utils.SetUIMatGray(
            RepairButton,
            grey: Job.costItemList.Exists(cost => Battle.Instance.GetAllTypeItemCount(cost.id) < cost.value)
        );
    }

    protected override void OnRefreshView(object? customParam) { }
}
