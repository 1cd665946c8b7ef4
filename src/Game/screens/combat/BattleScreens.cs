/*
 * Gives the battle screens shared access to the battle record and current level, with helpers for
 * icons, marks and items. LeaveLevel is the common way out: it stores the chapter and the view to
 * reopen, then returns to the main scene. Members that use CurrentLevel need a level to be set, or
 * they throw.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Combat;

/// <summary>What the screens over a battle have in common.</summary>
static class BattleScreens
{
    public static GlobalComponent Hub => ClientEntry.Global;

    public static BattleData Record => Hub.battleData;

    /// <summary>The level being fought or swept. The tower has none.</summary>
    public static DRLevel CurrentLevel =>
        Record.LevelTable ?? throw new InvalidOperationException("No level is chosen.");

    public static bool InSecretRealm => (LevelType)CurrentLevel.LevelType == LevelType.Secret;

    public static Sprite IconOf(GameDataRowBase row) =>
        ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, "Icon");

    /// <summary>
    /// With three marks and a count of 2, the first two light up; a count of 0 or less clears them,
    /// and one past the end lights the whole list.
    /// </summary>
    public static void ShowFirst(this List<SceneObject> marks, int count)
    {
        for (var i = 0; i < marks.Count; i++)
            marks[i].Active = i < count;
    }

    public static IEnumerable<DRItems> ItemsOfType(ItemType type) =>
        Utils.Table.LoadAll<DRItems>().Where(item => (ItemType)item.Type == type);

    /// <summary>Goes home to the level's chapter.</summary>
    /// <param name="reopen">What opens there. A secret level always leads back to its realm.</param>
    public static void LeaveLevel(AutoOpenViewAction reopen)
    {
        var id = CurrentLevel.Id;
        // A secret level is found by its chapter's SecretId, not by LevelIds. If several chapters
        // match, the last in the table wins.
        var home = Utils
            .Table.LoadAll<DRChapter>()
            .LastOrDefault(chapter => InSecretRealm ? chapter.SecretId == id : chapter.LevelIds.Contains(id));
        // With no match the chapter chosen before stays.
        if (home is not null)
            Hub.gameData.ChapterID = home.Id;

        // Set before the return, so that the main scene can find it there.
        Record.openViewAction = InSecretRealm ? AutoOpenViewAction.Secret : reopen;
        Battle.Instance.ReturnMainScene();
    }

    public static void ReportLevelFinished() =>
        ChannelLogic.GoogleEvent(
            SDKDefine.GoogleRecordPoint.level_finish,
            "level",
            $"{CurrentLevel.Id}",
            "time",
            $"{Battle.Instance.FightTime}"
        );
}
