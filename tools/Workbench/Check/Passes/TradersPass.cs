using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Each of a trader's goods is an item with a stock and a price.</summary>
sealed class TradersPass : RowPass<DRLevelExchangePoint>
{
    protected override IEnumerable<string?> Check(DRLevelExchangePoint row, Content content)
    {
        List<int>[] lists = [row.CommodityCountList, row.CostIDList, row.CostCountList];
        if (lists.Any(list => list.Count != row.CommodityIDList.Count))
            yield return "its four lists must be equally long";
        foreach (var id in row.CommodityIDList)
            yield return content.Follow("Items", id);
    }
}
