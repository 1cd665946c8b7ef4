using System.Collections.Concurrent;
using System.Xml.Linq;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Animation;

/// <summary>Builds a figure by laying its file over those of its rigs. The format is in docs/content.md.</summary>
sealed partial class FigureReader
{
    sealed class BoneDraft(string name, int parent)
    {
        public readonly string Name = name;
        public readonly int Parent = parent;
        public BonePose Rest = BonePose.Neutral;
        public float? Order;
        public XAttribute? Sprite;
    }

    [KeptBetweenRuns]
    static readonly ConcurrentDictionary<string, SortedDictionary<string, string>> filesByRoot = [];

    readonly List<BoneDraft> bones = [];
    readonly List<XElement> skins = [];
    readonly SortedDictionary<string, string> colors = new(StringComparer.Ordinal);
    readonly HashSet<string> rigsRead = [];
    string? art;
    float scale = 1;
    float height = 100;
    float[]? portrait;

    /// <summary>The path of each figure by its name.</summary>
    public static IReadOnlyDictionary<string, string> Files => filesByRoot.GetOrAdd(AssetFiles.Root, _ => ListFiles());

    public static Figure Read(string name)
    {
        if (!Files.TryGetValue(name, out var path))
            throw new InvalidDataException($"there is no figure \"{name}\"");

        var reader = new FigureReader();
        reader.Merge(AssetXml.Load(path));
        return reader.Build(name);
    }

    static SortedDictionary<string, string> ListFiles()
    {
        var paths = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in AssetFiles.List(Figure.Folder, "*.xml"))
            if (!paths.TryAdd(Path.GetFileNameWithoutExtension(path), path))
                throw new InvalidDataException($"{path}: another figure has this name");
        return paths;
    }

    void Merge(XElement file)
    {
        file.Allow("rig", "art", "colors", "scale", "height", "portrait");
        foreach (var rig in AssetXml.Words(file.Optional("rig")).Where(rigsRead.Add))
            Merge(AssetXml.Load(Files.GetValueOrDefault(rig) ?? throw file.Fault($"there is no rig \"{rig}\"")));

        art = file.Optional("art") ?? art;
        scale = file.Number("scale") ?? scale;
        height = file.Number("height") ?? height;
        portrait = file.Numbers("portrait", 3) ?? portrait;
        MergeColors(file, file.Optional("colors"), colors);

        foreach (var element in file.Elements())
            MergeElement(element);
    }

    void MergeElement(XElement element)
    {
        switch (element.Name.LocalName)
        {
            case "Bone":
                MergeBone(element, element.Optional("parent") is { } parent ? IndexOf(parent, element) : -1);
                break;
            case "Parts":
                foreach (var part in element.Attributes())
                    bones[IndexOf(part.Name.LocalName, element)].Sprite = part;
                break;
            case "Skin":
                skins.Add(element);
                break;
            case "Clip" or "Habit":
                motions.Add(element);
                break;
            default:
                throw element.Fault($"a figure holds no <{element.Name}>");
        }
    }

    void MergeBone(XElement element, int parent)
    {
        if (element.Name != "Bone")
            throw element.Fault($"a bone holds no <{element.Name}>");
        element.Allow("name", "parent", "at", "angle", "scale", "alpha", "order", "sprite");

        var name = element.Required("name");
        var bone = bones.Find(known => known.Name == name);
        if (bone is null)
            bones.Add(bone = new BoneDraft(name, parent));
        else if (parent >= 0 && parent != bone.Parent)
            throw element.Fault($"the bone \"{name}\" already has another parent");

        bone.Order = element.Number("order") ?? bone.Order;
        bone.Sprite = element.Attribute("sprite") ?? bone.Sprite;
        bone.Rest = new BonePose(
            element.Numbers("at", 2) is { } at ? new Vector2(at) : bone.Rest.Position,
            element.Number("angle") ?? bone.Rest.Angle,
            element.Numbers("scale", 1, 2) is { } size ? new Vector2(size[0], size[^1]) : bone.Rest.Scale,
            element.Number("alpha") ?? bone.Rest.Alpha
        );

        foreach (var child in element.Elements())
            MergeBone(child, bones.IndexOf(bone));
    }

    static void MergeColors(XElement where, string? text, IDictionary<string, string> into)
    {
        foreach (var entry in AssetXml.Words(text))
            if (entry.Split('=') is [var name, var color])
                into[name] = color;
            else
                throw where.Fault($"\"{entry}\" is not name=#color");
    }

    int IndexOf(string bone, XElement where) =>
        bones.FindIndex(known => known.Name == bone) is >= 0 and var index
            ? index
            : throw where.Fault($"there is no bone \"{bone}\"");

    Figure Build(string name) =>
        new()
        {
            Name = name,
            Bones = [.. bones.Select(bone => new Bone(bone.Name, bone.Parent, bone.Rest))],
            Sprites = [.. bones.Select(bone => SpriteOf(bone.Sprite, colors))],
            DrawOrder = [.. Enumerable.Range(0, bones.Count).OrderBy(OrderOf)],
            Clips = BuildMotions("Clip"),
            Habits = BuildMotions("Habit"),
            Skins = skins
                .GroupBy(skin => skin.Required("name"))
                .ToDictionary(skin => skin.Key, skin => BuildSkin(skin.Last())),
            Scale = scale,
            Height = height * scale,
            Portrait = portrait is [var x, var y, var side]
                ? new Rect((x - side / 2) * scale, (y - side / 2) * scale, side * scale, side * scale)
                : null,
        };

    float OrderOf(int bone) => bone < 0 ? 0 : bones[bone].Order ?? OrderOf(bones[bone].Parent);

    Sprite?[] BuildSkin(XElement skin)
    {
        var skinColors = new SortedDictionary<string, string>(colors, StringComparer.Ordinal);
        MergeColors(skin, skin.Optional("colors"), skinColors);

        var sprites = bones.Select(bone => bone.Sprite).ToArray();
        foreach (var part in skin.Attributes().Where(attribute => attribute.Name.LocalName is not ("name" or "colors")))
            sprites[IndexOf(part.Name.LocalName, skin)] = part;
        return [.. sprites.Select(sprite => SpriteOf(sprite, skinColors))];
    }

    Sprite? SpriteOf(XAttribute? part, IDictionary<string, string> figureColors) =>
        part is { Value.Length: > 0, Parent: { } where }
            ? Sprite.Find(SpriteName(part.Value, figureColors))
                ?? throw where.Fault($"there is no sprite \"{part.Value}\"")
            : null;

    /// <summary>Puts the art folder before a bare name and the figure's colours after it. A part's own colours win.</summary>
    string SpriteName(string part, IDictionary<string, string> figureColors)
    {
        var pieces = part.Split('?', ';');
        var name = art is null || pieces[0].Contains('/') ? pieces[0] : $"{art}/{pieces[0]}";
        var own = pieces[1..];
        var inherited = figureColors.Where(color =>
            !own.Any(entry => entry.StartsWith(color.Key + "=", StringComparison.Ordinal))
        );
        var query = string.Join(';', inherited.Select(color => $"{color.Key}={color.Value}").Concat(own));
        return query == "" ? name : $"{name}?{query}";
    }
}
