using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>A vector drawing that can be rasterised at any size: a sprite or a glyph.</summary>
public abstract class Picture
{
    /// <summary>Its extent in design pixels around its pivot, y up.</summary>
    public abstract Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>Where the atlas that last looked for it keeps its rasters: a frame looks for some pictures hundreds of times.</summary>
    internal KeptRasters? Kept;

    /// <summary>
    /// The raster it was found at last, looked at first since most pictures keep to one size. Whichever atlas found it,
    /// so each atlas checks that the raster is its own.
    /// </summary>
    internal Raster? Latest;

    /// <summary>
    /// Shown only from a raster of its own size, never filtered down from a finer one, as a letter is, whose thin strokes
    /// would lose their edge.
    /// </summary>
    internal virtual bool KeepsItsSize => false;

    /// <summary>The area that a raster of it covers, and the pixels that takes, at so many to a design pixel.</summary>
    internal virtual (Rect Area, Vector2 Pixels) Raster(Vector2 density) =>
        (Bounds, Vector2.Max(Vector2.Round(Size * density), Vector2.One));

    /// <summary>Paints it on any thread, in design pixels with the pivot at the origin and y down.</summary>
    /// <exception cref="ArtException">Its source is broken.</exception>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Paints it stretched over a place on a canvas.</summary>
    public void Paint(SKCanvas canvas, SKRect place)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(place);
        canvas.Translate(place.Left, place.Bottom);
        canvas.Scale(place.Width / Size.X, place.Height / Size.Y);
        canvas.Translate(-Bounds.X, Bounds.Y);
        Paint(canvas);
    }
}
