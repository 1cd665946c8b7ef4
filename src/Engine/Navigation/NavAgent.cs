using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Navigation;

/// <summary>Walks its object to a destination over a <see cref="NavMap"/>, steering round other agents.</summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>The least share of its speed that it keeps while slowing down, so that it does arrive.</summary>
    const float CrawlShare = 0.25f;

    [Bound]
    public float MaxSpeed = 3.5f;

    /// <summary>The most that its velocity changes in a second.</summary>
    [Bound]
    public float MaxForce = 50;

    /// <summary>It has arrived when this near the destination.</summary>
    [Bound]
    public float StoppingDistance = 0.1f;

    /// <summary>It slows down over this stretch before it stops.</summary>
    [Bound]
    public float SlowingDistance = 0.2f;

    /// <summary>Where it touches the map, counted from its object's position.</summary>
    [Bound]
    public Vector2 CentreOffset;

    /// <summary>Whether a destination off the map stands for the nearest point on it, rather than being invalid.</summary>
    [Bound]
    public bool AcceptsNearestPoint;

    /// <summary>Null for <see cref="NavMap.Main"/>.</summary>
    [Bound]
    public NavMap? Map
    {
        get;
        set
        {
            field = value;
            if (!IsInCrowd)
                return;

            Maps[crowdIndex] = value;
            oneMap &= value == SharedMap;
        }
    }

    readonly List<Vector2> path = [];
    int nextTurn;
    (NavMap? Map, int Version) plannedOn;

    public event Action? Arrived;

    /// <summary>The destination is off the map or cut off; the agent has stopped.</summary>
    public event Action? DestinationInvalid;

    public NavMap? CurrentMap => Current(Map);
    public Vector2 Position => Object.Position.XY + CentreOffset;
    public Vector2 Destination { get; private set; }
    public Vector2 Velocity { get; private set; }
    public bool HasPath => nextTurn < path.Count;

    /// <returns>Whether there is a way. An agent that is switched off takes no destination.</returns>
    public bool SetDestination(Vector2 destination)
    {
        if (!IsRunning)
            return false;

        var map = CurrentMap;
        Destination = AcceptsNearestPoint && map is not null ? map.NearestPoint(destination) : destination;
        (plannedOn, nextTurn) = ((map, map?.Version ?? 0), 0);
        if (map is null || !map.FindPath(Position, Destination, path))
        {
            Finish(DestinationInvalid);
            return false;
        }

        if (HasArrived(Position))
            Finish(Arrived);
        return true;
    }

    /// <summary>Drops its path, as if it had arrived.</summary>
    public void Stop() => Finish(HasPath ? Arrived : null);

    /// <summary>Moves an agent that stands off its map to the nearest point on it.</summary>
    public void SnapToMap()
    {
        if (CurrentMap is { } map && !map.Contains(Position))
            PlaceAt(map.NearestPoint(Position));
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable()
    {
        All.RemoveSame(this);
        Finish(null);
    }

    void Walk(float delta)
    {
        var map = CurrentMap;
        if (map is null || plannedOn != (map, map.Version))
        {
            SetDestination(Destination);
            return;
        }

        var from = position;
        var reach = MaxSpeed * delta;
        while (nextTurn < path.Count - 1 && CanSkipTurn(map, reach))
            nextTurn++;

        var toTurn = path[nextTurn] - from;
        var direct = toTurn.Normalized * Math.Min(Pace(), toTurn.Length() / delta);
        Velocity = Maths.MoveTowards(Velocity, Avoid(direct), MaxForce * delta);

        // Momentum and neighbours must not carry it over the edge, though they may have pushed it behind a corner.
        if (!map.Contains(from + Velocity * delta))
        {
            Velocity = direct;
            if (!map.Contains(from + direct * delta) && map.Contains(from))
            {
                SetDestination(Destination);
                return;
            }
        }

        MoveInCrowd(from + Velocity * delta);
        PlaceAt(position);
        if (HasArrived(position))
            Finish(Arrived);
        else
            WatchProgress(Vector2.Dot(Velocity, direct.Normalized), delta);
    }

    bool CanSkipTurn(NavMap map, float reach)
    {
        var distance = Vector2.Distance(position, path[nextTurn]);
        return distance < NavRegion.Margin / 4
            || (distance < reach + 2 * AvoidRadius && map.IsClear(position, path[nextTurn + 1]));
    }

    float Pace()
    {
        var left = Vector2.Distance(position, Destination) - StoppingDistance;
        return left < SlowingDistance
            ? MaxSpeed * Math.Max(left / Math.Max(SlowingDistance, NavRegion.Margin), CrawlShare)
            : MaxSpeed;
    }

    bool HasArrived(Vector2 point) =>
        Vector2.Distance(point, Destination) <= Math.Max(StoppingDistance, NavRegion.Margin);

    void PlaceAt(Vector2 point) => Object.Position = new Vector3(point - CentreOffset, Object.Position.Z);

    void Finish(Action? report)
    {
        path.Clear();
        (Velocity, blockedFor) = (default, 0);
        report?.Invoke();
    }
}
