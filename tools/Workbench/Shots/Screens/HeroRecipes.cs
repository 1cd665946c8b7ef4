/*
 * Poses the screens for teams, heroes, leader skills and magic scrolls. Most open over the home
 * screen with a parameter built when the picture is taken, as the heroes and tables it draws on
 * are there only once the game runs. The hiring offer alone is shown inside a level.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class HeroRecipes : ScreenRecipes
{
    public HeroRecipes()
    {
        Add<UIEditTeam>(() => new Parameter.UIEditTeam(), WithScrolls);
        Add<UIEditTeam>(() => new Parameter.UIEditTeam(), Saves.New, state: "new");
        Add<UIFetterInfor>(() =>
            new Parameter.UIFetterInfor
            {
                Index = 1,
                RoleNum = 3,
                SkillNum = 2,
            }
        );

        Add<UIRoleInfo>(() => new Parameter.UIRoleInfo { SaveData = Rarest, SetHero = true });
        // The tavern's view of the same hero, with the recruiting row that has the largest orange
        // pond.
        Add<UIRoleInfo>(
            () =>
                new Parameter.UIRoleInfo
                {
                    SaveData = Rarest,
                    IsTavern = true,
                    BtnIsShow = true,
                    Pond = Utils.Table.LoadAll<DRRecruit>().MaxBy(row => row.OrangePond.Count),
                },
            state: "card"
        );
        Add<UIRoleInfo>(() => new Parameter.UIRoleInfo { table = Rarest.RoleTable }, state: "table");
        AtHome("UIEmployInfo", OfferHire);
        Add<UILeaderSkillInfo>(() => new Parameter.UILeaderSkillInfo { skillCfg = Rarest.SkillList[^1] });

        Add<UILeaderSkillConfig>(save: WithScrolls);
        Add<UIMagicScrollDevelop>(() => new Parameter.UIMagicScrollDevelop(), WithScrolls);
    }

    /// <summary>
    /// First in the game's default hero order; a save without heroes makes this throw.
    /// </summary>
    static HeroModel Rarest => ClientEntry.Global.gameData.HeroList.DefaultOrder().First();

    static void WithScrolls(SaveData save)
    {
        Saves.MidGame(save);
        // At least three scrolls of level 2 must exist, since the first and third supply the
        // equipped skills below.
        var scrolls = Utils.Table.LoadAll<DRMagicScroll>().Where(row => row.Lv == 2).Take(5).ToList();
        save.MagicScrollList.AddRange(scrolls.Select(row => new SaveMagicScroll(row.Id)));
        // The last slot stays 0, so that filled slots and one without a skill are seen together.
        save.EquipMagicScrollSkills = [scrolls[0].SkillList[0], scrolls[2].SkillList[0], 0];
    }

    static void OfferHire(TestGame game)
    {
        const int firstLevel = 1001,
            gold = 10004;
        // The level is entered for its team leader, who stands in as the hero on offer.
        var battle = game.EnterLevel(firstLevel);
        game.Open<UIEmployInfo>(
            new Parameter.UIEmployInfo { employHero = battle.TeamLeader, costItem = new(gold, 500) }
        );
    }
}
