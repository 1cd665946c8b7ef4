using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Navigation;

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

    /// <summary>The candidates in the reach of the walker of the moment, written down as they came.</summary>
    static Neighbour[] Candidates = new Neighbour[16];

    /// <summary>Those that the walker of the moment steers round, in the crowd's order.</summary>
    static Neighbour[] Neighbours = new Neighbour[16];

    /// <summary>
    /// A bit for each agent of the crowd, set for those in the reach of the walker of the moment, which reads them
    /// off in the crowd's order; and where each of them stands among <see cref="Candidates"/>.
    /// </summary>
    static ulong[] InReach = [];

    static int[] CandidateOf = [];

    /// <summary>Where the agents of this step stood when it began, in the order of <see cref="Crowd"/>.</summary>
    static readonly List<Vector2> Dealt = [];

    static SceneObject[] Objects = [];

    // Where each agent of this step stands, the room it keeps and its map, in the order of the crowd, kept as they
    // change: a walker reads them of every agent near it, and the agents themselves lie scattered in memory.
    static readonly List<Footing> Standing = [];
    static readonly List<NavMap?> Maps = [];

    /// <summary>Whether every agent of this step has the same <see cref="Map"/>, <see cref="SharedMap"/>.</summary>
    static bool oneMap;

    static NavMap? SharedMap;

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
        var count = Crowd.Count;
        CollectionsMarshal.SetCount(Dealt, count);
        CollectionsMarshal.SetCount(Standing, count);
        CollectionsMarshal.SetCount(Maps, count);
        var dealt = CollectionsMarshal.AsSpan(Dealt);
        var standing = CollectionsMarshal.AsSpan(Standing);
        var maps = CollectionsMarshal.AsSpan(Maps);

        if (Objects.Length < count)
            Objects = new SceneObject[Math.Max(count, 2 * Objects.Length)];
        var crowd = CollectionsMarshal.AsSpan(Crowd);
        var objects = Objects.AsSpan(0, count);

        // The agents and their objects lie scattered in memory, and a crowd is read in two sweeps, the agents and then
        // their objects, each turn of which stands alone, so that the processor fetches the next few while it waits.
        (widestRadius, var farthestLook) = (0f, 0f);
        SharedMap = count > 0 ? crowd[0].Map : null;
        oneMap = true;
        for (var i = 0; i < crowd.Length; i++)
        {
            if (i + FetchAhead < crowd.Length)
                Prefetch.Lines(crowd[i + FetchAhead], AgentLines);
            var agent = crowd[i];
            agent.crowdIndex = i;
            Prefetch.Lines(objects[i] = agent.Object, ObjectLines);
            dealt[i] = agent.CentreOffset;
            standing[i].Room = agent.AvoidRadius;
            var map = maps[i] = agent.Map;
            oneMap &= map == SharedMap;
            widestRadius = Math.Max(widestRadius, agent.AvoidRadius);
            farthestLook = Math.Max(farthestLook, agent.LookAhead);
        }
        for (var i = 0; i < crowd.Length; i++)
        {
            var place = dealt[i] = objects[i].Position.XY + dealt[i];
            crowd[i].position = standing[i].Place = place;
        }
        objects.Clear();
        Grid.Deal(dealt, 2 * widestRadius + farthestLook);

        if (CandidateOf.Length < count)
            CandidateOf = new int[Math.Max(count, 2 * CandidateOf.Length)];
        // A walker clears the marks it sets, unless it failed part way.
        if (InReach.Length < (count + 63) / 64)
            InReach = new ulong[Math.Max((count + 63) / 64, 2 * InReach.Length)];
        Array.Clear(InReach);
    }

    /// <summary>How many agents ahead a sweep of the crowd asks for, about as many as the processor can wait for at once.</summary>
    const int FetchAhead = 8;

    // The cache lines over which the fields that a deal reads lie, in an agent and in its object.
    const int AgentLines = 2;
    const int ObjectLines = 4;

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
        // Each candidate is weighed alike and written down, and only those in reach are counted and marked, since
        // whether one is in reach is a toss-up in a packed crowd, and a guess that fails costs more than the sums.
        var standing = CollectionsMarshal.AsSpan(Standing);
        var marks = InReach.AsSpan();
        var candidateOf = CandidateOf.AsSpan();
        var (radius, lookAhead) = (AvoidRadius, LookAhead);
        var inReach = 0;
        foreach (var run in Grid.Around(position, AvoidRadius + widestRadius + LookAhead))
        {
            if (Candidates.Length < inReach + run.Length)
                Array.Resize(ref Candidates, Math.Max(inReach + run.Length, 2 * Candidates.Length));
            var found = Candidates.AsSpan();
            foreach (var index in run)
            {
                ref readonly var footing = ref standing[index];
                var (away, theirs) = (position - footing.Place, footing.Room);
                var range = radius + theirs + lookAhead;
                var length = away.Length();
                var closeness = 1 - length / range;
                found[inReach] = new(index, away, length, closeness);
                candidateOf[index] = inReach;
                var isInReach = !(Math.Abs(away.X) >= range) & index != crowdIndex & !(theirs <= 0) & closeness > 0;
                var bit = Unsafe.BitCast<bool, byte>(isInReach);
                marks[index >> 6] |= (ulong)bit << index;
                inReach += bit;
            }
        }

        if (Neighbours.Length < inReach)
            Neighbours = new Neighbour[Math.Max(inReach, 2 * Neighbours.Length)];
        var candidates = Candidates.AsSpan();
        var neighbours = Neighbours.AsSpan();
        var maps = CollectionsMarshal.AsSpan(Maps);

        // A walker's own map is the one it planned on, so where the crowd shares one map all of them are on it.
        var (map, anyMap) = (plannedOn.Map, oneMap);
        var count = 0;
        for (var word = 0; word < marks.Length && inReach > 0; word++)
        {
            for (var bits = marks[word]; bits != 0; bits &= bits - 1)
            {
                var index = word * 64 + BitOperations.TrailingZeroCount(bits);
                if (anyMap || Current(maps[index]) == map)
                    neighbours[count++] = candidates[candidateOf[index]];
                inReach--;
            }
            marks[word] = 0;
        }
        return neighbours[..count];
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
