using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>An arrow beside the leader that points to the exit from time to time, outdoors.</summary>
public sealed class LeaderPoint : ComponentBase
{
    const float TowerIntervalTime = 10;
    const float TowerShowTime = 2;
    const float MinShowDis = 0.5f;

    /// <summary>The arrow stops this far short of a near exit.</summary>
    const float ExitGap = 1;

    /// <summary>Turned towards the exit; its art points right.</summary>
    [Bound]
    public required SceneObject Arrow;

    /// <summary>Within the arrow, and pushed out along it.</summary>
    [Bound]
    public required SceneObject OffsetRoot;

    [Bound]
    public float MaxShowDis = 4.5f;

    float intervalTime;
    float showTime;
    float curTime;
    SceneObject? passTarget;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (passTarget is null || Battle.Instance.IsIndoor)
        {
            Arrow.Active = false;
            return;
        }

        curTime += elapseSeconds;
        var phase = Arrow.Active ? showTime : intervalTime;
        if (curTime >= phase)
        {
            curTime -= phase;
            Arrow.Active = !Arrow.Active;
        }

        if (Arrow.Active)
            RotArrow(passTarget.Position.XY - Object.Position.XY);
    }

    protected override void CpnAwake()
    {
        intervalTime = Battle.LevelRow?.ArrowIntervalTime ?? TowerIntervalTime;
        showTime = Battle.LevelRow?.ArrowShowTime ?? TowerShowTime;
        passTarget = Battle.Shown?.PassPoints.FirstOrDefault();
        Arrow.Active = false;
    }

    void RotArrow(Vector2 toExit)
    {
        OffsetRoot.LocalPosition =
            Vector3.UnitX * Math.Max(MinShowDis, Math.Min(toExit.Length() - ExitGap, MaxShowDis));
        Arrow.Angle = toExit.Heading;
    }
}
