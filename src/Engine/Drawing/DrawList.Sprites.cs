using Emberband.Engine.Core;
using Emberband.Engine.Typesetting;

namespace Emberband.Engine.Drawing;

public sealed partial class DrawList
{
    static readonly Rect WholeUV = new(0, 0, 1, 1);

    /// <summary>Draws a sprite around its pivot, with local units as its design pixels.</summary>
    public void Draw(Sprite sprite, Color color) => Stretch(sprite, sprite.Bounds, color, snap: false);

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void Draw(Sprite sprite, Rect rect, Color color) => Stretch(sprite, rect, color, IsOnPixelGrid);

    /// <summary>
    /// Stretches a sprite whose art lies within the ellipse that fits the rectangle, as a ring of rays does, over the
    /// octagon around that ellipse: turned, it covers a sixth fewer pixels than the rectangle, and a box that grows by a
    /// twelfth at most where the rectangle's grows by two fifths. The pixels drawn are the rectangle's own.
    /// </summary>
    public void DrawRound(Sprite sprite, Rect rect, Color color)
    {
        if (IsOnPixelGrid || IsOutlined)
        {
            Draw(sprite, rect, color);
            return;
        }
        if (!Readies(sprite, rect, color, out var packed))
            return;
        DeviceVertex Corner(float x, float y)
        {
            var share = new Vector2(x, y);
            return OnDevice(Vector2.Transform(rect.Min + share * rect.Size, toDevice), share, packed);
        }
        // The octagon's sides touch the ellipse: its corners stand this far either side of the middle.
        const float Near = 0.5f - OctagonHalfSide;
        const float Far = 0.5f + OctagonHalfSide;
        AddQuad(Corner(Near, 0), Corner(0, Near), Corner(1, Near), Corner(Far, 0));
        AddQuad(Corner(0, Near), Corner(0, Far), Corner(1, Far), Corner(1, Near));
        AddQuad(Corner(0, Far), Corner(Near, 1), Corner(Far, 1), Corner(1, Far));
    }

    /// <summary>
    /// Readies a sprite to be stretched over a rectangle by quads of its own, and gives its shaded colour: false where
    /// nothing of it would show, as it is clear or lies outside the clip.
    /// </summary>
    bool Readies(Sprite sprite, Rect rect, Color color, out uint packed)
    {
        packed = 0;
        if (!(color.A * Tint.A > 0) || !ReachesClip(OnDevice(rect).Box))
            return false;
        Use(sprite, Density * Vector2.Abs(rect.Size / sprite.Size));
        packed = Shade(color);
        return true;
    }

    /// <summary>Half a side of the octagon round a circle of diameter 1: tan(22.5°) / 2.</summary>
    const float OctagonHalfSide = 0.20710678f;

    /// <summary>Room left round each spoke, in device pixels, for its smoothed edges and the filtering of its raster.</summary>
    const float SpokeMargin = 2;

