/*
 * Holds the constant text keys for the camp screen, with no logic or state. Apart from the bare
 * "Camp", they start with Camp_. Values equal member names except in the last five, because a C#
 * identifier can't contain the closing blank; nameof therefore gives the key only for the others.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UICamp
        {
            public const string Camp = "Camp";
            public const string Camp_BatchSplit = "Camp_BatchSplit";
            public const string Camp_RoleSplit = "Camp_RoleSplit";
            public const string Camp_Split = "Camp_Split";
            public const string Camp_Upgrade = "Camp_Upgrade";
            public const string Camp_SoulPassive = "Camp_SoulPassive";
            public const string Camp_AttDetail = "Camp_AttDetail";
            public const string Camp_Use = "Camp_Use";
            public const string Camp_SelectQuality = "Camp_SelectQuality";
            public const string Camp_NoReward = "Camp_NoReward";
            public const string Camp_PleaseInputName = "Camp_PleaseInputName";
            public const string Camp_IsConsume = "Camp_IsConsume";
            public const string Camp_FullLevel = "Camp_FullLevel";
            public const string Camp_NoEntry = "Camp_NoEntry";
            public const string Camp_ProSkll = "Camp_ProSkll";
            public const string Camp_A = "Camp_A";
            public const string Camp_B = "Camp_B";
            public const string Camp_C = "Camp_C";
            public const string Camp_D = "Camp_D";

            // These keys end in a blank, in the dictionaries and the templates too.
            public const string Camp_Edit = "Camp_Edit ";
            /// <summary>
            /// The blank counts in a comparison: this value has 15 characters against 14 for its
            /// visible part, and the two are not equal. Trimming on one side only, in the lookup or
            /// in the stored entry, would break the match.
            /// </summary>
            public const string Camp_FinialAtt = "Camp_FinialAtt ";
            public const string Camp_HighAtt = "Camp_HighAtt ";
            public const string Camp_TeamExpansion = "Camp_TeamExpansion ";
            public const string Camp_GetGoods = "Camp_GetGoods ";
        }
    }
}
