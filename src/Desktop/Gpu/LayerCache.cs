using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>
/// A picture of the layers beneath what keeps changing in one place, such as a pop-up's figures and the dimmed screen
/// behind them. A software rasteriser pays for every layer of every pixel it repaints, so a part inside the picture is
/// repainted from the picture and the layers above it alone, to the same pixels as through every layer.
/// </summary>
sealed class LayerCache(GpuRenderer renderer) : IDisposable
{
    /// <summary>A part smaller than this costs too little to be worth a picture.</summary>
    const float LeastArea = 160 * 160;

    /// <summary>Room round the parts that made the picture, for what moves a little further.</summary>
    const float Margin = 16;

    /// <summary>A picture over more of the canvas than this holds more memory than it saves.</summary>
    const float MostShare = 0.5f;

    // OpenGL's names, which the window library takes but does not give.
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;

    uint framebuffer;
    uint texture;

    /// <summary>The canvas that the picture holds, in whole device pixels, y up.</summary>
    Rect area;

    /// <summary>The first vertex of the frame that the picture leaves out: it holds all that the frame draws before.</summary>
    int depth;

    /// <summary>The picture has been painted, and holds what the last frame drew beneath its depth.</summary>
    bool isPainted;

    /// <summary>The largest part of the frame before that the picture did not serve, which a picture could serve next.</summary>
    DamagedPart? missed;

    /// <summary>There is a picture, painted or to be painted with the next frame that changes.</summary>
    public bool Exists => framebuffer != 0;

    /// <summary>
    /// Repaints a frame's parts into the back buffer, through the picture where it holds them, and learns from them
    /// where a picture would serve next.
    /// </summary>
    /// <param name="damage">Has compared the frame with the last, and tells where the picture's depth now lies.</param>
    public void Repaint(DrawList frame, Letterbox box, IReadOnlyList<DamagedPart> parts, FrameDamage damage)
    {
        if (Exists)
        {
            if (damage.Follow(depth) is { } moved)
            {
                depth = moved;
                Update(frame, box, parts);
            }
            else
                Dispose();
        }

        DamagedPart? largest = null;
        foreach (var part in parts)
        {
            var isHeld = Exists && Holds(area, part.Area);
            if (isHeld)
                Compose(frame, box, part.Area);
            else
                renderer.Draw(frame, box, part.Area);

            // Served from a picture painted again beneath it, a part costs as much as without.
            var isServed = isHeld && part.FirstChange >= depth;
            if (!isServed && SizeOf(part.Area) >= LeastArea && !(SizeOf(largest?.Area) >= SizeOf(part.Area)))
                largest = part;
        }
        Learn(largest, box);
    }

    /// <summary>The frame drawn next owes nothing to the last: the picture goes.</summary>
    public void Forget()
    {
        missed = null;
        Dispose();
    }

    public void Dispose()
    {
        if (!Exists)
            return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture);
        (framebuffer, texture, isPainted) = (0, 0, false);
    }

    /// <summary>
    /// Has the picture hold what this frame draws beneath its depth: painted whole the first time, and afterwards again
    /// where something beneath changed.
    /// </summary>
    void Update(DrawList frame, Letterbox box, IReadOnlyList<DamagedPart> parts)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        if (!isPainted)
            renderer.DrawBeneath(frame, box, area.Min, area, depth);
        else
        {
            foreach (var part in parts)
            {
                if (part.FirstChange < depth && part.Area.Intersect(area) is { IsEmpty: false } stale)
                    renderer.DrawBeneath(frame, box, area.Min, stale, depth);
            }
        }
        Rlgl.DisableFramebuffer();
        isPainted = true;
    }

    /// <summary>Copies a part from the picture, and draws over it what lies above.</summary>
    void Compose(DrawList frame, Letterbox box, Rect part)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit.Colors(
            (int)(part.X - area.X),
            (int)(part.Y - area.Y),
            (int)part.Width,
            (int)part.Height,
            box.X + (int)part.X,
            box.Y + (int)part.Y
        );
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        renderer.DrawOver(frame, box, part, depth);
    }

    /// <summary>
    /// Makes a picture where two frames in turn repainted a large part that the picture did not serve, in the same
    /// place, beneath the first quad that changed in either.
    /// </summary>
    void Learn(DamagedPart? largest, Letterbox box)
    {
        if (largest is not { } part)
            return;
        if (missed is not { } before || !before.Area.Overlaps(part.Area))
        {
            missed = part;
            return;
        }

        missed = null;
        var canvas = new Rect(0, 0, box.Width, box.Height);
        var changing = before.Area.Union(part.Area);
        var (wanted, lowest) = (
            Whole(changing.Grow(Margin).Intersect(canvas)),
            Math.Min(before.FirstChange, part.FirstChange)
        );
        // What the picture served still changes too, unless the two together would be too large.
        if (Exists && wanted.Overlaps(area) && SizeOf(wanted.Union(area)) <= MostShare * SizeOf(canvas))
            (wanted, lowest) = (wanted.Union(area), Math.Min(lowest, depth));
        Dispose();
        if (SizeOf(wanted) > MostShare * SizeOf(canvas))
            return;

        (area, depth) = (wanted, lowest);
        unsafe
        {
            texture = Rlgl.LoadTexture(null, (int)area.Width, (int)area.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        var isComplete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!isComplete)
            Dispose();
    }

    static float SizeOf(Rect? rect) => rect is { } r ? r.Width * r.Height : 0;

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    static Rect Whole(Rect rect)
    {
        var (left, bottom) = (MathF.Floor(rect.X), MathF.Floor(rect.Y));
        return new(left, bottom, MathF.Ceiling(rect.Max.X) - left, MathF.Ceiling(rect.Max.Y) - bottom);
    }
}
