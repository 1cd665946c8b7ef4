/*
 * Builds the outlines of shapes and paints them, fill first and stroke over it. Outline turns an
 * element's properties into a path, and PaintShape hands that path with its box to Paint, which
 * text goes through too with a box of its own. Paint gets up to two paints from PaintFor, and Draw
 * applies the remaining opacity to each and draws it. A shape with no size yields an empty path,
 * which PaintShape skips.
 */
using SkiaSharp;

namespace Emberband.Engine.Drawing;

sealed partial class SvgPainter
{
    /// <summary>Where a sharp corner of an outline is cut off, in stroke widths.</summary>
    const float MiterLimit = 4;

    /// <exception cref="FormatException">Its numbers or its path data cannot be read.</exception>
    static SKPath Outline(string kind, IReadOnlyDictionary<string, string> properties)
    {
        if (kind == "path")
        {
            var data = properties.GetValueOrDefault("d", "");
            return SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not path data");
        }

        // A circle or ellipse whose radius is not above zero matches no case, so the path stays
        // empty and no error is raised.
        using var path = new SKPathBuilder();
        float Get(string name) => Number(properties, name);
        switch (kind)
        {
            case "rect":
                AddRect(path, properties);
                break;
            case "circle" when Get("r") > 0:
                path.AddCircle(Get("cx"), Get("cy"), Get("r"));
                break;
            case "ellipse" when Get("rx") > 0 && Get("ry") > 0:
                var (x, y, rx, ry) = (Get("cx"), Get("cy"), Get("rx"), Get("ry"));
                path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                break;
        }
        return path.Detach();
    }

    /// <summary>A corner radius given alone serves both ways, and none is over half the side.</summary>
    static void AddRect(SKPathBuilder path, IReadOnlyDictionary<string, string> properties)
    {
        var box = SKRect.Create(
            Number(properties, "x"),
            Number(properties, "y"),
            Number(properties, "width"),
            Number(properties, "height")
        );
        if (box.Width <= 0 || box.Height <= 0)
            return;

        // The missing radius is copied before either is clamped, so each is held to its own side:
        // a box of 40 by 10 with only rx 8 gets 8 across and 5 down.
        var rx = properties.ContainsKey("rx") ? Number(properties, "rx") : Number(properties, "ry");
        var ry = properties.ContainsKey("ry") ? Number(properties, "ry") : rx;
        (rx, ry) = (Math.Clamp(rx, 0, box.Width / 2), Math.Clamp(ry, 0, box.Height / 2));
        if (rx > 0 && ry > 0)
            path.AddRoundRect(box, rx, ry);
        else
            path.AddRect(box);
    }

    void PaintShape(SKPath outline, SvgStyle style, float opacity)
    {
        if (outline.IsEmpty)
            return;

        // The fill rule is set on the caller's own path. Tight bounds leave out the control points
        // of curves, which would otherwise stretch a gradient beyond the shape; the stroke's width
        // is not counted either.
        outline.FillType = style.FillRule;
        Paint(style, opacity, outline.TightBounds, paint => canvas.DrawPath(outline, paint));
    }

    /// <summary>Fills, then outlines. Where it does both see-through, they are seen through together.</summary>
    /// <param name="box">What a gradient in the units of the box is laid over.</param>
    void Paint(SvgStyle style, float opacity, SKRect box, Action<SKPaint> draw)
    {
        using var fill = PaintFor(style.Fill, style.FillOpacity, box);
        // Skia draws a stroke of width zero as a hairline, so no paint is made for one.
        using var stroke = style.StrokeWidth > 0 ? PaintFor(style.Stroke, style.StrokeOpacity, box) : null;
        if (stroke != null)
            Outlining(stroke, style);

        // The inner half of a stroke lies over the fill. At opacity 0.5, drawing each at half
        // would let the fill show through there, so both are drawn at 1 into a layer that is faded
        // once.
        var together = fill != null && stroke != null && opacity < 1;
        if (together)
        {
            using var layer = Layer(opacity);
            canvas.SaveLayer(layer);
        }
        Draw(fill, together ? 1 : opacity, draw);
        Draw(stroke, together ? 1 : opacity, draw);
        if (together)
            canvas.Restore();
    }

    /// <summary>
    /// Good for one call per paint: it changes the paint's alpha and disposes its shader after
    /// drawing. The paint itself is disposed by the caller.
    /// </summary>
    static void Draw(SKPaint? paint, float opacity, Action<SKPaint> draw)
    {
        if (paint == null)
            return;

        paint.Color = paint.Color.WithAlpha(Alpha(paint.Color.Alpha / (float)byte.MaxValue * opacity));
        draw(paint);
        paint.Shader?.Dispose();
    }

    static void Outlining(SKPaint paint, SvgStyle style)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = style.StrokeWidth;
        paint.StrokeCap = style.LineCap;
        paint.StrokeJoin = style.LineJoin;
        paint.StrokeMiter = MiterLimit;
        // Without dashes no effect is set and the line is solid; the phase of 0 starts the pattern
        // at the start of the outline.
        if (style.Dashes.Length > 0)
            paint.PathEffect = SKPathEffect.CreateDash(style.Dashes, 0);
    }

    /// <returns>Null where nothing is painted.</returns>
    SKPaint? PaintFor(SvgFill fill, float opacity, SKRect bounds)
    {
        if (fill.IsNone)
            return null;

        var paint = new SKPaint { IsAntialias = true };
        if (fill.Gradient is not { } id)
            paint.Color = fill.Colour.WithAlpha(Alpha(fill.Colour.Alpha / (float)byte.MaxValue * opacity));
        else if (Gradient(id, bounds) is { } shader)
        {
            paint.Shader = shader;
            // Under a shader only the paint's alpha counts, so black does not tint the gradient,
            // and Draw can fade it like a plain colour.
            paint.Color = SKColors.Black.WithAlpha(Alpha(opacity));
        }
        else
        {
            // No paint reaches the caller here, so this one has to be disposed on the spot.
            paint.Dispose();
            return null;
        }
        return paint;
    }
}
