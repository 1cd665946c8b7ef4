/*
 * Holds the constant text keys for the settings screen; the first four equal their member names
 * and the rest are shorter.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UISetup
        {
            public const string Setup = "Setup";
            public const string Setup_Languages = "Setup_Languages";
            public const string Setup_Simplified = "Setup_Simplified";
            public const string Setup_Tranditional = "Setup_Tranditional";
            /// <summary>
            /// From here on the key drops Setup_, so Setup_Music gives "Music". Keys this plain
            /// show no owner, so check them before adding the same word for another screen.
            /// </summary>
            public const string Setup_Music = "Music";
            public const string Setup_Audio = "Audio";
            public const string Setup_SoulSuggest = "SoulSuggest";
            public const string Setup_HighFram = "HighFram";
            public const string Setup_DmgDisplay = "DmgDisplay";
            public const string Setup_SkillName = "SkillName";
            public const string Setup_Code = "Code";
            public const string Setup_Exchange = "Exchange";
            public const string Setup_OutAccount = "OutAccount";
            public const string Setup_QuitGame = "QuitGame";
        }
    }
}
