using System.Runtime.InteropServices;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

// Finding a picture's raster for a density, and choosing, with a stand-in, when there is none yet.
public sealed partial class Atlas
{
    /// <summary>How far short of a level a density may fall and still be rounded down to it, in levels.</summary>
    const float HairsBreadth = 0.2f;

    /// <summary>A stand-in may be this many levels coarser than what is wanted.</summary>
    const int TolerableBlur = 2 * LevelsPerOctave;

    /// <summary>
    /// A raster shows its picture this many levels smaller too, where it has no raster of that size, rather than have one
    /// painted: a fight's view that widens shows every picture a level or two smaller, and the rasters at the size that
    /// it draws back to would wait unshown beside the new ones, on a page that holds both sizes only if it is larger.
    /// Filtered down from one or two levels finer, a picture looks as it would painted at its size.
    /// </summary>
    internal const int LevelsShownSmaller = 2;

    /// <summary>Nor is a size that a picture only passes through as it grows or shrinks, while a stand-in will do.</summary>
    const int FramesToSettleSize = 10;

    /// <summary>The levels shown with a stand-in, and the frames from and until which each was asked for without a break.</summary>
    readonly Dictionary<(Picture, (int X, int Y)), (long Since, long Last)> standingIn = [];

    KeptRasters KeptOf(Picture picture)
    {
        if (picture.Kept is { } kept && kept.Atlas == this)
            return kept;

        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(rasters, picture, out _);
        return picture.Kept = known ??= new(this);
    }

    /// <summary>Where a picture is at a density, on any thread.</summary>
    /// <param name="density">The device pixels that one of the picture's design pixels will cover.</param>
    internal AtlasRegion Find(Picture picture, Vector2 density)
    {
        // A picture shown at a size that it has a raster for is only read and marked, with no lock: that is all but the
        // first look at it at a new size. Only a raster shown in the last frame or this one, since the room of one not
        // shown for a while may be given up, under the lock, by a thread that is adding another.
        if (Usable(picture, density) is { } raster && Volatile.Read(ref raster.UsedIn) >= frame - 1)
        {
            MarkUsed(raster);
            return raster.Region;
        }

        lock (choosing)
        {
            raster = Usable(picture, density) ?? (picture.Latest = Choose(picture, KeptOf(picture), density));
            // Within the lock, so that a thread that chooses next knows that the frame waits for it.
            MarkUsed(raster);
            return raster.Region;
        }
    }

