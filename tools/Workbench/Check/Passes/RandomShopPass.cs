/*
 * Checks the shop in two rounds. The first goes through the table line by line, so that each fault
 * from RowFaults can be prefixed with the line it came from. The second takes the parsed rows
 * together and counts, for each player level, the goods that could be stocked.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The random shop can fill its places with distinct goods at every player level, and can show each.</summary>
sealed class RandomShopPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var table = content.Table(typeof(DRRandomShop));
        var rows = content.Rows<DRRandomShop>().Values;
        foreach (var line in table.Rows)
        {
            // A line that does not parse gives no row to judge, so it is passed over here.
            if (line.Parse<DRRandomShop>() is not { } row)
                continue;
            foreach (var fault in RowFaults(row))
                yield return $"{line}: {fault}";
        }

        for (var level = 1; level <= content.Constant(ConstType.MaxPlayerLevel); level++)
        {
            // Goods of weight 0 or less do not count, even if their level range fits.
            var stocked = rows.Count(row => row.Weight > 0 && row.Level.Spans(level));
            if (stocked < GlobalComponent.RandomShopSlots)
                yield return $"{table}: at player level {level} only {stocked} goods can be stocked, "
                    + $"where the shop has {GlobalComponent.RandomShopSlots} places";
        }
    }

    /// <summary>
    /// Yields bare messages; Faults adds the place. The rules are independent, so one row can give
    /// several.
    /// </summary>
    static IEnumerable<string> RowFaults(DRRandomShop row)
    {
        var kind = (TableType)Utils.GetItemType(row.ProductId);
        if (kind is not (TableType.Item or TableType.Hero))
            yield return "the shop shows only items and heroes";
        if (kind == TableType.Hero && row.Num != 1)
            yield return "a hero is sold one at a time";
        if (row.Weight < 0)
            yield return "a weight below 0";
        // Either limit alone is accepted, and so is neither.
        if (row.DayLimit > 0 && row.LifeLimit > 0)
            yield return "it cannot have both a DayLimit and a LifeLimit";
        if ((CurrencyType)row.Type is not (CurrencyType.Gold or CurrencyType.Diamond or CurrencyType.Video))
            yield return "it is paid in gold, diamonds or videos";
    }
}
