namespace Emberband.Engine;

/// <summary>One texture, filled shelf by shelf. Room is never given back: a stale page is dropped whole.</summary>
sealed class AtlasPage(uint texture, int width, int height, bool isShared)
{
    /// <summary>A shelf takes pictures down to this share of its height.</summary>
    const float LeastShelfUse = 0.7f;

    readonly List<(int Top, int Height, int Used)> shelves = [];
    int usedHeight;

    public uint Texture => texture;

    public Vector2 Size => new(width, height);

    public bool IsShared => isShared;

    public List<Raster> Rasters { get; } = [];

    public long LastUsed { get; set; }

    public (int X, int Y)? Reserve(int wide, int high)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (high <= shelf.Height && high >= shelf.Height * LeastShelfUse && shelf.Used + wide <= width)
            {
                shelves[i] = shelf with { Used = shelf.Used + wide };
                return (shelf.Used, shelf.Top);
            }
        }

        if (usedHeight + high > height)
            return null;

        shelves.Add((usedHeight, high, wide));
        usedHeight += high;
        return (0, usedHeight - high);
    }
}
