namespace Emberband.Engine;

/// <summary>One texture, filled shelf by shelf. Room is never given back: a stale page is dropped whole.</summary>
/// <param name="isUnmade">Named by the atlas until the drawing thread makes its texture.</param>
sealed class AtlasPage(uint texture, int width, int height, bool isShared, bool isUnmade = false)
{
    /// <summary>A shelf takes pictures down to this share of its height.</summary>
    const float LeastShelfUse = 0.7f;

    readonly List<(int Top, int Height, int Used)> shelves = [];
    int usedHeight;

    public uint Texture { get; private set; } = texture;

    public bool IsUnmade { get; private set; } = isUnmade;

    public (int Width, int Height) Pixels => (width, height);

    public Vector2 Size => new(width, height);

    public bool IsShared => isShared;

    public List<Raster> Rasters { get; } = [];

    public long LastUsed { get; set; }

    /// <summary>Takes the texture made for it, it and its rasters.</summary>
    public void Made(uint made)
    {
        (Texture, IsUnmade) = (made, false);
        foreach (var raster in Rasters)
            raster.Region = raster.Region with { Texture = made };
    }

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
