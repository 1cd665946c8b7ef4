using System.Text.RegularExpressions;

namespace Emberband.Game.Tests;

/// <summary>
/// Keeps the areas of the game stacked: an area may use those below it and beside it, never those above. Each area has
/// a namespace of its own, and what a file reaches is read from the built game, as the compiler resolved it.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>
    /// The areas, bottom first. Areas of one level may use each other. The app's flow (its start, its procedures and
    /// the changes of scene) leads into the battles and opens the screens, so it stands beside the battle, above the
    /// player's record and the catalogues that it drives. The guide, the red dots and the achievements lead the player
    /// through screens and battles alike, so they stand above both, which reach them only through the hooks of
    /// Progression that they fill.
    /// </summary>
    static readonly Dictionary<string, int> Levels = new()
    {
        ["Core"] = 0,
        ["Tables"] = 0,
        ["Player"] = 1,
        ["Progression"] = 1,
        ["Net"] = 1,
        ["UI"] = 1,
        ["Combat"] = 2,
        ["Flow"] = 2,
        ["Screens"] = 3,
        ["Guidance"] = 4,
    };

    /// <summary>
    /// The root's catalogues (<c>Utils</c>, <c>Const</c>) stand with the battle and the flow: what is below the screens
    /// calls them, so they name no screen.
    /// </summary>
    const int RootLevel = 2;

    /// <summary>The registry of components names each area's, and a reach through it shows where it is called.</summary>
    const string Registry = "ClientEntry";

    /// <summary>The few places where the game's own rules have a lower area call a higher one, and why.</summary>
    static readonly Dictionary<(string File, string Area), string> Allowed = new()
    {
        [("core/channel/ChannelLogic.cs", "Player")] = "a platform's login fills the player's account",
        [("core/channel/SDKReceive.cs", "Player")] = "a platform's purchase or watched video pays the player",
        [("core/entities/LogicSceneBase.cs", "Combat")] = "every scene keeps the camera that its scenery brings",
        [("core/sound/LogicSoundComponent.cs", "Combat")] = "the listener stands where the battle's camera looks",
        [("player/battle/BattleData.cs", "Combat")] = "the battle record keeps the heroes who fell",
        [("player/global/GlobalComponent.RandomEvents.cs", "Screens")] =
            "a random event shows at once on the level map",
        [("combat/scene/controller/Battle.cs", "Screens")] = "the battle drives its own head-up display",
        [("ui/icons/SimpleCostLabelPrefab.cs", "Combat")] = "a cost in a battle counts what the band carries",
    };

    [Fact]
    public void NoAreaReachesAnAreaAboveIt()
    {
        var found = Upward(GameReferences()).Where(reach => !Allowed.ContainsKey((reach.File, reach.Area))).ToList();

        Assert.True(found.Count == 0, "These reach an area above their own:\n" + string.Join("\n", found));
    }

    [Fact]
    public void EveryAllowedReachIsStillNeeded()
    {
        var upward = Upward(GameReferences()).Select(reach => (reach.File, reach.Area)).ToHashSet();

        var stale = Allowed.Keys.Where(key => !upward.Contains(key)).ToList();

        Assert.True(stale.Count == 0, "These allowed reaches are gone: " + string.Join(", ", stale));
    }

    /// <summary>Tables below everything, each reaching up in one way of writing it, compiled with these tests.</summary>
    [Theory]
    [InlineData("PlantedUsing.cs", "Screens")]
    [InlineData("PlantedFullName.cs", "Combat")]
    [InlineData("PlantedChain.cs", "Player")]
    [InlineData("PlantedLowerChain.cs", "Combat")]
    [InlineData("PlantedSignature.cs", "Screens")]
    [InlineData("PlantedRootHelper.cs", "Screens")]
    public void AWrongReachIsFound(string file, string area)
    {
        var planted = CompiledReferences
            .Of(typeof(LayeringTests))
            .Where(reference => reference.File == PlantedFolder + file)
            .ToList();

        Assert.Equal([new AreaStack.Reach(PlantedFolder + file, area)], Upward(planted));
    }

    const string PlantedFolder = "tests/Game.Tests/Structure/Planted/";

    [Fact]
    public void OnlyTheRootAndItsCataloguesAreInTheRootNamespace()
    {
        var strays = GameSources()
            .Where(source => NamespaceOf(source.Text) == "Emberband.Game")
            .Select(source => source.File)
            .Where(file => file.Contains('/') && !RootFolders.Contains(file.Split('/')[0]))
            .ToList();

        Assert.Empty(strays);
    }

    /// <summary>Where the catalogues that every area reaches live, in the game's root namespace.</summary>
    static readonly string[] RootFolders = ["utils", "const"];

    static readonly AreaStack Areas = new("Emberband.Game", Levels, RootLevel);

    static List<AreaStack.Reach> Upward(IEnumerable<CompiledReferences.Reference> references) =>
        Areas.Upward(references);

    static IEnumerable<CompiledReferences.Reference> GameReferences() =>
        AreaStack
            .Within(typeof(GameAssembly), "src/Game/")
            .Where(reference => !reference.File.StartsWith(Registry, StringComparison.Ordinal));

    static string NamespaceOf(string text) => FileNamespace().Match(text).Groups[1].Value;

    static IEnumerable<(string File, string Text)> GameSources()
    {
        var root = Path.Join(Repository.Root, "src", "Game");
        return Directory
            .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText(path)));
    }

    /// <summary>A namespace for the whole file, or one with a block of its own.</summary>
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();
}
