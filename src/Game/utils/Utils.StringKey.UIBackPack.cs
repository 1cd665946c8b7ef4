/*
 * Holds the constant text keys for the backpack screen, with no logic or state. A key is usually
 * the prefix UI_Backpack_ plus the member name, so Sell gives "UI_Backpack_Sell". The prefix has a
 * small p where the class name has a capital one, so a key built from the class name would miss in
 * a case-sensitive lookup. Pass the constant rather than assembling the string.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIBackPack
        {
            public const string Possess = "UI_Backpack_Possess";
            public const string ItemsDes = "UI_Backpack_ItemsDes";
            public const string QualityCandD = "UI_Backpack_QualityCandD";
            public const string QualityB = "UI_Backpack_QualityB";
            public const string QualityA = "UI_Backpack_QualityA";
            public const string QualityS = "UI_Backpack_QualityS";
            public const string PleaseSelectSoulLv = "UI_Backpack_PleaseSelectSoulLv";
            public const string PleaseSelectSoulQuality = "UI_Backpack_PleaseSelectSoulQuality";
            public const string Ues = "UI_Backpack_Ues";
            public const string Sell = "UI_Backpack_Sell";
            public const string Item = "UI_Backpack_Item";
            public const string Soul = "UI_Backpack_Soul";
            public const string Equip = "UI_Backpack_Equip";
            public const string Decompose = "UI_Backpack_Decompose";
            public const string Batch = "UI_Backpack_Batch";
            public const string CurEquipNum = "UI_Backpack_CurEquipNum";
            public const string CurItemNum = "UI_Backpack_CurItemNum";
            public const string ItemsIsNull = "UI_Backpack_ItemsIsNull";
            public const string GradeSoul = "UI_Backpack_GradeSoul";
            public const string GradeSoulAndBelow = "UI_Backpack_GradeSoulAndBelow";
            public const string SellItems = "UI_Backpack_SellItems";
            public const string CurOwn = "UI_Backpack_CurOwn";
            public const string SellPrice = "UI_Backpack_SellPrice";
            public const string CurOwnNum = "UI_Backpack_CurOwnNum";
            public const string PiecesDes = "UI_Backpack_PiecesDes";
            public const string SelectAward = "UI_Backpack_SelectAward";
            /// <summary>
            /// The member name already holds the whole key, prefix included, unlike its neighbours.
            /// </summary>
            public const string UI_Backpack_UseLv = "UI_Backpack_UseLv";
            /// <summary>
            /// The key drops the word Grade: GradeSoulStar maps to "UI_Backpack_SoulStar", while
            /// GradeSoul above keeps it.
            /// </summary>
            public const string GradeSoulStar = "UI_Backpack_SoulStar";
            /// <summary>
            /// The three numbered keys say Items where the members say Item, and they are separate
            /// from the unnumbered ItemsDes.
            /// </summary>
            public const string ItemDes1 = "UI_Backpack_ItemsDes1";
            public const string ItemDes2 = "UI_Backpack_ItemsDes2";
            public const string ItemDes3 = "UI_Backpack_ItemsDes3";
            /// <summary>
            /// The prefix without its closing underscore is a complete key here, so joining a
            /// member name straight onto it gives no key of this class.
            /// </summary>
            public const string Backpack = "UI_Backpack";
        }
    }
}
