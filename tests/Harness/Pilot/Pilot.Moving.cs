using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>Carrying out the errand in hand.</summary>
public sealed partial class Pilot
{
    const float RouteInterval = 0.3f;
    const float Headway = 0.3f;
    const float VehicleFeeler = 0.55f;

    /// <summary>It turns back for the hero whom it guards when that one lags further than this.</summary>
    const float EscortLeash = 9;

    /// <summary>Held up for this many seconds by something that the map does not show, it tries a step to the side.</summary>
    const float BlockedTime = 1;
    const float SidestepTime = 0.5f;

    /// <summary>A way round a pitfall that brings it no nearer for this long is given up for the way through.</summary>
    const float LongestDetour = 3;

    /// <summary>A player who walks on when a fight is met stops for it after this many seconds.</summary>
    const float WalkOn = 1;

    readonly Steering steering;
    List<ChargeWarning> warnings = [];
    List<Pitfall> pitfalls = [];
    Route? route;
    float nextRoute;
    (float Way, float Work) least;
    float idleTime;

    /// <summary>The guide arrow beside the leader, once found.</summary>
    LeaderPoint? arrow;

    /// <summary>When the fight in hand was met, while walking as a player does; null while none is.</summary>
    float? metAt;

    void Begin(Errand? next)
    {
        if (next is not null)
        {
            Tell(next.ToString());
            (popups.Agrees, popups.Choice) = (next.Confirms, (next as Use)?.Answer);
        }

        (errand, route, nextRoute, idleTime, least) = (next, null, 0, 0, (float.MaxValue, float.MaxValue));
        if (next is not Fight)
            metAt = null;
        pitfalls = Pitfall.AllBut(next?.Subject);
    }

    void Act()
    {
        if (errand is { IsDone: true })
            Finish(errand);
        if (Time.Now >= nextPlan)
            Plan();

        var (here, ground) = (Whereabouts.Here, Whereabouts.Ground);
        warnings.RemoveAll(warning => !warning.isPlaying);
        if (Reflexes.Dodge(warnings, here, ground) is { } escape)
            steering.Head(escape, here, ground);
        else if (errand is null)
            steering.LetGo();
        else
            Pursue(errand, here, ground);
    }

    void Pursue(Errand task, Vector2 here, NavMap ground)
    {
        if (Time.Now >= nextRoute)
            FindRoute(task, here, ground);

        idleTime += Time.Delta;
        if (idleTime > task.Patience)
            GiveUp(task);
        else if (task.HasArrived(here))
        {
            if (!WalksOn(task))
                steering.LetGo();
            task.Work(game);
        }
        else if (route is null)
            steering.LetGo();
        else if (battle.CurVehicle is not null)
            steering.Head(Steering.Along(route.Corners, here), here, ground, VehicleFeeler);
        else
            steering.Head(Sidestep(Skirt(Toward(task, route, here), here, task.Place)), here, ground);
    }

    /// <summary>
    /// The way along the route; a player who makes for the exit follows the guide arrow instead while it shows, which
    /// points the walkable way there.
    /// </summary>
    Vector2 Toward(Errand task, Route route, Vector2 here)
    {
        var along = Steering.Along(route.Corners, here);
        if (!steering.LikeAPlayer || task.Subject.Get<PassPoint>() is null)
            return along;
        arrow ??= World.FindAll<LeaderPoint>().FirstOrDefault();
        return arrow?.Arrow is { ActiveInHierarchy: true } shown ? Maths.Direction(shown.Angle) : along;
    }

    /// <summary>Whether a player keeps the keys that he holds a moment longer, as a fight is met.</summary>
    bool WalksOn(Errand task)
    {
        if (!steering.LikeAPlayer || task is not Fight)
            return false;
        metAt ??= Time.Now;
        return Time.Now < metAt + WalkOn;
    }

    void FindRoute(Errand task, Vector2 here, NavMap ground)
    {
        nextRoute = Time.Now + RouteInterval;
        var straggler = battle.LivingHeroes.FirstOrDefault(hero =>
            hero.heroType == Role.HeroType.Guard && Vector2.Distance(hero.Position.XY, here) > EscortLeash
        );
        route =
            (
                straggler is null || battle.CurVehicle is not null
                    ? null
                    : Route.Find(ground, here, straggler.Position.XY, 1)
            ) ?? Route.Find(ground, here, task.Place, task.Slack);

        var (way, work) = (route?.Length ?? float.MaxValue, task.WorkLeft);
        if (way < least.Way - Headway || work < least.Work)
            (least.Way, idleTime) = (Math.Min(way, least.Way), 0);
        least.Work = work;
    }

    /// <summary>Bends a direction round a pitfall that lies just ahead.</summary>
    Vector2 Skirt(Vector2 wanted, Vector2 here, Vector2 goal)
    {
        if (pitfalls.Find(pitfall => pitfall.IsAhead(here, wanted) && !pitfall.Contains(goal)) is not { } ahead)
            return wanted;

        if (idleTime > LongestDetour)
            pitfalls.Remove(ahead);
        return ahead.Around(here, wanted);
    }

    /// <summary>While there is no headway, tries each side in turn.</summary>
    Vector2 Sidestep(Vector2 wanted)
    {
        var (round, phase) = Math.DivRem((int)(idleTime / SidestepTime), (int)(BlockedTime / SidestepTime) + 1);
        if (phase * SidestepTime < BlockedTime || errand is Fight)
            return wanted;
        return new Vector2(-wanted.Y, wanted.X) * (round % 2 == 0 ? 1 : -1);
    }
}
