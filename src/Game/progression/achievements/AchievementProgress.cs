using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Progression;

/// <summary>How far the saved achievements have come: what the achievements, the red dots and the task screen read alike.</summary>
public static class AchievementProgress
{
    static GlobalComponent Player => ClientEntry.Global;
    static SaveDailyTask Saved => Player.DailyTaskData;

    /// <summary>The count that finishes an achievement.</summary>
    public static int TargetOf(DRAchievement row) =>
        TypeOf(row) == AchievementType.OppointConditionPass ? 1 : row.TargetNum;

    public static int ProgressOf(DRAchievement row) =>
        TypeOf(row) switch
        {
            AchievementType.OppointMonsterKilled => RecordOf(row)?.monsterNum ?? 0,
            AchievementType.OppointProReachLevel => HighestLevelOf(row.ProfType),
            AchievementType.EquipIntensifyTimes => Saved.equipIntensifyTimes,
            AchievementType.CostDimondNum => Saved.CostDimondNum,
            AchievementType.CostGoldNum => Saved.CostGoldNum,
            AchievementType.CostPhysicalNum => Saved.CostPhysicalNum,
            AchievementType.OpenBoxNum => Saved.OpenBoxNum,
            AchievementType.GetStarNum => Player.GetAllStartCount(),
            _ => RecordOf(row)?.normolNum ?? 0,
        };

    /// <summary>Null for an achievement that is not yet under way.</summary>
    public static SaveAchievementData? RecordOf(DRAchievement row) =>
        Saved.achievementData.Find(record => record.tableid == row.Id);

    /// <summary>Whether the achievement has reached its count.</summary>
    public static bool IsFinished(DRAchievement row) => ProgressOf(row) >= TargetOf(row);

    /// <summary>Lets an achievement be earned again.</summary>
    public static void Refresh(DRAchievement row)
    {
        foreach (var record in Saved.achievementData.Where(record => record.tableid == row.Id))
            (record.normolNum, record.monsterNum, record.isreceive) = (0, 0, false);
    }

    public static AchievementType TypeOf(DRAchievement row) => (AchievementType)row.Type;

    static int HighestLevelOf(int profession) =>
        Player.gameData.HeroList.Where(hero => hero.RoleTable.ProfType == profession).Max(hero => (int?)hero.Level)
        ?? 0;
}
