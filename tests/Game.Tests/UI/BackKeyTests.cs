/*
 * Drives the Escape key through a running game and checks which layer answers it: the title's quit
 * question, a pop-up, a page or an open dropdown. Each test starts its own game and, after a tap,
 * waits for the expected change before tapping again, so one tap's effect is never mistaken for
 * the next one's.
 */
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Store;

namespace Emberband.Game.Tests;

public sealed class BackKeyTests
{
    const string QuitQuestion = Utils.StringKey.MsgBox.MsgBox_GameQuit;

    [Fact]
    public void AtTheTitleEscapeAsksBeforeQuittingAndAgainTakesTheQuestionBack()
    {
        using var game = TestGame.AtTitle();
        game.Tap(Key.Escape);
        game.WaitUntil(() => game.Sees(QuitQuestion));

        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UIbox>());
        Assert.False(game.HasQuit);

        game.Tap(Key.Escape);
        game.WaitUntil(() => game.Sees(QuitQuestion));
        game.Wait(0.5f);
        game.Click(Utils.StringKey.Common.Yes);
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void AtHomeEscapeClosesAPopUpThenLeavesAPageAndThenDoesNothing()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        game.Click("Settings");
        game.Screen<UISetup>();
        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UISetup>());

        game.Click("UIMain_Shop");
        game.Screen<UIStore>();
        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UIStore>());

        // No change is expected here, so there is no condition to wait for: a second passes, then
        // home must still be on top.
        game.Tap(Key.Escape);
        game.Wait(1);
        Assert.False(game.Sees(QuitQuestion));
        Assert.Equal(game.Screen<UIMain>(), ClientEntry.LogicUI.GetTopActiveUI());
    }

    [Fact]
    public void EscapeClosesAnOpenDropdownBeforeTheScreenThatHoldsIt()
    {
        using var game = TestGame.AtHome(Saves.MidGame);
        game.Click("Settings");
        var languages = game.Screen<UISetup>().select;
        game.Click(languages);
        game.WaitUntil(() => languages.IsOpen);

        game.Tap(Key.Escape);
        game.WaitUntil(() => !languages.IsOpen);
        // The half second gives the settings screen time to go, had the same tap closed it too.
        game.Wait(0.5f);
        Assert.True(game.IsOpen<UISetup>());

        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UISetup>());
    }
}
