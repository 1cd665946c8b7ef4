/*
 * Holds the names by which code reaches things defined elsewhere: scene nodes, effects, behaviour
 * tree variables, stored settings and text keys. The compiler cannot check that such a string has
 * a counterpart, so a change on one side has to be made on the other too. Some values are spelled
 * out and some come from the member's own name, which decides whether renaming a member is
 * harmless.
 */
namespace Emberband.Game;

public static partial class Const
{
    /// <summary>The nodes of a battle scene that each carry a navigation map.</summary>
    public static class Layer
    {
        /// <summary>
        /// Matched against node names in the scene, so a renamed node needs the same change here.
        /// </summary>
        public const string Land = "Land";
        public const string Sea = "Sea";
        public const string Air = "Air";
    }

    /// <summary>The effects and level objects that code asks for by name.</summary>
    public static class ResName
    {
        public const string WarningRect = "WarningRect";
        public const string WarningCircle = "WarningCircle";
        public const string WarningSector = "WarningSector";
        public const string WarningBigAreaCircle = "WarningBigAreaCircle";
        public const string SpSkill_WarningFaZhen = "SpSkill_WarningFaZhen";
        public const string Food = "Food";
        public const string DropGold = "DropGold";
        public const string GoldCoin = "GoldCoin";
        public const string Potion = "Potion";
        public const string PotionEnergy = "PotionEnergy";
        public const string Star = "Star";
        public const string DropStar = "DropStar";
        public const string HpAltar = "HpAltar";
        public const string RresurrectionAltar = "RresurrectionAltar";
        public const string DiamondsAltar = "DiamondsAltar";
        /// <summary>
        /// The value has a space and a 1 that the member name lacks, so the string cannot be
        /// derived from the member.
        /// </summary>
        public const string MonsterAltar = "MonsterAltar 1";
        public const string Tombstone = "Tombstone";
        public const string PrayBox = "PrayBox";
        public const string EndLessBox = "EndLessBox";
        public const string AttributeEffect = "AttributeEffect";
        public const string Effect_ADResurrection = "Effect_ADResurrection";
        /// <summary>
        /// Here too the value departs from the member name, as it does for Effect_HeroLvUp and
        /// Effect_DodgeAtkPreTips. Use the constant, not nameof.
        /// </summary>
        public const string Effect_BeHealing = "Spine-BeHealing";
        public const string Effect_HeroLvUp = "Effect_HeroLevUp";
        public const string Effect_InvincibleShield = "Effect_InvincibleShield";
        public const string Effect_DodgeAtkPreTips = "Effect-Invisible";
        public const string Effect_ShieldExist = "Effect_ShieldExist";
    }

    /// <summary>The variables of behaviour trees.</summary>
    public static class AIVariables
    {
        /// <summary>
        /// Because of nameof, renaming the member also changes the string, and the behaviour trees
        /// then have to rename their variable.
        /// </summary>
        public const string HitTarget = nameof(HitTarget);
        public const string GoBattleChance = nameof(GoBattleChance);
        public const string GoRescueChance = nameof(GoRescueChance);
        public const string GoBuildingChance = nameof(GoBuildingChance);
        public const string GoQuestChance = nameof(GoQuestChance);
        public const string EnterBattle = nameof(EnterBattle);

        public static class MiniBattle
        {
            public const string EventType = nameof(EventType);
            public const string BattleTarget = nameof(BattleTarget);
            /// <summary>
            /// The lower-case first letter is part of the variable's name, since nameof copies the
            /// spelling exactly.
            /// </summary>
            public const string battleState = nameof(battleState);
        }
    }

    /// <summary>
    /// Language has the same spelling as LocalSettingKey.Language, whose stored name is its member
    /// name. Both therefore point at one stored entry and have to change together.
    /// </summary>
    public static class SettingKey
    {
        /// <summary>The stored setting that holds the chosen language.</summary>
        public const string Language = "Language";

        /// <summary>The text key of the title of tips and message boxes.</summary>
        public const string TipsTitle = "提示";

        public const string ShopMenuTitle = "XXX商会";
        public const string ShopMenuBuyBtn = "购买道具";
        public const string ShopMenuSellBtn = "出售道具";
        public const string ShopMenuWeclone = "欢迎光临";
        public const string ShopMenuInformationBtn = "信息";
        public const string ShopMenuReturnBtn = "返回";
        public const string ShopMenuMsg = "店铺销售";
        public const string ShopMenuLevel = "等级";
    }

    /// <summary>The settings kept on the device, each under its member's name.</summary>
    public enum LocalSettingKey
    {
        /// <summary>
        /// Members may be reordered, since settings are kept by name and not by number. Renaming
        /// one leaves the value stored under the old name unread.
        /// </summary>
        Language,
        Voice,
        Music,
        Sound,
        /// <summary>
        /// Muting has keys of its own, so it can be stored without touching the entries for Voice,
        /// Music and Sound.
        /// </summary>
        VoiceMute,
        MusicMute,
        SoundMute,
        SoulGroom,
        PowerShow,
        SkillNameShow,
        HightFpsRun,
        UserPrivacy,
        PopDmg,
    }

    /// <summary>What the loading bar reads when each kind of load is done.</summary>
    public static class ProcedureProgressNums
    {
        /// <summary>
        /// Both kinds of load end at 100, so neither is a share of a common total.
        /// </summary>
        public const int LoadTable = 100;
        public const int LoadScene = 100;
    }

    /// <summary>
    /// The semicolon stands for an empty body.
    /// </summary>
    public static class EnumDefine;
}
