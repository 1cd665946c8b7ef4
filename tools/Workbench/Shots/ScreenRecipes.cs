using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Workbench;

/// <summary>
/// How the screens of one area are posed for their pictures. A subclass lists its recipes in its constructor, and
/// is found by itself.
/// </summary>
abstract class ScreenRecipes
{
    /// <summary>By subject: a screen's name, with "-state" appended for each further picture of it.</summary>
    public Dictionary<string, Func<GameOptions, TestGame>> Recipes { get; } = [];

    /// <summary>Opens a screen over the home screen.</summary>
    /// <param name="parameter">Called once the game runs, so it may read tables and the save.</param>
    /// <param name="save">One of <see cref="Saves"/>, the mid-game one by default.</param>
    /// <param name="then">Plays on from the open screen.</param>
    /// <param name="state">Names a further picture of the same screen.</param>
    protected void Add<TView>(
        Func<object>? parameter = null,
        Action<SaveData>? save = null,
        Action<TestGame>? then = null,
        string? state = null
    )
        where TView : UIDisplay =>
        AtHome(
            state is null ? typeof(TView).Name : $"{typeof(TView).Name}-{state}",
            game =>
            {
                game.Open<TView>(parameter?.Invoke());
                then?.Invoke(game);
            },
            save
        );

    /// <summary>Plays from the home screen to whatever is to be seen.</summary>
    protected void AtHome(string subject, Action<TestGame> pose, Action<SaveData>? save = null) =>
        AtTitle(subject, game => pose(game.EnterHome(save ?? Saves.MidGame)));

    /// <summary>Plays from the title to whatever is to be seen.</summary>
    /// <param name="launch">Changes the launch: <c>options => options with { Guide = true }</c>.</param>
    protected void AtTitle(string subject, Action<TestGame> pose, Func<GameOptions, GameOptions>? launch = null) =>
        Recipes.Add(
            subject,
            options =>
            {
                var game = TestGame.AtTitle(launch?.Invoke(options) ?? options);
                pose(game);
                return game;
            }
        );
}
