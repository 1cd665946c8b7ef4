/*
 * Plays a story and a dialogue on screen from a small table of three lines and checks how they
 * advance, pause the game, end and report. xUnit builds a new instance for each test case, so the
 * constructor adds the rows for a freshly started game and Dispose ends it. Row 1 leads to row 2,
 * which offers a choice; "No" leads on to row 3, and a target of 0 ends the talk.
 */
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public sealed class StoryScreenTests : IDisposable
{
    /// <summary>
    /// All three rows show this same text, so seeing it tells that a line is fully shown but not
    /// which one. The tests tell rows apart by the active talk root or the speaker.
    /// </summary>
    const string LongLine = "UI_Create_Welcome";

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already up when the rows
    /// are added.
    /// </summary>
    readonly TestGame game = TestGame.AtHome(Saves.New);

    public StoryScreenTests() =>
        TableFixture.Add(
            new DRStory
            {
                Id = 1,
                IconType = 1,
                LeftIcon = "Wick",
                Desc = LongLine,
                NextID = 2,
                Reward = 11,
            },
            new DRStory
            {
                Id = 2,
                IconType = 2,
                LeftIcon = "Wick",
                RightIcon = "Tobin",
                Desc = LongLine,
                SelectMap = new() { ["Yes"] = 0, ["No"] = 3 },
            },
            new DRStory
            {
                Id = 3,
                LeftIcon = "Aldric",
                Desc = LongLine,
                SelectMap = new() { ["Yes"] = 0 },
                Reward = 33,
            }
        );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A null key means that the pointer does the reading. The cases also split the two ways of
    /// skipping, Escape and the skip button.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, Key.Space)]
    [InlineData(false, Key.Enter)]
    public void AStoryPausesTheGameAndIsReadLineByLineOrSkipped(bool byEscape, Key? byKey)
    {
        // Counted, not flagged, so that a story completing twice would show up as 2.
        var endings = 0;
        var story = game.Open<UIStoryDialog>(
            new Utils.UIParameter.UIStoryDialog { startDialogID = 1, StoryCompleteEvent = () => endings++ }
        );
        // Taken while Wick speaks in row 1. Row 2 keeps Wick on the left, so this same object must
        // survive the change of line; row 3 brings Aldric and must remove it.
        var speaker = story.LeftSpineRoot.GetInChildren<UISpine>();
        Assert.True(ClientEntry.Base.IsGamePaused);

        // A click, Space or Enter first shows the whole line, then the next one.
        Next();
        Assert.True(game.Sees(LongLine) && story.LeftTalkRoot.Active);

        // A question over the story takes the keys alone.
        var answers = 0;
        Utils.UI.OpenMessage("", "MsgBox_GameQuit", () => answers++);
        game.Wait(0.5f);
        game.Tap(Key.Enter);
        game.Wait(0.5f);
        Assert.Equal(1, answers);
        Assert.True(story.LeftTalkRoot.Active);
        Next();
        Assert.True(speaker.IsAlive() && story.RightTalkRoot.Active);
        // The line must be complete first. Otherwise the key below might merely finish the text
        // and prove nothing about the choice.
        game.WaitUntil(() => game.Sees(LongLine));

        // The keys leave a choice to the pointer.
        if (byKey is { } key)
            game.Tap(key);
        Assert.True(story.RightTalkRoot.Active && game.Sees("No"));
        game.Click("No");
        Assert.False(speaker.IsAlive());

        if (byEscape)
            game.Tap(Key.Escape);
        else
            game.Click("UI_Story_Skip");
        game.Step();
        Assert.Equal((1, false, false), (endings, story.IsOpen, ClientEntry.Base.IsGamePaused));

        void Next()
        {
            if (byKey is { } key)
                game.Tap(key);
            else
                game.Click(Vector2.Zero);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeSkipsAStoryUnderANotice(bool ofPower)
    {
        var story = game.Open<UIStoryDialog>(new Utils.UIParameter.UIStoryDialog { startDialogID = 1 });
        if (ofPower)
            Utils.UI.OpenPowerUpTips(150, 400);
        else
            UIAchievementTips.Announce([Utils.Table.LoadAll<DRAchievement>().First()]);
        // Escape has to arrive while the notice is up; pressed earlier, it would test a bare
        // story.
        game.WaitUntil(() => game.IsOpen<UIAchievementTips>() || game.IsOpen<UIPowerUpTips>());

        game.Tap(Key.Escape);
        game.Step();
        Assert.False(story.IsOpen);
    }

    [Fact]
    public void TheSkipButtonLeavesTheCurrencyBarReadable()
    {
        game.Open<UIStoryDialog>(new Utils.UIParameter.UIStoryDialog { startDialogID = 1 });

        var purse = game.FindAll("Purse").Single().WorldRect;
        Assert.DoesNotContain(game.FindAll("Skip"), skip => skip.WorldRect.Overlaps(purse));
    }

    [Fact]
    public void ADialogueReportsItsFirstChoiceAndItsDrops()
    {
        (int Choice, List<int> Drops) report = (0, []);
        game.Open<UIDialogueSwitch>(
            new Utils.UIParameter.UIDialogueSwitch
            {
                startStoryID = 1,
                DialogueOverEvent = (choice, drops) => report = (choice, drops),
            }
        );

        game.Click("Continue");
        game.Click("No");
        game.Click("Yes");

        // "No" is the second option of row 2, hence 2; the later "Yes" in row 3 does not replace
        // it. The drops are the rewards of rows 1 and 3 in reading order, as row 2 sets none.
        Assert.Equal(2, report.Choice);
        Assert.Equal([11, 33], report.Drops);
        Assert.False(game.IsOpen<UIDialogueSwitch>());
    }
}
