using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A place where the team gets on or off a vehicle.</summary>
public abstract class VehicleStop : BaseInteractive
{
    const float MooringReach = 3;
    const float RegisterDelay = 0.5f;

    /// <summary>Where the team lands, and near which a vehicle must lie to be boarded.</summary>
    [Bound]
    public required SceneObject Point;

    /// <summary>It serves for both boarding and landing.</summary>
    [Bound]
    public bool Twoway = true;

    protected abstract bool Boards { get; }

    protected abstract bool Lands { get; }

    public override void Interactive()
    {
        if (Battle.Instance.CurVehicle is not null)
            Battle.Instance.QuitVehicle(Point);
        else if (World.FindAll<Vehicle>().FirstOrDefault(IsMoored) is { } vehicle)
            Battle.Instance.EnterVehicle(vehicle);
        else
            return;

        this.LeaveInteractive();
    }

    /// <summary>The band may board this vehicle here: it serves for boarding, and the vehicle is moored at it.</summary>
    public bool TakesOn(Vehicle vehicle) => Boards && IsMoored(vehicle);

    /// <summary>
    /// The vehicles that lie in reach of its trigger, driven or not. A landing whose trigger runs along a pier offers
    /// itself from the pier's whole side; a vehicle left there is moored, and boards again where the band landed.
    /// </summary>
    readonly List<Vehicle> alongside = [];

    protected static bool IsNear(Vehicle vehicle, SceneObject place) =>
        vehicle.DistanceTo(place.Position) < MooringReach;

    protected virtual bool IsMoored(Vehicle vehicle) => IsNear(vehicle, Point) || alongside.Contains(vehicle);

    protected override void CpnStart()
    {
        base.CpnStart();
        if (Lands)
            SchedulerTrigger(RegisterDelay, _ => Battle.Shown?.AddDisembarkPoint(Object));
    }

    protected override void LeaderEnter()
    {
        if (Boards && Battle.Instance.CurVehicle is null)
            base.LeaderEnter();
    }

    protected override void LeaderExit()
    {
        if (Battle.Shown?.CurVehicle is null)
            base.LeaderExit();
    }

    protected override void ObjectEnter(Collider other)
    {
        if (VehicleOf(other) is not { } vehicle)
            return;
        if (!alongside.Contains(vehicle))
            alongside.Add(vehicle);
        if (Lands && vehicle.Driving)
            this.EnterInteractive();
    }

    protected override void ObjectExit(Collider other)
    {
        if (VehicleOf(other) is not { } vehicle)
            return;
        alongside.Remove(vehicle);
        if (vehicle.Driving)
            this.LeaveInteractive();
    }

    static Vehicle? VehicleOf(Collider other) => other.Object.Tag == Const.Vehicle ? other.Object.Get<Vehicle>() : null;
}

public sealed class Boarding : VehicleStop
{
    protected override bool Boards => true;

    protected override bool Lands => Twoway;
}

public sealed class Disembark : VehicleStop
{
    protected override bool Boards => Twoway;

    protected override bool Lands => true;

    protected override bool IsMoored(Vehicle vehicle) => base.IsMoored(vehicle) || IsNear(vehicle, Object);
}
