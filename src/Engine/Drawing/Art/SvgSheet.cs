using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>One parsed SVG file: its elements by id and its style classes.</summary>
sealed partial class SvgSheet
{
    readonly string path;
    readonly Dictionary<string, XElement> elements = [];
    readonly List<Rule> rules = [];

    /// <param name="path">Relative to the assets folder.</param>
    public SvgSheet(string path)
        : this(path, Parse(path)) { }

    public SvgSheet(string path, XElement root)
    {
        this.path = path;
        Root = root;
        Root.AddAnnotation(this);

        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id") is { } id && !elements.TryAdd(id.Value, element))
                throw Fault(element, $"the id '{id.Value}' is used twice");
            if (element.Name.LocalName == "style")
                ReadRules(element);
        }
    }

    public XElement Root { get; }

    /// <summary>Where its ids and classes are looked up, weakest first: the defs.svg of each folder down to its own, then itself.</summary>
    public SvgSheet[] Scopes => field ??= [.. ArtLibrary.DefinitionsAbove(path), this];

    /// <summary>Whether the whole file is one sprite. Its symbols are then only its own parts.</summary>
    public bool IsPicture => Root.Attribute("viewBox") != null && Root.Elements().Any(IsDrawn);

    public IEnumerable<XElement> Symbols =>
        Root.Descendants().Where(e => e.Name.LocalName == "symbol" && e.Attribute("viewBox") != null);

    public static SvgSheet Of(XElement element) =>
        element.AncestorsAndSelf().Last().Annotation<SvgSheet>()
        ?? throw new ArgumentException("The element belongs to no sheet.", nameof(element));

    /// <summary>False for what shows only where it is referred to.</summary>
    public static bool IsDrawn(XElement element) =>
        element.Name.LocalName
            is not (
                "defs"
                or "symbol"
                or "style"
                or "title"
                or "desc"
                or "linearGradient"
                or "radialGradient"
                or "pattern"
                or "clipPath"
                or "mask"
                or "marker"
                or "filter"
            );

    public static ArtException Fault(XElement element, string cause, Exception? inner = null) =>
        new($"{Of(element).path}:{((IXmlLineInfo)element).LineNumber}: {cause}", inner);

    public XElement? Find(string id) => elements.GetValueOrDefault(id);

    /// <summary>Adds the declarations of the rules for any of these classes, weakest first.</summary>
    public void AddRulesFor(string[] classes, List<string> declarations)
    {
        foreach (var rule in rules)
        {
            if (Array.IndexOf(classes, rule.Class) >= 0)
                declarations.Add(rule.Declarations);
        }
    }

    static XElement Parse(string path)
    {
        try
        {
            return XElement.Parse(AssetFiles.ReadText(path), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ArtException($"{path}:{error.LineNumber}: {error.Message}", error);
        }
    }

    void ReadRules(XElement style)
    {
        var text = style.Value.Contains("/*", StringComparison.Ordinal)
            ? Comment().Replace(style.Value, "")
            : style.Value;
        foreach (Match rule in RuleText().Matches(text))
        foreach (var selector in rule.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!ClassSelector().IsMatch(selector))
                throw Fault(style, $"'{selector}' is not a plain class selector");
            rules.Add(new(selector[1..], rule.Groups[2].Value));
        }
    }

    [GeneratedRegex(@"([^{}]+)\{([^}]*)\}")]
    private static partial Regex RuleText();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"^\.[\w-]+$")]
    private static partial Regex ClassSelector();

    /// <summary>A style rule for one class; a list of them stays in the order that the sheet gives.</summary>
    sealed record Rule(string Class, string Declarations);
}
