using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>A picture at one size: its place on a page, and its pixels while they are painted on another thread.</summary>
sealed class Raster
{
    /// <summary>The edge pixels are repeated all round, so that filtering never reaches a neighbour.</summary>
    public const int Border = 1;

    /// <summary>A raster this large is painted in bands on several threads, since the first frame may wait for it.</summary>
    const int PixelsPerBand = 128 * 1024;

    const int MostBands = 8;
    const int DitherSide = 8;

    readonly int x;
    readonly int y;
    readonly int width;
    readonly int height;

    /// <summary>The picture's bottom left corner in the raster, in pixels from its top left, and the way to its top right.</summary>
    readonly Vector2 pictureCorner;
    readonly Vector2 pictureSpan;
    Task<SKBitmap>? painting;

    /// <summary>What <see cref="CutToDrawn"/> gives the region, once the raster is painted.</summary>
    Rect? drawnShare;

    public Raster(
        Atlas atlas,
        Picture picture,
        (int X, int Y) level,
        DensityBand band,
        Rect area,
        Vector2 pixels,
        AtlasPage page,
        (int X, int Y) place,
        Task<SKBitmap>? painted = null
    )
    {
        (Atlas, Picture, Level, Band, Page, (x, y)) = (atlas, picture, level, band, page, place);
        (width, height) = ((int)pixels.X + 2 * Border, (int)pixels.Y + 2 * Border);

        var toPixels = new Vector2(1, -1) * pixels / area.Size;
        pictureCorner = new Vector2(Border, Border + pixels.Y) + (picture.Bounds.Min - area.Min) * toPixels;
        pictureSpan = picture.Size * toPixels;
        Region = new AtlasRegion(
            page.Texture,
            (new Vector2(x, y) + pictureCorner) / page.Size,
            pictureSpan / page.Size,
            AtlasRegion.All
        );
        painting = painted ?? Task.Run(() => Paint(picture, area, pixels));
    }

    public Atlas Atlas { get; }

    /// <summary>The pixels that it takes on its page, border and all.</summary>
    public int Area => width * height;

    public Picture Picture { get; }

    public (int X, int Y) Level { get; }

    public AtlasPage Page { get; }

    /// <summary>Changes only when its page is given its texture, after a frame was recorded.</summary>
    public AtlasRegion Region { get; set; }

    public bool IsPainting => painting is { IsCompleted: false };

    public bool IsUploaded => painting == null;

    /// <summary>It may be drawn with in this frame: it is on the device, or the frame waits for it.</summary>
    public bool IsUsable => IsUploaded || IsNeeded;

    /// <summary>Something in the current frame is drawn with it, so the frame must wait for it.</summary>
    public bool IsNeeded { get; set; }

    /// <summary>The atlas's frame in which it was last found, when it and its page were marked as used.</summary>
    public long UsedIn = -1;

    /// <summary>The atlas's frame in which it was added, which counts as a use for giving its room up.</summary>
    public long AddedIn { get; set; }

    /// <summary>Its room was given up, or its page dropped: its picture no longer finds it.</summary>
    public bool IsGone { get; set; }

    /// <summary>What it takes on its page, border and all.</summary>
    public Room Room => new(x, y, width, height);

    /// <summary>
    /// The densities that bring its picture to its level: a picture is mostly shown at much the same size frame after
    /// frame, and then the raster is found again without working out the level. Kept in the raster itself, since a
    /// heavy frame looks thousands of pictures up, each in memory of its own.
    /// </summary>
    public DensityBand Band { get; }

    /// <summary>It has been chosen, or found usable, at its level, so that its band finds it.</summary>
    public bool HasBand { get; set; }

    public bool IsFoundAt(Vector2 density) => HasBand && Band.Holds(density);

