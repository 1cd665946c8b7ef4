using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A cage whose heroes appear only to a team that is struggling.</summary>
public sealed class CageLifeCheck : Cage
{
    /// <summary>The team's health, in percent, must be lower. With 0 it must have been wiped out and revived.</summary>
    [Bound]
    public int LifeRate;

    /// <summary>How near the leader must be.</summary>
    [Bound]
    public float LifeCheckDis;

    protected override bool CustomCondition() =>
        Battle.Shown is { TeamLeader: { } leader } battle
        && leader.DistanceTo(Object.Position) <= LifeCheckDis
        && (LifeRate < 1 ? battle.AllHeroHasResurrection : battle.RoleAdvLifeRate * 100 < LifeRate);
}
