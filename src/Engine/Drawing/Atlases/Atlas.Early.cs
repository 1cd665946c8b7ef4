using System.Collections.Concurrent;
using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

// Painting before a window is there, so that a launch's first frame need not wait.
public sealed partial class Atlas
{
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
}
