namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>The section of the store that sells an article.</summary>
        public enum StorType
        {
            Gift = 1,
            Shop = 2,
            Refill = 3,
            PushRole = 5,
            LimitedTimeGift = 6,
            Privilege = 7,
            PassPort = 8,
            RandomShop = 10,
            LuckDraw = 11,
        }

        /// <summary>What a store article is. Normal and High are the two privilege badges.</summary>
        public enum ShoppingType
        {
            AdFree = 1,
            Hero = 2,
            GiftBag = 3,
            LevelGiftBag = 4,
            RefillGiftBag = 5,
            CostGiftBag = 6,
            Item = 7,
            Diamond = 8,
            Normal = 9,
            High = 10,
            PassPort = 11,
        }

        /// <summary>What an article is paid with.</summary>
        public enum CurrencyType
        {
            Free = 0,
            Gold = 1,
            Diamond = 2,
            Money = 3,
            Video = 4,
        }

        /// <summary>The period after which a purchase limit starts afresh.</summary>
        public enum ShopPurchaseType
        {
            None = 0,
            Day = 1,
            Week = 2,
            InTime = 3,
            Forever = 4,
        }

        /// <summary>The free and the bought track of the season pass.</summary>
        public enum PassPortType
        {
            Com = 0,
            Advanced = 1,
        }

        /// <summary>What a cumulative reward counts.</summary>
        public enum CumulativeType
        {
            Recharge = 1,
            Diamond = 2,
            SevenDay = 3,
        }
    }
}
