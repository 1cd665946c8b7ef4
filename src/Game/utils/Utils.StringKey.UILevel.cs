/*
 * Holds the constant text keys for choosing and entering a level. A key is UI_Level_ plus the
 * member name, as Sweep gives "UI_Level_Sweep", apart from the PassTips_ members and Level.
 * Several keys come in Comm, Elite and Nightmare sets; only their names tie them together, so the
 * caller picks the one for its mode.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UILevel
        {
            public const string CommMode = "UI_Level_CommMode";
            public const string EliteMode = "UI_Level_EliteMode";
            public const string NightmareMode = "UI_Level_NightmareMode";
            public const string Describe = "UI_Level_Describe";
            /// <summary>
            /// This unnumbered key is separate from "UI_Level_target1" to "UI_Level_target8" below,
            /// which share its stem and its small t.
            /// </summary>
            public const string target = "UI_Level_target";
            public const string EnemyInfor = "UI_Level_EnemyInfor";
            public const string DropOut = "UI_Level_DropOut";
            public const string ChallengesNum = "UI_Level_ChallengesNum";
            public const string Formation = "UI_Level_Formation";
            /// <summary>
            /// The lock keys use Com where the mode, level and description keys use Comm, and they
            /// have no Nightmare member, so one pattern does not cover all four sets.
            /// </summary>
            public const string ComLock = "UI_Level_ComLock";
            public const string EliteLock = "UI_Level_EliteLock";
            public const string ModeSelect = "UI_Level_ModeSelect";
            public const string CommLevel = "UI_Level_CommLevel";
            public const string EliteLevel = "UI_Level_EliteLevel";
            public const string NightmareLevel = "UI_Level_NightmareLevel";
            public const string CommDes = "UI_Level_CommDes";
            public const string EliteDes = "UI_Level_EliteDes";
            public const string NightmareDes = "UI_Level_NightmareDes";
            public const string Sweep = "UI_Level_Sweep";
            public const string AgainSweep = "UI_Level_AgainSweep";
            public const string BossBounty = "UI_Level_BossBounty";
            public const string KillAward = "UI_Level_KillAward";
            public const string Suggest = "UI_Level_Suggest";
            public const string Match = "UI_Level_Match";
            public const string Squads1 = "UI_Level_Squads1";
            public const string Squads2 = "UI_Level_Squads2";
            public const string RoleDes1 = "UI_Level_RoleDes1";
            public const string RoleDes2 = "UI_Level_RoleDes2";
            public const string EquipDes1 = "UI_Level_EquipDes1";
            public const string EquipDes2 = "UI_Level_EquipDes2";
            /// <summary>
            /// From here to PassTips_KillAll the key ends in a number, 1 to 8, that the member name
            /// does not show. It does not follow the order in UIBattle, where Survival stands
            /// before ReachTarget but has 2 here against 1. Swapping two numbers would still
            /// compile and would show the text of another condition.
            /// </summary>
            public const string PassTips_ReachTarget = "UI_Level_target1";
            public const string PassTips_Survival = "UI_Level_target2";
            public const string PassTips_KillBoss = "UI_Level_target3";
            public const string PassTips_GuardRole = "UI_Level_target4";
            public const string PassTips_GuardRoleReachTarget = "UI_Level_target5";
            public const string PassTips_GuardWaves = "UI_Level_target6";
            public const string PassTips_ReachTargetByBox = "UI_Level_target7";
            public const string PassTips_KillAll = "UI_Level_target8";
            public const string Level = "UI_Level";
        }
    }
}
