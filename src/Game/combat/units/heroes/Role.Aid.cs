using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Units;

/// <summary>Coming to the aid of the team: no follower stands idle while an enemy fights one of the team near it.</summary>
public sealed partial class Role
{
    /// <summary>
    /// How far a follower with nothing to fight in its own search range goes to the fight of another hero: as far as
    /// it may lag behind the leader before it is put back beside it, so that the whole team fights together. Files
    /// trail the leader by several units, further than a hero searches, and a monster that fights reaches further.
    /// </summary>
    const float AidReach = LostDistance;

    /// <summary>
    /// A fight this near the leader is about him: while enemies set upon him, a follower whose fight lies further leaves
    /// it for them, and one who comes to him takes the monsters that are this near him and coming at him, not only
    /// those already hitting him.
    /// </summary>
    const float GuardReach = 3;

    /// <summary>It is on its way from a fight off to one side to the band's, and looks for no other on the way.</summary>
    bool rallying;

    /// <summary>
    /// How far about the resting leader a follower with nothing to fight sees a monster that waits, to each side and up
    /// and down: about as far as the view shows to the side it leans to, and its height less a margin, so that a pack
    /// that the player sees is fought (1-2's first Grumpcaps stood 11 units off) and one beyond the view's edge is
    /// left for walking to bring in.
    /// </summary>
    static readonly Vector2 Sight = new(12, 5.5f);

    /// <summary>
    /// The leader rests once he has stood this long, in seconds: a player who only lets go of the keys for a moment
    /// does not send the band off.
    /// </summary>
    const float RestBeforeLooking = 1;

    /// <summary>When the leader was last steered, in game seconds.</summary>
    float leaderWalkedAt;

    /// <summary>
    /// Only followers that fight at all go to others' fights, whatever the leader does: the leader goes where the
    /// player steers him, and one whom the team must keep alive keeps out of them.
    /// </summary>
    bool GoesToAid => !TeamLeader && heroType != HeroType.Guard && SearchRange > 0;

    /// <summary>The leader has stood long enough for the band to look about him.</summary>
    bool LeaderRests => !Battle.Instance.MoveState && Time.Now - leaderWalkedAt >= RestBeforeLooking;

    /// <summary>
    /// The leader stands unsteered where a thing to use offers him its Space: the player put him there to use it, so he
    /// walks to no fight until the player moves him or the offer goes, and fights only what comes within his reach.
    /// </summary>
    bool HoldsAtAThingToUse => TeamLeader && !Battle.Instance.MoveState && Battle.Instance.CurInteractive is not null;

    /// <summary>Lets go of a foe that has stepped out of his reach, and takes the nearest within it.</summary>
    void FightOnlyWhatComesInReach()
    {
        if (Target is { } target && DistanceTo(target) > AtkRange)
            DropTarget();
        if (Target is null && GetNearestFoeWhere(AtkRange, static (_, _) => true) is { } foe)
        {
            Target = foe;
            TargetDistance = DistanceTo(foe);
        }
    }

    /// <summary>
    /// Whether a target out of the hero's search range is still worth walking to: for a follower, it attacks one of the
    /// team; for the leader, it attacks him, as an archer does that shoots from further than he searches. A band's fight
    /// further off he leaves to the band: a player who let go of the keys at the spot where he wants him finds him
    /// there still.
    /// </summary>
    bool IsFightingTheTeamInReach(ActorBase enemy) =>
        TargetDistance <= AidReach
        && (
            GoesToAid
                ? IsAttackingTheTeam(enemy) || IsInSightOfTheResting(enemy)
                : AnswersAttackers && IsAttacking(enemy, this)
        );

    /// <summary>
    /// Where the standing band looks about: where its leader came to rest, even once he has walked to a fight from
    /// there.
    /// </summary>
    static Vector2? RestingAbout()
    {
        var battle = Battle.Instance;
        if (battle.MoveState || battle.TeamLeader.IfAlive() is not { } leader)
            return null;
        return battle.RestPoint ?? leader.Position.XY;
    }

