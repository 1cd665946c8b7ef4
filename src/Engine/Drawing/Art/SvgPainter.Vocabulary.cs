using System.Xml.Linq;

namespace Emberband.Engine;

sealed partial class SvgPainter
{
    /// <summary>What any drawn element may carry besides what it passes down.</summary>
    static readonly string[] Placing = ["opacity", "transform", "clip-path"];

    /// <summary>Each element that we draw, with its own attributes; a drawn one also takes the style's.</summary>
    static readonly Dictionary<string, (bool IsDrawn, HashSet<string> Attributes)> Vocabulary = new()
    {
        ["svg"] = (false, ["viewBox", "width", "height"]),
        ["defs"] = (false, []),
        ["g"] = (true, [.. Placing]),
        ["path"] = (true, [.. Placing, "d"]),
        ["rect"] = (true, [.. Placing, "x", "y", "width", "height", "rx", "ry"]),
        ["circle"] = (true, [.. Placing, "cx", "cy", "r"]),
        ["ellipse"] = (true, [.. Placing, "cx", "cy", "rx", "ry"]),
        ["text"] = (true, [.. Placing, "x", "y"]),
        ["clipPath"] = (false, ["id"]),
        ["linearGradient"] = (false, ["id", "x1", "y1", "x2", "y2", "gradientUnits"]),
        ["radialGradient"] = (false, ["id", "cx", "cy", "r", "gradientUnits"]),
        ["stop"] = (false, ["offset", "stop-color", "stop-opacity"]),
    };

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
