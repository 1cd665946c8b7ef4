using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>The columns of a shop row as what they mean.</summary>
static class ShopRows
{
    extension(DRShop row)
    {
        public StorType Store => (StorType)row.StorType;
        public ShoppingType Goods => (ShoppingType)row.ShoppingType;
        public ShopPurchaseType Period => (ShopPurchaseType)row.PurchaseType;
        public bool IsLimitedTime => row.Store == StorType.LimitedTimeGift;
        public bool IsGiftBag =>
            row.Goods is ShoppingType.GiftBag or ShoppingType.LevelGiftBag or ShoppingType.CostGiftBag;

        /// <summary>How many heroes a hero offer sells.</summary>
        public int HeroCount => row.ShoppingNum > 1 ? 2 : 1;

        /// <summary>The limited-time row is a better deal on a store row, rather than an offer of its own.</summary>
        public bool IsCompanion => row.RelationId > 0;
    }
}
