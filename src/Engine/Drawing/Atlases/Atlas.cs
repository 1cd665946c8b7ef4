using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Emberband.Engine;

/// <summary>
/// Keeps pictures in textures at about the size they are shown. Sizes come in levels a third of an octave apart, level
/// 0 being the window's own scale. A picture's first raster is waited for, so nothing ever pops in; while a better one
/// is painted, the nearest stands in.
/// </summary>
public sealed class Atlas(ITextureDevice device) : IDisposable
{
    const int LevelsPerOctave = 3;
    const int LowestLevel = -4 * LevelsPerOctave;
    const int HighestLevel = 3 * LevelsPerOctave;

    /// <summary>How far short of a level a density may fall and still be rounded down to it, in levels.</summary>
    const float HairsBreadth = 0.2f;

    /// <summary>A stand-in may be this many levels coarser than what is wanted.</summary>
    const int TolerableBlur = 2 * LevelsPerOctave;

    /// <summary>The side of the pages that most rasters share.</summary>
    public const int PageSide = 2048;

    /// <summary>
    /// The height at which a shared page starts, doubling when it fills until it is <see cref="LargestSide"/> tall: a
    /// software driver holds the whole of a texture from the moment it is made, and the title fills an eighth of a
    /// page, but a battle's pictures drawn from one texture need no switch between textures.
    /// </summary>
    public const int PageStartHeight = PageSide / 8;
    const int LargestSide = 2 * PageSide;

    /// <summary>What <see cref="MakeRoom"/> grows a page to: a fight's pictures, packed, fill some nine tenths of a square.</summary>
    const int RoomyHeight = PageSide;

    /// <summary>
    /// A raster not shown for this long gives its room up to a new one once its page is full, rather than the page
    /// growing: it is painted again if it is shown again.
    /// </summary>
    internal const int FramesBeforeReuse = 600;

    /// <summary>Anything longer gets a texture of its own.</summary>
    const int LargestSharedSide = 640;

    const int MostSharedPages = 12;

    /// <summary>Far above any that a device gives, for the pages whose textures are yet to be made.</summary>
    const uint FirstUnmadeName = 0xFFFF_0000;
    const int FramesKeptUnused = 900;

    /// <summary>
    /// A page of one large picture, such as a backdrop, goes sooner: a driver holds its texture whole, some megabytes,
    /// and the screen that showed it is mostly gone for good.
    /// </summary>
    const int FramesOwnPageKeptUnused = 60;

    /// <summary>While a window is being resized, its scale is not worth painting everything anew for.</summary>
    const int FramesToSettle = 10;

    /// <summary>Nor is a size that a picture only passes through as it grows or shrinks, while a stand-in will do.</summary>
    const int FramesToSettleSize = 10;

    /// <summary>Pictures painted at their own size before any window asked for them.</summary>
    /// <remarks>Kept while the game launches, since the window may ask for one before the launch has begun.</remarks>
    [KeptBetweenRuns]
    static readonly ConcurrentDictionary<Picture, (Vector2 Pixels, Task<SKBitmap> Painting)> early = [];

    /// <summary>Those ever painted early: a second ask, once the first painting is in a window, would only waste it.</summary>
    [KeptBetweenRuns]
    static readonly ConcurrentDictionary<Picture, bool> askedEarly = [];

    /// <summary>Something may lie in <see cref="early"/>, to be dropped once a window has drawn its first frames without it.</summary>
    [KeptBetweenRuns]
    static volatile bool mayHoldEarly;

    readonly Dictionary<Picture, KeptRasters> rasters = [];
    readonly List<AtlasPage> pages = [];
    readonly List<Raster> pending = [];

    /// <summary>Uploaded in the last frame, so that the next frame draws them cut to what they hold.</summary>
    readonly List<Raster> uploaded = [];

    /// <summary>The levels shown with a stand-in, and the frames from and until which each was asked for without a break.</summary>
    readonly Dictionary<(Picture, (int X, int Y)), (long Since, long Last)> standingIn = [];

    /// <summary>Held while rasters are chosen or added: the threads that record a frame find pictures at once.</summary>
    readonly Lock choosing = new();

    /// <summary>The only thread that may call the device: the one that begins frames.</summary>
    int drawingThread = Environment.CurrentManagedThreadId;

    uint unmadeNames;
    bool isRoomWanted;
    long frame;
    float baseScale;
    (float Scale, long Since) latest;

    /// <summary>Never use a stand-in: every frame is as sharp as can be, however long that takes.</summary>
    public bool IsPatient { get; set; }

    /// <summary>Rasters begun since the atlas was made: each is a picture painted at one size.</summary>
    public int RastersPainted { get; private set; }

    /// <summary>Rasters whose room has gone to others since the atlas was made, since they were not shown for a while.</summary>
    public int RastersGivenUp { get; private set; }

