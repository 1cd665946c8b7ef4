/*
 * Gives the position and navigation map that match how the team now travels, so that routes start
 * from the right place on the right ground.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>Where the keys move the team: on foot or aboard a vehicle.</summary>
static class Whereabouts
{
    public static Vector2 Here =>
        (Battle.CurVehicle?.Position ?? Battle.TeamLeader?.Position ?? Battle.TeamLeaderCacheWorldPos).XY;

    /// <summary>
    /// A vehicle without lanes throws too, rather than falling back to the walking map.
    /// </summary>
    public static NavMap Ground =>
        (Battle.CurVehicle is { } vehicle ? LanesOf(vehicle) : Battle.curMap)
        ?? throw new GameFailure("The level has no navigation map.");

    static Battle Battle => Battle.Instance;

    public static NavMap? LanesOf(Vehicle vehicle) => vehicle is Ship ? Battle.SeaPathMap : Battle.AirPathMap;
}
