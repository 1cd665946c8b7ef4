namespace Emberband.Engine;

/// <summary>One texture, filled shelf by shelf. Room is never given back: a stale page is dropped whole.</summary>
/// <param name="isUnmade">Named by the atlas until the drawing thread makes its texture.</param>
/// <param name="tallest">How tall it may grow, taller than it starts, once its shelves reach its foot.</param>
sealed class AtlasPage(uint texture, int width, int height, bool isShared, bool isUnmade = false, int tallest = 0)
{
    /// <summary>A shelf takes pictures down to this share of its height.</summary>
    const float LeastShelfUse = 0.7f;

    readonly List<(int Top, int Height, int Used)> shelves = [];
    int usedHeight;

    public uint Texture { get; private set; } = texture;

    public bool IsUnmade { get; private set; } = isUnmade;

    /// <summary>
    /// The texture that it had before it grew, which the rasters placed before then draw from until the drawing thread
    /// makes it anew at its new height, and whether that texture was made or only named.
    /// </summary>
    public (uint Texture, int Height, bool IsMade)? Outgrown { get; private set; }

    /// <summary>The size that its texture has, or will have once it is made.</summary>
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

    /// <summary>
    /// Takes the taller texture made for it, which holds the pixels of the one that it outgrew at the top. The rasters
    /// placed before it grew keep their pixels, which now span a smaller share of its height.
    /// </summary>
    /// <returns>By how much the height of a place in the old texture shrinks, as a share of the new one.</returns>
    public float Grown(uint made)
    {
        var (old, oldHeight, _) = Outgrown.GetValueOrDefault();
        var shrink = (float)oldHeight / height;
        foreach (var raster in Rasters)
        {
            var region = raster.Region;
            raster.Region =
                region.Texture == old
                    ? region with
                    {
                        Texture = made,
                        Origin = region.Origin * new Vector2(1, shrink),
                        Span = region.Span * new Vector2(1, shrink),
                    }
                    : region with
                    {
                        Texture = made,
                    };
        }
        (Texture, IsUnmade, Outgrown) = (made, false, null);
        return shrink;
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

    /// <summary>Whether growing would give it a shelf this high.</summary>
    public bool CanGrowFor(int high) => height < tallest && usedHeight + high <= tallest;

    /// <summary>
    /// Grows at once to its tallest, since each growth copies every pixel that it has. It takes another name, so that
    /// the frame being recorded tells what was placed before from what is placed after, and keeps the pixels of its
    /// texture at the top of the one that is made once that frame is flushed.
    /// </summary>
    /// <param name="unmade">What to call its texture until then.</param>
    public void Grow(uint unmade)
    {
        (Outgrown, Texture, IsUnmade) = ((Texture, height, !IsUnmade), unmade, true);
        height = tallest;
    }
}
