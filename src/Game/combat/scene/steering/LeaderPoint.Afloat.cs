using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Scene;

/// <summary>The way arrow while the band is aboard: over the water, to where the boat can land.</summary>
public sealed partial class LeaderPoint
{
    readonly List<Vector2> seaWay = [];
    readonly List<Vector2> bestSeaWay = [];

    /// <summary>
    /// The landing that a vehicle should make for, and where the way over its own map to that landing's dock point first
    /// turns; null when it can reach none.
    /// </summary>
    internal (SceneObject Landing, Vector2 Turn)? Afloat(Vehicle vehicle)
    {
        var from = vehicle.Position.XY;
        return LandingOnward(vehicle, from) is { } landing
            ? (landing, FirstTurn(bestSeaWay, from, bestSeaWay[^1]))
            : null;
    }

    /// <summary>
    /// The landing to make for from a point afloat: of those from which the goal can be walked, the one with the
    /// shortest way over the water and the land together; where none leads on, the nearest over the water. Its way
    /// over the water is left in <see cref="bestSeaWay"/>; null when the vehicle can reach no landing.
    /// </summary>
    SceneObject? LandingOnward(Vehicle vehicle, Vector2 from)
    {
        bestSeaWay.Clear();
        var battle = Battle.Instance;
        if (battle.MapFor(vehicle.CurVehicleType) is not { } sea)
            return null;
        var goal = Goal(from);
        var land = battle.MainMap;
        SceneObject? best = null;
        var (bestLeadsOn, shortest) = (false, float.MaxValue);
        foreach (var landing in battle.DisembarkPoints)
        {
            if (landing.IsRemoved)
                continue;
            var dock = (landing.Get<VehicleStop>()?.Point ?? landing).Position.XY;
            if (!sea.FindPath(from, sea.NearestPoint(dock), seaWay))
                continue;
            var length = Length(seaWay, from);
            var leadsOn = goal is { } to && land is not null && WayTo(land, dock, to);
            if (leadsOn)
                length += Length(way, dock);
            if ((leadsOn && !bestLeadsOn) || (leadsOn == bestLeadsOn && length < shortest))
            {
                (best, bestLeadsOn, shortest) = (landing, leadsOn, length);
                bestSeaWay.Clear();
                bestSeaWay.AddRange(seaWay);
            }
        }
        return best;
    }
}