    /// <summary>Rasters handed to the device since the atlas was made.</summary>
    public int RastersUploaded { get; private set; }

    /// <summary>How long frames have taken to hand rasters over, with any wait for their painting.</summary>
    public TimeSpan Uploading { get; private set; }

    /// <summary>
    /// Starts painting a picture at its own size on another thread, before a window is there to ask for it, so that the
    /// first frame of a launch need not wait for it. A window that shows it at another size paints it anew.
    /// </summary>
    public static void PaintBeforeWindow(Picture picture)
    {
        if (!askedEarly.TryAdd(picture, true))
            return;

        var (area, pixels) = RasterAt(picture, Vector2.One);
        early.TryAdd(picture, (pixels, Task.Run(() => Raster.Paint(picture, area, pixels))));
        mayHoldEarly = true;
    }

    /// <summary>
    /// Waits for what <see cref="PaintBeforeWindow"/> started, for a window that shows it before it has an atlas. The
    /// atlas that takes the raster later disposes of it.
    /// </summary>
    /// <returns>The raster and where in it the picture lies, inside its border; null where it was not asked for or could not be painted.</returns>
    public static (SKBitmap Raster, SKRectI Picture)? PaintedBeforeWindow(Picture picture)
    {
        if (!early.TryGetValue(picture, out var painted))
            return null;

        Task.WaitAny(painted.Painting);
        if (!painted.Painting.IsCompletedSuccessfully)
            return null;

        var raster = painted.Painting.Result;
        return (
            raster,
            new SKRectI(Raster.Border, Raster.Border, raster.Width - Raster.Border, raster.Height - Raster.Border)
        );
    }

