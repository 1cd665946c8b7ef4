/*
 * Holds the constant text keys for the secret challenge screen and its rules. Except for Secret, a
 * key is UI_Secret_ plus the member name, so DeathToll gives "UI_Secret_DeathToll".
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UISecret
        {
            public const string PassTime = "UI_Secret_PassTime";
            public const string ChallengeRule = "UI_Secret_ChallengeRule";
            public const string StartChallenge = "UI_Secret_StartChallenge";
            /// <summary>
            /// IsNull is only part of the name; the constant itself is an ordinary string and is
            /// never null.
            /// </summary>
            public const string PassTimeIsNull = "UI_Secret_PassTimeIsNull";
            public const string MaxRoleNum = "UI_Secret_MaxRoleNum";
            public const string AssignProfession = "UI_Secret_AssignProfession";
            public const string DisProfession = "UI_Secret_DisProfession";
            public const string DisSkill = "UI_Secret_DisSkill";
            public const string AssignSkill = "UI_Secret_AssignSkill";
            public const string DisAllSill = "UI_Secret_DisAllSill";
            public const string DeathToll = "UI_Secret_DeathToll";
            /// <summary>
            /// The key is the bare prefix, without a closing underscore.
            /// </summary>
            public const string Secret = "UI_Secret";
        }
    }
}
