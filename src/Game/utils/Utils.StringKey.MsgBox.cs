/*
 * Holds string keys as constants, each with a value identical to its member name. That makes a key
 * found in data or a log searchable as a member, and the other way round. Renaming a member leaves
 * its value untouched, so the two must be changed together to keep this rule.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        /// <summary>
        /// Callers write the prefix twice, as in MsgBox.MsgBox_Confirm, because the members keep
        /// the whole key.
        /// </summary>
        public static class MsgBox
        {
            public const string MsgBox_DecompositionTips = "MsgBox_DecompositionTips";
            public const string MsgBox_DecompositionCheck = "MsgBox_DecompositionCheck";
            public const string MsgBox_DecompositionQualityCheck = "MsgBox_DecompositionQualityCheck";
            /// <summary>
            /// This value is also the start of MsgBox_TeamAddCheck and MsgBox_TeamAddCostTips, so
            /// compare whole keys rather than beginnings.
            /// </summary>
            public const string MsgBox_TeamAdd = "MsgBox_TeamAdd";
            public const string MsgBox_TeamAddCheck = "MsgBox_TeamAddCheck";
            public const string MsgBox_RecruitTips = "MsgBox_RecruitTips";
            public const string MsgBox_RecruitCheck = "MsgBox_RecruitCheck";
            public const string MsgBox_Tips = "MsgBox_Tips";
            public const string MsgBox_HeroNoInEdit = "MsgBox_HeroNoInEdit";
            public const string MsgBox_AllNoHero = "MsgBox_AllNoHero";
            public const string MsgBox_TeamAddCostTips = "MsgBox_TeamAddCostTips";
            public const string MsgBox_CostBuyBattleCount = "MsgBox_CostBuyBattleCount";
            public const string MsgBox_MakeCheck = "MsgBox_MakeCheck";
            public const string MsgBox_CloseLoseRefresh = "MsgBox_CloseLoseRefresh";
            public const string MsgBox_CloseAllLose = "MsgBox_CloseAllLose";
            public const string MsgBox_CloseLoseReset = "MsgBox_CloseLoseReset";
            public const string MsgBox_ReachPassPoint = "MsgBox_ReachPassPoint";
            public const string MsgBox_TransferToPoint = "MsgBox_TransferToPoint";
            public const string MsgBox_ADRescue = "MsgBox_ADRescue";
            public const string MsgBox_ReplaceSouling = "MsgBox_ReplaceSouling";
            public const string MsgBox_GameQuit = "MsgBox_GameQuit";
            public const string MsgBox_LeaveLevel = "MsgBox_LeaveLevel";
            public const string MsgBox_AccountQuit = "MsgBox_AccountQuit";
            /// <summary>
            /// A test for keys that start with this value would also accept MsgBox_CostBuyHero and
            /// MsgBox_CostBuyBattleCount.
            /// </summary>
            public const string MsgBox_CostBuy = "MsgBox_CostBuy";
            public const string MsgBox_CostBuyHero = "MsgBox_CostBuyHero";
            public const string MsgBox_RefreshDiamond = "MsgBox_RefreshDiamond";
            public const string MsgBox_ChangeHero = "MsgBox_ChangeHero";
            public const string MsgBox_IsResetAchievement = "MsgBox_IsResetAchievement";
            public const string MsgBox_Confirm = "MsgBox_Confirm";
            public const string MsgBox_Cancel = "MsgBox_Cancel";
            /// <summary>
            /// The one key here without the MsgBox_ prefix; code that filters or builds keys by
            /// that prefix would miss it.
            /// </summary>
            public const string Official_Version_Tips = "Official_Version_Tips";
            public const string MsgBox_PassPort = "MsgBox_PassPort";
        }
    }
}
