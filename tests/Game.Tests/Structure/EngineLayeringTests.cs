namespace Emberband.Game.Tests;

/// <summary>
/// Keeps the engine's folders stacked, each a namespace of its own, as the built engine shows them: what the scene
/// steps each frame in the layers above it, they set into its frame themselves (see the engine's start).
/// </summary>
public sealed class EngineLayeringTests
{
    /// <summary>The layers, bottom first. Layers of one level may use each other.</summary>
    static readonly Dictionary<string, int> Levels = new()
    {
        ["Core"] = 0,
        ["Scene"] = 1,
        ["Collisions"] = 2,
        ["Audio"] = 2,
        ["Timelines"] = 2,
        ["Drawing"] = 2,
        ["Typesetting"] = 2,
        ["Animation"] = 2,
        ["Particles"] = 2,
        ["Navigation"] = 3,
        ["Widgets"] = 3,
        ["Inputs"] = 3,
        ["Tweens"] = 4,
        ["Templates"] = 5,
    };

    /// <summary>Where a lower layer still names a higher one, and why.</summary>
    static readonly Dictionary<(string File, string Layer), string> Allowed = new()
    {
        [("Scene/Behaviour.cs", "Collisions")] = "a behaviour hears the contacts of its object's colliders",
        [("Scene/SceneObject.Behaviours.cs", "Collisions")] =
            "an object hands its colliders' contacts to its behaviours",
        [("Scene/TypePlan.cs", "Collisions")] = "a behaviour type's plan notes which contacts it hears",
        [("Scene/SceneObject.Placement.cs", "Drawing")] = "a move tells the stage's record of the object at once",
        [("Scene/SceneObject.Stage.cs", "Drawing")] =
            "the stage keeps what it knows of a still object on the object itself",
        [("Particles/ParticleEmitter.cs", "Widgets")] = "an emitter on a widget runs on real time, as widgets do",
    };

    static readonly AreaStack Layers = new("Emberband.Engine", Levels);

    static List<AreaStack.Reach> Upward() =>
        Layers.Upward(AreaStack.Within(typeof(Emberband.Engine.EngineAssembly), "src/Engine/"));

    [Fact]
    public void NoLayerReachesALayerAboveIt()
    {
        var found = Upward().Where(reach => !Allowed.ContainsKey((reach.File, reach.Area))).ToList();

        Assert.True(found.Count == 0, "These reach a layer above their own:\n" + string.Join("\n", found));
    }

    [Fact]
    public void EveryAllowedReachIsStillNeeded()
    {
        var upward = Upward().Select(reach => (reach.File, reach.Area)).ToHashSet();

        var stale = Allowed.Keys.Where(key => !upward.Contains(key)).ToList();

        Assert.True(stale.Count == 0, "These allowed reaches are gone: " + string.Join(", ", stale));
    }

    [Fact]
    public void EveryFolderIsALayer()
    {
        var folders = Directory
            .EnumerateDirectories(Path.Join(Repository.Root, "src", "Engine"))
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj"))
            .Select(name => Folders.GetValueOrDefault(name!, name!));

        var unranked = folders.Where(layer => !Levels.ContainsKey(layer)).ToList();

        Assert.True(unranked.Count == 0, "These folders have no layer: " + string.Join(", ", unranked));
    }

    /// <summary>The folders whose namespace is named apart, since a type bears the folder's name.</summary>
    static readonly Dictionary<string, string> Folders = new()
    {
        ["Physics"] = "Collisions",
        ["Input"] = "Inputs",
        ["Text"] = "Typesetting",
        ["Timeline"] = "Timelines",
    };
}
