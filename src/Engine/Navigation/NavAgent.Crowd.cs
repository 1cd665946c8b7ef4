using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberband.Engine;

public sealed partial class NavAgent
{
    /// <summary>An agent making less than this share of its speed along its path is being held up.</summary>
    const float BlockedShare = 0.2f;
    const float BlockedSeconds = 0.75f;

    /// <summary>How strongly it sidesteps a neighbour in its way, against backing away from it.</summary>
    const float Sidestep = 1.2f;

    static readonly List<NavAgent> All = [];
    static readonly List<NavAgent> Crowd = [];
    static readonly CrowdGrid Grid = new();
    static readonly List<int> Candidates = [];

    /// <summary>
    /// Those that the walker of the moment steers round, in the crowd's order; before that, the candidates in its
    /// reach, written down as they came.
    /// </summary>
    static Neighbour[] Neighbours = new Neighbour[16];

    /// <summary>Where the agents of this step stood when it began, in the order of <see cref="Crowd"/>.</summary>
    static readonly List<Vector2> Dealt = [];

    // Where each agent of this step stands, the room it keeps and its map, in the order of the crowd, kept as they
    // change: a walker reads them of every agent near it, and the agents themselves lie scattered in memory.
    static readonly List<Footing> Standing = [];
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
                CollectionsMarshal.AsSpan(Standing)[crowdIndex].Room = value;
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
        Maps.Clear();
        (widestRadius, var farthestLook) = (0f, 0f);
        for (var i = 0; i < Crowd.Count; i++)
        {
            var agent = Crowd[i];
            agent.position = agent.Position;
            agent.crowdIndex = i;
            Dealt.Add(agent.position);
            Standing.Add(new(agent.position, agent.AvoidRadius));
            Maps.Add(agent.Map);
            widestRadius = Math.Max(widestRadius, agent.AvoidRadius);
            farthestLook = Math.Max(farthestLook, agent.LookAhead);
        }
        Grid.Deal(CollectionsMarshal.AsSpan(Dealt), 2 * widestRadius + farthestLook);
    }

    /// <summary>Keeps the grid's account of how far the crowd has moved since the step began.</summary>
    void MoveInCrowd(Vector2 to)
    {
        position = CollectionsMarshal.AsSpan(Standing)[crowdIndex].Place = to;
        Grid.Moved(Dealt[crowdIndex], to);
    }

    Vector2 Avoid(Vector2 velocity)
    {
        if (AvoidRadius <= 0)
            return velocity;

        var heading = velocity.Normalized;
        var left = new Vector2(-heading.Y, heading.X);
        var push = Vector2.Zero;
        foreach (ref readonly var neighbour in FindNeighbours())
        {
            // Two that meet exactly head-on both keep right.
            var direction = neighbour.Direction;
            var inTheWay = Math.Max(-Vector2.Dot(direction, heading), 0);
            var side = Vector2.Dot(neighbour.Away, left) > 0 ? left : -left;
            push += (direction + side * (inTheWay * Sidestep)) * Math.Min(3 * neighbour.Closeness, 1);
        }

        var steered = heading + push;
        return steered * (velocity.Length() / Math.Max(steered.Length(), 1));
    }

    /// <summary>
    /// Those that it steers round, from the grid's cells about it, in the crowd's order, so that the pushes add up as
    /// over the whole crowd, each with the way to it and how close it is worked out once. Only these few are put in
    /// order, not all that the cells hold.
    /// </summary>
    ReadOnlySpan<Neighbour> FindNeighbours()
    {
        Grid.Near(position, AvoidRadius + widestRadius + LookAhead, Candidates);
        if (Neighbours.Length < Candidates.Count)
            Neighbours = new Neighbour[Math.Max(Candidates.Count, 2 * Neighbours.Length)];

        // Each candidate is weighed alike and written down, and only those in reach are counted, since whether one
        // is in reach is a toss-up in a packed crowd, and a guess that fails costs more than the sums.
        var standing = CollectionsMarshal.AsSpan(Standing);
        var found = Neighbours.AsSpan();
        var (radius, lookAhead) = (AvoidRadius, LookAhead);
        var inReach = 0;
        foreach (var index in CollectionsMarshal.AsSpan(Candidates))
        {
            ref readonly var footing = ref standing[index];
            var (away, theirs) = (position - footing.Place, footing.Room);
            var range = radius + theirs + lookAhead;
            var length = away.Length();
            var closeness = 1 - length / range;
            found[inReach] = new(index, away, length, closeness);
            var isInReach = !(Math.Abs(away.X) >= range) & index != crowdIndex & !(theirs <= 0) & closeness > 0;
            inReach += Unsafe.BitCast<bool, byte>(isInReach);
        }

        var maps = CollectionsMarshal.AsSpan(Maps);
        var map = plannedOn.Map;
        var count = 0;
        for (var i = 0; i < inReach; i++)
        {
            var neighbour = found[i];
            if (Current(maps[neighbour.Index]) == map)
                Add(found, neighbour, ref count);
        }
        return found[..count];
    }

    /// <summary>Puts a neighbour in the crowd's order among the first <paramref name="count"/>, by an insertion that suits a few.</summary>
    static void Add(Span<Neighbour> found, Neighbour neighbour, ref int count)
    {
        var at = count++;
        for (; at > 0 && found[at - 1].Index > neighbour.Index; at--)
            found[at] = found[at - 1];
        found[at] = neighbour;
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

/// <summary>Where an agent of the step stands, and the room that it keeps.</summary>
struct Footing(Vector2 place, float room)
{
    public Vector2 Place = place;
    public float Room = room;
}

/// <param name="Index">Its place in the crowd.</param>
/// <param name="Away">From it to the walker.</param>
/// <param name="Distance">The length of <paramref name="Away"/>.</param>
/// <param name="Closeness">From 0 at the edge of the room that the two keep to 1 where they stand together.</param>
readonly record struct Neighbour(int Index, Vector2 Away, float Distance, float Closeness)
{
    public Vector2 Direction => Away.UnitGiven(Distance);
}
