/*
 * Adds to the driving state that Vehicle keeps a figure made from the team leader's model, created
 * at captionRoot when driving starts and removed when it ends.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A boat, with the leader at its helm while it is driven.</summary>
public sealed class Ship : Vehicle
{
    [Bound]
    public SceneObject? captionRoot;

    Role? captain;

    public override VehicleType CurVehicleType => VehicleType.Ship;

    public override void EnterDrive()
    {
        base.EnterDrive();
        // Any figure still held goes first: the callback below overwrites captain, the only
        // reference by which this class can remove it.
        DestoryCaption();
        if (captionRoot is null)
            Log.Warning("没有船长节点!");
        else if (Battle.Instance.TeamLeader is { } leader)
            Battle.Instance.CreateSimpleRole(leader.data.Table.Model, captionRoot, figure => captain = figure);
    }

    public override void QuitDrive()
    {
        base.QuitDrive();
        DestoryCaption();
    }

    void DestoryCaption()
    {
        Utils.Actor.RemoveScenesEntity(captain);
        captain = null;
    }
}
