using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Tells a trigger who has walked into it.</summary>
public static class TeamContacts
{
    public static bool IsTeamHero(this Collider other) => other.Object.Tag == Const.Survivor;

    public static bool IsTeamLeader(this Collider other) =>
        other.IsTeamHero() && other.Object.Get<Role>() is { TeamLeader: true };
}
