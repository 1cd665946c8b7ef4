/*
 * Holds the constant text keys for the player profile and its records, with no logic or state; the
 * counts and dates that go with them are not kept here. Each value equals its member name and
 * starts with PlayerInfo_, so a rename has to change both sides of the assignment and the stored
 * text entry. Being constants, the keys can serve as case labels, where two equal values in one
 * switch would not compile.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIPlayerInfo
        {
            public const string PlayerInfo_LifePeak = "PlayerInfo_LifePeak";
            public const string PlayerInfo_HighLight = "PlayerInfo_HighLight";
            public const string PlayerInfo_Path = "PlayerInfo_Path";
            public const string PlayerInfo_NoWear = "PlayerInfo_NoWear";
            public const string PlayerInfo_LevelGet = "PlayerInfo_LevelGet";
            public const string PlayerInfo_AchievementGet = "PlayerInfo_AchievementGet";
            public const string PlayerInfo_RoleGet = "PlayerInfo_RoleGet";
            public const string PlayerInfo_PleaseName = "PlayerInfo_PleaseName";
            public const string PlayerInfo_Online = "PlayerInfo_Online";
            public const string PlayerInfo_RecuitGoldRefresh = "PlayerInfo_RecuitGoldRefresh";
            public const string PlayerInfo_RecuitDiamondRefresh = "PlayerInfo_RecuitDiamondRefresh";
            public const string PlayerInfo_SoulIntensifyTimes = "PlayerInfo_SoulIntensifyTimes";
            public const string PlayerInfo_GetSoulNum = "PlayerInfo_GetSoulNum";
            /// <summary>
            /// The small i after the underscore is part of the key, while
            /// PlayerInfo_SoulIntensifyTimes above has a capital one.
            /// </summary>
            public const string PlayerInfo_intensifySoulNum = "PlayerInfo_intensifySoulNum";
            public const string PlayerInfo_KillNum = "PlayerInfo_KillNum";
            public const string PlayerInfo_KillBoss = "PlayerInfo_KillBoss";
            public const string PlayerInfo_GetDiamondNum = "PlayerInfo_GetDiamondNum";
            public const string PlayerInfo_GetGoldNum = "PlayerInfo_GetGoldNum";
            public const string PlayerInfo_OpenBoxNum = "PlayerInfo_OpenBoxNum";
            public const string PlayerInfo_EndlessTowerRecord = "PlayerInfo_EndlessTowerRecord";
            public const string PlayerInfo_CreateTime = "PlayerInfo_CreateTime";
            /// <summary>
            /// The First keys begin here, but they are not one closed block: PlayerLevel,
            /// AwakenFiveStarRole and GetFiveStarSoul stand among them without that word, so a
            /// filter on "PlayerInfo_First" would skip those three.
            /// </summary>
            public const string PlayerInfo_FirstGetOrangeHero = "PlayerInfo_FirstGetOrangeHero";
            public const string PlayerInfo_FirstCollectSuit = "PlayerInfo_FirstCollectSuit";
            /// <summary>
            /// The pass keys are named Normal, Nightmare and Hell, while UILevel uses Comm, Elite
            /// and Nightmare. The word Nightmare alone does not prove that keys in both classes
            /// mean the same mode.
            /// </summary>
            public const string PlayerInfo_FirstPassNormal = "PlayerInfo_FirstPassNormal";
            public const string PlayerInfo_FirstPassNightmare = "PlayerInfo_FirstPassNightmare";
            public const string PlayerInfo_FirstPassHell = "PlayerInfo_FirstPassHell";
            public const string PlayerInfo_PlayerLevel = "PlayerInfo_PlayerLevel";
            public const string PlayerInfo_FirstPassEndlessTower = "PlayerInfo_FirstPassEndlessTower";
            public const string PlayerInfo_AwakenFiveStarRole = "PlayerInfo_AwakenFiveStarRole";
            public const string PlayerInfo_GetFiveStarSoul = "PlayerInfo_GetFiveStarSoul";
            public const string PlayerInfo_FirstGetOrangeSoul = "PlayerInfo_FirstGetOrangeSoul";
            /// <summary>
            /// Compare whole keys here: a search for "PerfectSoul" matches this key and the next
            /// one.
            /// </summary>
            public const string PlayerInfo_FirstGetPerfectSoul = "PlayerInfo_FirstGetPerfectSoul";
            public const string PlayerInfo_FirstGetFiveStarPerfectSoul = "PlayerInfo_FirstGetFiveStarPerfectSoul";
            public const string PlayerInfo_CurWear = "PlayerInfo_CurWear";
            public const string PlayerInfo_AdFreePrivileges = "PlayerInfo_AdFreePrivileges";
        }
    }
}
