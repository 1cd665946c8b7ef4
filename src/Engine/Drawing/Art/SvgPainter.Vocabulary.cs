using System.Xml.Linq;

namespace Emberband.Engine.Drawing;

sealed partial class SvgPainter
{
    /// <summary>What any drawn element may carry besides what it passes down.</summary>
    static readonly string[] Placing = ["opacity", "transform", "clip-path"];

    /// <summary>Each element that we draw, with its own attributes; a drawn one also takes the style's.</summary>
    static readonly Dictionary<string, Element> Vocabulary = new()
    {
        ["svg"] = new(false, ["viewBox", "width", "height"]),
        ["defs"] = new(false, []),
        ["g"] = new(true, [.. Placing]),
        ["path"] = new(true, [.. Placing, "d"]),
        ["rect"] = new(true, [.. Placing, "x", "y", "width", "height", "rx", "ry"]),
        ["circle"] = new(true, [.. Placing, "cx", "cy", "r"]),
        ["ellipse"] = new(true, [.. Placing, "cx", "cy", "rx", "ry"]),
        ["text"] = new(true, [.. Placing, "x", "y"]),
        ["clipPath"] = new(false, ["id"]),
        ["linearGradient"] = new(false, ["id", "x1", "y1", "x2", "y2", "gradientUnits"]),
        ["radialGradient"] = new(false, ["id", "cx", "cy", "r", "gradientUnits"]),
        ["stop"] = new(false, ["offset", "stop-color", "stop-opacity"]),
    };

    /// <param name="IsDrawn">Where it stands, rather than where it is referred to; it then also takes the style's attributes.</param>
    sealed record Element(bool IsDrawn, HashSet<string> Attributes);

    /// <summary>An element's attributes and the declarations of its style, which win.</summary>
    /// <exception cref="FormatException">It is an element, or has an attribute, that we do not draw.</exception>
    static Dictionary<string, string> Properties(XElement element)
    {
        var kind = element.Name.LocalName;
        if (!Vocabulary.TryGetValue(kind, out var known))
            throw new FormatException($"<{kind}> is not drawn by our painter");

        var properties = new Dictionary<string, string>();
        foreach (var attribute in element.Attributes())
        {
            if (!attribute.IsNamespaceDeclaration)
                properties[attribute.Name.LocalName] = attribute.Value;
        }
        if (properties.Remove("style", out var style))
        {
            foreach (var (name, value) in SvgPalette.Declarations(style, ':'))
                properties[name] = value;
        }

        foreach (var name in properties.Keys)
        {
            if (!known.Attributes.Contains(name) && !(known.IsDrawn && SvgStyle.Names.Contains(name)))
                throw new FormatException($"<{kind}> has '{name}', which our painter does not draw");
        }
        return properties;
    }
}