    /// <summary>
    /// Stretches a sprite whose art is spokes from the middle of the rectangle to the ellipse that fits it, as a ring of
    /// rays is, over a thin quad round each spoke and a polygon in the middle where they meet: the pixels between them,
    /// where the art is clear, are not painted at all, which a software rasteriser pays for at every turn. No pixel is
    /// covered twice, and those drawn are the rectangle's own.
    /// </summary>
    /// <param name="count">How many spokes, evenly spaced, the first pointing along the rectangle's width.</param>
    /// <param name="halfAngle">Half the angle that a spoke's art spans at the middle, in radians.</param>
    public void DrawSpokes(Sprite sprite, Rect rect, Color color, int count, float halfAngle)
    {
        var (spread, room) = (MathF.Tan(halfAngle), MathF.Tan(MathF.PI / Math.Max(count, 1)));
        if (IsOnPixelGrid || IsOutlined || count < 3 || !(spread < room))
        {
            DrawRound(sprite, rect, color);
            return;
        }
        if (!Readies(sprite, rect, color, out var packed))
            return;
        // In halves of the rectangle from its middle, along each spoke. A spoke's quad has its sides moved out by the
        // margin; it begins where it is as wide as its share of the middle polygon, whose sides are the quads' ends.
        var pixelsPerHalf = Vector2.TransformNormal(Vector2.UnitX, toDevice).Length() * rect.Width / 2;
        var margin = SpokeMargin / MathF.Max(pixelsPerHalf, 1) / MathF.Cos(halfAngle);
        var near = margin / (room - spread);
        var far = 1 + margin;
        DeviceVertex Corner(Vector2 spoke, float along, float across)
        {
            var point = new Vector2(spoke.X * along - spoke.Y * across, spoke.Y * along + spoke.X * across);
            var share = Vector2.Clamp(new Vector2(0.5f) + point / 2, Vector2.Zero, Vector2.One);
            return OnDevice(Vector2.Transform(rect.Min + share * rect.Size, toDevice), share, packed);
        }
        var middle = Corner(Vector2.Zero, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            var spoke = new Vector2(cos, sin);
            var (left, right) = (Corner(spoke, near, -near * room), Corner(spoke, near, near * room));
            AddTriangle(middle, left, right);
            AddQuad(
                left,
                Corner(spoke, far, -(far * spread + margin)),
                Corner(spoke, far, far * spread + margin),
                right
            );
        }
    }

    /// <summary>Draws a sprite scaled about its pivot, from the raster of its own size: for what changes too fast to be painted anew.</summary>
    internal void DrawGrown(Sprite sprite, Vector2 growth, Color color)
    {
        if (!Vector2.GreaterThanAll(growth, Vector2.Zero) || !(color.A * Tint.A > 0))
            return;

        // Particles come by the thousand: their corners are one point and two edges, which also give the box that culls.
        var bounds = sprite.Bounds;
        var grown = new Rect(
            bounds.X * growth.X,
            bounds.Y * growth.Y,
            bounds.Width * growth.X,
            bounds.Height * growth.Y
        );
        var quad = DeviceQuad.Along(grown, toDevice);
        if (!ReachesClip(quad.Box))
            return;

        Use(sprite, Density);
        AddDrawn(quad, grown, toDevice, Shade(color));
    }

    /// <summary>Draws a sprite around its pivot through a matrix of its own, leaving <see cref="Transform"/> be.</summary>
    /// <param name="toDevice">From the sprite's design pixels to device pixels.</param>
    internal void DrawPart(Sprite sprite, in Matrix3x2 toDevice, Color color)
    {
        // A figure has thousands of parts to a frame: each is placed by its one matrix, not through the list's.
        if (!(color.A * Tint.A > 0))
            return;

        var bounds = sprite.Bounds;
        var quad = DeviceQuad.Along(bounds, toDevice);
        if (!ReachesClip(quad.Box))
            return;

        Use(sprite, DensityOf(toDevice));
        if (IsOutlined)
        {
            var (drawn, uv) = Outlined(sprite, bounds);
            AddQuad(DeviceQuad.Along(drawn, toDevice), uv, Shade(color));
        }
        else
            AddDrawn(quad, bounds, toDevice, Shade(color));
    }

    /// <summary>Stretches a sprite's middle over a rectangle, and keeps its borders.</summary>
    /// <param name="pixelSize">The local size of one of the borders' design pixels.</param>
    public void DrawSliced(Sprite sprite, Rect rect, Color color, float pixelSize = 1) =>
        DrawCropped(sprite, rect, rect, color, pixelSize);

    /// <summary>Repeats a sprite over a rectangle, from its bottom left.</summary>
    /// <param name="pixelSize">The local size of one of the sprite's design pixels.</param>
    public void DrawTiled(Sprite sprite, Rect rect, Color color, float pixelSize = 1)
    {
        if (pixelSize <= 0 || !Shows(rect, color))
            return;

        Use(sprite, Density * pixelSize);
        var (tile, packed, snap) = (sprite.Size * pixelSize, Shade(color), IsOnPixelGrid);
        for (var y = rect.Y; y < rect.Max.Y; y += tile.Y)
        for (var x = rect.X; x < rect.Max.X; x += tile.X)
        {
            var patch = new Rect(x, y, tile.X, tile.Y);
            if (IsVisible(patch))
                AddCropped(patch, WholeUV, rect, packed, snap);
        }
    }

