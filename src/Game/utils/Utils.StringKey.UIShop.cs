/*
 * Holds the constant text keys for the shop and its privileges, with no logic or state. Up to
 * UnLockPassPort a key equals its member name; the last three differ. The main prefix is Shop_,
 * but the bare "Shop", the Privilege_ keys and "UnLockPassPort" fall outside it, so a search by
 * that prefix does not find the whole group.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIShop
        {
            public const string Shop = "Shop";
            public const string Shop_Shopping = "Shop_Shopping";
            public const string Shop_Gift = "Shop_Gift";
            public const string Shop_Refill = "Shop_Refill";
            public const string Shop_RandomShop = "Shop_RandomShop";
            public const string Shop_Free = "Shop_Free";
            public const string Shop_Ads = "Shop_Ads";
            public const string Shop_Purchase = "Shop_Purchase";
            public const string Shop_Price = "Shop_Price";
            public const string Shop_NormalGift = "Shop_NormalGift";
            public const string Shop_LevelGift = "Shop_LevelGift";
            public const string Shop_CostGift = "Shop_CostGift";
            public const string Shop_RefillGift = "Shop_RefillGift";
            public const string Shop_NoAds = "Shop_NoAds";
            public const string Shop_Limit = "Shop_Limit";
            public const string Shop_RemainTime = "Shop_RemainTime";
            public const string Shop_EndTime = "Shop_EndTime";
            public const string Shop_Money = "Shop_Money";
            public const string Shop_ReachLevel = "Shop_ReachLevel";
            /// <summary>
            /// Day, week and no limit have a key each, beside the general Shop_Limit above. The
            /// strings hold no rule about which one applies, so the caller decides.
            /// </summary>
            public const string Shop_DayLimit = "Shop_DayLimit";
            public const string Shop_WeekLimit = "Shop_WeekLimit";
            public const string Shop_NoLimit = "Shop_NoLimit";
            public const string Shop_Forever = "Shop_Forever";
            public const string Shop_tip = "Shop_tip";
            public const string Shop_SoldOut = "Shop_SoldOut";
            public const string Privilege_LowDec = "Privilege_LowDec";
            public const string Privilege_AdvDec = "Privilege_AdvDec";
            public const string UnLockPassPort = "UnLockPassPort";
            /// <summary>
            /// The key has an underscore that the member name lacks: PrivilegeName1 gives
            /// "Privilege_Name1", and PrivilegeName2 follows suit.
            /// </summary>
            public const string PrivilegeName1 = "Privilege_Name1";
            public const string PrivilegeName2 = "Privilege_Name2";
            /// <summary>
            /// Only the key shows that this belongs to the privileges, as the member name has no
            /// such prefix.
            /// </summary>
            public const string DayReward = "Privilege_DayReward";
        }
    }
}
