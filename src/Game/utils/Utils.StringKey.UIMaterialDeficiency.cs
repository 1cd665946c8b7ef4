/*
 * Holds the constant text keys for telling the player about missing materials. Each key equals its
 * member name and repeats the class name as its prefix, so nameof gives the same string.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIMaterialDeficiency
        {
            public const string UIMaterialDeficiency_Shop = "UIMaterialDeficiency_Shop";
            public const string UIMaterialDeficiency_EndlessTower = "UIMaterialDeficiency_EndlessTower";
            public const string UIMaterialDeficiency_Camp = "UIMaterialDeficiency_Camp";
            /// <summary>
            /// A key of its own beside the three mode keys below. The mode goes before Level, as in
            /// "UIMaterialDeficiency_EliteLevel", so it can't be appended to this one.
            /// </summary>
            public const string UIMaterialDeficiency_Level = "UIMaterialDeficiency_Level";
            /// <summary>
            /// Says Normal where UILevel says Comm, so one mode word can't build the keys of both
            /// classes.
            /// </summary>
            public const string UIMaterialDeficiency_NormalLevel = "UIMaterialDeficiency_NormalLevel";
            public const string UIMaterialDeficiency_EliteLevel = "UIMaterialDeficiency_EliteLevel";
            public const string UIMaterialDeficiency_NightmareLevel = "UIMaterialDeficiency_NightmareLevel";
            public const string UIMaterialDeficiency_Goblin = "UIMaterialDeficiency_Goblin";
            public const string UIMaterialDeficiency_Stray = "UIMaterialDeficiency_Stray";
            public const string UIMaterialDeficiency_Astrict = "UIMaterialDeficiency_Astrict";
            public const string UIMaterialDeficiency_Des = "UIMaterialDeficiency_Des";
            public const string UIMaterialDeficiency_Bloodstone = "UIMaterialDeficiency_Bloodstone";
            public const string UIMaterialDeficiency_SplitRole = "UIMaterialDeficiency_SplitRole";
        }
    }
}
