using System.Xml.Linq;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>A tree of objects described in XML, built once and cloned at each use. See docs/templates.md.</summary>
[KeptBetweenRuns]
public sealed class Template : ITemplateValue<Template>
{
    public const string Extension = ".xml";

    static readonly Dictionary<string, Template> loaded = [];

    readonly string file;
    readonly Func<XElement> read;
    readonly string arguments;

    Template(string file, Func<XElement> read, string arguments = "")
    {
        this.arguments = arguments;
        this.file = file;
        this.read = read;
    }

    public string Name => Path.GetFileNameWithoutExtension(file);

    /// <summary>The tree that instances are cloned from. It answers queries, but never wakes and must not be changed.</summary>
    public SceneObject Prototype =>
        field ??= TemplateBuilder.Build(TemplateExpander.Expand(read(), file, arguments), Name);

    /// <param name="name">
    /// A path under the Assets folder, without the extension. It may give values to the file's parameters:
    /// <c>Burst?element=ice;radius=2</c>.
    /// </param>
    public static bool Exists(string name) => loaded.ContainsKey(name) || AssetFiles.Exists(Split(name).File);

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

        var (file, arguments) = Split(name);
        return loaded[name] = new Template(file, () => TemplateSource.Read(file), arguments);
    }

    /// <summary>Builds a template that is not an asset.</summary>
    public static Template FromText(string xml, string file = "Inline.xml") =>
        new Template(file, () => TemplateSource.Parse(xml, file)).Built();

    /// <summary>Clones the prototype into the world, or brings in a copy that <see cref="ReadyCopies"/> made ahead.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        ReadyCopies.Take(this, parent) ?? Prototype.Clone(parent);

    /// <inheritdoc cref="ReadyCopies.Keep"/>
    public void KeepReady(int count) => ReadyCopies.Keep(this, count);

    /// <summary>Reads the shared kit on any thread, so that the first template to use a piece of it need not wait.</summary>
    public static void ReadKitAhead() => KitPiece.ReadAhead();

    public override string ToString() => file;

    static (string File, string Arguments) Split(string name) =>
        name.Split('?', 2) is [var path, var arguments] ? (path + Extension, arguments) : (name + Extension, "");

    Template Built()
    {
        _ = Prototype;
        return this;
    }
}
