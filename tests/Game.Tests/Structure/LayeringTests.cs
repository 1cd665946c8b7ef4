using System.Text.RegularExpressions;

namespace Emberband.Game.Tests;

/// <summary>
/// Keeps the areas of the game stacked: an area may use those below it and beside it, never those above. What a file
/// reaches shows in its using lines, since each area has a namespace of its own.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>The areas, bottom first. Areas of one level may use each other.</summary>
    static readonly Dictionary<string, int> Levels = new()
    {
        ["Core"] = 0,
        ["Tables"] = 0,
        ["Player"] = 1,
        ["Progression"] = 1,
        ["Net"] = 1,
        ["UI"] = 1,
        ["Combat"] = 2,
        ["Screens"] = 3,
    };

    /// <summary>The few places where the game's own rules have a lower area call a higher one, and why.</summary>
    static readonly Dictionary<(string File, string Area), string> Allowed = new()
    {
        [("core/procedures/ProcedureBattle.cs", "Combat")] = "the battle's procedure marks the battle running",
        [("core/procedures/ProcedureNull.cs", "Player")] = "leaving a battle reopens the screen that its record names",
        [("core/procedures/ProcedureLoadTableLanguage.cs", "Net")] = "online, start-up goes on to the server",
        [("core/scenes/SceneMain.cs", "Player")] = "entering a battle charges stamina and counts the challenge",
        [("core/entities/LogicSceneBase.cs", "Combat")] = "every scene keeps the camera that its scenery brings",
        [("core/shell/ProcedureLoadingView.cs", "UI")] = "the loading view sets its tips through the text widgets",
        [("player/battle/BattleData.cs", "Combat")] = "the battle record keeps the heroes who fell",
        [("player/global/GlobalComponent.RandomEvents.cs", "Screens")] =
            "a random event shows at once on the level map",
        [("progression/achievements/AchievementComponent.cs", "Screens")] = "a reached achievement shows its tip",
        [("progression/guide/GuideComponent.cs", "Combat")] = "the guide waits for the battle to be shown",
        [("progression/guide/triggers/GuideTriggerScene.cs", "Combat")] =
            "a guide step can start at a point of a level",
        [("progression/guide/triggers/GuideTriggerSceneList.cs", "Combat")] =
            "a guide step can start at a point of a level",
        [("progression/guide/views/GuideEventPenetrate.cs", "Screens")] =
            "the guide's finger taps through to the tavern",
        [("progression/guide/views/GuideViewMaskPrefab.cs", "Combat")] = "the guide's mask pauses the battle",
        [("progression/guide/views/GuideViewMaskPrefab.cs", "Screens")] =
            "the guide's mask hides the battle's blinding",
        [("progression/red_dots/RedHotPrefab.cs", "Screens")] = "a red dot asks the handbook what is new",
        [("progression/red_dots/RedHotPrefab.Activities.cs", "Screens")] = "a red dot asks the season pass what is due",
        [("progression/red_dots/RedHotPrefab.Levels.cs", "Screens")] = "a red dot asks the level map what is due",
        [("combat/scene/controller/Battle.cs", "Screens")] = "the battle drives its own head-up display",
        [("ui/icons/SimpleCostLabelPrefab.cs", "Combat")] = "a cost in a battle counts what the band carries",
    };

    [Fact]
    public void NoAreaReachesAnAreaAboveIt()
    {
        var found = Upward(GameSources()).Where(reach => !Allowed.ContainsKey((reach.File, reach.Area))).ToList();

        Assert.True(found.Count == 0, "These reach an area above their own:\n" + string.Join("\n", found));
    }

    [Fact]
    public void EveryAllowedReachIsStillNeeded()
    {
        var upward = Upward(GameSources()).Select(reach => (reach.File, reach.Area)).ToHashSet();

        var stale = Allowed.Keys.Where(key => !upward.Contains(key)).ToList();

        Assert.True(stale.Count == 0, "These allowed reaches are gone: " + string.Join(", ", stale));
    }

    [Fact]
    public void AWrongReachIsFound()
    {
        var planted = new[]
        {
            ("player/Planted.cs", "namespace Emberband.Game.Player;\nusing Emberband.Game.Screens.Store;"),
        };
        var qualified = new[]
        {
            ("tables/Planted.cs", "namespace Emberband.Game.Tables;\nvar x = Emberband.Game.Combat.Units.Role.Count;"),
        };
        var block = new[]
        {
            ("player/Planted.cs", "namespace Emberband.Game.Player\n{\n    using Emberband.Game.Screens.Store;\n}"),
        };
        var everywhere = new[]
        {
            ("combat/Planted.cs", "global using Store = Emberband.Game.Screens.Store.UIStore;"),
            (
                "screens/Planted.cs",
                "global using Unit = Emberband.Game.Combat.Units.Role;\nnamespace Emberband.Game.Screens;"
            ),
        };

        Assert.Equal([new Reach("player/Planted.cs", "Screens")], Upward(planted));
        Assert.Equal([new Reach("tables/Planted.cs", "Combat")], Upward(qualified));
        Assert.Equal([new Reach("player/Planted.cs", "Screens")], Upward(block));
        Assert.Equal(
            [new Reach("combat/Planted.cs", "Screens"), new Reach("screens/Planted.cs", "Combat")],
            Upward(everywhere)
        );
    }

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

    sealed record Reach(string File, string Area);

    static List<Reach> Upward(IEnumerable<(string File, string Text)> sources)
    {
        var found = new List<Reach>();
        foreach (var (file, text) in sources)
        {
            var areas = new SortedSet<string>();
            if (LevelOf(NamespaceOf(text)) is { } level)
                areas.UnionWith(AreasAbove(text, level));

            // Every area sees a global using line, wherever it stands.
            foreach (Match line in GlobalUsing().Matches(text))
                areas.UnionWith(AreasAbove(line.Value, 0));

            found.AddRange(areas.Select(area => new Reach(file, area)));
        }
        return found;
    }

    static IEnumerable<string> AreasAbove(string text, int level) =>
        Reached()
            .Matches(text)
            .Select(match => match.Groups[1].Value)
            .Where(area => Levels.TryGetValue(area, out var other) && other > level);

    static string NamespaceOf(string text) => FileNamespace().Match(text).Groups[1].Value;

    /// <summary>The level of a namespace's area; null for the game's root, which stands beside the stack.</summary>
    static int? LevelOf(string ns) => AreaOf(ns) is { } area && Levels.TryGetValue(area, out var level) ? level : null;

    /// <summary>The area of <c>Emberband.Game.Combat.Units</c> is Combat; the game's root has none.</summary>
    static string? AreaOf(string ns) => ns.Split('.') is [_, _, var area, ..] ? area : null;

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

    [GeneratedRegex(@"^\s*global using .*$", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    /// <summary>A using line, or a name written out in full, that names an area.</summary>
    [GeneratedRegex(@"\bEmberband\.Game\.(\w+)")]
    private static partial Regex Reached();
}
