using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Harness;

/// <summary>Closes with an enemy and stands, which lets the heroes fight. A ghost is drawn to a lit street light.</summary>
sealed class Fight(ActorBase enemy, Streetlight? light) : Errand(enemy.Object)
{
    /// <summary>An enemy this near is dealt with before anything else.</summary>
    const float ThreatRange = 8;

    /// <summary>The leader stops this far within its sight, so that those behind see the enemy too.</summary>
    const float SightMargin = 2;
    const float AmbushReach = 0.8f;
    const float MeleeRange = 1.5f;

    /// <summary>Where to wait for a ghost: so far behind the lamp that it must come under the light to attack.</summary>
    readonly Vector2? ambush = light is null
        ? null
        : Whereabouts.Ground.NearestPoint(
            light.Position.XY + (light.Position - enemy.Position).XY.Normalized * Math.Max(enemy.AtkRange - 1, 0)
        );

    public override Vector2 Place => (IsLuring ? ambush : null) ?? base.Place;

    /// <summary>It is fought from as near as the ground allows, such as across a ditch.</summary>
    public bool FromAfar { get; init; }

    /// <summary>The leader runs into the midst of the enemies, so that the whole group joins the fight at once.</summary>
    public bool Charges { get; init; }

    public override float Slack => FromAfar ? Battle.Instance.LivingHeroes.Max(hero => hero.AtkRange) : MeleeRange;

    public override float Urgency => Vector2.Distance(Whereabouts.Here, base.Place) < ThreatRange ? 100 : 0;

    // While any enemy is losing health the fight is getting on, whomever the heroes have chosen.
    public override float WorkLeft => Enemies.Sum(unit => unit.Hp);

    public override float Patience => 12;

    public override bool IsDone => enemy.isDead || base.IsDone;

    /// <summary>The enemies around the team that are in play.</summary>
    public static IEnumerable<ActorBase> Enemies =>
        Battle
            .Instance.monsterSearch.TargetList.Select(found => found.IfAlive()?.Get<ActorBase>())
            .OfType<ActorBase>()
            .Where(unit => !unit.isDead && !unit.CannotSearchAttack());

    protected override string Purpose => $"fight {enemy.Object.Name} ({enemy.Hp} health)";

    bool IsLuring => ambush is not null && enemy.Target is not null && IsGhost(enemy);

    public static bool IsGhost(ActorBase unit) =>
        unit is Monster { SpecialType: Const.TableDefine.MonsterSpecialType.Ghost };

    public override bool HasArrived(Vector2 here)
    {
        var distance = Vector2.Distance(here, Place);
        if (IsLuring)
            return distance < AmbushReach;

        // The leader walks to a target by itself, so only one that it cannot see has to be approached.
        return Battle.Instance.TeamLeader is { } leader
            && distance < (Charges ? MeleeRange : Math.Max(MeleeRange, leader.SearchRange - SightMargin))
            && (!IsGhost(enemy) || distance < MeleeRange);
    }
}
