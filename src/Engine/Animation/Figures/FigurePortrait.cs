using System.Xml.Linq;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Animation;

/// <summary>Makes the sprite <c>Portrait/Name</c> by cropping the resting figure of that name.</summary>
static class FigurePortrait
{
    const string Folder = "Portrait/";
    const float Side = 128;
    const float CornerRadius = 14;

    /// <returns>Null unless the name is the portrait of a figure that has one.</returns>
    public static XElement? Source(string spriteName)
    {
        if (!spriteName.StartsWith(Folder, StringComparison.Ordinal))
            return null;

        var name = spriteName[Folder.Length..];
        if (!Figure.Exists(name) || Figure.Load(name) is not { Portrait: { } crop } figure)
            return null;

        const float edge = -Side / 2;
        var frame = XElement.Parse(
            FormattableString.Invariant(
                $"""<clipPath id="frame"><rect x="{edge}" y="{edge}" width="{Side}" height="{Side}" rx="{CornerRadius}"/></clipPath>"""
            )
        );
        var parts = new XElement("g", new XAttribute("clip-path", "url(#frame)"), Parts(figure, crop));
        var picture = new XElement(
            "svg",
            new XAttribute("viewBox", FormattableString.Invariant($"{edge} {edge} {Side} {Side}")),
            frame,
            parts
        );
        return new SvgSheet($"{Figure.Folder}/{name}", picture).Root;
    }

    static IEnumerable<XElement> Parts(Figure figure, Rect crop)
    {
        // Figures have y up and drawings have it down.
        var flip = Matrix3x2.CreateScale(1, -1);
        var framing = Matrix3x2.CreateTranslation(-crop.Center) * Matrix3x2.CreateScale(Side / crop.Width);
        var places = figure.RestingPlaces();

        foreach (var bone in figure.DrawOrder)
        {
            var (matrix, alpha) = places[bone];
            if (
                figure.Sprites[bone] is not { } sprite
                || alpha <= 0
                || !sprite.Bounds.Transformed(matrix).Overlaps(crop)
            )
                continue;

            var m = flip * matrix * framing * flip;
            yield return new XElement(
                "use",
                new XAttribute("href", sprite.Name),
                new XAttribute("opacity", alpha),
                new XAttribute(
                    "transform",
                    FormattableString.Invariant(
                        $"matrix({m.M11:F4} {m.M12:F4} {m.M21:F4} {m.M22:F4} {m.M31:F2} {m.M32:F2})"
                    )
                )
            );
        }
    }
}