    /// <summary>
    /// Whether an enemy stands within the sight of a leader who stands, for a follower that goes to fights. A boss who
    /// has met the band is in sight anywhere within reach of it: a band that walked to the far side of his arena and
    /// stopped there goes back to him, rather than stand at its edge while he waits alone in the middle.
    /// </summary>
    static bool IsInSightOfTheResting(ActorBase enemy)
    {
        if (RestingAbout() is not { } about)
            return false;
        var off = Vector2.Abs(enemy.Position.XY - about);
        return (off.X <= Sight.X && off.Y <= Sight.Y) || IsAwakeBossWithin(enemy, about);
    }

    static bool IsAwakeBossWithin(ActorBase enemy, Vector2 about) =>
        enemy is Monster { WarnedTheBand: true } && Vector2.Distance(enemy.Position.XY, about) <= AidReach;

    /// <summary>
    /// Takes as target the monster nearest it that waits within the resting leader's sight: a pack that stands in the
    /// player's view while the band rests beside it is fought, not watched.
    /// </summary>
    void LookAboutTheLeader()
    {
        if (!GoesToAid || !LeaderRests || RestingAbout() is not { } about)
            return;

        var ground = Battle.Instance.curMap;
        var foe =
            GetNearestStandingBy(about, Sight, AidReach, ground)
            ?? GetNearestStandingBy(
                about,
                new(AidReach),
                AidReach,
                ground,
                static enemy => enemy is Monster { WarnedTheBand: true }
            );
        if (foe is null || !IsInSightOfTheResting(foe))
            return;
        Target = foe;
        TargetDistance = DistanceTo(foe);
    }

    /// <summary>
    /// A monster that has attacked one of the band this long, in seconds, with no hero fighting it, is answered: an
    /// archer that shoots from beyond the band's fight is not left to it for the fight's whole length.
    /// </summary>
    const float AnswerAfter = 0.5f;

    /// <summary>It has left its own fight for a monster that attacked the band unanswered, and keeps to it.</summary>
    bool answering;

    /// <summary>
    /// Takes, or keeps to, a monster that has attacked the band for a moment while no hero fought it, if it is the
    /// follower to answer it: the nearest that is free, else the nearest, of those that go to fights and have open
    /// ground to it within reach. Only a monster already at the band's throat is answered so, and by one follower, so
    /// the band does not run from one pack to the next.
    /// </summary>
    /// <returns>Whether it fights such a monster, and so looks for no other.</returns>
    bool AnswersTheUnanswered()
    {
        if (answering && Target is { } held && DistanceTo(held) <= AidReach && !CannotSreachActor(held))
            return true;
        answering = false;
        if (!GoesToAid)
            return false;
        var foe = GetNearestFoeWhere(
            AidReach,
            static (enemy, self) => UnansweredFor(enemy) >= AnswerAfter && AnswererOf(enemy) == self
        );
        if (foe is null)
            return false;

        (Target, TargetDistance, answering, rallying) = (foe, DistanceTo(foe), true, false);
        return true;
    }

    /// <summary>
    /// A monster further than this from every monster that the band fights stands outside its fights, as an archer
    /// does that shoots from beyond them: one nearer is part of a fight, and a follower busy there stays at it.
    /// </summary>
    const float OutsideTheFights = 3;

