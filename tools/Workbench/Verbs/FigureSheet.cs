/*
 * Lays out posed figures in rows and paints them onto one bitmap. The constructor fixes the place
 * of each cell and the size of the sheet; Paint only draws what was placed. Puppets are kept by
 * reference and their pose is read in Paint, so each cell needs a puppet that nobody moves in
 * between.
 */
using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>Posed figures in rows on grass, each above its label.</summary>
sealed class FigureSheet
{
    /// <param name="StartsRow">Rows begun this way are never wrapped.</param>
    public sealed record Cell(Puppet Puppet, string Label, bool StartsRow = false);

    const float RowWidth = 1900;
    const float Margin = 10;
    const float LabelSize = 13;

    readonly List<(Cell Cell, Vector2 Feet)> placed = [];
    readonly float scale;
    readonly Vector2 size;

    public FigureSheet(IEnumerable<Cell> cells, float scale)
    {
        this.scale = scale;
        foreach (var row in Rows([.. cells]))
        {
            // The feet of a row share one line, set low enough for the figure that reaches highest
            // above its origin.
            var pen = new Vector2(0, size.Y + row.Max(cell => RoomFor(cell).Max.Y));
            foreach (var cell in row)
            {
                // X is the left edge of the room relative to the feet. With an edge at -40 and the
                // pen at 100, the feet go to 140 and the room begins at the pen.
                placed.Add((cell, pen with { X = pen.X - RoomFor(cell).X }));
                pen.X += RoomFor(cell).Width;
            }
            // Leaves 26 pixels under the feet for the label, whose baseline lies 19.5 below them.
            // The maximum keeps the width of the widest row.
            size = Vector2.Max(size, pen + new Vector2(0, 2 * LabelSize));
        }
    }

    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), LabelSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColor.Parse("#6aa65a"));
        foreach (var (cell, feet) in placed)
        {
            canvas.DrawText(cell.Label, feet.X, feet.Y + 1.5f * LabelSize, SKTextAlign.Center, font, ink);
            PaintPuppet(canvas, cell.Puppet, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(feet));
        }
        return bitmap;
    }

    Rect RoomFor(Cell cell) => cell.Puppet.Figure.Bounds.Grow(Margin).Transformed(Matrix3x2.CreateScale(scale));

    List<List<Cell>> Rows(List<Cell> cells)
    {
        // A single cell that starts a row turns wrapping off for the whole sheet, so strips stay
        // unbroken even beyond RowWidth.
        var wraps = !cells.Exists(cell => cell.StartsRow);
        var rows = new List<List<Cell>>();
        foreach (var cell in cells)
        {
            if (
                rows.Count == 0
                || cell.StartsRow
                || (wraps && rows[^1].Append(cell).Sum(other => RoomFor(other).Width) > RowWidth)
            )
                rows.Add([]);
            rows[^1].Add(cell);
        }
        return rows;
    }

    static void PaintPuppet(SKCanvas canvas, Puppet puppet, Matrix3x2 toSheet)
    {
        foreach (var bone in puppet.Figure.DrawOrder)
        {
            var (matrix, alpha) = puppet.Places[bone];
            if (puppet.Sprites[bone] is not { } sprite || alpha <= 0)
                continue;

            // Figures have y upwards, sprites and the sheet downwards. This flip cancels the one
            // in toSheet, so the sprites stand upright.
            var m = Matrix3x2.CreateScale(1, -1) * matrix * toSheet;
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) };
            canvas.Save();
            // Matrix3x2 works on row vectors and SKMatrix on columns, hence M21 comes before M12.
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            // The layer fades the sprite as a whole; fading its shapes singly would let overlaps
            // show through.
            canvas.SaveLayer(SKRect.Create(sprite.Bounds.X, -sprite.Bounds.Max.Y, sprite.Size.X, sprite.Size.Y), fade);
            sprite.Paint(canvas);
            // Undoes both the layer and the Save, which takes a canvas that had nothing saved on
            // entry.
            canvas.RestoreToCount(1);
        }
    }
}
