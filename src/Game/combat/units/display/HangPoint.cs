namespace Emberband.Game.Combat.Units;

/// <summary>Where effects hang on a unit, and where the leader's mark lies.</summary>
public sealed class HangPoint : Behaviour
{
    [Bound]
    public Template? leaderPoint;

    SceneObject? TeamLeaderObj;

    public void ShowTeamLeader(bool show)
    {
        TeamLeaderObj ??= leaderPoint?.Instantiate(Object);
        TeamLeaderObj?.LocalPosition = Vector3.Zero;
        TeamLeaderObj?.Active = show;
    }
}
