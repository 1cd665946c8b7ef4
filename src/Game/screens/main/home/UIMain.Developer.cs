/*
 * Lets a developer start a battle of choice from the home screen and stock up on training items.
 * OpenQuickBattle clears the last choice, fills both lists and shows Level in place of Main. The
 * list entries are given SelectRoleItem and SelectLevelItem, which record the choice in
 * DisplayData. GoFight checks that choice, moves it into Player.battleData and changes the scene.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Main;

// The developer's menu and quick battle. None of it shows or acts without the GM flag.
public sealed partial class UIMain
{
    /// <summary>
    /// Each count is what a player who has none receives: with no 10016 in the bag test adds 39,
    /// but with even one it adds nothing.
    /// </summary>
    static readonly (int Item, int Count)[] testItems = [(10016, 39), (10018, 16), (10019, 12)];

    [Bound]
    public required SceneObject MenuButton;

    [Bound]
    public required SceneObject Menu;

    [Bound]
    public required SceneObject Main;

    [Bound]
    public required SceneObject Level;

    [Bound]
    public required ScrollListAdapter RoleList;

    [Bound]
    public required ScrollListAdapter LevelList;

    [Bound]
    public required Slider multiple;

    [Bound]
    public required Text multipleLabel;

    static bool IsDeveloper => StandaloneGame.Instance.GM;

    public void SelectRoleItem(HeroModel hero, bool selected)
    {
        // Removing first keeps a hero from being listed twice when the same selection is reported
        // again, and it is also all that deselecting needs. A hero selected again moves to the
        // end.
        DisplayData.fightList.Remove(hero);
        if (selected)
            DisplayData.fightList.Add(hero);
    }

    public void SelectLevelItem(DRLevel level) => DisplayData.curLevelTable = level;

    /// <summary>Starts the chosen level with the chosen heroes, at no cost.</summary>
    public void GoFight()
    {
        if (!IsDeveloper)
            return;

        // The level is checked before the heroes, so with neither chosen only the level tip
        // appears. If no scene can be picked, nothing happens.
        if (DisplayData.curLevelTable is not { } level)
            Utils.UI.OpenUItips(Tips.PleasePickLevel);
        else if (DisplayData.fightList.Count == 0)
            Utils.UI.OpenUItips(Tips.Tips_NeedSetBattleHero);
        else if (SceneChange.TryPickScene(level.Scenes, out var scene))
        {
            // The battle data is filled in before ToBattle starts the scene change. The list
            // assigned is DisplayData's own, not a copy made here.
            var battle = Player.battleData;
            (battle.curBattleType, battle.LevelTable, battle.fightList) = (
                BattleType.Normal,
                level,
                DisplayData.fightList
            );
            // TryPickScene yields a position in level.Scenes, not the scene itself.
            SceneChange.ToBattle(level.Scenes[scene]);
        }
    }

    /// <summary>Supplies the training materials that the bag has none of.</summary>
    public void test()
    {
        if (!IsDeveloper)
            return;
        foreach (var (item, count) in testItems.Where(entry => Player.GetItemCount(entry.Item) == 0))
            Player.AddItem(item, count);
    }

    void SetUpDeveloperTools()
    {
        MenuButton.Active = IsDeveloper;
        // The cast drops the fraction, so 2.9 is shown as 2.
        multiple.OnChange.Add(value => multipleLabel.Value = $"{(int)value}");
    }

    void OpenGM() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGMTest);

    void OnMenuBtn() => Menu.Active = !Menu.Active;

    void OpenQuickBattle()
    {
        // The list is emptied in place because its field is readonly. Together with the null level
        // this makes GoFight refuse until both are chosen anew.
        DisplayData.fightList.Clear();
        DisplayData.curLevelTable = null;
        UpdateList();
        UpdateLevelList();
        (Level.Active, Main.Active) = (true, false);
    }

    /// <summary>
    /// Only swaps the panels; the choices stay in DisplayData until OpenQuickBattle clears them.
    /// </summary>
    void OnReturnBtn() => (Level.Active, Main.Active) = (false, true);

    void UpdateList() =>
        RoleList.SetItems(Player.gameData.HeroList.Select(hero => new SelectRoleModel(hero, SelectRoleItem)));

    void UpdateLevelList() =>
        LevelList.SetItems(
            Utils.Table.LoadAll<DRLevel>().Select(level => new SelectLevelModel(level, SelectLevelItem))
        );
}
