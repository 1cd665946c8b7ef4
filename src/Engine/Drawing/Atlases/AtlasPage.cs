namespace Emberband.Engine.Drawing;

/// <summary>
/// One texture. Rasters go where they leave the least below them, in the largest free rectangles that the page holds,
/// which packs pictures of every shape far tighter than rows of one height would. The room of rasters taken off it is
/// free again.
/// </summary>
/// <param name="isUnmade">Named by the atlas until the drawing thread makes its texture.</param>
/// <param name="tallest">How tall it may grow, taller than it starts, once its pictures reach its foot.</param>
sealed class AtlasPage(uint texture, int width, int height, bool isShared, bool isUnmade = false, int tallest = 0)
{
    /// <summary>The largest rectangles of free pixels, which may overlap; none lies within another.</summary>
    readonly List<Room> free = [new(0, 0, width, height)];

    /// <summary>Found by a placement or a growth, to be made whole against the others.</summary>
    readonly List<Room> found = [];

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

    /// <summary>The rows down to the foot of its lowest raster.</summary>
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

    /// <summary>Finds room for a raster, border and all, and takes it.</summary>
    /// <returns>Its top left corner, or null where no free rectangle holds it.</returns>
    public (int X, int Y)? Reserve(int wide, int high)
    {
        Room? best = null;
        foreach (var room in free)
        {
            if (
                wide <= room.Width
                && high <= room.Height
                && (best is not { } chosen || room.Y < chosen.Y || (room.Y == chosen.Y && room.X < chosen.X))
            )
                best = room;
        }
        if (best is not { } taken)
            return null;

        Take(new Room(taken.X, taken.Y, wide, high));
        return (taken.X, taken.Y);
    }

    /// <summary>Takes rasters off the page, and works out its free room anew.</summary>
    public void Remove(IReadOnlySet<Raster> gone)
    {
        Rasters.RemoveAll(gone.Contains);
        free.Clear();
        free.Add(new Room(0, 0, width, height));
        usedHeight = 0;
        foreach (var raster in Rasters)
            Take(raster.Room);
    }

    /// <summary>The height that it would have to grow to for a raster to fit, or null where no growth would do.</summary>
    public int? HeightFor(int wide, int high)
    {
        for (var taller = height; taller < tallest; )
        {
            taller = Math.Min(Atlas.GrownHeight(taller), tallest);
            var more = taller - height;
            if (high <= more && wide <= width)
                return taller;
            foreach (var room in free)
            {
                if (room.Bottom == height && wide <= room.Width && high <= room.Height + more)
                    return taller;
            }
        }
        return null;
    }

    /// <summary>
    /// Grows it to a height, up to its tallest. It takes another name, so that the frame being recorded tells what was
    /// placed before from what is placed after, and keeps the pixels of its texture at the top of the one that is made
    /// once that frame is flushed.
    /// </summary>
    /// <param name="unmade">What to call its texture until then.</param>
    public void Grow(uint unmade, int taller)
    {
        taller = Math.Min(taller, tallest);
        if (taller <= height)
            return;
        if (Outgrown == null)
            Outgrown = (Texture, height, !IsUnmade);
        else
            grownThrough.Add((Texture, height));
        (Texture, IsUnmade) = (unmade, true);

        // What was free down to the old foot now reaches the new one.
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Bottom == height)
                free[i] = free[i] with { Height = taller - free[i].Y };
        }
        found.Add(new Room(0, height, width, taller - height));
        height = taller;
        KeepLargest();
    }

    void Take(Room taken)
    {
        usedHeight = Math.Max(usedHeight, taken.Bottom);
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var room = free[i];
            if (!room.Overlaps(taken))
                continue;

            free.RemoveAt(i);
            if (taken.X > room.X)
                found.Add(room with { Width = taken.X - room.X });
            if (taken.Right < room.Right)
                found.Add(room with { X = taken.Right, Width = room.Right - taken.Right });
            if (taken.Y > room.Y)
                found.Add(room with { Height = taken.Y - room.Y });
            if (taken.Bottom < room.Bottom)
                found.Add(room with { Y = taken.Bottom, Height = room.Bottom - taken.Bottom });
        }
        KeepLargest();
    }

    /// <summary>Adds what was found to the free rectangles, but for any that lies within another.</summary>
    void KeepLargest()
    {
        var kept = free.Count;
        for (var i = 0; i < found.Count; i++)
        {
            var room = found[i];
            var isWithin = false;
            for (var j = 0; j < free.Count && !isWithin; j++)
                isWithin = free[j].Holds(room);
            for (var j = i + 1; j < found.Count && !isWithin; j++)
                isWithin = found[j].Holds(room);
            if (isWithin)
                continue;

            // Only those there before the placement can lie within one found by it.
            for (var j = kept - 1; j >= 0; j--)
            {
                if (room.Holds(free[j]))
                {
                    free.RemoveAt(j);
                    kept--;
                }
            }
            free.Add(room);
        }
        found.Clear();
    }
}

/// <summary>A rectangle of a page, in pixels from its top left.</summary>
readonly record struct Room(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(Room other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Holds(Room other) => X <= other.X && Y <= other.Y && other.Right <= Right && other.Bottom <= Bottom;
}
