using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using SkiaSharp;

namespace Emberband.Engine.Typesetting;

/// <summary>A character in white at one size, with the pen's place on the baseline as its pivot.</summary>
sealed class Glyph : Picture
{
    /// <summary>Room for the soft edge.</summary>
    const float Margin = 1;

    readonly SKPath path;
    readonly float scale;
    readonly float outline;

    public Glyph(SKPath path, float size, float outline)
    {
        (this.path, scale, this.outline) = (path, size / Fonts.EmSize, outline);
        var (box, reach) = (path.Bounds, outline + Margin);
        Bounds = new Rect(
            box.Left * scale - reach,
            -box.Bottom * scale - reach,
            box.Width * scale + 2 * reach,
            box.Height * scale + 2 * reach
        );
    }

    public override Rect Bounds { get; }

    internal override bool KeepsItsSize => true;

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Scale(scale);
        canvas.DrawPath(path, paint);
        if (outline <= 0)
            return;

        (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (
            SKPaintStyle.Stroke,
            SKStrokeJoin.Round,
            2 * outline / scale
        );
        canvas.DrawPath(path, paint);
    }

    /// <summary>The baseline falls between two rows, and twice the columns let the pen stand between pixels.</summary>
    internal override (Rect Area, Vector2 Pixels) Raster(Vector2 density)
    {
        density.X *= 2;
        var min = Vector2.Round(Bounds.Min * density, MidpointRounding.ToNegativeInfinity);
        var pixels = Vector2.Round(Bounds.Max * density, MidpointRounding.ToPositiveInfinity) - min;
        return (new Rect(min.X / density.X, min.Y / density.Y, pixels.X / density.X, pixels.Y / density.Y), pixels);
    }
}
