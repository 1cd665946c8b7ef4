/*
 * Gathers frames with the draw lists behind them and joins them into one bitmap, cropped alike.
 * Each added frame widens the shared crop, so all must be in before the join, which needs at least
 * one and takes the first one's size for all. The caller owns the joined bitmap; disposing
 * releases the frames handed in.
 */
using SkiaSharp;

namespace Emberband.Workbench;

/// <summary>Frames side by side, all cropped to the part of the screen in which any of them has something.</summary>
sealed class FilmStrip : IDisposable
{
    const int RowWidth = 2000;
    const int Margin = 8;
    const int Gap = 2;

    readonly List<SKBitmap> frames = [];
    Rect? drawn;

    public void Add(SKBitmap frame, DrawList list)
    {
        frames.Add(frame);
        foreach (var vertex in list.Vertices)
        {
            var around = new Rect(vertex.Position, Vector2.Zero).Grow(Margin);
            drawn = drawn?.Union(around) ?? around;
        }
    }

    public SKBitmap Join()
    {
        var whole = new Rect(0, 0, frames[0].Width, frames[0].Height);
        var area = drawn?.Intersect(whole) is { IsEmpty: false } shown ? shown : whole;
        // The area counts y upwards, the bitmap downwards: in a frame 720 high, a top edge at 700
        // becomes row 20.
        var crop = SKRectI.Create((int)area.X, (int)(whole.Height - area.Max.Y), (int)area.Width, (int)area.Height);
        // Crops 600 wide give 2000 / 600 = 3 columns, so 5 frames take (5 + 2) / 3 = 2 rows.
        var columns = Math.Clamp(RowWidth / crop.Width, 1, frames.Count);
        var rows = (frames.Count + columns - 1) / columns;

        var strip = new SKBitmap(columns * (crop.Width + Gap) - Gap, rows * (crop.Height + Gap) - Gap);
        using var canvas = new SKCanvas(strip);
        canvas.Clear(SKColors.Black);
        foreach (var (index, frame) in frames.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var place = SKRect.Create(column * (crop.Width + Gap), row * (crop.Height + Gap), crop.Width, crop.Height);
            canvas.DrawBitmap(frame, crop, place, SKSamplingOptions.Default);
        }
        return strip;
    }

    public void Dispose() => frames.ForEach(frame => frame.Dispose());
}
