namespace Emberband.Game.Combat.Landscape;

/// <summary>One layer of the ground: quads that show one sprite, filed in square chunks so that few are looked at.</summary>
/// <param name="area">Fills are cut off at the chunks that this touches.</param>
sealed class GroundSheet(Sprite sprite, Rect area, bool shimmers)
{
    /// <summary>No quad is larger than this.</summary>
    public const float ChunkSize = 6;

    /// <summary>Keeps the fade at a sharp corner from shooting out in a spike.</summary>
    const float LongestMiter = 2;

    readonly Dictionary<(int Column, int Row), Chunk> chunks = [];

    /// <summary>The chunks laid out by place, made when first drawn after a change: looking one up is then an index, not a hash.</summary>
    Grid? grid;

    public Sprite Sprite => sprite;
    public bool Shimmers => shimmers;
    public bool IsEmpty => chunks.Count == 0;

    public void Add(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var box = Rect.Between(
            Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position)),
            Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position))
        );
        var key = (Cell(box.Center.X), Cell(box.Center.Y));
        if (!chunks.TryGetValue(key, out var chunk))
            chunks[key] = chunk = new Chunk { Bounds = box };

        chunk.Bounds = chunk.Bounds.Union(box);
        grid = null;
        chunk.Quads.Add(a, b, c, d);
    }

    public void AddPicture(Rect picture, Color color) =>
        AddPicture(picture.Min, new Vector2(picture.Width, 0), new Vector2(0, picture.Height), color);

    /// <summary>The whole sprite, from its bottom left corner along its two sides.</summary>
    public void AddPicture(Vector2 corner, Vector2 along, Vector2 up, Color color) =>
        Add(
            new(corner, Vector2.Zero, color),
            new(corner + up, Vector2.UnitY, color),
            new(corner + along + up, Vector2.One, color),
            new(corner + along, Vector2.UnitX, color)
        );

    /// <summary>Covers a region, with the sprite once to a chunk.</summary>
    public void Fill(Region region, Color color)
    {
        var box = region.Bounds.Intersect(area);
        for (var row = Cell(box.Y); row <= Cell(box.Max.Y); row++)
        {
            var strip = Slicing.Between(region.Outlines, Slicing.Y, row * ChunkSize, (row + 1) * ChunkSize);
            for (var column = Cell(box.X); column <= Cell(box.Max.X); column++)
            {
                var origin = new Vector2(column, row) * ChunkSize;
                Vertex At(Vector2 point) => new(point, (point - origin) / ChunkSize, color);

                foreach (
                    var (a, b, c, d) in Slicing.Trapezoids(
                        Slicing.Between(strip, Slicing.X, origin.X, origin.X + ChunkSize)
                    )
                )
                    Add(At(a), At(b), At(c), At(d));
            }
        }
    }

    /// <summary>A band round a region that fades to nothing outwards, or inwards for a negative width.</summary>
    public void Fade(Region region, float width, Color color)
    {
        Vertex Full(Vector2 point) => new(point, Vector2.Zero, color);
        Vertex Faded(Vector2 point) => new(point, Vector2.Zero, color.WithAlpha(0));

        foreach (var outline in region.Outlines)
        {
            Vector2[] edge = [.. Curves.Divided(outline, ChunkSize / 2)];
            Vector2[] brim = [.. edge.Select((corner, i) => corner + Outwards(edge, i) * width)];
            for (int i = 0, last = edge.Length - 1; i < edge.Length; last = i++)
                Add(Full(edge[last]), Faded(brim[last]), Faded(brim[i]), Full(edge[i]));
        }
    }

    public void Draw(DrawList list, Rect view)
    {
        var grid = this.grid ??= new Grid(chunks);
        var reach = view.Grow(ChunkSize / 2);
        var (left, bottom) = (Math.Max(Cell(reach.X) - grid.Column, 0), Math.Max(Cell(reach.Y) - grid.Row, 0));
        var right = Math.Min(Cell(reach.Max.X) - grid.Column, grid.Columns - 1);
        var top = Math.Min(Cell(reach.Max.Y) - grid.Row, grid.Rows - 1);
        for (var row = bottom; row <= top; row++)
        for (var column = left; column <= right; column++)
        {
            var cell = row * grid.Columns + column;
            if (grid.Bounds[cell].Overlaps(view) && grid.Chunks[cell] is { } chunk)
                list.DrawQuads(sprite, chunk.Quads);
        }
    }

    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / ChunkSize);

    static Vector2 Outwards(Vector2[] outline, int corner)
    {
        var before = (outline[corner] - outline[(corner + outline.Length - 1) % outline.Length]).Normalized;
        var after = (outline[(corner + 1) % outline.Length] - outline[corner]).Normalized;
        var heading = (before + after).Normalized;
        return Curves.RightOf(heading) / Math.Max(Vector2.Dot(heading, after), 1 / LongestMiter);
    }

    /// <summary>Keeps the chunks' bounds side by side, so that those out of view are passed by without being looked at.</summary>
    sealed class Grid
    {
        public Grid(Dictionary<(int Column, int Row), Chunk> chunks)
        {
            if (chunks.Count == 0)
                return;

            (Column, Row) = (chunks.Keys.Min(key => key.Column), chunks.Keys.Min(key => key.Row));
            Columns = chunks.Keys.Max(key => key.Column) - Column + 1;
            Rows = chunks.Keys.Max(key => key.Row) - Row + 1;
            (Chunks, Bounds) = (new Chunk?[Columns * Rows], new Rect[Columns * Rows]);
            foreach (var ((column, row), chunk) in chunks)
            {
                var cell = (row - Row) * Columns + column - Column;
                (Chunks[cell], Bounds[cell]) = (chunk, chunk.Bounds);
            }
        }

        public int Column { get; }
        public int Row { get; }
        public int Columns { get; }
        public int Rows { get; }
        public Chunk?[] Chunks { get; } = [];
        public Rect[] Bounds { get; } = [];
    }

    sealed class Chunk
    {
        public QuadList Quads { get; } = new();
        public Rect Bounds { get; set; }
    }
}
