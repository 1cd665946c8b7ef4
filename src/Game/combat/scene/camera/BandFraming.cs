using System.Runtime.InteropServices;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// How far the battle camera leans off the leader so that the band, the monsters that it fights and whoever speaks
/// near it stand clear of the controls that own the screen's edges: a fight that drifts under the team list is
/// brought out from under it. The monsters awake in view, which will come at the band, the spot that the guide speaks
/// of and what the player comes for in view (<see cref="Sought"/>) are kept clear too, where that leaves the fight
/// clear. What is seen of each is kept on the screen.
/// </summary>
public static class BandFraming
{
    /// <summary>The farthest that the camera leans, in world units, so that the leader stays well within the view.</summary>
    public const float Reach = 4;

    /// <summary>Monsters farther than this from the leader are no part of the band's fight yet, in world units.</summary>
    const float FightRange = 9;

    /// <summary>The spot that the guide speaks of is kept clear this far around it, in world units.</summary>
    static readonly Vector2 SpotSize = new(2, 2);

    static readonly List<Rect> inView = [];

    /// <param name="goal">Where the camera would look without leaning.</param>
    /// <param name="size">Half the view's height, in world units.</param>
    /// <param name="last">The lean of the frame before.</param>
    /// <returns>The camera's lean, in world units.</returns>
    public static Vector2 Lean(Battle battle, Vector2 goal, float size, Vector2 last)
    {
        if (battle.TeamLeader is not { } leader)
            return Vector2.Zero;

        var zoom = Screen.Height / (2 * size);
        inView.Clear();
        foreach (var hero in battle.RoleList)
        {
            if (!hero.IsLiving)
                continue;
            Add(hero, goal, zoom);
            if (hero.Target is { IsLiving: true } target && InTheFight(target, leader))
                Add(target, goal, zoom);
        }
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (
                found.IfAlive()?.Get<ActorBase>() is { IsLiving: true, Target: Role } monster
                && InTheFight(monster, leader)
            )
                Add(monster, goal, zoom);
        }

        // One that speaks in view, a caged hero who calls out or a sign being read, is there to be seen.
        for (var i = 0; i < BubblePlace.Shown.Count; i++)
            Add(BubblePlace.Shown[i].SpeakerRect, goal, zoom);
        var fight = inView.Count;

        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<ActorBase>() is { } monster && IsWatched(monster, leader))
                Add(monster, goal, zoom);
        }
        if (ClientEntry.Guide.PointedSpot is { } spot)
            Add(Rect.Around(spot.Position.XY, SpotSize), goal, zoom);
        foreach (var sought in Sought.Shown)
        {
            if (sought.SeenRect is { } seen)
                Add(seen, goal, zoom);
        }

        var reach = Reach * zoom;
        var controls = KeepClear.Parts(withPassing: false);
        fight = KeepThoseNear(controls, reach, fight);
        return -Clearing.Move(
                CollectionsMarshal.AsSpan(inView),
                CollectionsMarshal.AsSpan(controls),
                last: -last * zoom,
                reach: reach,
                firmThings: fight,
                view: Screen.UIRect
            ) / zoom;
    }

    static bool InTheFight(ActorBase unit, Role leader) =>
        Vector2.DistanceSquared(unit.Position.XY, leader.Position.XY) < FightRange * FightRange;

    /// <summary>An awake monster that is not yet in the band's fight, but that the player must see coming.</summary>
    static bool IsWatched(ActorBase monster, Role leader) =>
        monster is { IsLiving: true, ActorSleep: false }
        && !monster.CannotSearchAttack()
        && !(monster.Target is Role && InTheFight(monster, leader));

    static void Add(ActorBase unit, Vector2 goal, float zoom) => Add(unit.BodyRect, goal, zoom);

    /// <summary>Adds a rectangle of the world as the camera would show it from the goal, in UI points, if any of it shows.</summary>
    static void Add(Rect world, Vector2 goal, float zoom)
    {
        var seen = new Rect((world.Min - goal) * zoom, world.Size * zoom);
        if (seen.Overlaps(Screen.UIRect))
            inView.Add(seen);
    }

    /// <summary>
    /// Keeps only the units that could come under a control within a lean's reach, so that the crowd away from every
    /// control, most of a melee, is weighed no further.
    /// </summary>
    /// <returns>How many of the first <paramref name="firm"/> are kept.</returns>
    static int KeepThoseNear(List<Rect> controls, float reach, int firm)
    {
        var (kept, firmKept) = (0, 0);
        for (var i = 0; i < inView.Count; i++)
        {
            if (!Overlaps(inView[i].Grow(reach), controls))
                continue;
            inView[kept++] = inView[i];
            if (i < firm)
                firmKept++;
        }
        inView.RemoveRange(kept, inView.Count - kept);
        return firmKept;
    }

    static bool Overlaps(Rect rect, List<Rect> parts)
    {
        foreach (var part in parts)
        {
            if (part.Overlaps(rect))
                return true;
        }
        return false;
    }
}
