/*
 * Merges the recipes of all areas into one table and runs the one asked for. The subjects are the
 * names of the concrete screen types together with the recipes' own, so a screen without a recipe
 * is still listed and known, and fails only when opened.
 */
using Emberband.Game.UI;

namespace Emberband.Workbench;

/// <summary>Every screen of the game, posed by its recipe. A screen that has none is a finding.</summary>
sealed class ScreenShots : ShotSource
{
    /// <summary>
    /// Two areas that use the same subject make this throw.
    /// </summary>
    readonly Dictionary<string, Func<GameOptions, TestGame>> recipes = Discovery
        .All<ScreenRecipes>()
        .SelectMany(area => area.Recipes)
        .ToDictionary();

    public override IEnumerable<string> All =>
        typeof(UIDisplay)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(UIDisplay)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Union(recipes.Keys)
            .Order(StringComparer.Ordinal);

    public override bool Knows(string subject) => All.Contains(subject);

    public override IShotScene Open(string subject, Arguments arguments) =>
        recipes.TryGetValue(subject, out var recipe)
            ? new GameShot(recipe(GameShot.Options(arguments)))
            : throw new GameFailure("The screen has no recipe in tools/Workbench/Shots/Screens.");
}
