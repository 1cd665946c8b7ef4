/*
 * Keeps task and achievement counters in one record, where ResetDailyTsk clears just some of them
 * and the others carry over.
 */
namespace Emberband.Game.Player;

/// <summary>The counters behind daily tasks and achievements.</summary>
public sealed class SaveDailyTask
{
    public int CurVitality;
    public int PassTimes;
    public int killBossNum;
    public int RoleUpLevelTimes;
    public int killMonsterNum;
    public int recruitTimes;
    public List<int> BoxOpenIndex = [];
    public List<int> FinishTaskID = [];
    public int AchievementLevel = 1;
    public int AchievementPoints;
    public int equipIntensifyTimes;
    public int CostDimondNum;
    public int CostGoldNum;
    public int CostPhysicalNum;
    public int OpenBoxNum;
    public List<SaveAchievementData> achievementData = [];

    /// <summary>The achievements whose tip has been shown.</summary>
    public List<int> AchievementTips = [];

    /// <summary>
    /// Zeroes six counters and empties the two lists in place, so references to those lists stay
    /// valid. Achievement progress, recruitTimes, OpenBoxNum and the Cost totals are kept; a new
    /// counter survives unless added here.
    /// </summary>
    public void ResetDailyTsk()
    {
        killMonsterNum = equipIntensifyTimes = CurVitality = PassTimes = killBossNum = RoleUpLevelTimes = 0;
        FinishTaskID.Clear();
        BoxOpenIndex.Clear();
    }
}

public sealed class SaveAchievementData
{
    public int tableid;
    public int normolNum;
    public int monsterNum;
    public bool isreceive;
}
