using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// What the framing watches besides the band: the monsters in its fight, those that come at it or go by a name, the
/// ground that can be stepped into and the way on.
/// </summary>
public static partial class BandFraming
{
    /// <summary>
    /// Whether every living hero stands within the room and under no control as the view looks from a point, in the
    /// world: a few heroes against the few controls, cheap enough to ask each frame.
    /// </summary>
    public static bool BandClear(Battle battle, Vector2 looking, float size)
    {
        var (zoom, room) = (Screen.Height / (2 * size), Room);
        var controls = KeepClear.Parts(withPassing: false, withAway: true);
        foreach (var hero in battle.RoleList)
        {
            if (!hero.IsLiving)
                continue;
            var body = hero.BodyRect;
            var seen = new Rect((body.Min - looking) * zoom, body.Size * zoom);
            if (!room.Contains(seen.Min) || !room.Contains(seen.Max) || Overlaps(seen, controls))
                return false;
        }
        return true;
    }

    /// <summary>Whether monsters fight the band near its leader.</summary>
    public static bool Fights(Battle battle)
    {
        if (battle.TeamLeader is not { } leader)
            return false;

        // The first such monster tells: the fight's bounds are not needed here.
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (
                found.IfAlive()?.Get<ActorBase>() is { IsLiving: true, Target: Role } monster
                && InTheFight(monster, leader)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The monsters that fight the band near its leader, together, in the world, and each alone in
    /// <see cref="fightBodies"/>; null while none does. It gathers the living monsters for the frame's lean afresh
    /// (<see cref="Survey"/>). Where a zoom
    /// is given, it also finds in the same walk the awake monsters that go by a name, not yet in the fight, that show
    /// in the view from where the camera would look or from where it was shown, or are about to, within
    /// <see cref="ComingAhead"/> of its edge (<see cref="namedShown"/>): a boss the
    /// player must see whole, name and bars, clear of the controls, from the moment he shows; together in
    /// <paramref name="named"/>.
    /// </summary>
    static Rect? TheFight(
        Battle battle,
        Role leader,
        out Rect? named,
        Vector2 goal = default,
        Vector2 wasShown = default,
        float zoom = 0
    )
    {
        var (fight, view) = ((Rect?)null, Screen.UIRect);
        named = null;
        fightBodies.Clear();
        Survey(battle, leader);
        for (var i = 0; i < monsterCount; i++)
        {
            var monster = monsters[i].Monster;
            if (monsters[i].Fighting)
            {
                var body = BodyOf(i);
                fightBodies.Add(body);
                fight = fight?.Union(body) ?? body;
            }
            else if (zoom > 0 && monster is Monster { Named: true, ActorSleep: false })
            {
                var (body, ahead) = (BodyOf(i), view.Grow(ComingAhead * zoom));
                if (
                    new Rect((body.Min - goal) * zoom, body.Size * zoom).Overlaps(ahead)
                    || new Rect((body.Min - wasShown) * zoom, body.Size * zoom).Overlaps(ahead)
                )
                {
                    namedShown.Add(monster);
                    named = named?.Union(body) ?? body;
                }
            }
        }
        return fight;
    }

    /// <summary>
    /// Whether ground lies near enough to the leader to be stepped into: its nearest edge within
    /// <see cref="FightRange"/>, or within so many half-heights of the view (<see cref="NearGroundHeights"/>), since a
    /// view widened for a boss's fight shows his arena, and the ground in it is the fight's too. A wide pool is
    /// stepped into at its edge, not at its middle.
    /// </summary>
    static bool NearGround(SceneObject ground, Role? leader, float size) =>
        Near(Ground(ground) ?? new Rect(ground.Position.XY, Vector2.Zero), leader, size);

    /// <summary>Whether ground that covers a box of the world lies near enough to the leader to be stepped onto.</summary>
    static bool Near(Rect covered, Role? leader, float size)
    {
        if (leader is null)
            return false;
        var near = Math.Max(FightRange, NearGroundHeights * size);
        var at = leader.Position.XY;
        return Vector2.DistanceSquared(Vector2.Clamp(at, covered.Min, covered.Max), at) < near * near;
    }

    /// <summary>
    /// The decks of the crossings on the ground that the band walks, in the world; none while it is indoors. A bridge
    /// is painted ground, but the way on: a control gives way over one near the band, as over a landmark.
    /// </summary>
    static IReadOnlyList<Rect> Decks(Battle battle) =>
        battle.curMap == battle.MainMap && battle.Outdoors is { } land ? land.Decks : [];

    /// <summary>
    /// Whether a unit is in the band's fight: near the leader, or near the hero it goes for, so that one that shoots
    /// at a hero who trails the leader, or that the leader walks away from, is in it while it can hit him.
    /// </summary>
    static bool InTheFight(ActorBase unit, Role leader) =>
        NearHero(unit, leader) || unit.Target is Role { IsLiving: true } hero && NearHero(unit, hero);

    static bool NearHero(ActorBase unit, Role hero) =>
        Vector2.DistanceSquared(unit.Position.XY, hero.Position.XY) < FightRange * FightRange;

    /// <summary>A pool that the monsters have laid, which the band must see to keep out of.</summary>
    static bool IsToStepOutOf(SkillTrapEffect trap) =>
        trap is { IsInit: true, roleType: ActorType.Monster, skillTrapType: SkillTrapEffect.SkillTrapType.Trap };

    /// <summary>The ground that a trap or an afflicting area covers, in the world, from its collider; null without one.</summary>
    public static Rect? Ground(SceneObject trap)
    {
        var half = trap.Get<Collider>() switch
        {
            CircleCollider circle => new Vector2(circle.Radius),
            BoxCollider box => box.Size / 2,
            _ => (Vector2?)null,
        };
        return half is { } size ? new Rect(-size, 2 * size).Transformed(trap.LocalToWorld) : null;
    }

    /// <summary>
    /// The awake monsters not yet in the band's fight that come at it, or stand in the view from the goal, together,
    /// in the world: the view leads toward them so that they meet the band in the clear middle, not under a control at
    /// the edge. Null while none does.
    /// </summary>
    static Rect? Arriving(Role leader, Vector2 goal, float zoom)
    {
        Rect? arriving = null;
        var view = Screen.UIRect;
        for (var i = 0; i < monsterCount; i++)
        {
            if (!IsWatched(i))
                continue;
            var monster = monsters[i].Monster;
            var near = Vector2.DistanceSquared(monster.Position.XY, leader.Position.XY) < ArrivingRange * ArrivingRange;
            if (!near)
                continue;
            var body = BodyOf(i);
            if (monster.Target is Role || new Rect((body.Min - goal) * zoom, body.Size * zoom).Overlaps(view))
                arriving = arriving?.Union(body) ?? body;
        }
        return arriving;
    }

    /// <summary>The way on (<see cref="Sought.framed"/>) nearest the leader of those that show in the view from the goal.</summary>
    static Sought? WayOnInView(Role leader, Vector2 goal, float zoom)
    {
        var (nearest, nearestDistance) = ((Sought?)null, float.MaxValue);
        foreach (var sought in Sought.Shown)
        {
            if (!sought.framed || sought.SeenRect is not { } seen)
                continue;
            var distance = Vector2.DistanceSquared(sought.Object.Position.XY, leader.Position.XY);
            if (
                distance < nearestDistance
                && new Rect((seen.Min - goal) * zoom, seen.Size * zoom).Overlaps(Screen.UIRect)
            )
                (nearest, nearestDistance) = (sought, distance);
        }
        return nearest;
    }
}