    /// <summary>Starts a frame, and drops what has gone stale.</summary>
    public void Begin(float scale)
    {
        drawingThread = Environment.CurrentManagedThreadId;
        frame++;
        if (scale != latest.Scale)
            latest = (scale, frame);
        if (scale != baseScale && (IsPatient || pages.Count == 0 || frame - latest.Since >= FramesToSettle))
        {
            DropAll();
            baseScale = scale;
        }

        foreach (var raster in uploaded)
            raster.CutToDrawn();
        uploaded.Clear();

        // A window's first frame takes what was painted for it. One painted when a window had long been open, as when a
        // game is launched into a window that draws none of its loading view, would hold its pixels to the end.
        if (mayHoldEarly && frame > FramesToSettle)
            DropEarly();

        foreach (var (wish, asked) in standingIn)
        {
            if (asked.Last < frame - 1)
                standingIn.Remove(wish);
        }

        if (isRoomWanted && pages.Find(page => page.IsShared) is { } oldest)
        {
            if (oldest.Pixels.Height < RoomyHeight)
                oldest.Grow(FirstUnmadeName + unmadeNames++, RoomyHeight);
            isRoomWanted = false;
        }

        var shared = 0;
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            var page = pages[i];
            var keptUnused = page.IsShared ? FramesKeptUnused : FramesOwnPageKeptUnused;
            if (frame - page.LastUsed > keptUnused || (page.IsShared && ++shared > MostSharedPages))
                Drop(page);
        }
    }

    /// <summary>Uploads what has been painted, and waits for what this frame cannot do without.</summary>
    /// <param name="drawn">The frame, whose batches take the textures of pages made on other threads while it was recorded.</param>
    public void Flush(DrawList? drawn = null)
    {
        foreach (var page in pages)
        {
            if (!page.IsUnmade)
                continue;
            if (page.Outgrown is var (outgrown, height, isMade))
            {
                var (width, tallest) = page.Pixels;
                var made = isMade ? device.Grow(outgrown, width, height, tallest) : device.Create(width, tallest);
                foreach (var (name, heightShare) in page.Grown(made))
                    drawn?.Retexture(name, made, heightShare);
            }
            else
            {
                var name = page.Texture;
                page.Made(device.Create(page.Pixels.Width, page.Pixels.Height));
                drawn?.Retexture(name, page.Texture);
            }
        }

        foreach (var raster in pending)
        {
            if (raster.IsPainting && !raster.IsNeeded)
                continue;

            var start = Stopwatch.GetTimestamp();
            raster.Upload(device);
            uploaded.Add(raster);
            Uploading += Stopwatch.GetElapsedTime(start);
            RastersUploaded++;
        }
        pending.RemoveAll(static raster => raster.IsUploaded);
    }

    /// <summary>How the shared pages are used, for a benchmark to tell.</summary>
    /// <param name="frames">How recently a raster must have been shown to count as shown.</param>
    /// <returns>For each shared page, its height, the rows its shelves take, and the rows' worth of rasters shown lately.</returns>
    public List<(int Height, int Filled, int Shown)> SharedPages(long frames) =>
        [
            .. pages
                .Where(page => page.IsShared)
                .Select(page =>
                    (
                        page.Pixels.Height,
                        page.UsedHeight,
                        page.Rasters.Where(raster => frame - raster.UsedIn <= frames).Sum(raster => raster.Area)
                            / page.Pixels.Width
                    )
                ),
        ];

    /// <summary>
    /// Has the oldest shared page grow to a square at the next frame that has one, for a scene that shows more pictures
    /// than a shorter page holds: a page that grows later copies its pixels in the middle of a frame that is meant to be
    /// short, and one that is full has the next page's pictures drawn from another texture.
    /// </summary>
    public void MakeRoom() => isRoomWanted = true;

    public void Dispose()
    {
        DropAll();
        foreach (var picture in rasters.Keys)
        {
            if (picture.Kept?.Atlas == this)
                picture.Kept = null;
        }
    }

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
        var level = LevelFor(picture, density);
        foreach (var raster in kept.All)
        {
            if (raster.Level == level && raster.IsUsable)
            {
                raster.HasBand = true;
                return picture.Latest = raster;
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

    static Task<SKBitmap>? PaintedEarly(Picture picture, Vector2 pixels)
    {
        if (early.IsEmpty || !early.TryRemove(picture, out var painted))
            return null;
        if (painted.Pixels == pixels)
            return painted.Painting;

        Dispose(painted.Painting);
        return null;
    }

    static void DropEarly()
    {
        mayHoldEarly = false;
        foreach (var picture in early.Keys)
        {
            if (early.TryRemove(picture, out var painted))
                Dispose(painted.Painting);
        }
    }

    static void Dispose(Task<SKBitmap> painting) =>
        painting.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    (AtlasPage, (int, int)) Reserve(int width, int height)
    {
        if (Math.Max(width, height) > LargestSharedSide)
            return (AddPage(width, height, isShared: false), (0, 0));

        // Only when no page has room do stale rasters give theirs up, only when none has any does a page grow, and only
        // when none can is one added.
        foreach (var page in pages)
        {
            if (page.IsShared && page.Reserve(width, height) is { } place)
                return (page, place);
        }
        foreach (var page in pages)
        {
            if (page.IsShared && GiveUpStale(page) && page.Reserve(width, height) is { } place)
                return (page, place);
        }

        var grown = pages.Find(page => page.IsShared && page.HeightFor(width, height) != null);
        if (grown != null)
            grown.Grow(FirstUnmadeName + unmadeNames++, grown.HeightFor(width, height)!.Value);
        var taking = grown ?? AddPage(PageSide, StartHeightFor(height), isShared: true, tallest: LargestSide);
        return (taking, taking.Reserve(width, height)!.Value);
    }

    /// <summary>The height that a new shared page starts at, for its first raster to fit.</summary>
    static int StartHeightFor(int high)
    {
        var height = PageStartHeight;
        while (height < high)
            height *= 2;
        return height;
    }

    /// <summary>
    /// Takes off a page the rasters that have not been shown for a while, and that the frame being recorded cannot have
    /// found without the lock. A picture shown again is then painted again, at the same size and to the same pixels.
    /// </summary>
    /// <returns>Whether any went.</returns>
    bool GiveUpStale(AtlasPage page)
    {
        var stale = page
            .Rasters.Where(raster =>
                raster.IsUploaded
                && frame - Math.Max(Volatile.Read(ref raster.UsedIn), raster.AddedIn) >= FramesBeforeReuse
            )
            .ToHashSet();
        if (stale.Count == 0)
            return false;

        foreach (var raster in stale)
            Forget(raster);
        page.Remove(stale);
        RastersGivenUp += stale.Count;
        return true;
    }

    /// <summary>Has its picture no longer find it.</summary>
    void Forget(Raster raster)
    {
        raster.IsGone = true;
        rasters[raster.Picture].Remove(raster);
        if (raster.Picture.Latest == raster)
            raster.Picture.Latest = null;
    }

    AtlasPage AddPage(int width, int height, bool isShared, int tallest = 0)
    {
        // A page wanted while a frame is recorded on several threads gets its texture when the frame is flushed.
        var isUnmade = Environment.CurrentManagedThreadId != drawingThread;
        var texture = isUnmade ? FirstUnmadeName + unmadeNames++ : device.Create(width, height);
        pages.Add(new AtlasPage(texture, width, height, isShared, isUnmade, tallest));
        return pages[^1];
    }

    void DropAll()
    {
        while (pages.Count > 0)
            Drop(pages[^1]);
    }

    void Drop(AtlasPage page)
    {
        foreach (var raster in page.Rasters)
        {
            pending.Remove(raster);
            Forget(raster);
        }
        pages.Remove(page);
        if (page.Outgrown is (var outgrown, _, true))
            device.Delete(outgrown);
        if (!page.IsUnmade)
            device.Delete(page.Texture);
    }
}
