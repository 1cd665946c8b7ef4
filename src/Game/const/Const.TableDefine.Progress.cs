/*
 * Numbers what achievements, daily tasks, the seven-day challenge and the player's profile count
 * or record, and what unlocks portraits. Each enum has its own numbering, so a bare number means
 * nothing until its enum is known: 4 is KillMonster for a daily task but OppointSuit for an
 * achievement. Names that recur must therefore be matched by name, not by cast.
 */
namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>What an achievement counts.</summary>
        public enum AchievementType
        {
            OppointConditionPass = 1,
            OppointMonsterKilled = 2,
            OppointProReachLevel = 3,
            OppointSuit = 4,
            OppointItemPick = 5,
            EquipIntensifyTimes = 6,
            CostDimondNum = 7,
            CostGoldNum = 8,
            CostPhysicalNum = 9,
            OpenBoxNum = 10,
            GetStarNum = 11,
            RecruitOppointQualityNum = 12,
        }

        /// <summary>What a daily task counts.</summary>
        public enum DailyTaskType
        {
            PassLevelTimes = 1,
            KillBossNum = 2,
            RoleAddLevel = 3,
            KillMonster = 4,
            /// <summary>
            /// The same name is 6 in AchievementType, where 5 is OppointItemPick.
            /// </summary>
            EquipIntensifyTimes = 5,
        }

        /// <summary>What a task of the seven-day challenge counts.</summary>
        public enum SevenDaysChallenge
        {
            CumuSignIn = 1,
            CumuPassLevel = 2,
            ReachLevel = 3,
            KillMonster = 4,
            RecruitRole = 5,
            AdventureLevelUp = 6,
            Awaken = 7,
            WearSoul = 8,
            IntensifySoul = 9,
            CumuDiamond = 10,
            CumuWatchAds = 11,
            MagicScroll = 12,
        }

        /// <summary>The lifetime counters of the player's profile.</summary>
        public enum CareerPeakType
        {
            InTime = 1,
            TavernGoldRefresh = 2,
            TavernDiamondRefresh = 3,
            SoulIntensify = 4,
            SoulTolNum = 5,
            IntensifySoulNum = 6,
            /// <summary>
            /// Monster kills are 7 here but 4 in both DailyTaskType and SevenDaysChallenge.
            /// </summary>
            KillMonster = 7,
            KillBossNum = 8,
            GetDimond = 9,
            GetGold = 10,
            OpenBoxTimes = 11,
            EndlessPass = 12,
        }

        /// <summary>The moments that the profile records. Here Nightmare means elite levels, and Hell nightmare ones.</summary>
        public enum HighLight
        {
            CreateAccount = 1,
            FirstOrangeRole = 2,
            FirstCompleteSuit = 3,
            /// <summary>
            /// This value and the next two equal LevelMode plus 4: Common 0 gives 4, Elite 1 gives
            /// 5, Nightmare 2 gives 6. Renumbering either enum breaks that match.
            /// </summary>
            FirstPassNormalLevel = 4,
            FirstPassNightmareLevel = 5,
            FirstPassHellLevel = 6,
            PlayerLevel = 7,
            FirstPassEndlessLevel = 8,
            AwakenFiveStarRole = 9,
            GetFiveStarSoul = 10,
            FirstGetOrangeSoul = 11,
            FirstGetPerfectSoul = 12,
            FirstGetFiveStarPerfectSoul = 13,
        }

        /// <summary>What unlocks a player portrait.</summary>
        public enum HeadIconUnlockCondition
        {
            /// <summary>
            /// Zero is not a member, so a default value names no condition and falls through a
            /// switch that lists only these three.
            /// </summary>
            Achievement = 1,
            Level = 2,
            Role = 3,
        }
    }
}
