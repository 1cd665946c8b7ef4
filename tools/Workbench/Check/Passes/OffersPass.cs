/*
 * Runs three independent checks over the shop and gift tables. Shop and gift faults are found line
 * by line, so that each message can name its line, and lines that do not parse are skipped. Chains
 * of NextId are followed from every parsed shop row, and the last check asks whether each listed
 * page has a row to sell.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>Chains of offers end, a hero is offered once, random offers have their ladder, and pushed gifts can show.</summary>
sealed class OffersPass : LintPass
{
    /// <summary>Any limit above 0 means five days.</summary>
    const int GiftDays = 5;

    /// <summary>Pages that sell one store row each, found by its section and kind.</summary>
    static readonly (StorType Store, ShoppingType? Goods)[] pages =
    [
        (StorType.PassPort, ShoppingType.PassPort),
        (StorType.Privilege, ShoppingType.Normal),
        (StorType.Privilege, ShoppingType.High),
        (StorType.LuckDraw, null),
    ];

    public override IEnumerable<string> Faults(Content content) =>
        ShopFaults(content).Concat(GiftFaults(content)).Concat(PageFaults(content));

    static IEnumerable<string> PageFaults(Content content)
    {
        var rows = content.Rows<DRShop>().Values;
        // Where goods is null, any row of the section will do; otherwise section and kind must
        // match in the same row.
        foreach (var (store, goods) in pages)
            if (!rows.Any(row => row.StorType == (int)store && (goods is null || row.ShoppingType == (int)goods)))
                yield return $"{content.Table(typeof(DRShop))}: its page needs a row of {store}{(goods is null ? "" : $" selling {goods}")}";
    }

    static IEnumerable<string> ShopFaults(Content content)
    {
        var rows = content.Rows<DRShop>();
        foreach (var line in content.Table(typeof(DRShop)).Rows)
        {
            if (line.Parse<DRShop>() is not { } row)
                continue;
            // Hero rows in the Shop section itself are exempt from the limit of one purchase.
            if (
                row.ShoppingType == (int)ShoppingType.Hero
                && row.StorType != (int)StorType.Shop
                && row.PurchaseLimit != 1
            )
                yield return $"{line}: a hero offer is bought once, and its purchase clears the offered heroes";
            if (ChainFault(row, rows) is { } fault)
                yield return $"{line}: {fault}";
        }

        // Only the first limited offer is examined, so the order of the rows decides which one
        // must hold the ladder. Without such an offer there is no fault.
        var ladder = rows.Values.FirstOrDefault(row => row.StorType == (int)StorType.LimitedTimeGift);
        if (ladder is { Condition.Count: 0 })
            yield return $"{content.Table(typeof(DRShop))}: row {ladder.Id}, the first limited offer, holds the "
                + "ladder of all random offers in its Condition";
    }

    /// <summary>
    /// Follows NextId until an id has no row, and returns the first fault met, or null if the chain
    /// ends cleanly.
    /// </summary>
    static string? ChainFault(DRShop row, IReadOnlyDictionary<int, DRShop> rows)
    {
        // The starting row counts as seen, so a row that names itself is caught at once. A chain
        // 1, 2, 3, 2 is caught when 2 comes back; without this set the loop would never end.
        HashSet<int> seen = [row.Id];
        for (
            var next = rows.GetValueOrDefault(row.NextId);
            next is not null;
            next = rows.GetValueOrDefault(next.NextId)
        )
        {
            if (!seen.Add(next.Id))
                return "its chain of NextId comes round again";
            // Each row is compared with the starting row, so the whole chain must share one Sort.
            if (next.Sort != row.Sort)
                return $"row {next.Id} of its chain has another Sort";
        }
        return null;
    }

    /// <summary>
    /// The rules are independent, so one gift can yield several faults.
    /// </summary>
    static IEnumerable<string> GiftFaults(Content content)
    {
        foreach (var line in content.Table(typeof(DRGift)).Rows)
        {
            if (line.Parse<DRGift>() is not { } gift)
                continue;
            if (gift.PurchaseLimit < 1)
                yield return $"{line}: without a PurchaseLimit the gift never shows";
            if (
                (CurrencyType)gift.CurrencyType
                is not (CurrencyType.Diamond or CurrencyType.Money or CurrencyType.Video)
            )
                yield return $"{line}: a pushed gift is paid in diamonds, money or videos";
            // Either condition is enough to hold the gift back; only a row with neither is a
            // fault.
            if (gift.LV.Count == 0 && gift.LevelID == 0)
                yield return $"{line}: without a player level or a level it pops up at the very first visit to town";
            if (gift.Type == 1 && (gift.Model1.Length == 0 || gift.Model2.Length == 0))
                yield return $"{line}: a gift of type 1 shows two figures, Model1 and Model2";
            if (gift.TimeLimit is not (0 or GiftDays))
                yield return $"{line}: any TimeLimit means {GiftDays} days, so write 0 or {GiftDays}";
        }
    }
}
