/*
 * Plays the first minutes of the game through its title screen: consent, region lookup, naming and
 * language choice. Each test starts its own game with TestGame.AtTitle, acts by clicks, typing and
 * key taps, and judges by the open screen, the visible text or ClientEntry.Global. Where a test
 * controls web traffic, it sets the handler or address before the click that leads to the request.
 */
using System.Text;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Screens.Main;
using static Emberband.Game.Core.StandaloneGame;

namespace Emberband.Game.Tests;

public class TitleScreenTests
{
    const string Play = "Create_EntryGame";
    const string SetOut = "Create_StartAdventure";

    [Fact]
    public void AFirstLaunchOfflineLeadsThroughConsentAndNamingToHome()
    {
        using var game = TestGame.AtTitle(
            new() { Consented = false, Launching = () => StandaloneGame.Instance.WebTimeUrl = "http://time.test" }
        );
        // Answering 502 plays the part of being offline: web time must stay off, yet the player
        // still reaches home.
        game.Host.Web = _ => new(System.Net.HttpStatusCode.BadGateway);

        game.Click("Comm_Agree");
        game.Click(Play);
        game.Type(game.Screen<UICreateRole>().inputname, "Robin");
        Assert.False(ClientEntry.Global.UseWebTime);
        game.Click(SetOut);
        game.WaitForScene<ProcedureMain>();

        // Play leads straight to UIMain here, so consent and name must both have outlived the
        // relaunch.
        game.Relaunch().Click(Play);
        Assert.Equal("Robin", game.Screen<UIMain>().roleName.Value);
    }

    [Fact]
    public void EnterInTheNameFieldSetsOutAndEscapeOnlyStopsTyping()
    {
        using var game = TestGame.AtTitle();
        game.Click(Play);
        var naming = game.Screen<UICreateRole>();
        game.Type(naming.inputname, "Robin");
        game.Tap(Key.Escape);
        game.Step();
        Assert.True(game.IsOpen<UICreateRole>());

        // Escape has ended the typing, so the field needs a new click before Enter can act on it.
        game.Click(naming.inputname);
        game.Tap(Key.Enter);
        game.WaitForScene<ProcedureMain>();
        Assert.Equal("Robin", ClientEntry.Global.yourName);
    }

    [Fact]
    public void DecliningQuitsAndIsAskedAgain()
    {
        using var game = TestGame.AtTitle(new() { Consented = false });
        game.Click("Comm_Reject");
        Assert.True(game.HasQuit);

        game.Relaunch().Screen<UIUserPrivacy>();
    }

    /// <summary>
    /// Only a readable 200 answer naming a permitted country lets the player in: a missing country,
    /// text that is not JSON, or a 500 with a good body all count as refusal.
    /// </summary>
    [Theory]
    [InlineData("""{"country":"Norway"}""", 200, true)]
    [InlineData("""{"country":"CHINA"}""", 200, false)]
    [InlineData("""{"status":"fail"}""", 200, false)]
    [InlineData("<html>", 200, false)]
    [InlineData("""{"country":"Norway"}""", 500, false)]
    public void TheGlobalBuildAsksForTheRegionFirst(string answer, int status, bool isLetIn)
    {
        using var game = TestGame.AtTitle(new() { Platform = PlatformType.Google, Consented = false });
        using var server = new LoopbackServer(game);
        StandaloneGame.Instance.RegionUrl = server.Url;

        game.Click(Play);
        Assert.StartsWith("GET /json/?fields=66842623&lang=en ", server.TakePost().RequestLine);
        game.Host.Web = _ => new(System.Net.HttpStatusCode.BadGateway);
        // Answer takes the body as hex, so "<html>" goes out as 3C68746D6C3E.
        server.Answer(Convert.ToHexString(Encoding.UTF8.GetBytes(answer)), status);

        // Waiting for either outcome lets a wrong one fail at the assert below instead of running
        // into a timeout.
        server.Until(() => game.IsOpen<UICreateRole>() || game.Sees("Login_warning"));
        Assert.Equal(isLetIn, game.IsOpen<UICreateRole>());
        Assert.False(StandaloneGame.Instance.waitLock.Object.Active);
    }

    [Fact]
    public void ALookupThatNeverAnswersIsRefusedBeforeTheLockGivesUp()
    {
        using var game = TestGame.AtTitle(new() { Platform = PlatformType.Google });
        StandaloneGame.Instance.RegionUrl = "http://region.test";
        game.Host.Web = _ => null;

        game.Click(Play);
        game.WaitUntil(() => game.Sees("Login_warning"), timeout: 15);
    }

    [Fact]
    public void TheTitleShowsTraditionalChineseAndRestartsInAnotherLanguage()
    {
        using var game = TestGame.AtTitle(new() { Language = Language.ChineseTraditional });
        var languages = game.Screen<UIMenu>().select_;
        Assert.Equal(2, languages.Value);

        game.Click(languages);
        game.Click("Comm_English");
        game.WaitUntil(() => game.Sees("Play"));
    }

    /// <summary>
    /// In UTF-8 seven of these Chinese characters take 21 bytes and eight take 24. The spaced row
    /// has 23, and must be refused for its content, not its length.
    /// </summary>
    [Theory]
    [InlineData("abc", null)]
    [InlineData("一二三四五六七", null)]
    [InlineData("ab", "CharShort")]
    [InlineData("一二三四五六七八", "CharLong")]
    [InlineData("a b c d e f g h i j k l", "ContainIllegal")]
    public void NamesAreJudgedInBytes(string name, string? fault)
    {
        using var game = TestGame.AtTitle();
        game.Click(Play);
        var naming = game.Screen<UICreateRole>();

        game.Type(naming.inputname, name);
        game.Wait(1.1f);
        Assert.True(fault is null ? !naming.tip.Object.Active : game.Sees(fault));

        // Clicking on despite the tip checks that a refused name is not taken over.
        game.Click(SetOut);
        Assert.Equal(fault is null ? name : "", ClientEntry.Global.yourName);
    }
}
