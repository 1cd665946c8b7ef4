/*
 * Lays out sprites in the constructor and draws them in Paint. The layout measures each label and
 * picture, breaks rows at a fixed width and keeps the places and the total size; Paint only reads
 * these, so it can be called again with another background.
 */
using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>Sprites in rows, each on a faint patch that shows its bounds, above its name.</summary>
sealed class ContactSheet
{
    const float RowWidth = 1600;
    const float Gap = 10;
    const float LabelSize = 12;

    readonly List<(Sprite Sprite, SKRect Place)> cells = [];
    readonly SKFont font = new(SKTypeface.FromFamilyName("Lato"), LabelSize);
    /// <summary>
    /// The right and lower edge of all cells so far, with the gap after them. It stays zero when
    /// there are no sprites.
    /// </summary>
    readonly Vector2 size;

    public ContactSheet(IEnumerable<Sprite> sprites, float scale)
    {
        var pen = new Vector2(Gap);
        foreach (var sprite in sprites)
        {
            var picture = sprite.Size * scale;
            // A cell is as wide as its picture or its label, whichever is wider. A 20 wide picture
            // under a 50.3 wide label takes 51, so the next cell starts at 10 + 51 + 10 = 71.
            var width = MathF.Ceiling(Math.Max(picture.X, font.MeasureText(Label(sprite))));
            // The first cell of a row never wraps, so a sprite wider than the row leaves no empty
            // row. The new row starts below the lowest cell so far.
            if (pen.X > Gap && pen.X + width > RowWidth)
                pen = new Vector2(Gap, MathF.Ceiling(size.Y));

            cells.Add((sprite, SKRect.Create(pen.X, pen.Y, picture.X, picture.Y)));
            pen.X += width + Gap;
            size = Vector2.Max(size, pen + new Vector2(0, picture.Y + LabelSize + Gap));
        }
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    public SKBitmap Paint(SKColor ground)
    {
        var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var patch = new SKPaint { Color = SKColors.Black.WithAlpha(14) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(ground);
        foreach (var (sprite, place) in cells)
        {
            canvas.DrawRect(place, patch);
            canvas.DrawText(Label(sprite), place.Left, place.Bottom + LabelSize, SKTextAlign.Left, font, ink);
            sprite.Paint(canvas, place);
        }
        return bitmap;
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the cut starts at 0 and keeps the whole name.
    /// </summary>
    static string Label(Sprite sprite) => sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
}
