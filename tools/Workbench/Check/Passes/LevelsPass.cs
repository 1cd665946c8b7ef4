using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A level names what its goal needs, and can be entered.</summary>
sealed class LevelsPass : RowPass<DRLevel>
{
    protected override IEnumerable<string?> Check(DRLevel row, Content content)
    {
        yield return (Level.PassType)row.PassType switch
        {
            Level.PassType.KillBoss or Level.PassType.ReachTargetByKillBoss when row.BOSSID.Count == 0 =>
                "its goal needs a BOSSID",
            Level.PassType.GuardRoleByTime or Level.PassType.GuardRoleByReachTarget when row.GuardRoleID < 1 =>
                "its goal needs a GuardRoleID",
            Level.PassType.SurvivalTime or Level.PassType.GuardRoleByTime when row.SurvivalTime < 1 =>
                "its goal needs a SurvivalTime",
            Level.PassType.ReachTargetByBox when row.NeedOpenBox < 1 => "its goal needs a NeedOpenBox",
            _ => null,
        };
        if ((LevelType)row.LevelType == LevelType.Secret)
            yield return row.SecretPassTime.Count == 0 || row.SecretAward.Count == 0
                ? "a secret level needs its times and awards"
                : null;
        else if (row.ChallengeTime < 1)
            yield return "with a ChallengeTime of 0 it can never be entered";
    }
}
