/*
 * Turns a trader's table row into a list of goods and keeps their purchase counts while the stall
 * is open. Each position in the row's lists describes one offer, and the earlier purchases handed
 * in by the opener are keyed by the same position. A sale comes back from the item's row as that
 * position, is passed on to the opener, and is then counted in the model.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIExchangePointShop : IUIDisplayData
{
    public required Utils.UIParameter.UIExchangePointShop data;
}

public sealed class ControllerUIExchangePointShop
    : ScreenController<DataUIExchangePointShop, Utils.UIParameter.UIExchangePointShop>;

/// <summary>The stall of a trader met in a level.</summary>
public sealed class UIExchangePointShop : UIDisplay<DataUIExchangePointShop>
{
    [Bound]
    public required GridListAdapter ItemList;

    [Bound]
    public List<SimpleCostLabelPrefab> HasItemList = [];

    List<ExchangeItemModel> showDatas = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        if (DisplayData.data.ExChangeTable is { } stall)
            InitItemList(stall);
    }

    protected override void OnRefreshView(object? customParam) { }

    void InitItemList(DRLevelExchangePoint stall)
    {
        // The count, currency and price lists must reach as far as CommodityIDList, as they are
        // read by its positions. A position without an earlier purchase starts at 0.
        showDatas =
        [
            .. stall.CommodityIDList.Select(
                (goods, entry) =>
                    new ExchangeItemModel
                    {
                        itemTable = TableRows.Expect<DRItems>(goods),
                        itemCount = stall.CommodityCountList[entry],
                        costTable = TableRows.Expect<DRItems>(stall.CostIDList[entry]),
                        costCount = stall.CostCountList[entry],
                        BuyCount = DisplayData.data.buyCountData.GetValueOrDefault(entry),
                        Index = entry,
                        OnClickEvent = OnClickExChange,
                    }
            ),
        ];
        ItemList.SetItems(showDatas);

        HasItemList.ForEach(label => label.Object.Active = false);
        // Goods priced in currencies 7, 7 and 9 fill two labels. Zip stops when either the labels
        // or the currencies run out.
        foreach (var (label, currency) in HasItemList.Zip(showDatas.Select(goods => goods.costTable.Id).Distinct()))
            label.InitItem(currency);
    }

    void OnClickExChange(int index)
    {
        DisplayData.data.OnClickExChange?.Invoke(index);
        showDatas[index].BuyCount++;
        HasItemList.ForEach(label => label.UpdateCount());
    }
}
