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
    /// Only followers that fight at all go to others' fights: the leader goes where the player steers it, and one whom
    /// the team must keep alive keeps out of them.
    /// </summary>
    bool GoesToAid => !TeamLeader && heroType != HeroType.Guard && SearchRange > 0;

    /// <summary>Whether a target out of the hero's search range is still worth walking to: it fights one of the team.</summary>
    bool IsFightingTheTeamInReach(ActorBase enemy) =>
        GoesToAid && TargetDistance <= AidReach && enemy.Target is Role { isDead: false, IsWild: false };

    /// <summary>Takes as target the nearest enemy that fights one of the team within reach.</summary>
    void JoinTheTeamsFight()
    {
        if (!GoesToAid || GetNearestFoeOfTheTeam(AidReach) is not { } foe)
            return;

        Target = foe;
        TargetDistance = DistanceTo(foe);
    }
}
