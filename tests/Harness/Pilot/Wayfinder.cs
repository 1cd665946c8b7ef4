/*
 * Chooses the errand that the team should head for next. Choose first weighs the errands that can
 * be reached directly on the current ground, by route length less a bonus. If there is none and
 * the battle is outdoors, a breadth-first search over warps and voyages looks for a chain that
 * ends within walking reach of some errand, and returns the errand that starts its first leg.
 * Nothing is kept between calls, so the caller passes in the errand in hand.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>Picks the nearest of some errands or, when none can be walked to, the warp or voyage that leads to one.</summary>
static class Wayfinder
{
    /// <summary>
    /// Serves both as the distance at which a vehicle counts as moored and as the slack of a route
    /// to a landing stop.
    /// </summary>
    const float MooringReach = 3;

    /// <summary>The errand in hand counts as this much nearer, so that two equal ones do not take turns.</summary>
    const float Loyalty = 2;

    /// <param name="Start">What sets it off.</param>
    /// <param name="Arrival">Where the team then stands.</param>
    sealed record Passage(Errand Start, Vector2 Arrival);

    static Battle Battle => Battle.Instance;

    public static Errand? Choose(IEnumerable<Errand> errands, Errand? current)
    {
        var all = errands.ToList();
        // Aboard a vehicle, only drifting things and the points that create them are tried
        // directly; other errands wait for a landing, which FirstPassageTo picks.
        var atHand = Battle.CurVehicle is null ? all : all.FindAll(IsAfloat);
        return Nearest(atHand, current) ?? (all.Count > 0 && !Battle.IsIndoor ? FirstPassageTo(all) : null);
    }

    static bool IsAfloat(Errand errand) =>
        errand.Subject.Get<Drifts>() is not null
        || errand.Subject.Get<SceneCreatorPoint>() is { pointType: CreatorPointInfo.PointType.Drifts };

    static Errand? Nearest(List<Errand> errands, Errand? current)
    {
        var (here, ground) = (Whereabouts.Here, Whereabouts.Ground);
        (Errand? Errand, float Cost) best = (null, float.MaxValue);
        // LeastCost is a lower bound on the route's cost, so the sorted loop can stop early: with
        // a best of 12, a bound of 13 ends it without another route search.
        foreach (var errand in errands.OrderBy(LeastCost).TakeWhile(errand => LeastCost(errand) < best.Cost))
        {
            if (
                Route.Find(ground, here, errand.Place, errand.Slack)?.Length - Bonus(errand) is { } cost
                && cost < best.Cost
            )
                best = (errand, cost);
        }
        return best.Errand;

        // Subjects are compared, so a newly built errand for the same object keeps its bonus. At
        // distance 10 it costs 8, and a rival at 9 does not displace it.
        float Bonus(Errand errand) => errand.Urgency + (errand.Subject == current?.Subject ? Loyalty : 0);

        float LeastCost(Errand errand) => Vector2.Distance(here, errand.Place) - errand.Slack - Bonus(errand);
    }

    /// <summary>Searches breadth first, so the way with the fewest passages wins.</summary>
    static Errand? FirstPassageTo(List<Errand> errands)
    {
        if (Battle.MainMap is not { } land)
            return null;

        var first = Battle.CurVehicle is { } vehicle
            ? Landings(vehicle, Whereabouts.Here).Select(stop => new Passage(new Use(stop), stop.Point.Position.XY))
            : PassagesFrom(Whereabouts.Here, land, needsVehicle: true);
        Queue<Passage> open = new(first);
        HashSet<Vector2> reached = [];
        while (open.TryDequeue(out var passage))
        {
            // Arrivals are marked once, which ends loops such as a pair of gates leading to each
            // other.
            if (!reached.Add(passage.Arrival))
                continue;
            if (errands.Exists(errand => Route.Find(land, passage.Arrival, errand.Place, errand.Slack) is not null))
                return passage.Start;
            // Later legs keep the first leg's Start, since that is what the team can do now.
            foreach (var next in PassagesFrom(passage.Arrival, land, needsVehicle: false))
                open.Enqueue(next with { Start = passage.Start });
        }
        return null;
    }

    /// <param name="needsVehicle">False for a later leg, to which the team brings its vehicle.</param>
    static IEnumerable<Passage> PassagesFrom(Vector2 place, NavMap land, bool needsVehicle)
    {
        var warps =
            from gate in World.FindAll<WarpGate>()
            let arrival = gate.Destination.Position.XY
            select new Passage(
                new Touch(gate.Object, "take the warp gate", () => Vector2.Distance(Whereabouts.Here, arrival) < 1)
                {
                    Confirms = true,
                },
                arrival
            );
        var voyages =
            from stop in World.FindAll<VehicleStop>()
            where stop is Boarding || stop.Twoway
            from vehicle in World.FindAll<Vehicle>()
            where !needsVehicle || IsMoored(vehicle, stop)
            from landing in Landings(vehicle, needsVehicle ? vehicle.Position.XY : stop.Object.Position.XY)
            where landing != stop
            select new Passage(new Use(stop), landing.Point.Position.XY);

        // Keeps passages whose start can be walked to from this place, nearest first, which
        // settles ties between chains of equal length.
        return from passage in warps.Concat(voyages)
            let route = Route.Find(land, place, passage.Start.Place, passage.Start.Slack)
            where route is not null
            orderby route.Length
            select passage;
    }

    static bool IsMoored(Vehicle vehicle, VehicleStop stop) =>
        Math.Min(vehicle.DistanceTo(stop.Point.Position), vehicle.DistanceTo(stop.Object.Position)) < MooringReach;

    static IEnumerable<VehicleStop> Landings(Vehicle vehicle, Vector2 start) =>
        from stop in World.FindAll<VehicleStop>()
        where stop is Disembark || stop.Twoway
        let lanes = Whereabouts.LanesOf(vehicle)
        let route = lanes is null ? null : Route.Find(lanes, start, stop.Object.Position.XY, MooringReach)
        where route is not null
        orderby route.Length
        select stop;
}
