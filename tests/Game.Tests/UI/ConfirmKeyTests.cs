/*
 * Checks the keys that answer for the player. Two tests scan the prototypes of the registered
 * screens without opening them, inactive buttons included, so hidden parts of a screen must keep
 * the same rules; the other two press Enter in a running game. The scans start a game as well,
 * because they read the screens and their templates through ClientEntry.
 */
using Emberband.Game.Core;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.UI;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Game.Tests;

public sealed class ConfirmKeyTests
{
    [Fact]
    public void EveryAnswerThatSpaceGivesShowsTheSpaceKey()
    {
        using var game = TestGame.AtTitle();
        var answers = ClientEntry
            .UIDisplay.Screens.Keys.Select(path =>
                ClientEntry.Resource.Load<Template>(path + AssetNames.TemplateExtension)!.Prototype
            )
            .SelectMany(screen => screen.GetAllInChildren<UILogicButton>(includeInactive: true))
            .Where(button => button.UseKey)
            .ToList();

        // Assert.All passes on an empty list, so without this a scan that finds nothing would
        // pass.
        Assert.NotEmpty(answers);
        // The cap may sit beside its button, so the search starts from the button's parent; a
        // button without one is searched itself.
        Assert.All(
            answers,
            button =>
                Assert.True(
                    Below(button.Object.Parent ?? button.Object).Any(shown => shown.Name == "KeyCap"),
                    button.Object.Name
                )
        );
    }

    [Fact]
    public void APageHasAtMostOneWayForwardForEnter()
    {
        using var game = TestGame.AtTitle();
        // The query is deferred: each of the two checks below runs it again.
        var forwards = ClientEntry.UIDisplay.Screens.Keys.Select(path =>
            (
                path,
                count: ClientEntry
                    .Resource.Load<Template>(path + AssetNames.TemplateExtension)!
                    .Prototype.GetAllInChildren<UILogicButton>(includeInactive: true)
                    .Count(button => button.EnterKey)
            )
        );

        Assert.All(forwards, page => Assert.True(page.count <= 1, page.path));
        // Guards against the rule above being met because no page has such a button.
        Assert.True(forwards.Count(page => page.count == 1) >= 4);
    }

    /// <summary>
    /// Goes depth first, each child before its own descendants, and leaves out the place itself.
    /// </summary>
    static IEnumerable<SceneObject> Below(SceneObject place) =>
        place.Children.SelectMany(child => Below(child).Prepend(child));

    [Fact]
    public void EnterAnswersTheQuestionInFrontWithItsGoldButton()
    {
        using var game = TestGame.AtTitle();
        game.Tap(Key.Escape);
        game.WaitUntil(() => game.Sees(Utils.StringKey.MsgBox.MsgBox_GameQuit));
        game.Wait(0.5f);

        game.Tap(Key.Enter);
        game.WaitUntil(() => game.HasQuit);
    }

    [Fact]
    public void EnterRescuesACagedHeroAndLeavesAPageAlone()
    {
        using var game = TestGame.AtHome(Saves.New);
        game.Tap(Key.Enter);
        game.Wait(1);
        Assert.Equal(game.Screen<UIMain>(), ClientEntry.LogicUI.GetTopActiveUI());

        ClientEntry.Global.gameData.NoAD = true;
        // A count, not a flag, so that a callback run twice fails.
        var joins = 0;
        game.Open<UIShowRole>(
            new Parameter.UIShowRole
            {
                RoleId = 22041,
                isbattle = true,
                _callBack = () => joins++,
            }
        );
        game.Wait(0.5f);

        game.Tap(Key.Enter);
        game.WaitUntil(() => !game.IsOpen<UIShowRole>());
        Assert.Equal(1, joins);
    }
}
