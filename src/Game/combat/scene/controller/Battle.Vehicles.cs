using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Scene;

/// <summary>Getting on and off ships and airships.</summary>
public sealed partial class Battle
{
    /// <summary>The team boarded (with the vehicle's skill) or landed.</summary>
    public Action<bool, int>? OnDriveVehicleEvent;

    /// <summary>Null while the team is on foot.</summary>
    public Vehicle? CurVehicle { get; private set; }

    public List<SceneObject> DisembarkPoints { get; } = [];

    public void AddDisembarkPoint(SceneObject landing) => DisembarkPoints.Add(landing);

    public bool VehicleMapPointIsValid(Vector2 point, Vehicle.VehicleType type) =>
        MapFor(type)?.Contains(point) == true;

    public void EnterVehicle(Vehicle vehicle)
    {
        if (CurVehicle is not null)
            return;

        var (type, map) = (vehicle.CurVehicleType, MapFor(vehicle.CurVehicleType));
        if (type == Vehicle.VehicleType.None)
            Log.Error("载具类型错误，没有地图");
        else if (map is null)
        {
            Log.Warning(type == Vehicle.VehicleType.Ship ? "没有配置海路图" : "没有配置航空图");
            return;
        }

        CurVehicle = vehicle;
        vehicle.SetMap(map);
        vehicle.EnterDrive();
        RoleList.ForEach(hero => hero.EnterVehicle(true));
        OnDriveVehicleEvent?.Invoke(true, vehicle.LeaderSkillID);
        LogicCamera?.CustomTarget = vehicle.Object;
    }

    public void QuitVehicle(SceneObject landing)
    {
        if (CurVehicle is null)
            return;

        var ashore = Ashore(CurVehicle, landing.Position);
        CurVehicle.QuitDrive();
        CurVehicle = null;
        foreach (var hero in RoleList)
        {
            hero.EnterVehicle(false);
            hero.Transfer(hero == TeamLeader ? ashore : landing.Position);
        }
        OnDriveVehicleEvent?.Invoke(false, 0);
        LogicCamera?.CustomTarget = null;
    }

    /// <summary>
    /// How far past the landing point, away from the vehicle, the leader steps off: the point lies where the vehicle
    /// moors, and a leader left standing on it is drawn over the vehicle as if still aboard while his band goes ashore.
    /// </summary>
    const float StepAshore = 2;

    Vector3 Ashore(Vehicle vehicle, Vector3 landing)
    {
        var step = landing.XY + (landing.XY - vehicle.Position.XY).Normalized * StepAshore;
        return MapPointIsValid(step) ? step.WithZ(landing.Z) : landing;
    }

    internal NavMap? MapFor(Vehicle.VehicleType type) =>
        type switch
        {
            Vehicle.VehicleType.Ship => SeaPathMap,
            Vehicle.VehicleType.AirShip => AirPathMap,
            _ => null,
        };
}
