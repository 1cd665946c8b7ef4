using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

/// <summary>Goods that are sold through the purchase panel: a row of the shopping tab, or a slot of the random shop.</summary>
/// <param name="Count">Units in one purchase.</param>
public abstract record Wares(RewardRow Goods, string NameKey, int Count, int Quality, StorePrice Price)
{
    /// <summary>The store entry; a random slot has none.</summary>
    public virtual ShopModel? Entry => null;

    /// <summary>Its sale has not begun.</summary>
    public virtual bool IsUpcoming => false;
    public abstract bool IsStocked { get; }
    public abstract bool IsSoldOut { get; }

    /// <summary>The most that can be bought at once.</summary>
    public abstract int MaxNum { get; }

    /// <summary>Empty without a limit.</summary>
    public abstract string LimitLine { get; }

    /// <summary>What one unit opens into, if that is certain.</summary>
    public List<SaveCommonPair> Unpacked => Goods.Items is { } item ? StoreEntries.Preview(item.DropId) : [];

    public string Title => Utils.Text.GetLanguageText(NameKey) + (Count > 1 ? $" ×{Count}" : "");

    static GlobalComponent Player => ClientEntry.Global;

    /// <returns>Null when the row's goods do not exist.</returns>
    public static Wares? Of(ShopModel entry) =>
        Utils.Table.Load<DRItems>(entry.Table.shopping) is { } item ? new ShopRow(entry, item) : null;

    /// <inheritdoc cref="Of(ShopModel)"/>
    public static Wares? Of(SaveShopInfo slot) =>
        Utils.Table.Load<DRRandomShop>(slot.shopId) is { } row && RewardRow.Of(row.ProductId) is { } goods
            ? new RandomSlot(slot, row, goods)
            : null;

    public abstract void CountPurchases(int count);

    sealed record ShopRow(ShopModel Shop, DRItems Item)
        : Wares(new RewardRow(Item), Item.Name, Shop.Table.ShoppingNum, Item.Quality, new StorePrice(Shop.Table))
    {
        public override ShopModel Entry => Shop;
        public override bool IsUpcoming => IsTimed && StoreClock.Now < Shop.Table.StartTime;
        public override bool IsStocked => Player.gameData.ShopList.Contains(Shop);
        public override bool IsSoldOut => Shop.IsAtLimit || (IsTimed && StoreClock.Now >= Shop.Table.EndTime);
        public override string LimitLine =>
            IsLimited ? StoreEntries.Limit(Shop.Table.Period, Shop.ShopPurchaseNum, Shop.Table.PurchaseLimit) : "";

        public override int MaxNum =>
            IsLimited ? Shop.Table.PurchaseLimit - Shop.ShopPurchaseNum : Math.Max((int)(Price.Held / Price.Amount), 1);

        bool IsLimited => Shop.Table.Period != ShopPurchaseType.None;
        bool IsTimed => Shop.Table.Period == ShopPurchaseType.InTime;

        public override void CountPurchases(int count) => Player.UpdateShop(Shop.Table.Id, count);
    }

    sealed record RandomSlot(SaveShopInfo Slot, DRRandomShop Row, RewardRow Product)
        : Wares(Product, Row.Name, Row.Num, Row.Quality, new StorePrice((CurrencyType)Row.Type, Row.Price))
    {
        public override bool IsStocked => Player.RandomShopList.Contains(Slot);
        public override bool IsSoldOut => Slot.shopPurchaseNum > 0;
        public override int MaxNum => 1;

        public override string LimitLine =>
            Row switch
            {
                { LifeLimit: not 0 } => StoreEntries.Limit(ShopPurchaseType.Forever, Bought, Row.LifeLimit),
                { DayLimit: not 0 } => StoreEntries.Limit(ShopPurchaseType.Day, Bought, Row.DayLimit),
                _ => "",
            };

        int Bought => Player.ShopPurchaseNum.ValueOf(Row.Id);

        public override void CountPurchases(int count) => Player.CostRandomShop(Row.Id, count);
    }
}
