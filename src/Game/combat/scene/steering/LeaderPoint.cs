using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// An arrow beside the leader that points the way to the exit from time to time, outdoors: along the walkable way that
/// the map's path search finds, so that it never points through a wood.
/// </summary>
public sealed class LeaderPoint : ComponentBase
{
    const float TowerIntervalTime = 10;
    const float TowerShowTime = 2;
    const float MinShowDis = 0.5f;

    /// <summary>The arrow stops this far short of a near exit, or of the way's next turn.</summary>
    const float ExitGap = 1;

    /// <summary>How often the way is looked for again while the arrow shows, in seconds.</summary>
    const float ReplanSeconds = 0.25f;

    /// <summary>A turn of the way this near the leader is passed already.</summary>
    const float PassedTurn = 0.3f;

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
    readonly List<Vector2> way = [];
    Vector2 nextTurn;
    float replanTime;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (passTarget is null || Battle.Instance.IsIndoor)
        {
            Arrow.Active = false;
            return;
        }

        curTime += elapseSeconds;
        replanTime -= elapseSeconds;
        var phase = Arrow.Active ? showTime : intervalTime;
        if (curTime >= phase)
        {
            curTime -= phase;
            Arrow.Active = !Arrow.Active;
            replanTime = 0;
        }

        if (!Arrow.Active)
            return;

        if (replanTime <= 0)
        {
            replanTime = ReplanSeconds;
            nextTurn = NextTurn(Object.Position.XY, passTarget.Position.XY);
        }
        RotArrow(nextTurn - Object.Position.XY);
    }

    protected override void CpnAwake()
    {
        intervalTime = Battle.LevelRow?.ArrowIntervalTime ?? TowerIntervalTime;
        showTime = Battle.LevelRow?.ArrowShowTime ?? TowerShowTime;
        passTarget = Battle.Shown?.PassPoints.FirstOrDefault();
        Arrow.Active = false;
    }

    /// <summary>Where the way to the exit first turns, or the exit itself when it is in sight or cannot be reached.</summary>
    internal Vector2 NextTurn(Vector2 from, Vector2 exit)
    {
        if (Battle.Instance.MainMap is not { } map)
            return exit;
        if (!map.FindPath(from, exit, way) && !map.FindPath(from, map.NearestPoint(exit), way))
            return exit;
        foreach (var turn in way)
        {
            if (Vector2.Distance(turn, from) > PassedTurn)
                return turn;
        }
        return exit;
    }

    void RotArrow(Vector2 toTurn)
    {
        OffsetRoot.LocalPosition =
            Vector3.UnitX * Math.Max(MinShowDis, Math.Min(toTurn.Length() - ExitGap, MaxShowDis));
        Arrow.Angle = toTurn.Heading;
    }
}
