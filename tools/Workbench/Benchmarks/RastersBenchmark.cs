using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>
/// How long the frame that first shows a battle's picture may wait for it: the painting of one raster, at the size that
/// the picture covers in the battle camera of a window of the design size. Reading the drawings is done while loading.
/// </summary>
sealed class RastersBenchmark : Benchmark
{
    /// <summary>Twelve world units over 720 pixels, and a hundred design pixels to a unit.</summary>
    const float Density = 720 / 12f / Sprite.PixelsPerUnit;

    /// <summary>What is left of a frame at 60 a second once a battle has had its own four milliseconds.</summary>
    const double LongestWait = 12;

    static readonly string[] battleFolders = ["Effects", "Figures", "Objects", "Lands", "Unit", "Hud", "Buff", "Icon"];

    public override IEnumerable<Measurement> Measure()
    {
        var sprites = battleFolders.SelectMany(ArtLibrary.Folders).SelectMany(ArtLibrary.In).ToList();
        sprites.AsParallel().ForAll(sprite => sprite.Prepare());

        var costs = sprites
            .Select(sprite => (Sprite: sprite, Milliseconds: Milliseconds(() => Paint(sprite))))
            .ToList();
        var slowest = costs.MaxBy(cost => cost.Milliseconds);
        return
        [
            new("raster_ms_median", Median(costs.Select(cost => cost.Milliseconds))),
            new("raster_ms_p99", Percentile(costs.Select(cost => cost.Milliseconds), 0.99), Limit: 4),
            new("raster_ms_max", slowest.Milliseconds, LongestWait, slowest.Sprite.Name),
        ];
    }

    static void Paint(Sprite sprite)
    {
        var pixels = Vector2.Max(Vector2.Round(sprite.Size * Density), Vector2.One);
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(bitmap);
        sprite.Paint(canvas, SKRect.Create(pixels.X, pixels.Y));
    }
}
