/*
 * Follows the game from launch to the title: the progress bar, the choice of language, failed
 * loads and a restart. TestGame.Launch returns before loading is done, so a test can watch or
 * disturb it, while AtTitle starts from the finished state. The procedure and the loading view
 * advance separately, with the procedure waiting for the view to be final before it moves on.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using static Emberband.Game.Core.StandaloneGame;

namespace Emberband.Game.Tests;

public class StartupTests
{
    static ProcedureLoadingView View => ProcedureLoadingView.Instance;

    [Fact]
    public void TheTitleWaitsForAFullBarAndTheViewLingers()
    {
        using var game = TestGame.Launch();
        Assert.Equal(22, ClientEntry.GetAllComponent().Count);
        Assert.False(View.tips.Object.Active);
        game.WaitUntil(() => ClientEntry.Procedure.Current is ProcedureLoadTableLanguage);
        Assert.Equal(76, (ClientEntry.Procedure.Current as LogicProcedureBase)?.GetWorksCount());

        // This is the progress reached by the work; the text shown lags behind it and starts at
        // 10%.
        game.WaitUntil(() => View.GetProgress() == 100);
        List<string> shown = [View._progressText.Value];
        // The procedure must not change while the bar is still filling, although the work is done.
        while (!View.IsFinal)
        {
            Assert.IsType<ProcedureLoadTableLanguage>(ClientEntry.Procedure.Current);
            game.Step();
            shown.Add(View._progressText.Value);
        }
        // Each frame closes a tenth of the remaining gap: 10, then 10 + 9 = 19, then 19 + 8.1 =
        // 27.1, then 27.1 + 7.3 = 34.4, shown without decimals.
        Assert.Equal(["10%", "19%", "27%", "34%"], shown[..4]);
        // The 32 texts include the one read before the loop, so the bar takes 31 more frames.
        Assert.Equal((32, "100%"), (shown.Count, shown[^1]));
        Assert.Equal(74, ClientEntry.DataTable.Tables.Count);

        game.WaitUntil(() => ClientEntry.Procedure.Current is ProcedureMenu);
        Assert.True(StandaloneGame.Instance.isLoading);
        // The view fades on its own time: it is gone half a second later although the game is
        // paused, and isLoading is cleared only then.
        ClientEntry.Base.PauseGame();
        Assert.Equal(0.5, game.WaitUntil(() => !View.IsVisible), 0.04);
        Assert.False(StandaloneGame.Instance.isLoading);
        Assert.NotNull(SceneMenu.Instance.ArtScene);
    }

    [Fact]
    public void HalfOfTheEventsFillHalfOfTheBar()
    {
        using var game = TestGame.Launch();
        var procedure = new ProbeProcedure();
        // 76 events are to fill 100 percent, so 38 of them give 38 / 76 = 50.
        procedure.SetFinalProgressNumber(100, 76);
        for (var i = 0; i < 38; i++)
            procedure.AddProgress();
        Assert.Equal(50, View.GetProgress());
    }

    /// <summary>
    /// With nothing stored the platform decides, and the setting stays empty. A stored name or
    /// number that is accepted is used and left as written, so "9" stays "9". One that is not
    /// accepted gives simplified Chinese on either platform and is overwritten with that name.
    /// </summary>
    [Theory]
    [InlineData(null, PlatformType.Editor, Language.ChineseSimplified, "")]
    [InlineData(null, PlatformType.Google, Language.English, "")]
    [InlineData("ChineseTraditional", PlatformType.Google, Language.ChineseTraditional, "ChineseTraditional")]
    [InlineData("9", PlatformType.Editor, Language.ChineseTraditional, "9")]
    [InlineData("French", PlatformType.Google, Language.ChineseSimplified, "ChineseSimplified")]
    [InlineData("?", PlatformType.Editor, Language.ChineseSimplified, "ChineseSimplified")]
    public void TheLanguageFollowsTheSettingOrThePlatform(
        string? stored,
        PlatformType platform,
        Language expected,
        string storedAfter
    )
    {
        using var game = TestGame.Launch(
            new()
            {
                Language = Language.Unspecified,
                Platform = platform,
                Launching = Store,
            }
        );
        Assert.Equal(expected, ClientEntry.Localization.Language);
        Assert.Equal(storedAfter, ClientEntry.Setting.GetString("Language"));

        // Runs during the launch, before the language is chosen. A null leaves the setting absent,
        // which is a different case from an unusable value.
        void Store()
        {
            if (stored is not null)
                ClientEntry.Setting.SetString("Language", stored);
        }
    }

    /// <summary>
    /// Null makes the asset missing. The one case with content gives a dictionary that can be read
    /// but lists the same key twice, which must fail just as visibly.
    /// </summary>
    [Theory]
    [InlineData("Tables/Shop.txt", null)]
    [InlineData("Localization/English/Dictionaries/Default.txt", null)]
    [InlineData("Localization/English/Dictionaries/Default.txt", "#\n#\n#\n#\n*a*1\n*a*2")]
    [InlineData("CodeReferencePrefab/Prefab/PreLoadResource/PreLoadResource.prefab", null)]
    [InlineData("CodeReferencePrefab/Scenes/ArtScenes/SceneMenu.scene", null)]
    [InlineData("CodeReferencePrefab/Scenes/LogicScenes/SceneMenu.prefab", null)]
    public void ALoadThatFailsIsNamedToThePlayerWhoCanTryAgain(string asset, string? content)
    {
        using var game = TestGame.Launch();
        // Launch has returned but this asset is not loaded yet, so the substitute is still in
        // time.
        ClientEntry.Resource.Substitutes[AssetNames.Root + asset] = content;

        game.ExpectError(asset, () => game.WaitUntil(() => game.Sees("Loading failed")));
        Assert.Contains(game.Texts, text => text.Contains(Path.GetFileNameWithoutExtension(asset)));
        // The game must stay on the message by itself; only the click leads on.
        game.Wait(2);
        Assert.IsNotType<ProcedureMenu>(ClientEntry.Procedure.Current);

        game.Click("Try again");
        game.WaitForScene<ProcedureMenu>();
    }

    [Fact]
    public void ARestartKeepsOnlyWhatWasSaved()
    {
        using var game = TestGame.AtTitle().EnterBareHome();
        Utils.Setting.SetString(Const.LocalSettingKey.Language, nameof(Language.ChineseSimplified));
        Utils.Setting.Save();
        // Set after the save, so the restart drops it and the volume reads 1 again, while the
        // language saved before it is kept.
        Utils.Setting.SetFloat(Const.LocalSettingKey.Music, 0.25f);
        // No save is asked for here, yet the gold is expected back after the restart, unlike the
        // music volume.
        ClientEntry.Global.saveData.Gold = 1234;
        // A restart must not carry the pause over, or the new run would begin standing still.
        ClientEntry.Base.PauseGame();

        Framework.Restart();
        game.WaitForScene<ProcedureMenu>();

        Assert.False(SceneMain.IsValid);
        Assert.False(ClientEntry.Base.IsGamePaused);
        Assert.Equal("退出", Utils.Text.GetLanguageText("UI_Loading_Failed_Quit"));
        Assert.Equal(1, Utils.Setting.GetFloat(Const.LocalSettingKey.Music));
        game.EnterBareHome();
        Assert.Equal(1234, ClientEntry.Global.saveData.Gold);
    }
}
