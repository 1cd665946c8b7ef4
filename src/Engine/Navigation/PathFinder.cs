/*
 * Finds shortest ways through a region by searching a graph of its jutting corners, each moved
 * slightly into the ground. The constructor collects the corners; Find settles the cases that need
 * no turn and otherwise runs Search, then follows the CameFrom links back to build the path. Costs
 * and links live on the corners and the queue is reused, so searches on one finder must not
 * overlap. Neighbour lists outlast a search, which holds because the region never changes.
 */
using Emberband.Engine.Collisions;
using Emberband.Engine.Core;

namespace Emberband.Engine.Navigation;

/// <summary>
/// A* over the corners that jut into a region, since a shortest way turns nowhere else. Which corners see each other
/// is found out as searches need it, and kept.
/// </summary>
sealed class PathFinder
{
    readonly List<Corner> corners = [];
    readonly PriorityQueue<Corner, float> open = new();

    public PathFinder(NavRegion region)
    {
        // This must be set before the loop, as AddIfJutting asks it about each corner.
        Region = region;
        foreach (var outline in region.Outlines)
            for (var i = 0; i < outline.Length; i++)
                AddIfJutting(
                    outline[(i + outline.Length - 1) % outline.Length],
                    outline[i],
                    outline[(i + 1) % outline.Length]
                );
    }

    public NavRegion Region { get; }

    public bool Find(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        if (!Region.Contains(to))
            return false;

        var start = Region.NearestPoint(from);
        Corner? last = null;
        // With a clear line there is no last corner, and the path is just the end point.
        if (!Region.IsClear(start, to) && (last = Search(start, to)) is null)
            return false;

        path.Add(to);
        for (var corner = last; corner is not null; corner = corner.CameFrom)
            path.Add(corner.Point);
        // The start is listed only when it was moved on to the ground, as the agent must first
        // walk there.
        if (start != from)
            path.Add(start);
        path.Reverse();
        return true;
    }

    void AddIfJutting(Vector2 before, Vector2 corner, Vector2 after)
    {
        // With the ground to the left, a right turn is a corner that juts into it. Going (0,0),
        // (1,0), (1,-1) gives a cross product of -1, and the corner is kept at about (1.014,
        // 0.014).
        if (Segment.Cross(corner - before, after - corner) >= 0)
            return;

        var inward = (NavRegion.Inward(before, corner) + NavRegion.Inward(corner, after)).Normalized;
        var point = corner + inward * NavRegion.Margin;
        if (Region.Contains(point))
            corners.Add(new Corner(point, (before - corner).Normalized, (after - corner).Normalized));
    }

    /// <returns>The last corner of the way, or null when there is none.</returns>
    Corner? Search(Vector2 start, Vector2 goal)
    {
        open.Clear();
        foreach (var corner in corners)
        {
            (corner.Cost, corner.IsDone) = (float.MaxValue, false);
            // CameFrom is not reset here: Offer sets it before a corner can be dequeued, and the
            // null given here ends the chain.
            if (Sees(corner, start))
                Offer(corner, null, Vector2.Distance(start, corner.Point), goal);
        }

        while (open.TryDequeue(out var corner, out _))
        {
            // A corner is queued again whenever a cheaper way to it turns up, so dearer entries
            // may surface after it is done.
            if (corner.IsDone)
                continue;
            // The priority of a corner that sees the goal is the full length of its way, and the
            // others' are lower bounds, so the first one dequeued is the shortest.
            if (Sees(corner, goal))
                return corner;

            corner.IsDone = true;
            foreach (var next in corner.Neighbours ??= FindNeighbours(corner))
                Offer(next, corner, corner.Cost + Vector2.Distance(corner.Point, next.Point), goal);
        }
        return null;
    }

    void Offer(Corner corner, Corner? cameFrom, float cost, Vector2 goal)
    {
        if (cost >= corner.Cost)
            return;

        (corner.Cost, corner.CameFrom) = (cost, cameFrom);
        open.Enqueue(corner, cost + Vector2.Distance(corner.Point, goal));
    }

    /// <summary>
    /// The way must graze both corners, and these cheap tests come before the walk through the
    /// grid.
    /// </summary>
    List<Corner> FindNeighbours(Corner corner) =>
        corners.FindAll(other => other != corner && other.IsGrazedFrom(corner.Point) && Sees(corner, other.Point));

    bool Sees(Corner corner, Vector2 point) => corner.IsGrazedFrom(point) && Region.IsClear(corner.Point, point);

    sealed class Corner(Vector2 point, Vector2 oneEdge, Vector2 otherEdge)
    {
        public readonly Vector2 Point = point;
        public List<Corner>? Neighbours;
        public Corner? CameFrom;
        public float Cost;
        public bool IsDone;

        /// <summary>A way that bends round a corner has both its edges on one side; any other line runs into it.</summary>
        public bool IsGrazedFrom(Vector2 other)
        {
            const float Slack = 2 * NavRegion.Margin;
            var line = other - Point;
            // The edges have length 1, so each product is the signed distance of the other point
            // from that edge's line, and the slack forgives 0.04 units. With edges (-1,0) and
            // (0,-1), a line (2,0) gives 0 and -2 and passes; (1,1) gives 1 and -1 and fails.
            var (one, two) = (Segment.Cross(line, oneEdge), Segment.Cross(line, otherEdge));
            return Math.Min(one, two) > -Slack || Math.Max(one, two) < Slack;
        }
    }
}
