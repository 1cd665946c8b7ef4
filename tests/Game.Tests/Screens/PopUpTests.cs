/*
 * Drives the game's pop-ups the way a player would, with clicks, taps and keys, and checks what
 * they show and when they close. The tests here start their own TestGame in a using declaration,
 * so no pop-up or save state passes between them. A pop-up is opened through Utils.UI, through the
 * player in ClientEntry.Global or straight through the game, time is then moved on by waiting, and
 * the screen object is read. The two theories about the tap prompt share OpenWithPrompt, which
 * knows how to bring up a prompt on the named screen.
 */
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class PopUpTests
{
    /// <summary>
    /// A point far up or down in the left corner, used as a click on the background instead of on a
    /// panel's button.
    /// </summary>
    static readonly Vector2 Corner = new(-630, -350);

    /// <summary>
    /// A null button stands for a click on the background. With backgroundMeansNo false, that click
    /// still closes the box, but neither callback runs, so the answer stays empty.
    /// </summary>
    [Theory]
    [InlineData("Yes", true, "yes")]
    [InlineData("No", true, "no")]
    [InlineData(null, true, "no")]
    [InlineData(null, false, "")]
    public void TheBoxClosesAndThenAnswers(string? button, bool backgroundMeansNo, string expected)
    {
        using var game = TestGame.AtTitle();
        var answer = "";
        // Words are appended, so a callback that ran twice would give "yesyes" and fail. A
        // callback that runs while the box is still open leaves "too soon" instead of its word.
        void Hear(string word) => answer += game.IsOpen<UIbox>() ? "too soon" : word;
        Utils.UI.OpenMessage("", "MsgBox_GameQuit", () => Hear("yes"), () => Hear("no"), bgbtn: backgroundMeansNo);
        // The tap goes straight to the button in the moment after opening, when the box must not
        // react yet. The 0.6 second wait further down lets it finish before the real click.
        Pointer.Tap(game.Screen<UIbox>().okBtn.Object);
        Assert.True(game.IsOpen<UIbox>(), "It was answered while it was still popping in.");

        game.Wait(0.6f);
        if (button is null)
            game.Click(Corner);
        else
            game.Click(button);

        Assert.False(game.IsOpen<UIbox>());
        Assert.Equal(expected, answer);
    }

    [Fact]
    public void TipsShareAScreenCatchNoClicksAndGo()
    {
        using var game = TestGame.AtTitle();
        Utils.UI.OpenUItips("Tips_LevelNot");
        game.Settle();
        // Without replacing, the second tip joins the first, so both texts must be visible
        // together.
        Utils.UI.OpenUItips("as it stands", _replace: false);
        Assert.True(game.Sees("Tips_LevelNot") && game.Sees("as it stands"));

        // Once the tip has gone, the title button must take the click. The screen lookup after it
        // drops its result because finding the screen is the check.
        game.WaitUntil(() => !game.Sees("as it stands"), timeout: 5);
        game.Click("Create_EntryGame");
        game.Screen<UICreateRole>();
    }

    [Fact]
    public void PowerCountsUpRestartsAndCloses()
    {
        using var game = TestGame.AtTitle();
        Utils.UI.OpenPowerUpTips(100, 150);
        var popUp = game.Screen<UIPowerUpTips>();
        // Waits for the label to leave its starting value, so that the next call lands in the
        // middle of a running count.
        game.WaitUntil(() => popUp.PowerLabel.Value != "100");

        Utils.UI.OpenPowerUpTips(150, 400);
        game.Wait(0.5f);
        // Half a second after the restart the label still rests on the new start, 150, and the
        // gain is 400 - 150 = 250. Anything left of the first count would show here.
        Assert.Equal(("150", "+250"), (popUp.PowerLabel.Value, popUp.UpLabel.Value));

        game.WaitUntil(() => !popUp.IsOpen);
        Assert.Equal(("400", ""), (popUp.PowerLabel.Value, popUp.UpLabel.Value));
    }

    [Fact]
    public void EveryLevelGainedIsPaidOnceAndShownInOnePopUp()
    {
        using var game = TestGame.AtHome(Saves.New);
        var gold = GoldId;
        // Levels 2, 3 and 4 pay 200, 300 and 400 gold, 900 together. Level 4 alone opens a
        // feature, which is what makes the pop-up taller later on.
        for (var level = 2; level <= 4; level++)
            TableFixture.Add(
                new DRPlayer
                {
                    Id = level,
                    Level = level,
                    Exp = 100,
                    Rewards = new() { [gold] = level * 100 },
                    AdvanceSys = level == 4 ? [6] : [],
                }
            );
        var before = ClientEntry.Global.Gold;

        // The first call gains levels 2 and 3, which open no feature, so the frame has its low
        // height of 296.
        ClientEntry.Global.PlayerLevelUp(2);
        var popUp = game.Screen<UILevelUpAndFuncOpen>();
        Assert.Equal(296, popUp.frame.Height);
        ClientEntry.Global.PlayerLevelUp(1);
        game.Settle();

        Assert.Equal(before + 900, ClientEntry.Global.Gold);
        // The second call must feed the pop-up that is already open: its list holds one merged
        // gold icon of 900, not one icon per level, and the frame grows to 544 for the new
        // feature.
        Assert.Equal(900, Assert.IsType<CommonItemIconModel>(Assert.Single(popUp.rewardList.Data)).Count);
        Assert.Equal(544, popUp.frame.Height);

        game.Click("btn");
        game.WaitUntil(() => !popUp.IsOpen && game.Sees("Tips_LevelNot"));
    }

    [Theory]
    [InlineData("UILevelUpAndFuncOpen")]
    [InlineData("UIPlayerLevUp")]
    [InlineData("UINewFuncOpen")]
    [InlineData("UIReward")]
    [InlineData("UIExhibitionRole")]
    [InlineData("UIPrayBox")]
    public void TheTapPromptKeepsOffThePanelItBelongsTo(string screen)
    {
        const float Room = 24;
        using var game = TestGame.AtHome(Saves.New);
        OpenWithPrompt(game, screen);
        game.Wait(1);

        // A card that the prompt stands in is its backdrop; what the card holds is kept clear.
        var prompt = game.FindAll("Prompt").Single(widget => widget.ActiveInHierarchy);
        // Leaves the visible siblings that the prompt has to stay clear of. Dropped are the prompt
        // itself, the dimmer, whatever fills the screen both ways, whatever encloses the prompt,
        // and the rays and halo sprites. A widget without an image gives a null name, which passes
        // the last filter, so it is still checked.
        var panels = prompt
            .Parent!.Children.OfType<Widget>()
            .Where(widget => widget != prompt && widget.ActiveInHierarchy && widget.Name != "Dimmer")
            .Where(widget => widget.WorldRect.Width < Screen.Size.X || widget.WorldRect.Height < Screen.Size.Y)
            .Where(widget => !Holds(widget.WorldRect, prompt.WorldRect))
            .Where(widget => widget.Get<Image>()?.Sprite?.Name is not "Kit/rays" and not "Kit/halo");
        // Growing the panel by 24 turns the overlap test into a distance test: a panel that ends
        // 20 units from the prompt fails.
        Assert.All(panels, panel => Assert.False(panel.WorldRect.Grow(Room).Overlaps(prompt.WorldRect), panel.Name));

        static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
    }

    [Theory]
    [InlineData("UILevelUpAndFuncOpen", Key.Enter)]
    [InlineData("UIPlayerLevUp", Key.Space)]
    [InlineData("UIReward", Key.Enter)]
    [InlineData("UIExhibitionRole", Key.Space)]
    [InlineData("UIPrayBox", Key.Space)]
    public void SpaceAndEnterGoOnPastTheTapPromptAsAClickDoes(string screen, Key key)
    {
        using var game = TestGame.AtHome(Saves.New);
        OpenWithPrompt(game, screen);
        game.Wait(1);
        // The widget is fetched before the key press, since afterwards it may be hidden or
        // destroyed. That is why the last check asks whether it is alive before reading its state.
        var prompt = game.FindAll("Prompt").Single(widget => widget.ActiveInHierarchy);

        game.Tap(key);
        game.Wait(1);
        Assert.False(prompt.IsAlive() && prompt.ActiveInHierarchy);
    }

    /// <summary>
    /// Opens the named screen in a state that shows a tap prompt. A name without a case of its own
    /// ends in the default branch, the pray box, whose help has to be clicked open first.
    /// </summary>
    static void OpenWithPrompt(TestGame game, string screen)
    {
        var player = ClientEntry.Global;
        switch (screen)
        {
            case "UILevelUpAndFuncOpen":
                player.PlayerLevelUp(1);
                break;
            case "UIPlayerLevUp":
                game.Open<UIPlayerLevUp>();
                break;
            case "UINewFuncOpen":
                game.Open<UINewFuncOpen>(new Utils.UIParameter.UINewFuncOpen { param = 1 });
                break;
            case "UIReward":
                game.Open<UIReward>(new Utils.UIParameter.UIReward { rewardList = [new(GoldId, 100)] });
                break;
            case "UIExhibitionRole":
                // Shows the first hero of the save, so the save must hold at least one.
                game.Open<UIExhibitionRole>(
                    new Utils.UIParameter.UIExhibitionRole { Hero = player.gameData.HeroList[0] }
                );
                break;
            default:
                game.Open<UIPrayBox>();
                game.Click("Help");
                break;
        }
    }

    static int GoldId =>
        Utils.Table.LoadAll<DRItems>().First(row => row.Type == (int)Const.TableDefine.ItemType.Gold).Id;

    [Fact]
    public void WaitingFeaturesAreAnnouncedOneByOne()
    {
        using var game = TestGame.AtHome(Saves.New);
        // Feature 2 waits in the queue while feature 1 is shown. The first background click must
        // bring up 2 in the same screen, and the second finds the queue empty and closes it.
        ClientEntry.Global.newOpenFuncList.Add(2);
        game.Open<UINewFuncOpen>(new Utils.UIParameter.UINewFuncOpen { param = 1 });

        game.Click(Corner);
        Assert.Equal(2, game.Screen<UINewFuncOpen>().DisplayData.openData.param);
        game.Click(Corner);
        Assert.False(game.IsOpen<UINewFuncOpen>());
    }
}
