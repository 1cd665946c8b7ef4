namespace Emberband.Game.Combat.Landscape;

/// <summary>Roughly how far each point of a region is from its edge, on a grid.</summary>
sealed class DepthField
{
    const float CellSize = 0.5f;
    const float Diagonal = CellSize * 1.414f;
    const float Unmeasured = 1000;

    readonly Vector2 origin;
    readonly int columns;
    readonly int rows;
    readonly float[] depths;

    public DepthField(Region region, Rect area)
    {
        // The outermost cells are never measured, so they must lie outside the region or out of sight.
        area = region.Bounds.Intersect(area).Grow(2 * CellSize);
        (origin, columns, rows) = (area.Min, (int)(area.Width / CellSize) + 1, (int)(area.Height / CellSize) + 1);
        depths = new float[columns * rows];

        MarkInside(region);
        Spread(first: columns + 1, step: 1);
        Spread(first: depths.Length - columns - 2, step: -1);
    }

    /// <summary>0 outside the region.</summary>
    public float At(Vector2 point)
    {
        var cell = Vector2.Round((point - origin) / CellSize);
        return cell.X < 0 || cell.Y < 0 || cell.X >= columns || cell.Y >= rows
            ? 0
            : Math.Max(0, depths[(int)cell.Y * columns + (int)cell.X] - CellSize / 2);
    }

    void MarkInside(Region region)
    {
        var crossings = new List<int>?[rows];
        foreach (var (from, to) in region.Outlines.SelectMany(Curves.Edges))
        {
            for (var row = RowFrom(Math.Min(from.Y, to.Y)); row < RowFrom(Math.Max(from.Y, to.Y)); row++)
            {
                var x = Slicing.Meet(from, to, Slicing.Y, origin.Y + row * CellSize).X;
                (crossings[row] ??= []).Add(Math.Clamp((int)MathF.Ceiling((x - origin.X) / CellSize), 0, columns));
            }
        }

        for (var row = 0; row < rows; row++)
        {
            foreach (var span in crossings[row]?.Order().Chunk(2) ?? [])
                Array.Fill(depths, Unmeasured, row * columns + span[0], span[1] - span[0]);
        }
    }

    int RowFrom(float y) => Math.Clamp((int)MathF.Ceiling((y - origin.Y) / CellSize), 0, rows);

    /// <summary>Sweeps the grid one way, measuring each cell from the neighbours that the sweep has passed.</summary>
    void Spread(int first, int step)
    {
        for (var i = first; i > columns && i < depths.Length - columns - 1; i += step)
        {
            if (depths[i] == 0)
                continue;

            var passed = i - step * columns;
            var straight = Math.Min(depths[i - step], depths[passed]) + CellSize;
            var slanting = Math.Min(depths[passed - 1], depths[passed + 1]) + Diagonal;
            depths[i] = Math.Min(depths[i], Math.Min(straight, slanting));
        }
    }
}
