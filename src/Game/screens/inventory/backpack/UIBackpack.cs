/*
 * Fills one grid with either the bag's items or its soul items, and shows the highlighted entry in
 * a detail panel. TurnTo picks the tab and HightLight the cell, and both end in RefreshData, which
 * rebuilds the lists, the details and the cells together. The tab, the two lists and the
 * highlighted index are shared state, so change them through that path. A change notice rebuilds
 * the item tab only after ChnageType has asked for it.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUIBackpack : IUIDisplayData
{
    public required Utils.UIParameter.UIBackpack OpenData;
}

public sealed class ControllerUIBackpack : ScreenController<DataUIBackpack, Utils.UIParameter.UIBackpack>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>The player's items, and the soul items that nobody wears, beside the details of the highlighted one.</summary>
public sealed partial class UIBackpack : UIDisplay<DataUIBackpack>
{
    const int Columns = 5;
    const int FewestCells = 25;
    const int GoldItem = 10004;

    [Bound]
    public required GridListAdapter List;

    /// <summary>The lit faces of the two tabs.</summary>
    [Bound]
    public required SceneObject ItemsTips,
        EquipTips;

    [Bound]
    public required Text CurNum;

    [Bound]
    public required BagItemDetail ItemInforObj;

    [Bound]
    public required BagSoulDetail EquipInforObj;

    [Bound]
    public required SceneObject ItemIsNull;

    /// <summary>
    /// RefreshData fills the list of the open tab and empties the other, so CurItem and CurEquip
    /// are not both set.
    /// </summary>
    List<ItemModel> itemList = [];
    List<SoulingModel> equipList = [];
    bool IsEquip;

    /// <summary>A rebuild is owed to the next change notice.</summary>
    bool IsRefresh;

    /// <summary>The highlighted cell.</summary>
    int OnClickLightNum;

    public ItemModel? CurItem => itemList.ElementAtOrDefault(OnClickLightNum);
    public SoulingModel? CurEquip => equipList.ElementAtOrDefault(OnClickLightNum);

    static GlobalComponent Hub => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickItemBtn() => TurnTo(souls: false);

    public void OnClickEquipBtn() => TurnTo(souls: true);

    /// <summary>Grants a list through the reward pop-up, which saves before it shows it.</summary>
    public void AddItem(List<SaveCommonPair> data) =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIReward, new Utils.UIParameter.UIReward { rewardList = data });

    public void OnClickEquip()
    {
        // Null on the items tab, where equipList is empty, and when the bag holds no soul item.
        if (CurEquip is not { } soul)
            return;

        // The bag closes only when the gate returns true; otherwise it stays open.
        if (
            ScreenGate.Open(
                Const.Path.PrefabUI.UISoulingPalace,
                new Utils.UIParameter.UISoulingPalace { careerType = soul.Table.Type }
            )
        )
            CloseSelf();
    }

    public void HightLight(int index)
    {
        OnClickLightNum = index;
        RefreshData();
    }

    public void ChnageType() => IsRefresh = true;

    public void RefreshData()
    {
        itemList = IsEquip ? [] : [.. ItemsInBag()];
        equipList = IsEquip ? [.. SoulsInBag()] : [];
        var count = itemList.Count + equipList.Count;
        // Entries may have gone since the last draw, so the index is pulled back before CurItem
        // and CurEquip read it: 7 with 6 entries left becomes 5, and an empty bag gives 0, where
        // both are null.
        OnClickLightNum = Math.Clamp(OnClickLightNum, 0, Math.Max(count - 1, 0));

        CurNum.SetText(IsEquip ? "UI_Backpack_CurEquipNum" : "UI_Backpack_CurItemNum", count);
        ItemIsNull.Active = count == 0;
        ItemInforObj.Show(CurItem);
        EquipInforObj.EquipData(CurEquip);
        RefreshSelection();
        List.SetItems(Enumerable.Range(0, CellsFor(count)).Select(CellAt));
    }

    protected override void OnInitDisplay()
    {
        InitSelection();
        TurnTo(DisplayData.OpenData.OpenEquip);
    }

    protected override void OnRefreshView(object? customParam)
    {
        // The item list needs no rebuild while souls are shown, as TurnTo makes one on the way
        // back.
        if (IsRefresh && !IsEquip)
            RefreshData();
        IsRefresh = false;
    }

    static IEnumerable<ItemModel> ItemsInBag() =>
        Hub
            .gameData.ItemList.Where(stack => stack is { BagState: 1, Table: not null })
            .OrderBy(stack => (-stack.Table?.Quality, stack.ItemId, stack.groupId));

    static IEnumerable<SoulingModel> SoulsInBag() =>
        Hub
            .SoulingList.Where(soul => soul.EquipState == 1)
            .OrderBy(soul => (-soul.Table.Quality, -soul.Table.SoulingLV, soul.Table.Id));

    /// <summary>A grid that overflows its first page ends in a spare row.</summary>
    static int CellsFor(int entries) =>
        entries <= FewestCells ? FewestCells : ((entries + Columns - 1) / Columns + 1) * Columns;

    /// <summary>Pays and grants in one save.</summary>
    static void Trade(Action pay, IEnumerable<SaveCommonPair> goods) =>
        Hub.SaveAfter(() =>
        {
            // Payment comes first, so if it throws, nothing is granted.
            pay();
            Hub.GiveRewards(goods);
        });

    /// <summary>
    /// An index past the entries gets a cell with neither model, which pads the grid: for 26
    /// entries CellsFor gives 35, and the last 9 are blank.
    /// </summary>
    BagItemsModel CellAt(int index)
    {
        var soul = equipList.ElementAtOrDefault(index);
        return new()
        {
            Index = index,
            ItemModel = itemList.ElementAtOrDefault(index),
            EquipModel = soul,
            IsCover = IsCover,
            IsMarked = IsCover ? soul is not null && pickEquip.Contains(soul) : index == OnClickLightNum,
        };
    }

    void TurnTo(bool souls)
    {
        if (IsCover)
            return;

        IsEquip = souls;
        (ItemsTips.Active, EquipTips.Active) = (!souls, souls);
        List.ClearItemsAndUpdate();
        // The index belonged to the other list, so the highlight starts again at the first cell.
        HightLight(0);
    }
}
