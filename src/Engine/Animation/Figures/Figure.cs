using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Animation;

/// <param name="Parent">The index of an earlier bone, or -1.</param>
public sealed record Bone(string Name, int Parent, BonePose Rest);

/// <summary>The bones, sprites, skins and clips of one file in Assets/Figures, shared by every <see cref="Puppet"/> that shows it.</summary>
public sealed class Figure : ITemplateValue<Figure>
{
    public const string Folder = "Figures";

    [KeptBetweenRuns]
    static readonly Dictionary<(string Root, string Name), Figure> loaded = [];

    Rect? bounds;

    // Made with the bones, as puppets on several threads read them when drawn.
    BonePose[] restingPose = [];
    int[] parents = [];

    public required string Name { get; init; }

    /// <summary>Parents come before their children.</summary>
    public required Bone[] Bones
    {
        get;
        init
        {
            field = value;
            restingPose = [.. value.Select(bone => bone.Rest)];
            parents = [.. value.Select(bone => bone.Parent)];
        }
    }

    /// <summary>Bone indices, back to front.</summary>
    public required int[] DrawOrder { get; init; }

    public required IReadOnlyList<Clip> Clips { get; init; }

    /// <summary>Small motions such as blinks and flickers, which go on over whatever clip plays.</summary>
    public required Clip[] Habits { get; init; }

    /// <summary>The sprite of every bone, without a skin.</summary>
    public required Sprite?[] Sprites { get; init; }

    /// <summary>For each skin, the sprite of every bone.</summary>
    public required IReadOnlyDictionary<string, Sprite?[]> Skins { get; init; }

    /// <summary>Applies to its bones and to their motion alike.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>From the ground to the top of the head, in design pixels.</summary>
    public float Height { get; init; }

    /// <summary>Each bone's <see cref="Bone.Rest"/>, in order, to start every pose from.</summary>
    internal ReadOnlySpan<BonePose> RestingPose => restingPose;

    /// <summary>Around the resting figure.</summary>
    public Rect Bounds => bounds ??= Measure();

    /// <summary>The square of the resting figure that its portrait shows, if it has one.</summary>
    public Rect? Portrait { get; init; }

    /// <summary>The names of all figure files, rigs included.</summary>
    public static IEnumerable<string> Names => FigureReader.Files.Keys;

    public static bool Exists(string name) => FigureReader.Files.ContainsKey(name);

    /// <param name="name">The file's name alone, whichever folder holds it.</param>
    /// <exception cref="InvalidDataException">There is no such figure, or its file is wrong.</exception>
    public static Figure Load(string name)
    {
        lock (loaded)
        {
            if (loaded.TryGetValue((AssetFiles.Root, name), out var figure))
                return figure;

            loaded[(AssetFiles.Root, name)] = figure = FigureReader.Read(name);
            ArtLibrary.Preload(figure.Sprites.OfType<Sprite>());
            return figure;
        }
    }

    public static Figure Parse(string text) => Load(text);

    public Clip? FindClip(string name)
    {
        for (var i = 0; i < Clips.Count; i++)
            if (Clips[i].Name == name)
                return Clips[i];
        return null;
    }

    /// <returns>-1 if there is no such bone.</returns>
    public int IndexOfBone(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    internal BonePlace[] RestingPlaces()
    {
        var places = new BonePlace[Bones.Length];
        Place(RestingPose, new BoneTurn[Bones.Length], places, Matrix3x2.Identity);
        return places;
    }

    Rect Measure() =>
        RestingPlaces()
            .Zip(Sprites, (place, sprite) => place.Alpha > 0 ? sprite?.Bounds.Transformed(place.Matrix) : null)
            .OfType<Rect>()
            .Aggregate(default(Rect), (all, part) => all.Union(part));

    /// <summary>Carries each bone's pose down through its children.</summary>
    /// <param name="turns">What each bone was turned by when last placed, which it keeps.</param>
    /// <param name="outer">Where the places go from the figure's design pixels.</param>
    internal void Place(ReadOnlySpan<BonePose> pose, Span<BoneTurn> turns, Span<BonePlace> places, in Matrix3x2 outer)
    {
        var root = new BonePlace(Matrix3x2.CreateScale(Scale) * outer, 1);
        for (var i = 0; i < parents.Length; i++)
        {
            ref readonly var parent = ref parents[i] < 0 ? ref root : ref places[parents[i]];
            places[i] = new BonePlace(turns[i].MatrixOf(pose[i]) * parent.Matrix, pose[i].Alpha * parent.Alpha);
        }
    }
}
