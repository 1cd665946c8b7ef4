using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Guidance;

/// <summary>A spot of a map that halts the team for a guide step when the leader comes near.</summary>
public sealed class GuideTriggerScene : GuideTrigger
{
    const float LookInterval = 0.05f;

    [Bound]
    public float TriggerDis = 7;

    protected override void CpnAwake()
    {
        if (table is not null)
            When(LeaderIsNear, () => GuideComponent.Instance.AddCheckGuideID(guideID, Object), LookInterval);
    }

    // A step shown before the level's story would lie over it, with the game paused.
    bool LeaderIsNear() =>
        Battle.Shown is { TeamLeader: { } leader, UIRoot: not null, StartStoryID: < 1 }
        && Vector2.Distance(leader.Position.XY, Object.Position.XY) <= TriggerDis
        && CheckOpen();
}
