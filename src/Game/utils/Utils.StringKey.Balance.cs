/*
 * Holds fixed string keys as compile-time constants, with no logic or state. Most members drop the
 * UI_Balance_ prefix that their value carries, while the GuideFail group keeps its value whole as
 * its name. Nothing here checks a value, so a misspelt one still compiles.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        /// <summary>
        /// Since these are constants, the compiler copies each value into the code that uses it; an
        /// assembly that refers to them has to be rebuilt before it sees a changed value.
        /// </summary>
        public static class Balance
        {
            public const string Victory = "UI_Balance_Victory";
            public const string Fail = "UI_Balance_Fail";
            public const string StarNum = "UI_Balance_StarNum";
            public const string CommAward = "UI_Balance_CommAward";
            public const string LevelAward = "UI_Balance_LevelAward";
            public const string NextLevel = "UI_Balance_NextLevel";
            public const string Return = "UI_Balance_Return";
            public const string ReturnSecret = "UI_Balance_ReturnSecret";
            public const string AnewChallenge = "UI_Balance_AnewChallenge";
            public const string ChallengeTime = "UI_Balance_ChallengeTime";
            /// <summary>
            /// EndlessTower has an Open as well, with the value UI_EndlessBox_Open, so the class
            /// name in front decides which key a caller gets.
            /// </summary>
            public const string Open = "UI_Balance_Open";
            public const string Opened = "UI_Balance_Opened";
            public const string Nothing = "UI_Balance_Nothing";
            public const string PassNum = "UI_Balance_PassNum";
            public const string ChallengeAward = "UI_Balance_ChallengeAward";
            public const string Bloodstone = "UI_Balance_Bloodstone";
            public const string Badge = "UI_Balance_Badge";
            public const string ChallengeNum = "UI_Balance_ChallengeNum";
            public const string ReturnEndEndless = "UI_Balance_ReturnEndEndless";
            public const string OpenBoxNum = "UI_Balance_OpenBoxNum";
            public const string PassAward = "UI_Balance_PassAward";
            public const string PassGet = "UI_Balance_PassGet";
            public const string RoleBox = "UI_Balance_RoleBox";
            public const string EquipBox = "UI_Balance_EquipBox";
            public const string BoxTitle = "UI_Balance_BoxTitle";
            /// <summary>
            /// The plain key and the two numbered ones after it are three separate values; a number
            /// appended to this one gives the others, as 1 gives UI_Balance_PushRoleDes1.
            /// </summary>
            public const string PushRoleDes = "UI_Balance_PushRoleDes";
            public const string PushRoleDes1 = "UI_Balance_PushRoleDes1";
            public const string PushRoleDes2 = "UI_Balance_PushRoleDes2";
            public const string Improvement = "UI_Balance_Improvement";
            /// <summary>
            /// From here on the value has no UI_Balance_ prefix, and its number is padded to two
            /// digits: a key built from the number 3 must end in 03, since GuideFail_3 would match
            /// none of these.
            /// </summary>
            public const string GuideFail_01 = "GuideFail_01";
            public const string GuideFail_02 = "GuideFail_02";
            public const string GuideFail_03 = "GuideFail_03";
            public const string GuideFail_04 = "GuideFail_04";
            public const string GuideFail_05 = "GuideFail_05";
        }
    }
}