    /// <summary>The raster of a picture at the level of a density, if it is on the device or the frame waits for it.</summary>
    /// <remarks>That is the one that choosing would find, and it is found on any thread, since nothing is changed.</remarks>
    Raster? Usable(Picture picture, Vector2 density)
    {
        // Mostly a picture is shown at much the same size frame after frame, which the band of its latest raster holds.
        // Of the others, only a raster that has been chosen or found at its level has a band.
        if (picture.Latest is { IsGone: false } latest && latest.Atlas == this && latest.IsFoundAt(density))
            return latest;
        if (picture.Kept is not { } kept || kept.Atlas != this)
            return null;

        foreach (var raster in kept.All)
        {
            if (raster.IsFoundAt(density))
                return picture.Latest = raster;
        }

        // A raster painted ahead has no band until it is first found here, at its level: from then on its band finds it.
        // A picture has one raster at a level at most, and while that one is being painted, choosing decides.
        var level = LevelFor(picture, density);
        foreach (var raster in kept.All)
        {
            if (raster.Level != level)
                continue;
            if (!raster.IsUsable)
                return null;
            raster.HasBand = true;
            return picture.Latest = raster;
        }

        // Only where there is none, one a little finer: every thread that records a frame then finds the same.
        if (!picture.KeepsItsSize)
        {
            foreach (var raster in kept.All)
            {
                if (raster.IsUsable && Reaches(raster.Level, level))
                    return raster;
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps the raster and its page for as long as they are shown. Every thread that marks it in a frame writes the
    /// same values, so the threads recording it need no lock.
    /// </summary>
    void MarkUsed(Raster raster)
    {
        // Once a frame is enough, and what is shown at several sizes switches between its rasters all the time.
        if (Volatile.Read(ref raster.UsedIn) == frame)
            return;
        raster.IsNeeded = true;
        raster.Page.LastUsed = frame;
        Volatile.Write(ref raster.UsedIn, frame);
    }

    Raster Choose(Picture picture, KeptRasters known, Vector2 density)
    {
        var level = LevelFor(picture, density);
        var raster = Choose(picture, known, level);
        if (raster.Level == level)
            raster.HasBand = true;
        return raster;
    }

    /// <summary>
    /// Starts to paint a picture that is about to be shown at this density, unless a raster that could stand in for it
    /// is there already: only a picture without one would keep a frame waiting.
    /// </summary>
    /// <returns>Where it will be, for the frame that is thrown away.</returns>
    internal AtlasRegion Foresee(Picture picture, Vector2 density)
    {
        lock (choosing)
        {
            var known = KeptOf(picture);
            var level = LevelFor(picture, density);
            foreach (var raster in known.All)
            {
                if (IsSharpEnough(raster, level))
                    return raster.Region;
            }
            return Add(picture, known, level).Region;
        }
    }

    Raster Choose(Picture picture, KeptRasters known, (int X, int Y) level)
    {
        Raster? exact = null;
        Raster? standIn = null;
        var isBusy = false;
        foreach (var raster in known.All)
        {
            var isUsable = raster.IsUsable;
            if (raster.Level == level && isUsable)
                return raster;

            isBusy |= !raster.IsUploaded;
            if (raster.Level == level)
                exact = raster;
            else if (isUsable && (standIn == null || Distance(raster.Level, level) < Distance(standIn.Level, level)))
                standIn = raster;
        }

        if (IsPatient || standIn == null || !IsSharpEnough(standIn, level))
            return exact ?? Add(picture, known, level);

        // Only a size that is kept is painted, and one at a time, so that what grows or shrinks keeps its stand-in.
        if (HasSettled(picture, level) && !isBusy)
            Add(picture, known, level);
        return standIn;
    }

    bool HasSettled(Picture picture, (int X, int Y) level)
    {
        ref var asked = ref CollectionsMarshal.GetValueRefOrAddDefault(standingIn, (picture, level), out var isKnown);
        if (!isKnown || asked.Last < frame - 1)
            asked.Since = frame;
        asked.Last = frame;
        return frame - asked.Since >= FramesToSettleSize;
    }

    static bool IsSharpEnough(Raster raster, (int X, int Y) level) =>
        Math.Min(level.X - raster.Level.X, level.Y - raster.Level.Y) <= TolerableBlur;

    static int Distance((int X, int Y) a, (int X, int Y) b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    internal (int X, int Y) LevelFor(Picture picture, Vector2 density)
    {
        if (picture == Sprite.White)
            return (LowestLevel, LowestLevel);

        var (x, y) = (LevelFor(density.X), LevelFor(density.Y));

        // A little squash and stretch is not worth rasters of its own.
        return Math.Abs(x - y) < LevelsPerOctave ? (Math.Max(x, y), Math.Max(x, y)) : (x, y);
    }

    /// <summary>Rounds up, since enlarging blurs, but lets a hair's breadth go.</summary>
    int LevelFor(float density) =>
        Math.Clamp(
            (int)MathF.Ceiling(MathF.Log2(density / baseScale) * LevelsPerOctave - HairsBreadth),
            LowestLevel,
            HighestLevel
        );

    /// <summary>
    /// The densities that bring the picture to a level. A little squash and stretch takes the larger axis's level for
    /// both, so a level shared by both axes is reached wherever one axis is at it and the other less than an octave
    /// below, which takes two boxes: a part that turns or is squashed swings between them.
    /// </summary>
    internal DensityBand BandOf(Picture picture, (int X, int Y) level)
    {
        if (picture == Sprite.White)
            return DensityBand.All;
        if (level.X != level.Y)
            return DensityBand.Between(BandOf(level.X, level.X), BandOf(level.Y, level.Y));

        var (both, below) = (BandOf(level.X, level.X), BandOf(level.X - LevelsPerOctave + 1, level.X));
        return DensityBand.Between(both, below).Or(DensityBand.Between(below, both));
    }

    /// <summary>
    /// Whether a raster at a level shows its picture at another where the picture has no raster of its own: a raster of
    /// both axes at one level shows the <see cref="LevelsShownSmaller"/> below it on each, and never a level that it would
    /// have to enlarge.
    /// </summary>
    internal static bool Reaches((int X, int Y) raster, (int X, int Y) level) =>
        raster.X == raster.Y
        && level.X <= raster.X
        && level.Y <= raster.Y
        && level.X >= raster.X - LevelsShownSmaller
        && level.Y >= raster.Y - LevelsShownSmaller;

    /// <summary>
    /// The densities along an axis that come to one of these levels, kept a little within its bounds, so that rounding
    /// never puts a density in the band but at another level.
    /// </summary>
    (float Lowest, float Highest) BandOf(int lowest, int highest)
    {
        const float Within = 1e-4f;
        float Bound(int step) => baseScale * float.Exp2((step + HairsBreadth) / LevelsPerOctave);
        return (
            lowest <= LowestLevel ? float.NegativeInfinity : Bound(lowest - 1) * (1 + Within),
            highest >= HighestLevel ? float.PositiveInfinity : Bound(highest) * (1 - Within)
        );
    }

    Raster Add(Picture picture, KeptRasters known, (int X, int Y) level)
    {
        var density = baseScale * Vector2.Exp(new Vector2(level.X, level.Y) * (MathF.Log(2) / LevelsPerOctave));
        var (area, pixels) = RasterAt(picture, density);

        var (page, place) = Reserve((int)pixels.X + 2 * Raster.Border, (int)pixels.Y + 2 * Raster.Border);
        var raster = new Raster(
            this,
            picture,
            level,
            BandOf(picture, level),
            area,
            pixels,
            page,
            place,
            PaintedEarly(picture, pixels)
        );
        page.LastUsed = frame;
        raster.AddedIn = frame;
        page.Rasters.Add(raster);
        known.Add(raster);
        pending.Add(raster);
        standingIn.Remove((picture, level));
        RastersPainted++;
        return raster;
    }

    static (Rect Area, Vector2 Pixels) RasterAt(Picture picture, Vector2 density)
    {
        var (area, pixels) = picture.Raster(density);
        return (area, Vector2.Min(pixels, new Vector2(LargestSide - 2 * Raster.Border)));
    }
}
