using System.Diagnostics;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>
/// Puts frames on the screen. A software rasteriser pays for every pixel of every frame, so where the window can show
/// part of its back buffer, a frame that changed in a small part is repainted and shown there alone, and one that did
/// not change is not drawn at all. A frame that changed all over is swapped in whole, in step with the display.
/// </summary>
/// <param name="collector">Collects while the driver rasterises a frame drawn whole or in part.</param>
/// <param name="trimmer">
/// Told of each frame once it is shown, when the driver has done with it, so that the C library's arenas are trimmed
/// while frames come but not while the driver rasterises.
/// </param>
sealed class Presenter(GpuRenderer renderer, GpuTextures textures, YoungCollector collector, ArenaTrimmer trimmer)
{
    /// <summary>Now and then the whole back buffer is shown again, to mend what other windows did to the screen.</summary>
    const int FramesBetweenRefreshes = 30;

    readonly FrameDamage damage = new();
    readonly RegionCopier? copier = RegionCopier.ForCurrentWindow();
    readonly LayerCache layers = new(renderer);
    readonly List<DamagedPart> parts = [];

    /// <summary>The back buffer holds the whole of the frame shown last, as it does after a frame is shown by parts.</summary>
    bool backIsWhole;
    int framesUnchanged;

    /// <summary>Timestamps' worth of drawing and of showing so far.</summary>
    long recording,
        finishing;

    /// <summary>The window shows frames by parts, and its back buffer is what it shows.</summary>
    public bool ShowsByParts => copier != null && backIsWhole;

    /// <summary>A picture of the layers beneath what keeps changing is kept, to repaint parts from.</summary>
    public bool KeepsLayers => layers.Exists;

    /// <summary>The canvas that the picture of the layers beneath holds, in device pixels, if one is kept.</summary>
    public Rect? KeptLayers => layers.Area;

    /// <summary>How long drawing and showing have taken so far.</summary>
    public (TimeSpan Recording, TimeSpan Finishing) Spent =>
        (Stopwatch.GetElapsedTime(0, recording), Stopwatch.GetElapsedTime(0, finishing));

    public void Show(DrawList frame, Letterbox box)
    {
        var window = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var changed = damage.Compare(frame, window, textures.Changes, textures.Written);
        textures.ForgetWritten();
        if (changed is not null)
            ClipToCanvas(changed, box);
        if (copier is null || changed is null || IsLarge(parts, box))
        {
            if (copier is null || changed is null)
                layers.Forget();
            else
                layers.DrawnWhole(parts, box);
            Draw(frame, box);
            CollectWhileRasterising();
            Swap();
            backIsWhole = false;
        }
        else if (!backIsWhole)
        {
            layers.DrawnWhole(parts, box);
            Draw(frame, box);
            CollectWhileRasterising();
            ShowParts(copier, [new(new Rect(0, 0, window.Item1, window.Item2), 0)], Vector2.Zero);
            backIsWhole = true;
        }
        else if (parts.Count > 0)
        {
            var start = Stopwatch.GetTimestamp();
            layers.Repaint(frame, box, parts, damage);
            recording += Stopwatch.GetTimestamp() - start;
            CollectWhileRasterising();
            ShowParts(copier, parts, new Vector2(box.X, box.Y));
        }
        else
        {
            layers.Rested();
            if (++framesUnchanged % FramesBetweenRefreshes == 0)
                copier.Show(0, 0, window.Item1, window.Item2);
        }
    }

    /// <summary>The changed parts, each cut to the canvas, into <see cref="parts"/>.</summary>
    void ClipToCanvas(IReadOnlyList<DamagedPart> changed, Letterbox box)
    {
        var canvas = new Rect(0, 0, box.Width, box.Height);
        parts.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            if (changed[i].Area.Intersect(canvas) is { Width: > 0, Height: > 0 } area)
                parts.Add(changed[i] with { Area = area });
        }
    }

    /// <summary>Draws a frame whole into the back buffer and swaps it in, as after <see cref="Forget"/>.</summary>
    public void Redraw(DrawList frame, Letterbox box)
    {
        Forget();
        Draw(frame, box);
        Swap();
    }

    /// <summary>Something else has drawn into the back buffer, so the next frame is drawn whole.</summary>
    public void Forget()
    {
        damage.Forget();
        textures.ForgetWritten();
        layers.Forget();
        backIsWhole = false;
    }

    void Draw(DrawList frame, Letterbox box)
    {
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(frame, box);
        recording += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// Has the driver start on the frame, and meanwhile lets the young generation be collected if it is nearly due: a
    /// software driver rasterises on threads that a collection does not stop, so the two overlap.
    /// </summary>
    void CollectWhileRasterising()
    {
        if (!collector.IsNearlyDue)
            return;
        DriverFlush.Now();
        collector.WhileDrawing(1.0 / Time.FrameRate);
    }

    void Swap()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        finishing += Stopwatch.GetTimestamp() - start;
        trimmer.AfterFrame();
    }

    /// <param name="offset">Where in the window the parts' origin lies.</param>
    void ShowParts(RegionCopier shower, IReadOnlyList<DamagedPart> parts, Vector2 offset)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i].Area;
            shower.Show((int)(offset.X + part.X), (int)(offset.Y + part.Y), (int)part.Width, (int)part.Height);
        }
        finishing += Stopwatch.GetTimestamp() - start;
        trimmer.AfterFrame();
    }

    /// <summary>
    /// Repainted by parts, more than half the canvas would cost more than a whole frame in step with the display. A part
    /// that the picture of the layers beneath serves costs far less, and is not counted.
    /// </summary>
    bool IsLarge(IReadOnlyList<DamagedPart> parts, Letterbox box)
    {
        // By index, since a lambda that asks the picture, or an enumerator of the list, would be made anew in every frame,
        // a still one's too.
        var repainted = 0f;
        for (var i = 0; i < parts.Count; i++)
            repainted += layers.Serves(parts[i]) ? 0 : parts[i].Area.Width * parts[i].Area.Height;
        return repainted > box.Width * box.Height / 2f;
    }
}
