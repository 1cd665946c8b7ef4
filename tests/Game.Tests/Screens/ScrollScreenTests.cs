/*
 * Checks how magic scrolls are equipped, restricted by a secret level and levelled up, through the
 * loadout screen and the develop screen opened from it. WithScrolls prepares the save with four
 * first-level scrolls and two equipped skills, and the tests compare the screens with the loadout
 * that the player object reports.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

public class ScrollScreenTests
{
    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Read anew on each use, so after a relaunch it gives the reloaded state.
    /// </summary>
    static List<int> Loadout => Player.GetEquipLeaderSkill(IsSecret: false);
    static List<DRMagicScroll> Scrolls => [.. Utils.Table.LoadAll<DRMagicScroll>().Where(row => row.Lv == 1).Take(4)];

    [Fact]
    public void TheLoadoutClosesUpAndHoldsOneSkillEachOfThreeScrolls()
    {
        using var game = TestGame.AtHome(WithScrolls);
        var (a, b, c) = (Scrolls[0].SkillList, Scrolls[1].SkillList, Scrolls[2].SkillList);
        var screen = game.Open<UILeaderSkillConfig>();
        // The save holds [0, a[0], b[0]]; on screen the gap at the front has closed and the free
        // slot is last.
        Assert.Equal([a[0], b[0], null], screen.SkillSlots.Select(slot => slot.TableData?.Id));

        game.Click(Scrolls[2].Name);
        game.Click("Souling_Equip");
        Assert.Equal([a[0], b[0], c[0]], Loadout);

        // With slot 0 chosen, a second skill of the same scroll takes the place of the first,
        // because a scroll may fill one slot.
        game.Click(screen.SkillSlots[0]);
        game.Click(
            screen.Skills.Object.GetAllInChildren<LeaderSkillButtonPrefab>().First(cell => cell.TableData?.Id == a[1])
        );
        game.Click("Souling_Equip");
        Assert.Equal([a[1], b[0], c[0]], Loadout);

        // All three slots are taken, so a fourth scroll is turned away with a message.
        game.Click(Scrolls[3].Name);
        game.Click("Souling_Equip");
        game.WaitUntil(() => game.Sees("Tips_IsMaxNum"));

        // Taking out the middle skill moves c[0] up and leaves the 0 at the end, also after a
        // relaunch. A cooldown of 2500 is shown as 2 whole seconds.
        game.Click(Scrolls[1].Name);
        game.Click("Souling_UnLoad");
        game.Relaunch().EnterHome();
        Assert.Equal([a[1], c[0], 0], Loadout);
        Assert.Equal("Cooldown: 2 s", LeaderSkillPanel.CooldownLine(new DRMagicScrollSkill { CD = 2500 }));
    }

    /// <summary>
    /// With the first scroll's group named, rule 4 leaves three of the four scrolls, rule 5 just
    /// that one, and rule 7 all four.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 1)]
    [InlineData(7, 4)]
    public void ASecretLevelNarrowsTheScrollsAndLeavesTheSavedLoadoutAlone(int rule, int listed)
    {
        using var game = TestGame.AtHome(WithScrolls);
        // A copy, so that a list changed in place could not make the final comparison pass.
        List<int> saved = [.. Loadout],
            named = [Scrolls[0].Group];
        Player.battleData.LevelTable = new DRLevel
        {
            LevelType = 1,
            Qualification = [rule],
            DisSkill = named,
            AssignSkill = named,
        };

        Assert.Equal(listed, game.Open<UILeaderSkillConfig>().MagicScrollList.Data.Count);
        game.Click("Souling_Equip");
        // Equipping during the secret level fills one slot of the separate secret loadout.
        Assert.Single(Player.GetEquipLeaderSkill(IsSecret: true), id => id > 0);
        Assert.Equal(saved, Loadout);
    }

    [Fact]
    public void ALevelIsPaidForAndReachesTheLoadout()
    {
        using var game = TestGame.AtHome(WithScrolls);
        var levels = Player.GetMagicScrollTableByGroup(Scrolls[0].Group);
        var config = game.Open<UILeaderSkillConfig>();
        game.Click("UI_Scroll_Develop");
        game.Settle();
        var screen = game.Screen<UIMagicScrollDevelop>();

        // Looking ahead to the next level must not offer the level-up button; the return button
        // goes back to the level that is owned.
        game.Click(screen.RightBtn);
        Assert.False(screen.LvUpBtn.Active);
        game.Click(screen.ReturnBtn);
        var gold = Player.Gold;
        game.Click(screen.LvUpBtn);
        Assert.True(Player.Gold < gold);

        // Spends as many of item 10004 as the player has gold, so the second level cannot be paid
        // for.
        Player.CostItem(new SaveCommonPair(10004, Player.Gold));
        game.Click(screen.LvUpBtn);
        game.WaitUntil(() => game.Sees("Tips_ResNotEnough"));
        screen.OnClickBackGround();
        // One level was paid and one refused, hence index 1. The loadout screen opened earlier
        // must show the new skill itself.
        Assert.Equal(levels[1].SkillList[0], config.SkillSlots[0].TableData?.Id);
    }

    /// <summary>
    /// The leading 0 is an empty slot put before two filled ones, which the loadout test needs.
    /// </summary>
    static void WithScrolls(SaveData save)
    {
        Saves.MidGame(save);
        save.MagicScrollList.AddRange(Scrolls.Select(row => new SaveMagicScroll(row.Id)));
        save.EquipMagicScrollSkills = [0, Scrolls[0].SkillList[0], Scrolls[1].SkillList[0]];
    }
}
