namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Knows the cells below it by name, and finds routes between cells.</summary>
public sealed class HexManager : Behaviour
{
    readonly Dictionary<string, Hexagon> name2Hex = [];

    /// <summary>The shortest walkable route, both ends included; empty if there is none, or they are one cell.</summary>
    public static List<Hexagon> searchRoute(Hexagon start, Hexagon target) =>
        Search(start, target, cell => cell.passFlag);

    /// <summary>The steps between two cells, walkable or not; -1 without a route.</summary>
    public static int GetRouteDis(Hexagon start, Hexagon target) => Search(start, target, _ => true).Count - 1;

    public Hexagon? GetHexByName(string name) => name2Hex.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, Hexagon> GetAllHex() => name2Hex;

    protected override void OnStart()
    {
        foreach (var child in Object.Children)
            if (child.Get<Hexagon>() is { } cell)
                name2Hex.TryAdd(child.Name, cell);
    }

    static List<Hexagon> Search(Hexagon start, Hexagon target, Func<Hexagon, bool> canPass)
    {
        (start.father, start.gValue) = (null, 0);
        Queue<Hexagon> openList = new([start]);
        HashSet<Hexagon> met = [start];
        while (openList.TryDequeue(out var current))
            foreach (var next in current.neighbors.Where(next => (next == target || canPass(next)) && met.Add(next)))
            {
                (next.father, next.gValue, next.hValue) = (current, current.gValue + 1, next.computeHValue(target));
                if (next == target)
                    return RouteTo(target);
                openList.Enqueue(next);
            }
        return [];
    }

    static List<Hexagon> RouteTo(Hexagon end)
    {
        List<Hexagon> route = [];
        for (var cell = end; cell is not null; cell = cell.father)
            route.Insert(0, cell);
        return route;
    }
}
