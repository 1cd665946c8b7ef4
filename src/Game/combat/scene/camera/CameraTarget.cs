namespace Emberband.Game.Combat.Scene;

/// <summary>Keeps its object on the leader, and where the leader last was when there is none.</summary>
public sealed class CameraTarget : Behaviour
{
    protected override void OnUpdate()
    {
        if (Battle.Shown is { IsGameOver: false, TeamLeader: { } leader })
            Object.Position = leader.Position.WithZ(0);
    }
}
