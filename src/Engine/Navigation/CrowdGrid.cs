namespace Emberband.Engine;

/// <summary>
/// The agents of a step dealt into square cells by where they stood when it began, so that an agent looks for the
/// neighbours it must steer round only in the cells about it, not through the whole crowd. Agents move during the
/// step, so a search reaches out as far again as the furthest that any has moved since the deal.
/// </summary>
sealed class CrowdGrid
{
    /// <summary>A grid with more cells than this, most of them long empty, starts afresh.</summary>
    const int MostCells = 4096;

    readonly Dictionary<long, List<int>> cells = [];
    readonly List<List<int>> filled = [];
    float cellSide = 1;

    /// <summary>The furthest that an agent has moved, on either axis, since the deal.</summary>
    public float Drift { get; private set; }

    /// <summary>Deals the agents by their <paramref name="places"/>, each cell holding its agents in their order.</summary>
    /// <param name="reach">The furthest apart that two agents may be and still steer round each other.</param>
    public void Deal(ReadOnlySpan<Vector2> places, float reach)
    {
        foreach (var cell in filled)
            cell.Clear();
        filled.Clear();
        if (cells.Count > MostCells)
            cells.Clear();

        cellSide = Math.Max(reach, NavRegion.Margin);
        Drift = 0;
        for (var i = 0; i < places.Length; i++)
            Cell(KeyOf(places[i])).Add(i);
    }

    /// <summary>Notes that an agent dealt at <paramref name="dealt"/> now stands at <paramref name="now"/>.</summary>
    public void Moved(Vector2 dealt, Vector2 now) =>
        Drift = Math.Max(Drift, Math.Max(Math.Abs(now.X - dealt.X), Math.Abs(now.Y - dealt.Y)));

    /// <summary>
    /// Fills <paramref name="near"/> with the agents, each once and in no order, that may stand within
    /// <paramref name="reach"/> of the point on either axis. Some may stand further.
    /// </summary>
    public void Near(Vector2 point, float reach, List<int> near)
    {
        near.Clear();
        reach += Drift;
        var (first, last) = (CellOf(point - new Vector2(reach)), CellOf(point + new Vector2(reach)));
        if ((long)(last.X - first.X + 1) * (last.Y - first.Y + 1) > filled.Count)
            foreach (var cell in filled)
                near.AddRange(cell);
        else
            for (var x = first.X; x <= last.X; x++)
            for (var y = first.Y; y <= last.Y; y++)
                if (cells.TryGetValue(Key(x, y), out var cell))
                    near.AddRange(cell);
    }

    List<int> Cell(long key)
    {
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = [];
        if (cell.Count == 0)
            filled.Add(cell);
        return cell;
    }

    long KeyOf(Vector2 point)
    {
        var (x, y) = CellOf(point);
        return Key(x, y);
    }

    (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / cellSide), (int)MathF.Floor(point.Y / cellSide));

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
