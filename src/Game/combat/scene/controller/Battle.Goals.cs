using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>What a level asks for, and the deaths that bring it nearer or put it out of reach.</summary>
public sealed partial class Battle
{
    /// <summary>The seconds from the fatal blow's aftermath to the failure screen.</summary>
    const float DefeatDelay = 1.5f;

    /// <summary>A monster died: its row id.</summary>
    public Action<int>? OnMonsterDead;

    /// <summary>The prayer points just gained, and whether they filled a box.</summary>
    public Action<int, bool>? OnUpdatePrayBox;

    public PassType PassType { get; set; } = PassType.ReachTarget;
    public List<SceneObject> PassPoints { get; private set; } = [];

    /// <summary>The goal has been met. An exit that is open from the start does not set this.</summary>
    public bool isShowPassPoint { get; private set; }

    /// <summary>The goal was met by holding out: monsters vanish and no more come.</summary>
    public bool PassLevelState { get; private set; }

    public int NeedKillMonsterCount { get; set; }
    public int KillMonsterCount { get; private set; }

    /// <summary>Raised by outdoor spawn points and lowered by every kill, so it may go below 0.</summary>
    public int MonsterCount { get; set; }
    public int TotalCreateMonster { get; set; }
    public int EliteCount { get; set; }

    /// <summary>The bosses that are still to be killed, once for each.</summary>
    public List<int> NeedkillMonsterID { get; } = [];

    /// <summary>The name keys of all the level's bosses.</summary>
    public List<string> NeedkillMonsterNames { get; } = [];

    /// <summary>Seconds, which the battle screen counts down.</summary>
    public int SurvivalTime { get; set; }

    /// <summary>Seconds, which the battle screen counts down, or <see cref="NoTimeLimit"/>.</summary>
    public int PassLimitTime { get; set; } = NoTimeLimit;

    /// <summary>The id of the treasure box that opens the exit.</summary>
    public int NeedOpenBox { get; set; }

    public bool GoalIsKills => PassType is PassType.KillAllMonster or PassType.GuardByWaves or PassType.EndlessTower;

    /// <summary>Every monster must fall before the way out opens, and some have not.</summary>
    public bool MonstersAreSought => PassType == PassType.KillAllMonster && !isShowPassPoint;

    public bool GoalIsBosses => PassType is PassType.KillBoss or PassType.ReachTargetByKillBoss;

    public bool ExitIsOpen => isShowPassPoint || PassType is PassType.ReachTarget or PassType.GuardRoleByReachTarget;

    /// <param name="value">The goal was met by holding out; see <see cref="PassLevelState"/>.</param>
    public void ShowPassPoint(bool value)
    {
        isShowPassPoint = true;
        PassLevelState = value;
        ProcessPassPoints();
    }

    public void MonsterDead(Monster monster)
    {
        var id = monster.data.Table.Id;
        MonsterCount--;
        KillMonsterCount++;
        RecordKill(id, monster.monsterType);
        OnMonsterDead?.Invoke(id);
        ShowMonsterExp(monster);
        AddGold(monster.monsterType, monster.Position);

        if (GoalIsKills && KillMonsterCount >= NeedKillMonsterCount)
            ShowPassPoint(PassType == PassType.GuardByWaves);
        else if (GoalIsBosses)
        {
            NeedkillMonsterID.Remove(id);
            if (NeedkillMonsterID.Count == 0)
                ShowPassPoint(false);
        }
    }

    /// <param name="guardFell">The hero who died is the one to be guarded.</param>
    public void CheckHeroDeadFailLevel(bool guardFell)
    {
        if (guardFell && PassType is PassType.GuardRoleByTime or PassType.GuardRoleByReachTarget)
            FailLevel(canResurrection: false, DefeatDelay);
    }

    /// <summary>Takes a fallen hero out of the team, which may lose the battle.</summary>
    public void RemoveRoleData(Role role)
    {
        RoleList.Remove(role);
        Utils.Collections.ListAdd(Record.CurDeathList, role);
        RoleRemoveUpdatePartnerSkill(role);
        if (RiseIfOwed(role))
            return;
        onRoleCountEvent?.Invoke(RoleList.Count, false);

        var secret = LevelRow is { } level && IsSecret(level) ? level : null;
        if (RoleList.Count == 0 || (secret is not null && BreaksDeathToll(secret)))
            FailLevel(canResurrection: secret is null, DefeatDelay);
    }

    static bool IsSecret(DRLevel level) => (LevelType)level.LevelType == LevelType.Secret;

    static bool BreaksDeathToll(DRLevel level) =>
        level.Qualification.Contains((int)Qualification.DeathToll) && Record.CurDeathList.Count > level.DeathToll;

    void ProcessPassPoints()
    {
        foreach (var exit in PassPoints)
            exit.Get<PassPoint>()?.SetOpen(ExitIsOpen);
    }

    void RecordKill(int monsterId, MonsterType rank)
    {
        var boxIsReady = Global.AddPrayBoxProcess(out var points);
        OnUpdatePrayBox?.Invoke(points, boxIsReady);

        Global.DailyTaskData.killMonsterNum++;
        if (rank == MonsterType.Boss)
            Global.DailyTaskData.killBossNum++;

        ClientEntry.Achievement.CheckAchievement(AchievementType.OppointMonsterKilled, 0, monsterId, 0, 1);
        ToastAchievements(AchievementType.OppointMonsterKilled);
    }
}
