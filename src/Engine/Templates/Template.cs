using System.Xml.Linq;

namespace Emberband.Engine;

/// <summary>A tree of objects described in XML, built once and cloned at each use. See docs/templates.md.</summary>
[KeptBetweenRuns]
public sealed class Template : ITemplateValue<Template>
{
    public const string Extension = ".xml";

    static readonly Dictionary<string, Template> loaded = [];

    readonly string file;
    readonly Func<XElement> read;

    Template(string file, Func<XElement> read)
    {
        this.file = file;
        this.read = read;
    }

    public string Name => Path.GetFileNameWithoutExtension(file);

    /// <summary>The tree that instances are cloned from. It answers queries, but never wakes and must not be changed.</summary>
    public SceneObject Prototype => field ??= TemplateBuilder.Build(TemplateExpander.Expand(read(), file), Name);

    /// <param name="name">A path under the Assets folder, without the extension.</param>
    public static bool Exists(string name) => loaded.ContainsKey(name) || AssetFiles.Exists(name + Extension);

    /// <inheritdoc cref="Exists"/>
    /// <exception cref="TemplateException">The template is broken.</exception>
    public static Template Load(string name) => Parse(name).Built();

    /// <summary>Names a template without building it yet, so that templates can refer to each other.</summary>
    public static Template Parse(string name)
    {
        if (loaded.TryGetValue(name, out var known))
            return known;
        if (!Exists(name))
            throw new FileNotFoundException($"there is no template '{name}'");

        var file = name + Extension;
        return loaded[name] = new Template(file, () => TemplateSource.Read(file));
    }

    /// <summary>Builds a template that is not an asset.</summary>
    public static Template FromText(string xml, string file = "Inline.xml") =>
        new Template(file, () => TemplateSource.Parse(xml, file)).Built();

    public SceneObject Instantiate(SceneObject? parent = null) => Prototype.Clone(parent);

    public override string ToString() => file;

    Template Built()
    {
        _ = Prototype;
        return this;
    }
}
