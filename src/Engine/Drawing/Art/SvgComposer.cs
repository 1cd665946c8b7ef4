using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Turns one sprite into a plain SVG document that stands alone: uses are inlined, classes and variables are replaced
/// by their values, and only the definitions that it refers to come along.
/// </summary>
/// <remarks>
/// The first picture of a launch is composed here, so what it does with styles and definitions is <see cref="CompiledAheadAttribute"/>.
/// </remarks>
[CompiledAhead]
sealed partial class SvgComposer
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly XElement definitions = new(Svg + "defs");

    /// <summary>The id of each definition's copy, by its source and then by the palette that coloured it.</summary>
    readonly Dictionary<XElement, Dictionary<SvgPalette, string>> definitionIds = [];
    int definitionCount;
    readonly HashSet<XElement> beingInlined = [];

    /// <exception cref="ArtException">Something that the sprite refers to does not exist.</exception>
    public static XElement Compose(XElement source, string colours, Vector2 size)
    {
        var composer = new SvgComposer();
        var palette = SvgPalette.Empty.With(Variables(source, colours));
        var content = composer.Inline(source, palette);
        var document = new XElement(
            Svg + "svg",
            source.Attribute("viewBox"),
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            composer.definitions,
            content
        );
        document.AddAnnotation(new SvgOrigin(source));
        return document;
    }

    XElement Inline(XElement source, SvgPalette palette)
    {
        if (!beingInlined.Add(source))
            throw SvgSheet.Fault(source, "it uses itself");

        var copy = Copy(source, palette);
        beingInlined.Remove(source);
        return copy;
    }

    XElement Copy(XElement source, SvgPalette palette)
    {
        try
        {
            var kind = source.Name.LocalName;
            var isSprite = kind == "symbol" || source.Parent == null;
            var style = StyleOf(source);
            var variables = new List<SvgDeclaration>();
            foreach (var declaration in style)
            {
                if (declaration.Key.StartsWith("--", StringComparison.Ordinal))
                    variables.Add(new(declaration.Key[2..], declaration.Value));
            }
            palette = isSprite ? palette.WithDefaults(variables) : palette.With(variables);

            var copy = new XElement(Svg + (isSprite || kind == "use" ? "g" : kind));
            copy.AddAnnotation(new SvgOrigin(source));
            CopyAttributes(source, copy, style, palette);
            if (kind == "use")
                InlineUse(source, copy, palette);
            else if (source.HasElements)
                copy.Add(source.Elements().Where(SvgSheet.IsDrawn).Select(child => Copy(child, palette)));
            else if (source.Value.Length > 0)
                copy.Value = source.Value;

            // A clip path may hold shapes but no groups.
            if (kind == "clipPath")
                copy.ReplaceNodes(copy.Descendants().Where(e => e.Name.LocalName != "g").Select(Ungrouped).ToList());
            return copy;
        }
        catch (FormatException error)
        {
            throw SvgSheet.Fault(source, error.Message, error);
        }
    }

    static XElement Ungrouped(XElement shape)
    {
        var groups = shape.AncestorsAndSelf().TakeWhile(e => e.Name.LocalName != "clipPath");
        var transform = string.Join(' ', groups.Reverse().Attributes("transform").Select(a => a.Value));
        var copy = new XElement(shape);
        copy.AddAnnotation(shape.Annotation<SvgOrigin>()!);
        copy.SetAttributeValue("transform", transform.Length > 0 ? transform : null);
        return copy;
    }

    void CopyAttributes(XElement source, XElement copy, Dictionary<string, string> style, SvgPalette palette)
    {
        var isGroup = copy.Name.LocalName == "g";
        foreach (var attribute in source.Attributes().Where(a => !a.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            var placesGroup = isGroup && (name is "href" or "x" or "y" or "width" or "height" or "viewBox");
            if (placesGroup || name is "id" or "class" or "style" || name.StartsWith("data-", StringComparison.Ordinal))
                continue;

            copy.SetAttributeValue(
                name,
                name == "href" ? Define(source, attribute.Value, palette) : Resolve(source, attribute.Value, palette)
            );
        }

        var properties = new List<string>();
        foreach (var declaration in style)
        {
            if (!declaration.Key.StartsWith("--", StringComparison.Ordinal))
                properties.Add($"{declaration.Key}:{Resolve(source, declaration.Value, palette)}");
        }
        if (string.Join(';', properties) is { Length: > 0 } text)
            copy.SetAttributeValue("style", text);
    }

    void InlineUse(XElement use, XElement group, SvgPalette palette)
    {
        var href =
            use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")?.Value
            ?? throw new FormatException("<use> has no href");
        var parts = href.Split('?', 2);
        if (parts is [_, var colours])
            palette = palette.With(Variables(use, colours));

        var (x, y) = ((float?)use.Attribute("x") ?? 0, (float?)use.Attribute("y") ?? 0);
        if (x != 0 || y != 0)
        {
            var shift = FormattableString.Invariant($"translate({x} {y})");
            group.SetAttributeValue("transform", $"{group.Attribute("transform")?.Value} {shift}".Trim());
        }
        group.Add(Inline(Find(use, parts[0]), palette));
    }

    /// <summary>Substitutes the variables in a value, and points each <c>url(...)</c> in it at a definition's copy.</summary>
    string Resolve(XElement owner, string value, SvgPalette palette)
    {
        var text = palette.Substitute(value);
        var url = Url().Match(text);
        if (!url.Success)
            return text;

        // Matched one by one: a replacement by a callback is compiled at its first use.
        var resolved = new StringBuilder();
        var copied = 0;
        for (; url.Success; url = url.NextMatch())
        {
            resolved.Append(text, copied, url.Index - copied);
            resolved.Append("url(").Append(Define(owner, url.Groups[1].Value, palette)).Append(')');
            copied = url.Index + url.Length;
        }
        return resolved.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Copies a gradient, clip or filter once for each palette that colours it.</summary>
    /// <returns>A reference to the copy.</returns>
    string Define(XElement owner, string reference, SvgPalette palette)
    {
        var source = Find(owner, reference);
        if (!definitionIds.TryGetValue(source, out var byPalette))
            definitionIds[source] = byPalette = [];
        if (!byPalette.TryGetValue(palette, out var id))
        {
            id = byPalette[palette] = $"d{definitionCount++}";
            var copy = Copy(source, palette);
            copy.SetAttributeValue("id", id);
            definitions.Add(copy);
        }
        return $"#{id}";
    }

    static XElement Find(XElement owner, string reference) =>
        (reference is ['#', .. var id] ? FindInScopes(owner, id) : ArtLibrary.FindSource(reference))
        ?? throw new FormatException($"there is no '{reference}'");

    /// <summary>The strongest scope's element of that id.</summary>
    static XElement? FindInScopes(XElement owner, string id)
    {
        var scopes = SvgSheet.Of(owner).Scopes;
        for (var scope = scopes.Length - 1; scope >= 0; scope--)
        {
            if (scopes[scope].Find(id) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>What an element's classes and style declare. Its own attributes win over its classes.</summary>
    static Dictionary<string, string> StyleOf(XElement element)
    {
        var style = new Dictionary<string, string>();
        if (element.Attribute("class")?.Value.Split(' ') is { } classes)
        {
            foreach (var (name, value) in Declarations(RulesFor(element, classes)))
            {
                if (!HasAttributeNamed(element, name))
                    style[name] = value;
            }
        }
        foreach (var (name, value) in Declarations(element.Attribute("style")?.Value ?? ""))
            style[name] = value;
        return style;
    }

    static bool HasAttributeNamed(XElement element, string name)
    {
        foreach (var attribute in element.Attributes())
        {
            if (attribute.Name.LocalName == name)
                return true;
        }
        return false;
    }

    /// <summary>Reads what follows the '?' of a name: values, <c>cloth=#3a6;trim=#fc3</c>, or a class that declares them.</summary>
    static List<SvgDeclaration> Variables(XElement owner, string colours)
    {
        if (colours == "" || colours.Contains('='))
            return SvgPalette.Declarations(colours);

        var rules = RulesFor(owner, [colours]);
        return rules.Count > 0
            ? Declarations(rules)
                .ConvertAll(variable => new SvgDeclaration(variable.Name.TrimStart('-'), variable.Value))
            : throw new FormatException($"there is no class '{colours}'");
    }

    /// <summary>The rules for any of these classes in every scope of the element, weakest first.</summary>
    static List<string> RulesFor(XElement element, string[] classes)
    {
        var rules = new List<string>();
        foreach (var sheet in SvgSheet.Of(element).Scopes)
            sheet.AddRulesFor(classes, rules);
        return rules;
    }

    static List<SvgDeclaration> Declarations(List<string> rules)
    {
        var declarations = new List<SvgDeclaration>();
        foreach (var rule in rules)
            declarations.AddRange(Declarations(rule));
        return declarations;
    }

    static List<SvgDeclaration> Declarations(string text) => SvgPalette.Declarations(text, ':');

    [GeneratedRegex(@"url\(\s*['""]?([^'"")\s]+)['""]?\s*\)")]
    private static partial Regex Url();
}
