/*
 * Checks who is drawn and named in a story dialog opened during a battle when the heroes its rows
 * name are not in the band. The constructor adds two linked story rows before each case, and each
 * test enters a level, opens the dialog at row 1 and reads the figures and names on its two sides.
 * One test has the missing heroes replaced by band members; the other has the level itself hold
 * the hero.
 */
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>A story told in a battle, by heroes who may have stayed at home.</summary>
public sealed class BattleStoryTests : LevelTest
{
    const string Line = "UI_Create_Welcome";

    /// <summary>
    /// Row 1 leads to row 2 through NextID, so one dialog covers a line named for Hazel, then one
    /// named for Wick.
    /// </summary>
    public BattleStoryTests() =>
        TableFixture.Add(
            new DRStory
            {
                Id = 1,
                IconType = 2,
                LeftIcon = "Wick",
                RightIcon = "Hazel",
                Name = "Hero_Hazel",
                Desc = Line,
                NextID = 2,
            },
            new DRStory
            {
                Id = 2,
                IconType = 1,
                LeftIcon = "Wick",
                RightIcon = "Maud",
                Name = "Hero_Wick",
                Desc = Line,
            }
        );

    [Theory]
    [InlineData(2, "Aldric", "Aldric")]
    [InlineData(1, "Aldric", "")]
    public void AHeroWhoIsNotThereGivesHisPartToOneOfTheBand(int band, string wick, string hazel)
    {
        var battle = Enter(Level(PassType.ReachTarget), "", [.. Enumerable.Repeat(Knight, band)]);
        var story = game.Open<UIStoryDialog>(new Utils.UIParameter.UIStoryDialog { startDialogID = 1 });
        // Kept in RoleList order: in a band of one, the first and last names are the same hero's,
        // so he is named on the right though no figure stands there.
        var names = battle.RoleList.Select(hero => hero.data.HeroName).ToList();

        Assert.Equal((wick, hazel), (Figure(story.LeftSpineRoot), Figure(story.RightSpineRoot)));
        Assert.Equal(names[^1], story.RightTalkName.Value);

        game.Click(Vector2.Zero);
        game.Click(Vector2.Zero);
        // Maud is not in the band either, yet keeps her own figure while Wick's line goes to the
        // first hero.
        Assert.Equal((names[0], "Maud"), (story.LeftTalkName.Value, Figure(story.RightSpineRoot)));

        // A side with no spine gives "", which the band of one expects on the right.
        static string Figure(SceneObject side) => side.GetInChildren<UISpine>()?.ResName ?? "";
    }

    [Theory]
    [InlineData("<Cage hero='26011' position='60 0' />")]
    [InlineData("<Sellsword hero='26011' cost='0:0' position='60 0' />")]
    public void AHeroWhoWaitsFurtherOnSpeaksForHerselfBeforeSheIsSeen(string waiting)
    {
        Enter(Level(PassType.ReachTarget), waiting, [Knight, Knight]);
        var story = game.Open<UIStoryDialog>(new Utils.UIParameter.UIStoryDialog { startDialogID = 1 });

        Assert.Equal("Hazel", story.RightSpineRoot.GetInChildren<UISpine>()?.ResName);
        Assert.Equal(Utils.Text.GetLanguageText("Hero_Hazel"), story.RightTalkName.Value);
    }
}
