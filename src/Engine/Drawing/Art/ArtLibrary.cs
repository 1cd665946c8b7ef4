using System.Collections.Concurrent;
using System.Xml.Linq;
using Emberband.Engine.Animation;
using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

/// <summary>
/// The sprites under <c>Assets/Art</c>. A folder's sheets are read when it is first asked for. Safe on any thread.
/// </summary>
[KeptBetweenRuns]
[CompiledAhead]
public static class ArtLibrary
{
    const string RootFolder = "Art";
    const string SharedSheet = "defs.svg";

    // Kept for each root of the assets, which tests move. Keyed by plain strings, not by pairs of them, since the
    // launch's first picture is composed from here (see CompiledAheadAttribute).
    static readonly ConcurrentDictionary<
        string,
        ConcurrentDictionary<string, Lazy<OrderedDictionary<string, XElement>>>
    > folders = [];
    static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, SvgSheet>> sharedSheets = [];
    static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, Sprite>> sprites = [];

    /// <summary>Set by a host that shows pictures. Without one, nothing is worth preloading.</summary>
    public static bool IsShown { get; set; }

    internal static List<SvgSheet> DefinitionsAbove(string sheetPath)
    {
        var steps = sheetPath.Split('/');
        var sheets = new List<SvgSheet>();
        for (var depth = 1; depth < steps.Length; depth++)
        {
            var path = $"{string.Join('/', steps[..depth])}/{SharedSheet}";
            if (AssetFiles.Exists(path))
                sheets.Add(InRoot(sharedSheets).GetOrAdd(path, shared => new SvgSheet(shared)));
        }
        return sheets;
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
        var known = InRoot(sprites);
        if (known.TryGetValue(name, out var sprite))
            return sprite;

        var parts = name.Split('?', 2);
        return SourceOf(parts[0]) is { } source
            ? known.GetOrAdd(
                name,
                new Sprite(name, source, parts is [_, var colours] ? colours : "", isInLibrary: true)
            )
            : null;
    }

    /// <summary>The source of a sprite, by its name without colours.</summary>
    internal static XElement? SourceOf(string name) => WholeFile(name) ?? FindSource(name);

    // Folders that a closed scene had ready, to be let go when a fight loads.
    static readonly HashSet<string> closed = [];

    // The preparing of the folders that scenes have opened, which their loading view waits for.
    static Task opening = Task.CompletedTask;

    /// <summary>Whether sprites of the folders last opened (<see cref="Open"/>) are still being prepared.</summary>
    public static bool IsOpening => !opening.IsCompleted;

    /// <summary>
    /// Has a scene's folders ready while it is up: kept from the next <see cref="ForgetClosed"/>, and their sprites
    /// prepared on other threads, the ones let go read and recorded again.
    /// </summary>
    public static void Open(IReadOnlyCollection<string> scenesFolders)
    {
        lock (closed)
            closed.ExceptWith(scenesFolders);
        opening = Task.WhenAll(opening, Preload(scenesFolders.SelectMany(In)));
    }

    /// <summary>
    /// Marks a scene's folder as no longer shown: it is let go at the next <see cref="ForgetClosed"/>, unless a scene
    /// opens it again by then.
    /// </summary>
    public static void Close(string folder)
    {
        lock (closed)
            closed.Add(folder);
    }

    /// <summary>Lets go of every folder closed and not reopened since the last time: for a fight, as it loads.</summary>
    public static void ForgetClosed()
    {
        lock (closed)
        {
            foreach (var folder in closed)
                Forget(folder);
            closed.Clear();
        }
    }

    /// <summary>
    /// Lets go of a folder's parsed sheets, and of what its sprites were recorded from: for a scene that has a folder
    /// ready while it is up, and whose pictures nothing beyond it shows. A sprite of it painted again is read and
    /// recorded again.
    /// </summary>
    public static void Forget(string folder)
    {
        InRoot(folders).TryRemove(folder, out _);
        foreach (var (name, sprite) in InRoot(sprites))
        {
            var path = name.Split('?', 2)[0];
            if (path.LastIndexOf('/') is var slash and > 0 && path.AsSpan(0, slash).SequenceEqual(folder))
                sprite.Forget();
        }
    }

    /// <summary>
    /// A sprite that is a whole file, read alone while the rest of its folder is unread: the first picture of a launch
    /// would otherwise wait for every sheet beside it. Reading the folder still finds any other sprite of that name.
    /// </summary>
    static XElement? WholeFile(string name)
    {
        var slash = name.LastIndexOf('/');
        if (slash <= 0 || InRoot(folders).ContainsKey(name[..slash]))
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
        InRoot(folders).GetOrAdd(folder, name => new(() => ReadFolder(name))).Value;

    static ConcurrentDictionary<string, T> InRoot<T>(
        ConcurrentDictionary<string, ConcurrentDictionary<string, T>> kept
    ) => kept.GetOrAdd(AssetFiles.Root, _ => new());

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
