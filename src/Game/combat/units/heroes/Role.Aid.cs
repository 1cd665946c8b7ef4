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

    /// <summary>It is on its way from a fight off to one side to the band's, and looks for no other on the way.</summary>
    bool rallying;

    /// <summary>
    /// Only followers that fight at all go to others' fights: the leader goes where the player steers it, and one whom
    /// the team must keep alive keeps out of them.
    /// </summary>
    bool GoesToAid => !TeamLeader && heroType != HeroType.Guard && SearchRange > 0;

    /// <summary>Whether a target out of the hero's search range is still worth walking to: it fights one of the team.</summary>
    bool IsFightingTheTeamInReach(ActorBase enemy) =>
        GoesToAid && TargetDistance <= AidReach && enemy.Target is Role { isDead: false, IsWild: false };

    /// <summary>
    /// Whether the follower leaves its own fight for the band's, or keeps on its way there: a fight that lies further
    /// from the leader than the follower searches, while an enemy fights one of the band about the leader, is one in
    /// which the band has split. The enemy left behind chases the follower back, and the fight is one again.
    /// </summary>
    bool RalliesToTheLeader()
    {
        if (!GoesToAid || Battle.Instance.TeamLeader.IfAlive() is not { } leader || leader == this)
            return false;

        var around = leader.Position.XY;
        if (Target is not { } target)
            return rallying = false;
        if (Vector2.Distance(target.Position.XY, around) <= SearchRange)
            return rallying && DistanceTo(target) > SearchRange;
        if (GetNearestFoeOfTheTeamAround(around, SearchRange, AidReach) is not { } foe)
            return rallying = false;

        (Target, TargetDistance, rallying) = (foe, DistanceTo(foe), true);
        return true;
    }

    /// <summary>Takes as target the nearest enemy that fights one of the team within reach.</summary>
    void JoinTheTeamsFight()
    {
        if (!GoesToAid || GetNearestFoeOfTheTeam(AidReach) is not { } foe)
            return;

        Target = foe;
        TargetDistance = DistanceTo(foe);
    }
}
