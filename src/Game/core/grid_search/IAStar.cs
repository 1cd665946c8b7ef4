namespace Emberband.Game.Core;

/// <summary>Finds paths over a grid of whole-numbered cells.</summary>
public abstract class IAStar
{
    /// <returns>The cells after the start, up to the goal; none when it is not reached in fewer than the given steps.</returns>
    public abstract List<Vector2> Find(Vector2 start, Vector2 end, int maxSteps);
}

public static class FactoryAStar
{
    /// <param name="costFunc">The cost of a step from a cell to its neighbour.</param>
    /// <param name="distanceFunc">The estimate from the goal to a cell.</param>
    /// <param name="validFunc">Other than 0 when a step from a cell to its neighbour is allowed.</param>
    /// <param name="direct4">Forbids diagonal steps.</param>
    public static IAStar createAStar(
        Func<_asNode, _asNode, double> costFunc,
        Func<_asNode, _asNode, int> distanceFunc,
        Func<_asNode, _asNode, int> validFunc,
        bool direct4
    ) => new AStar(costFunc, distanceFunc, validFunc, direct4);
}

/// <summary>A cell that the search has seen.</summary>
public sealed class _asNode(int x, int y)
{
    public int x { get; } = x;
    public int y { get; } = y;

    /// <summary>The cost of the best known way here.</summary>
    public double g { get; internal set; }

    /// <summary>The estimate from here to the goal.</summary>
    public double h { get; internal set; }

    public double f => g + h;
    public _asNode? parent { get; internal set; }
    internal List<_asNode> children { get; } = [];
}
