using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>Goes near a spawn point to see what it makes, and waits at a monsters' point for all of its waves.</summary>
sealed class Scout(SceneCreatorPoint point, Func<bool> isExplored) : Errand(point.Object)
{
    const float Near = 4;

    /// <summary>
    /// A point that makes its monsters only when the camera comes near is walked onto, since the camera need not look
    /// straight down on the leader.
    /// </summary>
    readonly float reach = point.NearCreateDis > 0 ? Math.Min(Near, point.NearCreateDis / 2) : Near;

    public override float Slack => reach - 1;

    public override float WorkLeft => point.TotalMonsterCount;

    public override float Patience => base.Patience + (Battle.LevelRow?.MonsterGroupRefreshTime ?? 0);

    public override bool IsDone => base.IsDone || isExplored();

    protected override string Purpose =>
        point.pointType == CreatorPointInfo.PointType.Monster
            ? $"clear group {point.index} ({point.TotalMonsterCount} left)"
            : $"find the {point.pointType} point";

    public override bool HasArrived(Vector2 here) => Vector2.Distance(here, Place) < reach;
}
