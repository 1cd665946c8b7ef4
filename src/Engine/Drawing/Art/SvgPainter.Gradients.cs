/*
 * Turns a gradient definition into the Skia shader that a fill or an outline is painted with.
 * PaintFor asks Gradient for it by id and passes the shape's box; Shader then reads the units and
 * coordinates, and Stops gives the colours and offsets as two arrays of equal length. A null
 * shader makes PaintFor return no paint, so that fill or outline is left out.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

sealed partial class SvgPainter
{
    /// <returns>Null where it paints nothing: it has no stops, or it spans the box of a shape without area.</returns>
    SKShader? Gradient(string id, SKRect bounds)
    {
        var gradient = Definition(id, "linearGradient", "radialGradient");
        return Faulting(gradient, () => Shader(gradient, bounds));
    }

    static SKShader? Shader(XElement gradient, SKRect bounds)
    {
        var properties = Properties(gradient);
        var (colours, offsets) = Stops(gradient);
        if (colours.Length == 0)
            return null;
        // Settled before the units and the box are looked at, so a single colour still paints a
        // shape without area, such as a level line.
        if (colours.Length == 1)
            return SKShader.CreateColor(colours[0]);

        var units = properties.GetValueOrDefault("gradientUnits", "objectBoundingBox");
        var inUserSpace = units switch
        {
            "userSpaceOnUse" => true,
            "objectBoundingBox" => false,
            _ => throw new FormatException($"'{units}' is neither userSpaceOnUse nor objectBoundingBox"),
        };
        if (!inUserSpace && (bounds.Width <= 0 || bounds.Height <= 0))
            return null;

        // In the box's units a gradient is laid over the unit square, and stretched with it.
        var place = inUserSpace
            ? SKMatrix.Identity
            : SKMatrix
                .CreateTranslation(bounds.Left, bounds.Top)
                .PreConcat(SKMatrix.CreateScale(bounds.Width, bounds.Height));
        // A missing coordinate has a default only as a fraction of the box; in user space it
        // throws.
        float Get(string name, float inBox) =>
            properties.TryGetValue(name, out var text) ? SvgValues.Fraction(text)
            : inUserSpace ? throw new FormatException($"a gradient in user space needs its {name}")
            : inBox;

        // With no points given, the line runs from (0, 0) to (1, 0). For a box from x 10 to 50,
        // place scales by 40 and then moves by 10, so the colours run from x 10 to 50.
        return gradient.Name.LocalName == "linearGradient"
            ? SKShader.CreateLinearGradient(
                new SKPoint(Get("x1", 0), Get("y1", 0)),
                new SKPoint(Get("x2", 1), Get("y2", 0)),
                colours,
                offsets,
                SKShaderTileMode.Clamp,
                place
            )
            : SKShader.CreateRadialGradient(
                new SKPoint(Get("cx", 0.5f), Get("cy", 0.5f)),
                Get("r", 0.5f),
                colours,
                offsets,
                SKShaderTileMode.Clamp,
                place
            );
    }

    /// <summary>Each stop's colour and place, which is never before the place of the stop before it.</summary>
    static (SKColor[] Colours, float[] Offsets) Stops(XElement gradient)
    {
        var stops = gradient.Elements().ToList();
        var colours = new SKColor[stops.Count];
        var offsets = new float[stops.Count];
        for (var i = 0; i < stops.Count; i++)
        {
            try
            {
                var properties = Properties(stops[i]);
                if (stops[i].Name.LocalName != "stop")
                    throw new FormatException($"a gradient holds only stops, not <{stops[i].Name.LocalName}>");

                var colour = SvgValues.Colour(properties.GetValueOrDefault("stop-color", "#000"));
                var opacity = Number(properties, "stop-opacity", 1, SvgStyle.Opacity);
                // The two opacities multiply: a half-clear colour with a stop-opacity of 0.5 is
                // left at a quarter.
                colours[i] = colour.WithAlpha(Alpha(colour.Alpha / (float)byte.MaxValue * opacity));
                // Offsets of 0.5 and then 0.3 become 0.5 and 0.5, a hard edge between the two
                // colours.
                offsets[i] = Math.Max(Number(properties, "offset", 0, SvgStyle.Opacity), i > 0 ? offsets[i - 1] : 0);
            }
            catch (FormatException error)
            {
                // Caught for each stop, so that the fault points at the stop and not at the whole
                // gradient.
                throw SvgSheet.Fault(Origin(stops[i]), error.Message, error);
            }
        }
        return (colours, offsets);
    }
}
