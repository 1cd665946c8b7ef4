using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The spot from which a wrecked turret or a broken bridge is mended.</summary>
public sealed class Repair : BaseInteractive
{
    [Bound]
    public Turret? turret;

    [Bound]
    public Bridge? bridge;

    public override void Interactive()
    {
        if (GetRepairTarget() is { } offer)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIRepairTurret, offer);
    }

    protected override void LeaderEnter()
    {
        if (turret is null && bridge is null)
            Log.Warning("RepairTarget is null!!");
        else if (GetRepairTarget() is not null)
            base.LeaderEnter();
    }

    /// <summary>Null when there is nothing to mend.</summary>
    Utils.UIParameter.UIRepairTurret? GetRepairTarget() =>
        turret is { Repair: true }
            ? new()
            {
                objectName = "炮塔",
                costItemList = turret.CostItemList,
                repairCallBack = turret.RepairEvent,
            }
        : bridge is { HasRepair: false }
            ? new()
            {
                objectName = "桥梁",
                costItemList = bridge.CostItemList,
                repairCallBack = bridge.RepairEvent,
            }
        : null;
}
