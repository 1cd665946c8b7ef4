/*
 * Holds string keys as constants in two naming styles. The members down to
 * UIPowerCardSelect_BlueprintDesc are named exactly as their values, whereas those from NotLock on
 * leave out the prefix UI_EndlessBox_. A key therefore cannot be derived from a member's name by
 * one rule for the whole class.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        /// <summary>
        /// The members share one flat scope although their values have several prefixes, so a short
        /// name added here must not clash with a short name from another group.
        /// </summary>
        public static class EndlessTower
        {
            public const string UITower_SelectLevel = "UITower_SelectLevel";
            public const string UITower_SetLevel = "UITower_SetLevel";
            public const string UITower_Level = "UITower_Level";
            public const string UITower_Fight = "UITower_Fight";
            public const string UITower_ClickSelect = "UITower_ClickSelect";
            public const string UITower_Select = "UITower_Select";
            /// <summary>
            /// UIPowerCardSelect_PassGift below has the same ending but is a different key, so the
            /// prefix has to be kept when searching or replacing.
            /// </summary>
            public const string UITower_PassGift = "UITower_PassGift";
            public const string UITower_DropItem = "UITower_DropItem";
            public const string UITower_Record = "UITower_Record";
            public const string UIPowerCard_EffectiveObject = "UIPowerCard_EffectiveObject";
            public const string UIPowerCard_Hero = "UIPowerCard_Hero";
            public const string UIPowerCard_BlessingEffect = "UIPowerCard_BlessingEffect";
            public const string UIPowerCard_AllHero = "UIPowerCard_AllHero";
            public const string UIBlueprint_EquProf = "UIBlueprint_EquProf";
            public const string UIBlueprint_EquPart = "UIBlueprint_EquPart";
            public const string UIBlueprint_EquDesc = "UIBlueprint_EquDesc";
            /// <summary>
            /// This prefix begins with UIPowerCard but not with UIPowerCard_, so a match on the
            /// latter, underscore included, finds the four keys further up and leaves this group
            /// out.
            /// </summary>
            public const string UIPowerCardSelect_Pass = "UIPowerCardSelect_Pass";
            public const string UIPowerCardSelect_PassGift = "UIPowerCardSelect_PassGift";
            public const string UIPowerCardSelect_GetBloodStone = "UIPowerCardSelect_GetBloodStone";
            public const string UIPowerCardSelect_BlueprintBox = "UIPowerCardSelect_BlueprintBox";
            public const string UIPowerCardSelect_CardBox = "UIPowerCardSelect_CardBox";
            public const string UIPowerCardSelect_TokenBox = "UIPowerCardSelect_TokenBox";
            public const string UIPowerCardSelect_GetToken = "UIPowerCardSelect_GetToken";
            public const string UIPowerCardSelect_TokenDesc = "UIPowerCardSelect_TokenDesc";
            public const string UIPowerCardSelect_Get = "UIPowerCardSelect_Get";
            public const string UIPowerCardSelect_Nothing = "UIPowerCardSelect_Nothing";
            public const string UIPowerCardSelect_NothingDesc = "UIPowerCardSelect_NothingDesc";
            public const string UIPowerCardSelect_SelectClose = "UIPowerCardSelect_SelectClose";
            public const string UIPowerCardSelect_BlueprintDesc = "UIPowerCardSelect_BlueprintDesc";
            /// <summary>
            /// Here name and value part: nameof(NotLock) yields NotLock, while the key is
            /// UI_EndlessBox_NotLock. Use the constant's value, not its name.
            /// </summary>
            public const string NotLock = "UI_EndlessBox_NotLock";
            public const string Open = "UI_EndlessBox_Open";
            /// <summary>
            /// The ending is Dec in both name and value, unlike the Desc of
            /// UIPowerCardSelect_TokenDesc, so a search for Desc passes over it.
            /// </summary>
            public const string TitleDec = "UI_EndlessBox_TitleDec";
            public const string Expend = "UI_EndlessBox_Expend";
            public const string BoxExplain = "UI_EndlessBox_BoxExplain";
            public const string DropProb = "UI_EndlessBox_DropProb";
            public const string DropItems = "UI_EndlessBox_DropItems";
            /// <summary>
            /// Only the first S is a capital, here and in Asoul, and C# compares strings by case:
            /// UI_EndlessBox_SSoul would be another key.
            /// </summary>
            public const string Ssoul = "UI_EndlessBox_Ssoul";
            public const string Asoul = "UI_EndlessBox_Asoul";
            public const string PerfectSoul = "UI_EndlessBox_PerfectSoul";
            public const string Lock = "UI_EndlessBox_Lock";
            public const string Consume = "UI_EndlessBox_Consume";
        }
    }
}
