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

    /// <summary>
    /// The names that it went by since then, each with its height then: a page that fills again in the frame that it
    /// grew in grows once more, and what was placed in between draws from the name that it had in between.
    /// </summary>
    readonly List<(uint Texture, int Height)> grownThrough = [];

    /// <summary>The size that its texture has, or will have once it is made.</summary>
    public (int Width, int Height) Pixels => (width, height);

    public Vector2 Size => new(width, height);

    public bool IsShared => isShared;

    /// <summary>The rows that its shelves take, from the top.</summary>
    public int UsedHeight => usedHeight;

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
    /// <returns>Each name that the frame may have drawn from it by, with the share of the new height that its height takes.</returns>
    public List<(uint Texture, float HeightShare)> Grown(uint made)
    {
        var (old, oldHeight, _) = Outgrown.GetValueOrDefault();
        List<(uint Texture, float HeightShare)> names = [(old, (float)oldHeight / height)];
        foreach (var (name, then) in grownThrough)
            names.Add((name, (float)then / height));
        names.Add((Texture, 1));

        foreach (var raster in Rasters)
        {
            var region = raster.Region;
            var shrink = names.Find(name => name.Texture == region.Texture).HeightShare;
            raster.Region = region with
            {
                Texture = made,
                Origin = region.Origin * new Vector2(1, shrink),
                Span = region.Span * new Vector2(1, shrink),
            };
        }
        (Texture, IsUnmade, Outgrown) = (made, false, null);
        grownThrough.Clear();
        return names;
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
    public bool CanGrowFor(int high) => CanGrow && usedHeight + high <= Taller;

    public bool CanGrow => height < tallest;

    /// <summary>
    /// Doubles its height, up to its tallest. It takes another name, so that the frame being recorded tells what was
    /// placed before from what is placed after, and keeps the pixels of its texture at the top of the one that is made
    /// once that frame is flushed.
    /// </summary>
    /// <param name="unmade">What to call its texture until then.</param>
    /// <param name="toTallest">Straight to its tallest, copying its pixels once.</param>
    public void Grow(uint unmade, bool toTallest = false)
    {
        if (Outgrown == null)
            Outgrown = (Texture, height, !IsUnmade);
        else
            grownThrough.Add((Texture, height));
        (Texture, IsUnmade) = (unmade, true);
        height = toTallest ? tallest : Taller;
    }

    int Taller => Math.Min(2 * height, tallest);
}