    /// <summary>Draws part of a sprite that covers a rectangle. A straight fill respects the sprite's slices.</summary>
    public void DrawFilled(Sprite sprite, Rect rect, Color color, Fill fill)
    {
        var amount = Math.Clamp(fill.Amount, 0, 1);
        if (fill.Method == FillMethod.Radial)
        {
            DrawSweep(sprite, rect, color, fill with { Amount = amount });
            return;
        }

        var size = rect.Size * (fill.Method == FillMethod.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount));
        var min = fill.Origin is FillOrigin.Right or FillOrigin.Top ? rect.Max - size : rect.Min;
        DrawCropped(sprite, rect, Between(min, min + size), color, pixelSize: 1);
    }

    /// <summary>Draws a glyph whose pen stands at a point.</summary>
    /// <param name="slant">How far it leans right for each unit of height.</param>
    internal void DrawGlyph(Glyph glyph, Vector2 pen, float slant, in CornerColors colors)
    {
        Use(glyph, Density);

        // Glyphs are rasterised finely enough across to stand anywhere, but a baseline between pixels would blur.
        if (IsOnPixelGrid)
        {
            var baseline = Vector2.Transform(pen, toDevice).Y;
            pen.Y += (MathF.Round(baseline + 0.01f) - baseline) / toDevice.M22;
        }

        var box = glyph.Bounds;
        Vector2 At(Vector2 uv)
        {
            var offset = box.Min + uv * box.Size;
            return Vector2.Transform(pen + offset + new Vector2(offset.Y * slant, 0), toDevice);
        }
        AddQuad(
            new DeviceQuad(At(Vector2.Zero), At(Vector2.UnitY), At(Vector2.One), At(Vector2.UnitX)),
            WholeUV,
            (Shade(colors.BottomLeft), Shade(colors.TopLeft), Shade(colors.TopRight), Shade(colors.BottomRight))
        );
    }

    bool Shows(Rect rect, Color color) => color.A * Tint.A > 0 && IsVisible(rect);

    void Stretch(Sprite sprite, Rect rect, Color color, bool snap)
    {
        if (!(color.A * Tint.A > 0))
            return;

        // The corners that show whether it is seen are the ones drawn, unless an outline grows it.
        var quad = OnDevice(rect);
        if (!ReachesClip(quad.Box))
            return;

        var stretch = rect.Size / sprite.Size;
        Use(sprite, Density * Vector2.Abs(stretch));
        if (IsOutlined)
        {
            var (drawn, uv) = Outlined(sprite, rect);
            AddRect(drawn, uv, Shade(color), snap);
        }
        else if (snap)
            AddQuad(quad.Snapped, WholeUV, Shade(color));
        else
            AddDrawn(quad, rect, toDevice, Shade(color));
    }

    /// <summary>
    /// Adds a quad that shows a whole picture over a rectangle, cut to the part of its raster that holds anything: a
    /// software rasteriser shades every pixel that a quad covers, clear or not.
    /// </summary>
    /// <param name="whole">The quad of the whole rectangle, for when the raster is all drawn.</param>
    void AddDrawn(in DeviceQuad whole, Rect rect, in Matrix3x2 toDevice, uint color)
    {
        var drawn = region.Drawn;
        if (drawn == AtlasRegion.All || IsOutlined)
        {
            AddQuad(whole, WholeUV, color);
            return;
        }

        var part = new Rect(rect.Min + drawn.Min * rect.Size, drawn.Size * rect.Size);
        AddQuad(DeviceQuad.Along(part, toDevice), drawn, color);
    }

    bool IsOutlined => Material?.OutlineColor.A > 0;

    /// <summary>Where a sprite over a rectangle is drawn with an outline, and what of its raster: a rim around it.</summary>
    [CompiledAhead]
    static OutlinedSprite Outlined(Sprite sprite, Rect rect)
    {
        var rim = new Vector2(EffectValues.OutlineWidth) / sprite.Size;
        return new(Between(rect.Min - rim * rect.Size, rect.Max + rim * rect.Size), Between(-rim, Vector2.One + rim));
    }

    /// <summary>Not a tuple, since the first outline may show late in a fight: <see cref="CompiledAheadAttribute"/>.</summary>
    [CompiledAhead]
    readonly record struct OutlinedSprite(Rect Rect, Rect UV);

    void DrawCropped(Sprite sprite, Rect rect, Rect crop, Color color, float pixelSize)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || !Shows(crop, color))
            return;

        var near = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var far = new Vector2(sprite.Slice.Right, sprite.Slice.Top);
        var borders = near + far;

        // Borders that do not fit shrink alike both ways, so that round corners stay round.
        var room = rect.Size / Vector2.Max(borders, new Vector2(float.Epsilon));
        pixelSize = Math.Min(pixelSize, Math.Min(room.X, room.Y));
        var stretch = rect.Size / sprite.Size;
        Use(
            sprite,
            Density * new Vector2(borders.X > 0 ? pixelSize : stretch.X, borders.Y > 0 ? pixelSize : stretch.Y)
        );

        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + near * pixelSize, rect.Max - far * pixelSize, rect.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        var (packed, snap) = (Shade(color), IsOnPixelGrid);
        // A border of no width has no cells to draw.
        for (var row = 0; row < 3; row++)
        {
            if (!(cuts[row].Y < cuts[row + 1].Y))
                continue;
            for (var column = 0; column < 3; column++)
            {
                if (cuts[column].X < cuts[column + 1].X)
                    AddCropped(Cell(cuts, column, row), Cell(uvs, column, row), crop, packed, snap);
            }
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    void DrawSweep(Sprite sprite, Rect rect, Color color, Fill fill)
    {
        const float Eighth = MathF.Tau / 8;
        if (fill.Amount == 0 || !Shows(rect, color))
            return;

        Use(sprite, Density * Vector2.Abs(rect.Size) / sprite.Size);
        var packed = Shade(color);
        var start = fill.Origin switch
        {
            FillOrigin.Right => 0,
            FillOrigin.Left => MathF.PI,
            FillOrigin.Bottom => -MathF.PI / 2,
            _ => MathF.PI / 2,
        };

        DeviceVertex At(Vector2 uv) => Corner(rect.Min + uv * rect.Size, uv, packed);
        DeviceVertex OnEdge(float turned)
        {
            var (y, x) = MathF.SinCos(start + (fill.Clockwise ? -turned : turned));
            return At(new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(MathF.Abs(x), MathF.Abs(y))));
        }

        // Each eighth of a turn ends at a corner or the middle of a side.
        var sweep = fill.Amount * MathF.Tau;
        for (var turned = 0f; turned < sweep; turned += Eighth)
            AddTriangle(At(new Vector2(0.5f)), OnEdge(turned), OnEdge(Math.Min(turned + Eighth, sweep)));
    }

    void AddCropped(Rect rect, Rect uv, Rect crop, uint color, bool snap)
    {
        var (min, max) = (Vector2.Max(rect.Min, crop.Min), Vector2.Min(rect.Max, crop.Max));
        if (!Vector2.LessThanAll(min, max))
            return;

        var uvPerUnit = uv.Size / rect.Size;
        var shown = Between(uv.Min + (min - rect.Min) * uvPerUnit, uv.Min + (max - rect.Min) * uvPerUnit);
        AddRect(Between(min, max), shown, color, snap);
    }

    void AddRect(Rect rect, Rect uv, uint color, bool snap)
    {
        var quad = OnDevice(rect);
        AddQuad(snap ? quad.Snapped : quad, uv, color);
    }
}
