using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// An arrow beside the leader that points the way to the exit from time to time, outdoors: along the walkable way that
/// the map's path search finds, so that it never points through a wood. While a shut gate or a broken bridge cuts the
/// exit off, it points the way to what opens it instead: a lever still to pull, a repair whose cost the band carries, or
/// else a tree to fell for it. With nothing in reach it stays hidden rather than point across what cannot be walked.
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
    bool showing;
    SceneObject? passTarget;
    readonly List<Vector2> way = [];
    readonly List<Vector2> bestWay = [];
    Vector2? nextTurn;
    float replanTime;

    /// <summary>What may open a way that is cut off; gathered when it first is.</summary>
    List<BaseInteractive>? openers;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (passTarget is null || Battle.Instance.IsIndoor)
        {
            Arrow.Active = showing = false;
            return;
        }

        curTime += elapseSeconds;
        replanTime -= elapseSeconds;
        var phase = showing ? showTime : intervalTime;
        if (curTime >= phase)
        {
            curTime -= phase;
            showing = !showing;
            replanTime = 0;
        }

        if (!showing)
        {
            Arrow.Active = false;
            return;
        }

        if (replanTime <= 0)
        {
            replanTime = ReplanSeconds;
            nextTurn = NextTurn(Object.Position.XY, passTarget.Position.XY);
        }
        // With no way to show, the arrow keeps its phase hidden rather than point across what cannot be walked.
        Arrow.Active = nextTurn is not null;
        if (nextTurn is { } turn)
            RotArrow(turn - Object.Position.XY);
    }

    protected override void CpnAwake()
    {
        intervalTime = Battle.LevelRow?.ArrowIntervalTime ?? TowerIntervalTime;
        showTime = Battle.LevelRow?.ArrowShowTime ?? TowerShowTime;
        passTarget = Battle.Shown?.PassPoints.FirstOrDefault();
        Arrow.Active = false;
    }

    /// <summary>
    /// Where the way to the exit first turns, or the exit itself when it is in sight; when the exit is cut off, where the
    /// way to the nearest thing that opens it first turns. Null when neither can be reached.
    /// </summary>
    internal Vector2? NextTurn(Vector2 from, Vector2 exit)
    {
        if (Battle.Instance.MainMap is not { } map)
            return exit;
        if (map.FindPath(from, exit, way) || map.FindPath(from, map.NearestPoint(exit), way))
            return FirstTurn(way, from, exit);

        var shortest = float.MaxValue;
        bestWay.Clear();
        openers ??= [.. World.FindAll<Repair>(), .. World.FindAll<OnOff>(), .. World.FindAll<CutTrees>()];
        var treesAreWanted = TimberIsWanted();
        foreach (var opener in openers)
        {
            if (!Opens(opener, treesAreWanted))
                continue;
            var at = opener.GetPosition().XY;
            if (!map.FindPath(from, at, way) && !map.FindPath(from, map.NearestPoint(at), way))
                continue;
            var length = Length(way, from);
            if (length < shortest)
            {
                shortest = length;
                bestWay.Clear();
                bestWay.AddRange(way);
            }
        }
        return bestWay.Count > 0 ? FirstTurn(bestWay, from, bestWay[^1]) : null;
    }

    /// <summary>A lever still to pull, a repair whose cost is carried, or a tree when a repair still wants its timber.</summary>
    bool Opens(BaseInteractive opener, bool treesAreWanted) =>
        opener.IsAlive()
        && opener.Object.ActiveInHierarchy
        && opener switch
        {
            OnOff lever => !lever.GetOnState(),
            Repair repair => repair.IsPending && CostIsCarried(repair),
            CutTrees => treesAreWanted,
            _ => false,
        };

    bool TimberIsWanted()
    {
        foreach (var opener in openers!)
            if (opener is Repair repair && opener.IsAlive() && repair.IsPending && !CostIsCarried(repair))
                return true;
        return false;
    }

    static bool CostIsCarried(Repair repair)
    {
        // By index: walked as a read-only list, the cost would box an enumerator.
        var cost = repair.Cost;
        for (var i = 0; i < cost.Count; i++)
            if (Battle.Instance.GetAllTypeItemCount(cost[i].id) < cost[i].value)
                return false;
        return true;
    }

    static Vector2 FirstTurn(List<Vector2> turns, Vector2 from, Vector2 end)
    {
        foreach (var turn in turns)
            if (Vector2.Distance(turn, from) > PassedTurn)
                return turn;
        return end;
    }

    static float Length(List<Vector2> turns, Vector2 from)
    {
        var (length, at) = (0f, from);
        foreach (var turn in turns)
            (length, at) = (length + Vector2.Distance(at, turn), turn);
        return length;
    }

    void RotArrow(Vector2 toTurn)
    {
        OffsetRoot.LocalPosition =
            Vector3.UnitX * Math.Max(MinShowDis, Math.Min(toTurn.Length() - ExitGap, MaxShowDis));
        Arrow.Angle = toTurn.Heading;
    }
}
