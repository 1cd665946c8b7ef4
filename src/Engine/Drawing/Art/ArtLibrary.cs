using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Emberband.Engine;

/// <summary>
/// The sprites under <c>Assets/Art</c>. A folder's sheets are read when it is first asked for. Safe on any thread.
/// </summary>
[KeptBetweenRuns]
public static class ArtLibrary
{
    const string RootFolder = "Art";
    const string SharedSheet = "defs.svg";

    // Keyed by the assets' root as well, which tests move.
    static readonly ConcurrentDictionary<(string, string), Lazy<OrderedDictionary<string, XElement>>> folders = [];
    static readonly ConcurrentDictionary<(string, string), SvgSheet> sharedSheets = [];
    static readonly ConcurrentDictionary<(string, string), Sprite> sprites = [];

    /// <summary>Set by a host that shows pictures. Without one, nothing is worth preloading.</summary>
    public static bool IsShown { get; set; }

    internal static IEnumerable<SvgSheet> DefinitionsAbove(string sheetPath)
    {
        var steps = sheetPath.Split('/');
        return Enumerable
            .Range(1, steps.Length - 1)
            .Select(depth => $"{string.Join('/', steps[..depth])}/{SharedSheet}")
            .Where(AssetFiles.Exists)
            .Select(path => sharedSheets.GetOrAdd((AssetFiles.Root, path), _ => new SvgSheet(path)));
    }

    /// <summary>A folder and all folders below it that hold sheets; the empty name gives every one.</summary>
    public static IEnumerable<string> Folders(string under = "")
    {
        var root = Path.Combine(AssetFiles.Root, RootFolder);
        return SheetsIn(under, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, Path.GetDirectoryName(file) ?? root).Replace('\\', '/'))
            .Where(folder => folder != ".")
            .Distinct();
    }

    /// <summary>The sprites directly in a folder, sheet by sheet as they are written.</summary>
    /// <exception cref="ArtException">One of its sheets is broken.</exception>
    public static IEnumerable<Sprite> In(string folder) =>
        Folder(folder).Keys.Select(name => Sprite.Load($"{folder}/{name}"));

    /// <summary>Prepares sprites on other threads, so that the frame that first shows them does not stall.</summary>
    public static Task Preload(IEnumerable<Sprite> wanted) =>
        IsShown
            ? Task.WhenAll(wanted.Where(sprite => !sprite.IsPrepared).Select(sprite => Task.Run(sprite.Prepare)))
            : Task.CompletedTask;

    internal static Sprite? Find(string name)
    {
        if (sprites.TryGetValue((AssetFiles.Root, name), out var known))
            return known;

        var parts = name.Split('?', 2);
        return (WholeFile(parts[0]) ?? FindSource(parts[0])) is { } source
            ? sprites.GetOrAdd((AssetFiles.Root, name), new Sprite(name, source, parts.ElementAtOrDefault(1) ?? ""))
            : null;
    }

    /// <summary>
    /// A sprite that is a whole file, read alone while the rest of its folder is unread: the first picture of a launch
    /// would otherwise wait for every sheet beside it. Reading the folder still finds any other sprite of that name.
    /// </summary>
    static XElement? WholeFile(string name)
    {
        var slash = name.LastIndexOf('/');
        if (slash <= 0 || folders.ContainsKey((AssetFiles.Root, name[..slash])))
            return null;

        var path = $"{RootFolder}/{name}.svg";
        return AssetFiles.Exists(path) && new SvgSheet(path) is { IsPicture: true } sheet ? sheet.Root : null;
    }

    internal static XElement? FindSource(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash > 0 && Folder(name[..slash]).TryGetValue(name[(slash + 1)..], out var source)
            ? source
            : FigurePortrait.Source(name);
    }

    static OrderedDictionary<string, XElement> Folder(string folder) =>
        folders.GetOrAdd((AssetFiles.Root, folder), key => new(() => ReadFolder(key.Item2))).Value;

    static OrderedDictionary<string, XElement> ReadFolder(string folder)
    {
        var sources = new OrderedDictionary<string, XElement>();
        foreach (var file in SheetsIn(folder, SearchOption.TopDirectoryOnly))
        {
            var sheet = new SvgSheet($"{RootFolder}/{folder}/{Path.GetFileName(file)}");
            foreach (var source in sheet.IsPicture ? [sheet.Root] : sheet.Symbols)
            {
                var name =
                    source == sheet.Root ? Path.GetFileNameWithoutExtension(file) : source.Attribute("id")?.Value;
                if (name == null)
                    throw SvgSheet.Fault(source, "a symbol has no id");
                if (!sources.TryAdd(name, source))
                    throw SvgSheet.Fault(source, $"another sheet already has the sprite '{folder}/{name}'");
            }
        }
        return sources;
    }

    static IEnumerable<string> SheetsIn(string folder, SearchOption depth)
    {
        var path = Path.Combine(AssetFiles.Root, RootFolder, folder);
        return Directory.Exists(path) ? Directory.GetFiles(path, "*.svg", depth).Order(StringComparer.Ordinal) : [];
    }
}
