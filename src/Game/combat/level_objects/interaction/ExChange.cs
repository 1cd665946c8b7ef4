/*
 * Opens the exchange shop when the leader interacts. The window is given the table and purchase
 * counts from data, and its callback records the exchanged entry in that same data.
 */
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A trader's counter.</summary>
public sealed class ExChange : BaseInteractive
{
    [Bound]
    public required ExchangeData data;

    public override void Interactive() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIExchangePointShop,
            new Utils.UIParameter.UIExchangePointShop
            {
                ExChangeTable = data.tableData,
                buyCountData = data.buyMap,
                OnClickExChange = OnExChangeEvent,
            }
        );

    void OnExChangeEvent(int entry) => data.AddBuyList(entry);
}