    /// <summary>Waits for the pixels, if need be, and hands them over.</summary>
    public void Upload(ITextureDevice device)
    {
        if (painting == null)
            return;

        try
        {
            using var bitmap = painting.GetAwaiter().GetResult();
            device.Upload(Page.Texture, x, y, width, height, bitmap.GetPixelSpan());
            drawnShare = DrawnShare(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        }
        catch (ArtException error)
        {
            Log.Error(error.Message);
            device.Upload(Page.Texture, x, y, width, height, new byte[width * height * sizeof(uint)]);
        }
        painting = null;
    }

    /// <summary>
    /// Has the region tell what of the picture its pixels hold, once they are uploaded. Only between frames, so that
    /// every recording of one frame finds the same.
    /// </summary>
    public void CutToDrawn()
    {
        if (drawnShare is { } share)
            Region = Region with { Drawn = share };
        drawnShare = null;
    }

    /// <summary>
    /// The share of the picture outside which every pixel is clear, with a pixel to spare all round, so that a quad cut
    /// to it shows exactly what the whole one would: no sample beyond it reaches a pixel that holds anything.
    /// </summary>
    Rect DrawnShare(ReadOnlySpan<uint> pixels)
    {
        var (left, right, top, bottom) = (width, -1, height, -1);
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * width, width);
            var first = line.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, line.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, row), row);
        }
        if (right < 0)
            return AtlasRegion.All;

        // Pixels' edges, a pixel beyond the outermost that hold anything.
        var near = new Vector2(left - 1, bottom + 2);
        var far = new Vector2(right + 2, top - 1);
        var (a, b) = ((near - pictureCorner) / pictureSpan, (far - pictureCorner) / pictureSpan);
        var min = Vector2.Clamp(Vector2.Min(a, b), Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(Vector2.Max(a, b), min, Vector2.One);
        return new Rect(min, max - min);
    }

    /// <summary>The pixels of a raster, border included, on any thread. A large one is painted in bands side by side.</summary>
    public static SKBitmap Paint(Picture picture, Rect area, Vector2 pixels)
    {
        var (width, height) = ((int)pixels.X + 2 * Border, (int)pixels.Y + 2 * Border);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, Math.Min(MostBands, Environment.ProcessorCount));
        // Whole steps of the dither pattern, so that no seam can show where two bands meet.
        var bandHeight = ((height + bands - 1) / bands + DitherSide - 1) / DitherSide * DitherSide;
        try
        {
            Parallel.For(0, bands, band => PaintBand(picture, area, pixels, bitmap, band * bandHeight, bandHeight));
        }
        catch (AggregateException error)
        {
            bitmap.Dispose();
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width);
        return bitmap;
    }

    /// <summary>Paints the rows from <paramref name="top"/> on, through a surface of their own.</summary>
    static void PaintBand(Picture picture, Rect area, Vector2 pixels, SKBitmap bitmap, int top, int rows)
    {
        rows = Math.Min(rows, bitmap.Height - top);
        if (rows <= 0)
            return;

        var info = new SKImageInfo(bitmap.Width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            SKSurface.Create(info, bitmap.GetPixels() + top * bitmap.RowBytes, bitmap.RowBytes)
            ?? throw new InvalidOperationException($"A band of {bitmap.Width} x {rows} pixels cannot be painted.");
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(Border, Border - top);
        canvas.Scale(pixels.X / area.Width, pixels.Y / area.Height);
        canvas.Translate(-area.X, area.Max.Y);
        picture.Paint(canvas);
        canvas.Flush();
    }

    static void RepeatEdges(Span<uint> pixels, int width)
    {
        for (var row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }
        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice(pixels.Length - 2 * width, width).CopyTo(pixels[^width..]);
    }
}

/// <summary>Densities above the lowest and below the highest along each axis, in one box or another.</summary>
readonly record struct DensityBand(Vector2 Lowest, Vector2 Highest, Vector2 OtherLowest, Vector2 OtherHighest)
{
    static readonly Vector2 Nowhere = new(float.PositiveInfinity);

    public static DensityBand All => new(-Nowhere, Nowhere, Nowhere, -Nowhere);

    /// <summary>The box of these bounds along x and these along y.</summary>
    public static DensityBand Between((float Lowest, float Highest) x, (float Lowest, float Highest) y) =>
        new(new Vector2(x.Lowest, y.Lowest), new Vector2(x.Highest, y.Highest), Nowhere, -Nowhere);

    /// <summary>This box or the other's.</summary>
    public DensityBand Or(DensityBand other) => this with { OtherLowest = other.Lowest, OtherHighest = other.Highest };

    public bool Holds(Vector2 density) =>
        Vector2.GreaterThanAll(density, Lowest) && Vector2.LessThanAll(density, Highest)
        || Vector2.GreaterThanAll(density, OtherLowest) && Vector2.LessThanAll(density, OtherHighest);
}
