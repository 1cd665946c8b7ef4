/*
 * Checks that the settings screen applies changes at once, keeps them over a relaunch and leaves a
 * paused battle paused. Language is the exception: a choice put off with the Later button takes
 * effect in the next run, so those tests look at the language on both sides of a relaunch.
 */
using Emberband.Game.Screens.Main;

namespace Emberband.Game.Tests;

public class SettingsScreenTests
{
    [Fact]
    public void ChangesActAtOnceAndOutlastTheRun()
    {
        using var game = TestGame.AtHome(Saves.New);
        game.Click("Settings");
        var settings = game.Screen<UISetup>();
        // The starting values are noted first, and most later checks are made against them instead
        // of against fixed defaults.
        var (rate, showedDamage) = (Time.FrameRate, settings.PopDmg.IsOn);
        Assert.Equal(rate == 60, settings.highFps.IsOn);

        game.Click(settings.musicToggle);
        game.Click(settings.highFps);
        game.Click(settings.PopDmg);
        settings.SoundSlider.Value = 0.25f;
        Assert.NotEqual(rate, Time.FrameRate);
        Assert.Equal(!showedDamage, ClientEntry.Global.battleData.popDmg);

        game.Click(settings.select);
        game.Click("Comm_Simplified");
        game.Click("UI_Setup_Later");
        // The choice was put off, so this run stays English until the relaunch below.
        Assert.Equal(Language.English, ClientEntry.Localization.Language);

        // The relaunched game has a new settings screen, so the variable has to be set again
        // before its toggles are read.
        settings = game.Relaunch().EnterHome().Open<UISetup>();
        Assert.Equal(Language.ChineseSimplified, ClientEntry.Localization.Language);
        Assert.Equal(
            (false, 0.25f, !showedDamage),
            (settings.musicToggle.IsOn, settings.SoundSlider.Value, settings.PopDmg.IsOn)
        );
    }

    [Fact]
    public void TheLanguageInUseTakesBackAChoiceThatWasPutOff()
    {
        using var game = TestGame.AtHome(Saves.New);
        var settings = game.Open<UISetup>();
        Choose(game, settings, "Comm_English");
        Assert.False(settings.ResetGaming.Active);

        // A different language is chosen and put off; choosing the current one again must withdraw
        // it, or the relaunch would come up in Chinese.
        Choose(game, settings, "Comm_Simplified");
        game.Click("UI_Setup_Later");
        Choose(game, settings, "Comm_English");
        Assert.False(settings.ResetGaming.Active);

        game.Relaunch().EnterHome();
        Assert.Equal(Language.English, ClientEntry.Localization.Language);
    }

    [Fact]
    public void ABattleStaysPausedThroughTheSettingsAndAfter()
    {
        using var game = TestGame.AtHome(Saves.New);
        var battle = Const.Path.PrefabUI.UIBattle;
        // Stands in for the battle screen, so a battle counts as open without being played.
        StandIn.For<object>(battle);
        Utils.UI.OpenUI(battle, new object());
        ClientEntry.Base.PauseGame();
        game.Open<UISetup>();

        game.Click("QuitGame");
        game.Screen<UIbox>();
        // A background click dismisses the quit question, which must not resume the game.
        game.Click(new Vector2(-630, -350));
        Assert.True(!game.IsOpen<UIbox>() && ClientEntry.Base.IsGamePaused);

        // The battle's settings open from its pause panel, and go back to it.
        game.Click("UI_Setup_Done");
        Assert.True(!game.IsOpen<UISetup>() && ClientEntry.Base.IsGamePaused);
    }

    /// <summary>
    /// The list has to be opened before a language in it can be clicked.
    /// </summary>
    static void Choose(TestGame game, UISetup settings, string language)
    {
        game.Click(settings.select);
        game.Click(language);
    }
}