    /// <summary>
    /// The follower that answers a monster: of those that go to fights, answer no other and have open ground to it
    /// within reach, the nearest with nothing to fight, else, for a monster outside the band's fights, the nearest.
    /// </summary>
    static Role? AnswererOf(ActorBase enemy)
    {
        var battle = Battle.Instance;
        var (best, bestFree, distance, freeDistance) = ((Role?)null, (Role?)null, AidReach, AidReach);
        foreach (var hero in battle.RoleList)
        {
            if (!hero.IsLiving || !hero.GoesToAid || hero.answering || hero.IsWild || hero.IsSimple)
                continue;
            var off = hero.DistanceTo(enemy);
            if (off > AidReach || hero.CannotSreachActor(enemy))
                continue;
            if (battle.curMap is { } ground && !ground.IsClear(hero.Position.XY, enemy.Position.XY))
                continue;
            if (off <= distance)
                (best, distance) = (hero, off);
            if (hero.Target is null && off <= freeDistance)
                (bestFree, freeDistance) = (hero, off);
        }
        return bestFree ?? (IsOutsideTheFights(enemy) ? best : null);
    }

    static bool IsOutsideTheFights(ActorBase enemy)
    {
        foreach (var hero in Battle.Instance.RoleList)
            if (hero.IsLiving && hero.Target is { } foe && foe.DistanceTo(enemy) <= OutsideTheFights)
                return false;
        return true;
    }

    /// <summary>
    /// The leader, who fights by himself while he stands, answers whoever attacks him; one that is only on its way to
    /// him, as a whole wave is in a siege, he waits for.
    /// </summary>
    bool AnswersAttackers => TeamLeader && SearchRange > 0;

    /// <summary>
    /// Whether the follower leaves its own fight for the band's, or keeps on its way there: a fight that lies further
    /// from the leader than the follower searches, while an enemy attacks one of the band about the leader or the
    /// leader fights one there, is one in which the band has split. The enemy left behind chases the follower back, and
    /// the fight is one again.
    /// </summary>
    bool RalliesToTheLeader()
    {
        if (!GoesToAid || Battle.Instance.TeamLeader.IfAlive() is not { } leader || leader == this)
            return false;

        if (AnswersTheUnanswered() || GuardsTheLeader(leader))
            return true;

        var around = leader.Position.XY;
        if (Target is not { } target)
            return rallying = false;
        if (Vector2.Distance(target.Position.XY, around) <= SearchRange)
            return rallying && DistanceTo(target) > SearchRange;
        if ((GetNearestFoeOfTheTeamAround(around, SearchRange, AidReach) ?? LeadersFoe(leader)) is not { } foe)
            return rallying = false;

        (Target, TargetDistance, rallying) = (foe, DistanceTo(foe), true);
        return true;
    }

    /// <summary>
    /// While enemies set upon the leader, the follower keeps a fight about him, or leaves one further off for the
    /// nearest of them: a band that fights a pack to one side leaves him alone to the next.
    /// </summary>
    /// <returns>Whether it keeps to such a fight, and so looks for no other.</returns>
    bool GuardsTheLeader(Role leader)
    {
        if (GetNearestThreatTo(leader, GuardReach, AidReach) is not { } threat)
            return false;
        if (Target is { } held && (held.DistanceTo(leader) <= GuardReach || IsThreatTo(held, leader, GuardReach)))
            return true;

        (Target, TargetDistance, rallying, answering) = (threat, DistanceTo(threat), true, false);
        return true;
    }

    /// <summary>What the leader fights about himself, if the follower can reach and see it.</summary>
    ActorBase? LeadersFoe(Role leader) =>
        leader.Target is { } foe
        && Vector2.Distance(foe.Position.XY, leader.Position.XY) <= SearchRange
        && DistanceTo(foe) <= AidReach
        && !CannotSreachActor(foe)
            ? foe
            : null;

    /// <summary>
    /// Takes as target the nearest enemy within reach that attacks one of the team, or for the leader one that attacks
    /// him.
    /// </summary>
    void JoinTheTeamsFight()
    {
        var foe =
            GoesToAid ? GetNearestFoeOfTheTeam(AidReach)
            : AnswersAttackers ? GetNearestAttackerOf(this, AidReach)
            : null;
        if (foe is null)
            return;

        Target = foe;
        TargetDistance = DistanceTo(foe);
    }
}
