/*
 * Handles what follows a victory: NextLevel prepares the next level and returns to the main scene,
 * while SetPassItemShow previews the nearest later level that has a prize to show. Both start from
 * CurrentLevel, and the choice for the main scene travels in Hub.gameData and the battle Record.
 */
using static Emberband.Game.BattleScreens;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>What lies ahead: the next level, and the next prize worth looking forward to.</summary>
public sealed partial class UIBattleVictory
{
    const int IdsPerDifficulty = 1000;
    const int LevelsPerChapter = 8;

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
        var chapter = Utils.Table.LoadAll<DRChapter>().LastOrDefault(row => row.LevelIds.Contains(next));
        // No chapter holds the next id after the last level, so the chapter is reset to 0. A
        // locked chapter changes nothing, and the player still goes home.
        if (chapter is null)
            Hub.gameData.ChapterID = 0;
        else if (IsUnlocked(chapter))
        {
            Hub.gameData.ChapterID = chapter.Id;
            Record.LevelTable = TableRows.Expect<DRLevel>(next);
            Record.openViewAction = AutoOpenViewAction.NextAndRestart;
        }

        Battle.Instance.ReturnMainScene();
    }

    static bool IsUnlocked(DRChapter chapter) =>
        (LevelMode)chapter.Mode switch
        {
            LevelMode.Elite => Hub.LevelData.PassLevel >= chapter.UnlockChapter,
            LevelMode.Nightmare => Hub.LevelData.ElitePassLevel >= chapter.UnlockChapter,
            _ => true,
        };

    /// <summary>Chapter and place: 1009 is "2-1".</summary>
    static string NodeLabel(int levelId)
    {
        // Ids count from 1, hence the subtraction: 1016 gives 16 - 1 = 15, which is 1 chapter and
        // 7 over, so "2-8".
        var (chapter, place) = Math.DivRem(levelId % IdsPerDifficulty - 1, LevelsPerChapter);
        return $"{chapter + 1}-{place + 1}";
    }

    void SetPassItemShow()
    {
        var progress = Hub.LevelData.ProgressAround(CurrentLevel.Id);
        // Relies on table order: it skips up to and including the progress level, then takes the
        // first with items. If that level is not among the filtered ones, nothing is left and the
        // preview hides.
        var target = Utils
            .Table.LoadAll<DRLevel>()
            .Where(level =>
                level.Id / IdsPerDifficulty == CurrentLevel.Id / IdsPerDifficulty
                && (LevelType)level.LevelType == LevelType.None
            )
            .SkipWhile(level => level.Id != progress)
            .Skip(1)
            .FirstOrDefault(level => level.PassShowItems.Length > 0);
        PassShow.Active = target is not null;
        if (target is null)
            return;

        var prize = TableRows.ParseReward(target.PassShowItems);
        PassShowText.SetText("UI_Balance_PassGet", NodeLabel(target.Id));
        if (RewardRow.Of(prize.id) is { } row)
            PassShowTile.Show(row, prize.value);
    }
}
