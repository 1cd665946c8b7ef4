using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>One entry of the store: its row, its purchases, and the heroes that it sells.</summary>
public sealed class ShopModel : BaseModel
{
    public ShopModel(SaveShopInfo info) => update(info);

    public SaveShopInfo info { get; private set; }
    public DRShop Table { get; private set; }
    public HeroModel? SellHero { get; private set; }
    public HeroModel? SellHero2 { get; private set; }

    /// <summary>Purchases in the current period.</summary>
    public int ShopPurchaseNum => info.shopPurchaseNum;

    /// <summary>When the current period began.</summary>
    public long ShopStartTime => info.shopStartTime;
    public bool IsSoldOut => ShopPurchaseNum >= Table.PurchaseLimit;

    /// <summary>Follows a record. When it has no heroes the former ones stay on show, as a sold offer's do.</summary>
    [MemberNotNull(nameof(info), nameof(Table))]
    public void update(SaveShopInfo record)
    {
        info = record;
        Table = TableRows.Expect<DRShop>(record.shopId);
        SellHero = HeroModel.TryCreate(record.SellHero) ?? SellHero;
        SellHero2 = HeroModel.TryCreate(record.SellHero2) ?? SellHero2;
    }
}
