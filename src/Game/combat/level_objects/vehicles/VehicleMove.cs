using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Steers the vehicle on its object with the team's stick.</summary>
public sealed class VehicleMove : ComponentBase
{
    /// <summary>Art that faces right, and is mirrored to face the way that it goes.</summary>
    [Bound]
    public SceneObject? Hull;

    public override bool IsEnableUpdateEveryFrame => true;

    Vehicle vehicle => field ??= Object.Require<Vehicle>();

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (!vehicle.Driving)
            return;

        CarryTheBand();
        var direction = JoystickInstance.Existing?.StickDirection ?? Vector2.Zero;
        if (direction == Vector2.Zero || Battle.Shown is not { IsGameOver: false })
        {
            vehicle.Stop();
            return;
        }

        vehicle.TouchMove(direction.Normalized * vehicle.MoveSpeed);
        if (direction.X != 0)
            Hull?.LocalScale = new Vector3(Math.Sign(direction.X), 1, 1);
    }

    /// <summary>
    /// Keeps the heroes aboard, hidden while it is driven, where it is: left on the shore they boarded from, they drew
    /// the view framed about the band back to that shore, and the vehicle sailed into its landing at the edge of the
    /// view with the land it makes for off the screen.
    /// </summary>
    void CarryTheBand()
    {
        if (Battle.Shown is not { } battle)
            return;
        var place = vehicle.Position;
        foreach (var hero in battle.RoleList)
            hero.Position = place with { Z = hero.Position.Z };
    }
}
