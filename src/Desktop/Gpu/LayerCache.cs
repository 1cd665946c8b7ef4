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

    /// <summary>
    /// A picture over more of the canvas than this holds more memory than it saves. A card's turning crest over a held
    /// fight changes some three fifths of it, and the two portraits that breathe on either side of a story's box, with
    /// the room between them, some seven tenths.
    /// </summary>
    const float MostShare = 0.75f;

    /// <summary>
    /// A picture widened for a part that outgrew it takes this share of the part's larger side in room all round, so
    /// that what keeps growing, as a turning square's box does, is held again after a widening or two.
    /// </summary>
    const float WideningShare = 1 / 8f;

    /// <summary>
    /// While a picture served a part as lately as this many frames ago, no other part changes it: something beneath
    /// that moves for a moment, as a list that pages behind a pop-up, is repainted through every layer, and the picture
    /// stays as it is, rather than going deeper to hold that too.
    /// </summary>
    const int FramesKept = 30;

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

    /// <summary>Frames in a row in which the picture served no part.</summary>
    int framesUnserved;

    /// <summary>The picture has served a part since it was made.</summary>
    bool hasServed;

    /// <summary>There is a picture, painted or to be painted with the next frame that changes.</summary>
    public bool Exists => framebuffer != 0;

    /// <summary>The canvas that the picture holds, in device pixels, if there is one.</summary>
    public Rect? Area => Exists ? area : null;

    /// <summary>Whether a part of the frame to come can be repainted from the picture, as things stand.</summary>
    public bool Serves(DamagedPart part) => Exists && Holds(area, part.Area) && part.FirstChange >= depth;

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
                Widen(frame, box, parts);
                Update(frame, box, parts);
            }
            else
                Dispose();
        }

        DamagedPart? largest = null;
        var servedNow = false;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var isHeld = Exists && Holds(area, part.Area);
            if (isHeld)
                Compose(frame, box, part.Area);
            else
                renderer.Draw(frame, box, part.Area);

            // Served from a picture painted again beneath it, a part costs as much as without.
            var isServed = isHeld && part.FirstChange >= depth;
            servedNow |= isServed;
            if (!isServed && SizeOf(part.Area) >= LeastArea && !(SizeOf(largest?.Area) >= SizeOf(part.Area)))
                largest = part;
        }
        (framesUnserved, hasServed) = servedNow ? (0, true) : (framesUnserved + 1, hasServed);
        Learn(largest, box);
    }

    /// <summary>
    /// A frame was drawn whole, since it changed too much to repaint in parts: a painted picture goes, as it did not
    /// follow the frame, but a large part is learnt from, so that where one changes in the same place again, a picture
    /// is made beneath it and the frames after are repainted in parts.
    /// </summary>
    public void DrawnWhole(IReadOnlyList<DamagedPart> parts, Letterbox box)
    {
        if (isPainted)
            Dispose();
        DamagedPart? largest = null;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (SizeOf(part.Area) >= LeastArea && !(SizeOf(largest?.Area) >= SizeOf(part.Area)))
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
    /// Widens the picture to hold a part that it serves but that reached out of it, as a turning square's box does: what
    /// the picture held is kept, and only the room added is painted.
    /// </summary>
    void Widen(DrawList frame, Letterbox box, IReadOnlyList<DamagedPart> parts)
    {
        var canvas = new Rect(0, 0, box.Width, box.Height);
        var wanted = area;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.FirstChange < depth || Holds(wanted, part.Area) || !part.Area.Overlaps(wanted))
                continue;
            var reach = wanted.Union(part.Area);
            // As much room as the share allows, down to none.
            var room = MathF.Max(Margin, WideningShare * MathF.Max(part.Area.Width, part.Area.Height));
            do
            {
                wanted = Whole(reach.Grow(room).Intersect(canvas));
                room = room > Margin ? room / 2 : 0;
            } while (SizeOf(wanted) > MostShare * SizeOf(canvas) && room > 0);
            if (SizeOf(wanted) > MostShare * SizeOf(canvas))
                wanted = Whole(reach.Intersect(canvas));
        }
        if (wanted == area || SizeOf(wanted) > MostShare * SizeOf(canvas))
            return;

        var (oldFramebuffer, oldTexture, held, wasPainted, served) = (framebuffer, texture, area, isPainted, hasServed);
        var isMade = Make(wanted);
        hasServed = served;
        if (isMade && wasPainted)
        {
            Rlgl.DisableScissorTest();
            Rlgl.BindFramebuffer(ReadFramebuffer, oldFramebuffer);
            Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
            Blit.Colors(0, 0, (int)held.Width, (int)held.Height, (int)(held.X - area.X), (int)(held.Y - area.Y));
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rlgl.EnableFramebuffer(framebuffer);
            foreach (var strip in Around(area, held))
                renderer.DrawBeneath(frame, box, area.Min, strip, depth);
            Rlgl.DisableFramebuffer();
            isPainted = true;
        }
        Rlgl.UnloadFramebuffer(oldFramebuffer);
        Rlgl.UnloadTexture(oldTexture);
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
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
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
    /// place, beneath the first quad that changed in either. A picture that serves is kept, unless the part lies beside
    /// it, as a second figure that breathes across the screen from the first does: then one picture holds both, where
    /// the two together are not too large.
    /// </summary>
    void Learn(DamagedPart? largest, Letterbox box)
    {
        var isKept = Exists && hasServed && framesUnserved < FramesKept;
        if (largest is not { } part || (isKept && part.Area.Overlaps(area)))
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
        if (Exists && (isKept || wanted.Overlaps(area)) && SizeOf(wanted.Union(area)) <= MostShare * SizeOf(canvas))
            (wanted, lowest) = (wanted.Union(area), Math.Min(lowest, depth));
        else if (isKept)
            return;
        Dispose();
        if (SizeOf(wanted) > MostShare * SizeOf(canvas))
            return;

        depth = lowest;
        Make(wanted);
    }

    /// <summary>
    /// A frame changed nowhere. It counts as one in which the picture served nothing, so that a picture that has stopped
    /// serving, as a card's crest does once another card takes its place, gives way within a second whatever the rate
    /// of what changes beneath the new card.
    /// </summary>
    public void Rested()
    {
        if (Exists)
            framesUnserved++;
    }

    /// <summary>Makes an unpainted picture of an area of the canvas, in place of the one there was.</summary>
    /// <returns>Whether the driver took it.</returns>
    bool Make(Rect wanted)
    {
        (area, isPainted, hasServed) = (wanted, false, false);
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
        return isComplete;
    }

    /// <summary>The strips of an area round a smaller one inside it: below, above, to the left and to the right.</summary>
    static IEnumerable<Rect> Around(Rect outer, Rect inner)
    {
        var (bottom, top) = (inner.Y - outer.Y, outer.Max.Y - inner.Max.Y);
        if (bottom > 0)
            yield return new(outer.X, outer.Y, outer.Width, bottom);
        if (top > 0)
            yield return new(outer.X, inner.Max.Y, outer.Width, top);
        if (inner.X > outer.X)
            yield return new(outer.X, inner.Y, inner.X - outer.X, inner.Height);
        if (outer.Max.X > inner.Max.X)
            yield return new(inner.Max.X, inner.Y, outer.Max.X - inner.Max.X, inner.Height);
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
