using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Carries the team over water or through the air, wherever its own map allows.</summary>
[Needs<Body>, Needs<NavAgent>]
public abstract class Vehicle : ActorEntity
{
    /// <summary>It stops this far before the edge of its map.</summary>
    const float LookAhead = 0.5f;

    /// <summary>The skill that the battle screen offers while it is driven.</summary>
    [Bound]
    public int LeaderSkillID;

    [Bound("moveSpeed")]
    public float _moveSpeed = 1;

    public enum VehicleType
    {
        None,
        Ship,
        AirShip,
    }

    public abstract VehicleType CurVehicleType { get; }

    public bool Driving { get; private set; }

    public float MoveSpeed => Battle.Instance.LeaderUpMoveSpeed * _moveSpeed;

    NavAgent agent => field ??= Object.Require<NavAgent>();

    Body rb => field ??= Object.Require<Body>();

    public void SetMap(NavMap? map) => agent.Map = map;

    public virtual void EnterDrive()
    {
        Driving = true;
        Object.Get<VehicleArrow>()?.Show();
    }

    public virtual void QuitDrive()
    {
        Driving = false;
        Stop();
        Object.Get<VehicleArrow>()?.Hide();
    }

    public void Stop()
    {
        rb.Velocity = Vector2.Zero;
        agent.Stop();
    }

    public void TouchMove(Vector2 velocity)
    {
        Stop();
        if (Battle.Instance.VehicleMapPointIsValid(agent.Position + velocity.Normalized * LookAhead, CurVehicleType))
            rb.Velocity = velocity;
    }
}

public sealed class Airship : Vehicle
{
    public override VehicleType CurVehicleType => VehicleType.AirShip;
}
