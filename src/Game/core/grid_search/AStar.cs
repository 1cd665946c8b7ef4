namespace Emberband.Game.Core;

/// <inheritdoc cref="FactoryAStar.createAStar"/>
public sealed class AStar(
    Func<_asNode, _asNode, double> udCost,
    Func<_asNode, _asNode, int> udDistance,
    Func<_asNode, _asNode, int> udValid,
    bool direct4
) : IAStar
{
    static readonly (int X, int Y)[] DirectList =
    [
        (0, 1),
        (0, -1),
        (-1, 0),
        (1, 0),
        (1, 1),
        (1, -1),
        (-1, -1),
        (-1, 1),
    ];

    readonly Dictionary<(int X, int Y), _asNode> seen = [];

    /// <summary>The cells still to be looked at, the most promising last.</summary>
    readonly List<_asNode> open = [];

    _asNode m_cGoal = new(0, 0);
    _asNode? m_pBest;
    int m_iMaxSteps = 100;

    enum Outcome
    {
        DeadEnd,
        Searching,
        Arrived,
    }

    public override List<Vector2> Find(Vector2 start, Vector2 end, int maxSteps)
    {
        m_iMaxSteps = maxSteps;
        GeneratePath((int)start.X, (int)start.Y, (int)end.X, (int)end.Y);
        return [.. WayBack().Reverse().Skip(1).Select(node => new Vector2(node.x, node.y))];
    }

    /// <returns>The number of cells of the path, both ends included; 0 when there is none.</returns>
    public int GeneratePath(int sx, int sy, int dx, int dy)
    {
        StepInitialize(sx, sy, dx, dy);
        var outcome = Outcome.Searching;
        for (var steps = 1; steps < m_iMaxSteps && outcome == Outcome.Searching; steps++)
            outcome = Step();

        if (outcome != Outcome.Arrived)
            Reset();
        return WayBack().Count();
    }

    /// <summary>The goal of the path last found.</summary>
    public _asNode? GetBestNode() => m_pBest;

    public void Reset() => m_pBest = null;

    void StepInitialize(int sx, int sy, int dx, int dy)
    {
        seen.Clear();
        open.Clear();
        m_cGoal = new(dx, dy);
        Discover(new(sx, sy));
    }

    Outcome Step()
    {
        if (open is not [.., var best])
            return Outcome.DeadEnd;

        open.RemoveAt(open.Count - 1);
        m_pBest = best;
        if ((best.x, best.y) == (m_cGoal.x, m_cGoal.y))
            return Outcome.Arrived;

        CreateChildren(best);
        return Outcome.Searching;
    }

    void CreateChildren(_asNode node)
    {
        foreach (var (x, y) in DirectList.AsSpan(0, direct4 ? 4 : 8))
        {
            var cell = new _asNode(node.x + x, node.y + y);
            if (udValid(node, cell) != 0)
                LinkChild(node, cell);
        }
    }

    void LinkChild(_asNode node, _asNode cell)
    {
        if (seen.TryGetValue((cell.x, cell.y), out var known))
        {
            node.children.Add(known);
            UpdateParents(node, known);
            return;
        }

        (cell.parent, cell.g) = (node, node.g + udCost(node, cell));
        node.children.Add(cell);
        Discover(cell);
    }

    void Discover(_asNode node)
    {
        node.h = udDistance(m_cGoal, node);
        seen[(node.x, node.y)] = node;
        AddToOpen(node);
    }

    // Among equals the newest is taken first, which keeps the search on its course.
    void AddToOpen(_asNode node) => open.Insert(open.FindLastIndex(other => other.f >= node.f) + 1, node);

    /// <summary>Takes a step if it is a cheaper way to its cell, and passes the saving on to the cells beyond.</summary>
    void UpdateParents(_asNode node, _asNode neighbour)
    {
        var steps = new Stack<(_asNode From, _asNode To)>([(node, neighbour)]);
        while (steps.TryPop(out var step))
        {
            var (from, to) = step;

            // The step's own cost, and a cell still waiting put back in its place by its new cost: a fixed step
            // would misprice every step that does not cost 1, and a cell left where it waited would be taken too
            // late, giving a dearer path (UtilsTests.GridSearchTakesACheaperWayFoundLateToACellStillWaiting).
            var cost = from.g + udCost(from, to);
            if (cost >= to.g)
                continue;

            (to.parent, to.g) = (from, cost);
            if (open.Remove(to))
                AddToOpen(to);
            foreach (var child in to.children)
                steps.Push((to, child));
        }
    }

    IEnumerable<_asNode> WayBack()
    {
        for (var node = m_pBest; node is not null; node = node.parent)
            yield return node;
    }
}
