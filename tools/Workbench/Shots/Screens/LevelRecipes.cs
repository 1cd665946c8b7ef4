/*
 * Registers the level selection, level, monster, bounty and secret realm screens. Most recipes
 * hand the screen what it shows through its parameter. Two depend on global state instead: Choose
 * sets the level in the battle data before the level or secret realm screen opens, and the secret
 * recipe also adds a pass record to the level data.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class LevelRecipes : ScreenRecipes
{
    public LevelRecipes()
    {
        Add<UISelectLevel>();
        Add<UISelectLevel>(save: Saves.New, state: "new");
        Add<UISelectLevel>(then: game => game.Click(game.Screen<UISelectLevel>().CloseBox[2]), state: "box");
        Add<UISelectLevel>(then: game => game.Click("UI_Level_EliteMode"), state: "elite");
        Add<UISelectLevel>(
            save: Saves.Late,
            then: game => game.Click(game.Screen<UISelectLevel>().ModelHelp),
            state: "help"
        );

        // The parameter carries no level, so the level must be set in the battle data before it is
        // returned.
        Add<UILevelInfor>(() =>
        {
            Choose(1008);
            return new Parameter.UILevelInfor();
        });
        Add<UIMonsterInfor>(() => new Parameter.UIMonsterInfor { MonsterTable = TableRows.Expect<DRMonster>(1120) });
        Add<UIBossBounty>(() => new Parameter.UIBossBounty { table = TableRows.Expect<DRChapter>(1002) });
        Add<UIBossBounty>(
            () => new Parameter.UIBossBounty { table = TableRows.Expect<DRChapter>(1003) },
            then: game =>
            {
                game.Wait(1);
                game.Click("Achievement_Receive");
                game.Wait(0.8f);
            },
            state: "unearned"
        );
        AtHome(
            nameof(UISecret),
            game =>
            {
                // The row is needed again for the record: its Id and the second entry of its
                // SecretPassTime fill it. The record must be in place before the screen opens, so
                // the screen is opened by hand as the last step.
                var realm = Choose(TableRows.Expect<DRChapter>(1002).SecretId);
                ClientEntry.Global.LevelData.SecretPassTime.Add(
                    new()
                    {
                        id = realm.Id,
                        value = realm.SecretPassTime[1],
                        Type = 2,
                    }
                );
                game.Open<UISecret>();
            }
        );
    }

    /// <summary>
    /// Stores the level and returns it in one expression, as an assignment yields the value
    /// assigned.
    /// </summary>
    static DRLevel Choose(int levelId) => ClientEntry.Global.battleData.LevelTable = TableRows.Expect<DRLevel>(levelId);
}
