/*
 * Checks a store row for price, limits, goods and the section that sells it. The row's numeric
 * columns are cast to enums, and most rules apply only to certain combinations of them. Takes
 * decides which currencies a section accepts, HasGoods whether the goods exist, and the last two
 * rules compare the row with the one that its RelationId names.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class ShopPass : RowPass<DRShop>
{
    protected override IEnumerable<string?> Check(DRShop row, Content content)
    {
        var (store, currency) = ((StorType)row.StorType, (CurrencyType)row.CurrencyType);
        // Any PurchaseType other than None counts as limited; Takes uses this as well.
        var isLimited = (ShopPurchaseType)row.PurchaseType != ShopPurchaseType.None;
        if (currency == CurrencyType.Money && row.GoolePayID.Length == 0)
            yield return "it costs money, but has no product id";
        // Price is a float, so a fraction has to be ruled out: 100 passes, while 0 and 9.5 are
        // reported.
        if (currency is CurrencyType.Gold or CurrencyType.Diamond && (row.Price < 1 || !float.IsInteger(row.Price)))
            yield return "a price in gold or diamonds is whole and above 0";
        // A row with a NextId needs a limit even when its PurchaseType is None.
        if ((isLimited || row.NextId != 0) && row.PurchaseLimit < 1)
            yield return "without a PurchaseLimit it is always sold out";
        if (!Takes(store, currency, isLimited))
            yield return $"its section cannot sell it for {currency}";
        if (!HasGoods(row, content))
            yield return $"shopping names no goods of its kind: {row.shopping}";

        // The pattern covers both currencies before the && applies. Unlike the limit rule above,
        // this one holds whatever the PurchaseType is.
        if (store == StorType.Shop && currency is CurrencyType.Free or CurrencyType.Video && row.PurchaseLimit < 1)
            yield return "something free or paid for with videos needs a PurchaseLimit";
        // An id without a DRRole row fails the pattern, so a missing hero is not reported from
        // here.
        if (
            store != StorType.Shop
            && (ShoppingType)row.ShoppingType == ShoppingType.Hero
            && content.Rows<DRRole>().GetValueOrDefault(row.shopping) is { } hero
            && (hero.Rarity < (int)HeroQuality.A || row.ShoppingNum is < 1 or > 2)
        )
            yield return "a hero offer sells one or two heroes of rarity 4 or more";

        if (store == StorType.LimitedTimeGift && row.LimitGiftIcon.Length == 0)
            yield return "a limited offer needs its LimitGiftIcon";
        if (row.ExtraAward.Keys.Any(id => (TableType)Utils.GetItemType(id) != TableType.Item))
            yield return "ExtraAward lists items only";
        if (
            store == StorType.Gift
            && (ShoppingType)row.ShoppingType
                is not (
                    ShoppingType.AdFree
                    or ShoppingType.Hero
                    or ShoppingType.GiftBag
                    or ShoppingType.LevelGiftBag
                    or ShoppingType.CostGiftBag
                )
        )
            yield return "the gift tab sells the no-ads card, heroes and gift bags only";

        // When RelationId has no row, this is null and both comparisons below are skipped.
        var related = content.Rows<DRShop>().GetValueOrDefault(row.RelationId);
        if (related is not null && (related.CurrencyType, related.ShoppingType) != (row.CurrencyType, row.ShoppingType))
            yield return "its currency or kind differs from its related row's";
        // Rows sold for money are exempt, so their prices may differ from the related row's.
        if (related is not null && currency != CurrencyType.Money && related.Price != row.Price)
            yield return "it shows another price than its related row charges";
    }

    /// <summary>
    /// The Shop section takes gold and diamonds freely, but other currencies only on a limited row,
    /// and money not at all: a Video row with PurchaseType None is refused. A section not listed
    /// accepts every currency.
    /// </summary>
    static bool Takes(StorType store, CurrencyType currency, bool isLimited) =>
        store switch
        {
            StorType.Gift or StorType.LimitedTimeGift => currency is not (CurrencyType.Free or CurrencyType.Video),
            StorType.Shop => currency is CurrencyType.Gold or CurrencyType.Diamond
                || (isLimited && currency != CurrencyType.Money),
            StorType.Refill => currency == CurrencyType.Money,
            _ => true,
        };

    /// <summary>
    /// The section is matched before the kind, so Shop and Refill rows need an item whatever their
    /// ShoppingType. A gift bag needs a drop row of type MustFall; a missing row gives null, which
    /// is unequal and fails. Kinds not listed pass unchecked.
    /// </summary>
    static bool HasGoods(DRShop row, Content content) =>
        ((StorType)row.StorType, (ShoppingType)row.ShoppingType) switch
        {
            (StorType.Shop or StorType.Refill, _) => content.Rows<DRItems>().ContainsKey(row.shopping),
            (_, ShoppingType.Hero) => content.Rows<DRRole>().ContainsKey(row.shopping),
            (_, ShoppingType.GiftBag or ShoppingType.LevelGiftBag or ShoppingType.CostGiftBag) => content
                .Rows<DRDrop>()
                .GetValueOrDefault(row.shopping)
                ?.DropType == (int)DropType.MustFall,
            _ => true,
        };
}
