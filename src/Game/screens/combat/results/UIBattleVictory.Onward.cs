/*
 * Points the player onward from the level just played. NextLevel stores the destination in the
 * shared game data and Record, then returns to the main scene. SetPassItemShow looks past the
 * player's progress for the nearest level with a prize to show, and hides the panel if there is
 * none.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>What lies ahead: the next level, and the next prize worth looking forward to.</summary>
public sealed partial class UIBattleVictory
{
    [Bound]
    public required SceneObject PassShow;

    [Bound]
    public required Text PassShowText;

    [Bound]
    public required ItemTile PassShowTile;

    /// <summary>Goes home and opens the next level, unless there is none or its chapter is still closed.</summary>
    public void NextLevel()
    {
        var next = CurrentLevel.Id + 1;
        var chapter = Campaign.ChapterOf(next);
        // No chapter for the next id resets ChapterID to 0; a chapter held back leaves the stored
        // destination as it was.
        if (chapter is null)
            Hub.gameData.ChapterID = 0;
        else if (!chapter.IsHeldBack())
        {
            Hub.gameData.ChapterID = chapter.Id;
            Record.LevelTable = TableRows.Expect<DRLevel>(next);
            Record.openViewAction = AutoOpenViewAction.NextAndRestart;
        }

        Battle.Instance.ReturnMainScene();
    }

    void SetPassItemShow()
    {
        var progress = Hub.LevelData.ProgressAround(CurrentLevel.Id);
        // Relies on the order of the table: with progress at level 12 and prizes at 12 and 15, it
        // picks 15. If the progress level is not among the filtered rows, everything is skipped
        // and no target remains.
        var target = Utils
            .Table.LoadAll<DRLevel>()
            .Where(level =>
                Campaign.ModeOf(level.Id) == Campaign.ModeOf(CurrentLevel.Id)
                && (LevelType)level.LevelType == LevelType.None
            )
            .SkipWhile(level => level.Id != progress)
            .Skip(1)
            .FirstOrDefault(level => level.PassShowItems.Length > 0);
        PassShow.Active = target is not null;
        if (target is null)
            return;

        var prize = TableRows.ParseReward(target.PassShowItems);
        PassShowText.SetText("UI_Balance_PassGet", Campaign.LabelOf(target.Id));
        if (RewardRow.Of(prize.id) is { } row)
            PassShowTile.Show(row, prize.value);
    }
}
