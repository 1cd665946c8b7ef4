/*
 * Lets the player pick one entry of a gift and trades the opened gifts for it. RefreshData
 * rebuilds the options from the gift's contents, HightLight stores the chosen position and
 * rebuilds them so that the mark moves, and GetAward pays out. CurHightLight is a position in the
 * sorted options, so the sorting must give the same order each time.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUIOptionalAward : IUIDisplayData
{
    public required Utils.UIParameter.UIOptionalAward TableData;
}

public sealed class ControllerUIOptionalAward
    : ScreenController<DataUIOptionalAward, Utils.UIParameter.UIOptionalAward>;

/// <summary>Opens gifts of which the player chooses one entry.</summary>
public sealed class UIOptionalAward : UIDisplay<DataUIOptionalAward>
{
    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required Button Confirm;

    List<OptionalAwardModel> options = [];
    /// <summary>
    /// At -1 nothing is picked: Confirm stays off, and GetAward finds no option at that position
    /// and returns.
    /// </summary>
    int CurHightLight = -1;

    public override void OnClickBackGround() => CloseSelf();

    public void HightLight(int index)
    {
        CurHightLight = index;
        RefreshData();
    }

    public void GetAward()
    {
        var (gift, count) = (DisplayData.TableData.table, DisplayData.TableData.Count);
        if (gift is null || options.ElementAtOrDefault(CurHightLight) is not { } pick)
            return;

        var hub = ClientEntry.Global;
        if (count < 1 || !hub.ItemEnough(gift.Id, count))
        {
            Utils.UI.OpenUItips(count < 1 ? "请先选择奖励" : "Tips_ItemsDeficiency");
            return;
        }

        Utils.UI.FindUI<UIBackpack>(Const.Path.PrefabUI.UIBackpack)?.ChnageType();
        hub.SaveAfter(() =>
        {
            hub.RemoveItem(gift.Id, count);
            // Three gifts whose chosen entry has a Num of 2 give it six times.
            hub.GiveRewards(pick.Reward.Times(pick.Num * count));
        });
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (DisplayData.TableData.table is null)
            Utils.Debugger.LogError("自选礼包数据为空");
        RefreshData();
    }

    void RefreshData()
    {
        // False sorts before true, so soul items come first, then heroes, then the rest. OrderBy
        // is stable, so entries of one kind keep their order.
        options =
        [
            .. AwardInforModel
                .For(DisplayData.TableData.table?.Contents() ?? [])
                .OrderBy(entry => (entry.Reward.Equip is null, entry.Reward.Role is null))
                .Select(
                    (entry, index) =>
                        new OptionalAwardModel(
                            entry.Reward,
                            entry.Reward.Items is null ? 1 : entry.ItemCount,
                            index,
                            CurHightLight
                        )
                ),
        ];
        List.SetItems(options);
        Confirm.Interactable = CurHightLight >= 0;
    }
}
