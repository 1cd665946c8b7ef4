namespace Emberband.Engine.Navigation;

/// <summary>
/// The agents of a step dealt into square cells by where they stood when it began, so that an agent looks for the
/// neighbours it must steer round only in the cells about it, not through the whole crowd. Agents move during the
/// step, so a search reaches out as far again as the furthest that any has moved since the deal. The cells cover just
/// the ground that the crowd stands on, row by row, and hold their agents side by side in one array, so that a search
/// reads each row of cells about it as one run.
/// </summary>
sealed class CrowdGrid
{
    /// <summary>A crowd spread so thin that it would need more cells than this has wider cells instead.</summary>
    const int MostCells = 1 << 16;

    /// <summary>
    /// Cells are this many to a reach, so that a search, which reads whole cells, reads less ground beyond its reach
    /// than it would with cells as wide as the reach, though more rows.
    /// </summary>
    const int CellsPerReach = 2;

    /// <summary>For each cell, where its agents begin in <see cref="members"/>; one more for where the last ends.</summary>
    int[] starts = [0];

    /// <summary>The agents, cell by cell, each cell's in their order.</summary>
    int[] members = [];

    Vector2 corner;
    float cellSide = 1;
    int columns;
    int rows;

    /// <summary>The furthest that an agent has moved, on either axis, since the deal.</summary>
    public float Drift { get; private set; }

    /// <summary>Deals the agents by their <paramref name="places"/>, each cell holding its agents in their order.</summary>
    /// <param name="reach">The furthest apart that two agents may be and still steer round each other.</param>
    public void Deal(ReadOnlySpan<Vector2> places, float reach)
    {
        Drift = 0;
        cellSide = Math.Max(reach / CellsPerReach, NavRegion.Margin);
        LayOut(places);
        var cells = columns * rows;
        if (starts.Length < cells + 1)
            starts = new int[Math.Max(cells + 1, 2 * starts.Length)];
        Array.Clear(starts, 0, cells + 1);
        if (members.Length < places.Length)
            members = new int[Math.Max(places.Length, 2 * members.Length)];

        // Each cell's count goes into the slot after its own, and the running sum leaves each slot at where its cell
        // begins. Putting each agent in then moves its cell's slot on to where the next cell begins, which a shift
        // by one undoes.
        foreach (var place in places)
            if (CellOf(place) is var cell and >= 0)
                starts[cell + 1]++;
        for (var cell = 1; cell <= cells; cell++)
            starts[cell] += starts[cell - 1];
        for (var i = 0; i < places.Length; i++)
            if (CellOf(places[i]) is var cell and >= 0)
                members[starts[cell]++] = i;
        Array.Copy(starts, 0, starts, 1, cells);
        starts[0] = 0;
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
        foreach (var run in Around(point, reach))
            near.AddRange(run);
    }

    /// <summary>The agents of <see cref="Near"/>, without copying them: a run of them for each row of cells.</summary>
    public Runs Around(Vector2 point, float reach)
    {
        reach += Drift;

        // Where a place or a move is not a number, no agent is near enough to steer round.
        if (columns == 0 || float.IsNaN(point.X + point.Y + reach))
            return default;

        var (left, right) = (Math.Max(Column(point.X - reach), 0), Math.Min(Column(point.X + reach), columns - 1));
        var (bottom, top) = (Math.Max(Row(point.Y - reach), 0), Math.Min(Row(point.Y + reach), rows - 1));
        return left <= right ? new(this, bottom * columns + left, right - left, top - bottom + 1) : default;
    }

    /// <summary>Walks the rows of cells that a search covers, each as one run of agents.</summary>
    public ref struct Runs(CrowdGrid grid, int first, int across, int rowsLeft)
    {
        int row = -1;

        public readonly Runs GetEnumerator() => this;

        public ReadOnlySpan<int> Current { get; private set; }

        public bool MoveNext()
        {
            if (++row >= rowsLeft)
                return false;

            var start = first + row * grid.columns;
            var from = grid.starts[start];
            Current = grid.members.AsSpan(from, grid.starts[start + across + 1] - from);
            return true;
        }
    }

    /// <summary>Lays the cells over the ground from the nearest agent to the furthest, on either axis.</summary>
    void LayOut(ReadOnlySpan<Vector2> places)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var place in places)
        {
            if (float.IsFinite(place.X) && float.IsFinite(place.Y))
                (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }
        if (low.X > high.X)
        {
            (corner, columns, rows) = (default, 0, 0);
            return;
        }

        corner = low;
        var span = high - low;
        if (!float.IsFinite(span.X + span.Y))
            cellSide = float.PositiveInfinity;
        while ((span.X / cellSide + 1) * (span.Y / cellSide + 1) > MostCells)
            cellSide *= 2;
        (columns, rows) = ((int)(span.X / cellSide) + 1, (int)(span.Y / cellSide) + 1);
    }

    /// <returns>-1 for a place that no search can find near, as it is not a number.</returns>
    int CellOf(Vector2 place) =>
        float.IsFinite(place.X) && float.IsFinite(place.Y)
            ? Math.Clamp(Row(place.Y), 0, rows - 1) * columns + Math.Clamp(Column(place.X), 0, columns - 1)
            : -1;

    /// <returns>-1 left of the ground, <see cref="columns"/> right of it.</returns>
    int Column(float x) => Floor((x - corner.X) / cellSide, columns);

    /// <returns>-1 below the ground, <see cref="rows"/> above it.</returns>
    int Row(float y) => Floor((y - corner.Y) / cellSide, rows);

    static int Floor(float cells, int count) =>
        cells < 0 ? -1
        : cells >= count ? count
        : (int)cells;
}
