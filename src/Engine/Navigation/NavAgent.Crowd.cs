using System.Runtime.InteropServices;

namespace Emberband.Engine;

public sealed partial class NavAgent
{
    /// <summary>An agent making less than this share of its speed along its path is being held up.</summary>
    const float BlockedShare = 0.2f;
    const float BlockedSeconds = 0.75f;

    /// <summary>How strongly it sidesteps a neighbour in its way, against backing away from it.</summary>
    const float Sidestep = 1.2f;

    /// <summary>World units beyond an agent's reach, and the crowd's drift, from which another is surely too far to steer round.</summary>
    const float FarEnoughAllowance = 0.01f;

    static readonly List<NavAgent> All = [];
    static readonly List<NavAgent> Crowd = [];
    static readonly CrowdGrid Grid = new();
    static readonly List<int> Neighbours = [];

    /// <summary>Where the agents of this step stood when it began, in the order of <see cref="Crowd"/>.</summary>
    static readonly List<Vector2> Dealt = [];

    // Where each agent of this step stands, the room it keeps and its map, in the order of the crowd, kept as they
    // change: a walker reads them of every agent near it, and the agents themselves lie scattered in memory.
    static readonly List<Vector2> Standing = [];
    static readonly List<float> Room = [];
    static readonly List<NavMap?> Maps = [];

    /// <summary>The largest <see cref="AvoidRadius"/> in the crowd since its step began.</summary>
    static float widestRadius;

    /// <summary>The room that it keeps from other agents and they from it. With 0 it walks through them.</summary>
    [Bound]
    public float AvoidRadius
    {
        get;
        set
        {
            field = value;

            // A listener in the middle of a step may widen an agent, which the others must then look further for.
            widestRadius = Math.Max(widestRadius, value);
            if (IsInCrowd)
                Room[crowdIndex] = value;
        }
    }

    /// <summary>How far ahead it looks for agents in its way.</summary>
    [Bound]
    public float LookAhead = 0.1f;

    Vector2 position;
    float blockedFor;

    /// <summary>Its place in <see cref="Crowd"/> during a step.</summary>
    int crowdIndex;

    /// <summary>Other agents have kept it from getting on for a while.</summary>
    public event Action? Blocked;

    bool IsInCrowd => (uint)crowdIndex < (uint)Crowd.Count && Crowd[crowdIndex] == this;

    internal static void StepAll()
    {
        if (Time.Delta == 0)
            return;

        // Listeners may switch agents on and off.
        Crowd.Clear();
        Crowd.AddRange(All);
        DealCrowd();
        foreach (var agent in Crowd)
            if (agent.HasPath)
                Log.Guard(agent, static walker => walker.Walk(Time.Delta));
    }

    static void DealCrowd()
    {
        Dealt.Clear();
        Standing.Clear();
        Room.Clear();
        Maps.Clear();
        (widestRadius, var farthestLook) = (0f, 0f);
        for (var i = 0; i < Crowd.Count; i++)
        {
            var agent = Crowd[i];
            agent.position = agent.Position;
            agent.crowdIndex = i;
            Dealt.Add(agent.position);
            Standing.Add(agent.position);
            Room.Add(agent.AvoidRadius);
            Maps.Add(agent.Map);
            widestRadius = Math.Max(widestRadius, agent.AvoidRadius);
            farthestLook = Math.Max(farthestLook, agent.LookAhead);
        }
        Grid.Deal(CollectionsMarshal.AsSpan(Dealt), 2 * widestRadius + farthestLook);
    }

    /// <summary>Keeps the grid's account of how far the crowd has moved since the step began.</summary>
    void MoveInCrowd(Vector2 to)
    {
        position = Standing[crowdIndex] = to;
        Grid.Moved(Dealt[crowdIndex], to);
    }

    Vector2 Avoid(Vector2 velocity)
    {
        if (AvoidRadius <= 0)
            return velocity;

        var heading = velocity.Normalized;
        var left = new Vector2(-heading.Y, heading.X);
        var push = Vector2.Zero;
        FindNeighbours();
        foreach (var index in Neighbours)
        {
            var away = position - Standing[index];
            var closeness = 1 - away.Length() / (AvoidRadius + Room[index] + LookAhead);

            // Two that meet exactly head-on both keep right.
            var inTheWay = Math.Max(-Vector2.Dot(away.Normalized, heading), 0);
            var side = Vector2.Dot(away, left) > 0 ? left : -left;
            push += (away.Normalized + side * (inTheWay * Sidestep)) * Math.Min(3 * closeness, 1);
        }

        var steered = heading + push;
        return steered * (velocity.Length() / Math.Max(steered.Length(), 1));
    }

    /// <summary>
    /// Those that it steers round, from the grid's cells about it, in the crowd's order, so that the pushes add up as
    /// over the whole crowd. Only these few are put in order, not all that the cells hold.
    /// </summary>
    void FindNeighbours()
    {
        var reach = AvoidRadius + widestRadius + LookAhead;
        Grid.Near(position, reach, Neighbours);

        // Those that stood too far off on either axis when the step began, however far they have moved since, are
        // passed over by where they stood, which lies side by side with the others' places, without reading the
        // agents themselves, which lie scattered in memory. The allowance is far wider than any rounding.
        var found = CollectionsMarshal.AsSpan(Neighbours);
        var dealt = CollectionsMarshal.AsSpan(Dealt);
        var within = reach + Grid.Drift + FarEnoughAllowance;
        var kept = 0;
        foreach (var index in found)
        {
            var apart = Vector2.Abs(dealt[index] - position);
            if (apart.X <= within && apart.Y <= within && SteersRound(index))
                found[kept++] = index;
        }
        Neighbours.RemoveRange(kept, Neighbours.Count - kept);
        Neighbours.Sort();
    }

    /// <param name="other">Its place in the crowd.</param>
    bool SteersRound(int other)
    {
        var (standing, room) = (Standing[other], Room[other]);
        var range = AvoidRadius + room + LookAhead;
        if (Math.Abs(position.X - standing.X) >= range || other == crowdIndex || room <= 0)
            return false;
        return 1 - (position - standing).Length() / range > 0 && Current(Maps[other]) == plannedOn.Map;
    }

    static NavMap? Current(NavMap? map) => map.IsAlive() ? map : NavMap.Main;

    void WatchProgress(float speedAlongPath, float delta)
    {
        var heldUp = AvoidRadius > 0 && speedAlongPath < Pace() * BlockedShare;
        blockedFor = heldUp ? blockedFor + delta : Math.Max(blockedFor - delta, 0);
        if (blockedFor < BlockedSeconds)
            return;

        blockedFor = 0;
        Blocked?.Invoke();
    }
}
