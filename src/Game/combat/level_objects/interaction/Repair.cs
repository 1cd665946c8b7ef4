using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// The spot from which a wrecked turret or a broken bridge is mended. Once mended it withdraws its offer and its
/// marker, since a second press could do nothing.
/// </summary>
public sealed class Repair : BaseInteractive
{
    [Bound]
    public Turret? turret;

    [Bound]
    public Bridge? bridge;

    /// <summary>There is something here still to mend.</summary>
    public bool IsPending => turret is { Repair: true } || bridge is { HasRepair: false };

    /// <summary>
    /// Something here is still to mend and still asked of the band: a turret guards the level only while its waves come,
    /// so once they are beaten and the exit stands open, one left wrecked is no longer a task.
    /// </summary>
    public bool IsAsked => IsPending && !(turret is not null && Battle.Shown is { isShowPassPoint: true });

    public override bool IsEnableUpdate1S => turret is not null;

    /// <summary>
    /// A wreck is sought while mending it is asked of the band (<see cref="IsAsked"/>): once the waves are beaten, one
    /// left wrecked is scenery, which the camera and the controls need not make room for.
    /// </summary>
    public override void OnUpdate1S(float elapseSeconds)
    {
        if (turret?.DestoryObject.Get<Sought>() is { } sought)
            sought.Enabled = IsAsked;
    }

    /// <summary>A bridge is being mended: the way over opens in a moment.</summary>
    public bool IsUnderWay => bridge is { IsMending: true };

    /// <summary>What the mending costs; empty once there is nothing to mend.</summary>
    public IReadOnlyList<SaveCommonPair> Cost =>
        turret is { Repair: true } ? turret.CostItemList
        : bridge is { HasRepair: false } ? bridge.CostItemList
        : [];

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
                repairCallBack = () => Mended(turret.RepairEvent),
            }
        : bridge is { HasRepair: false }
            ? new()
            {
                objectName = "桥梁",
                costItemList = bridge.CostItemList,
                repairCallBack = () => Mended(bridge.RepairEvent),
            }
        : null;

    void Mended(Action repair)
    {
        repair();
        this.LeaveInteractive();
    }
}
