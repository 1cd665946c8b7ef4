/*
 * Lets the player choose a soul item from a grid and make it out of materials. InitSoulingList
 * loads and sorts the rows, and UpdateSoulingList only displays them, so the first must run before
 * the grid has anything to show. Choose is both the grid's callback and the way in for a soul
 * passed by the opener. Making goes from OnClickMakingBtn through a cost check and a question to
 * IsMakingSoul, which pays and adds the item inside one SaveAfter.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUIMaking : IUIDisplayData
{
    public Utils.UIParameter.UIMaking paraData = new();
}

public sealed class ControllerUIMaking : ScreenController<DataUIMaking, Utils.UIParameter.UIMaking>;

/// <summary>Makes a soul item from materials, and from the drawing that opened the screen, if one did.</summary>
public sealed class UIMaking : UIDisplay<DataUIMaking>
{
    [Bound]
    public required GridListAdapter MakingList;

    /// <summary>Stands where the grid does, until that is revealed.</summary>
    [Bound]
    public required SceneObject tip;

    [Bound]
    public List<MaterialSlot> costMaterial = [];

    [Bound]
    public required SoulingInfo EquipInfo;

    [Bound]
    public required EquipInfoPrefab Makinginfo;

    List<DRSouling> soulingList = [];

    public DRSouling? selectsoul { get; private set; }

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>What the bag can pay for comes first; then by id.</summary>
    public static int BySort(DRSouling x, DRSouling y) => (IsShort(x), x.Id).CompareTo((IsShort(y), y.Id));

    public static List<SoulingInfoModel> UpdateInfoList(DRSouling soul) => [new(soul, 0)];

    public override void OnClickBackGround() => CloseSelf();

    public void InitSoulingList()
    {
        // A row without materials has no price to pay here, so it is left out.
        soulingList = [.. Utils.Table.LoadAll<DRSouling>().Where(row => row.MakeMaterial.Count > 0)];
        // False sorts before true, so rows that IsShort rejects go last. The order is set here
        // only; choosing a soul redraws the grid without sorting again.
        soulingList.Sort(BySort);
    }

    public void UpdateSoulingList() =>
        MakingList.SetItems(soulingList.Select(row => new MakingSoulModel(row, row == selectsoul, Choose)));

    public void OnClickEquipBtn()
    {
        MakingList.Object.Active = true;
        tip.Active = false;
    }

    public void OnClickMakingBtn()
    {
        // The chosen row is captured in a local, so the confirmed action makes the item that was
        // selected when the question opened.
        if (selectsoul is not { } soul)
            Utils.UI.OpenUItips("Tips_PleasePickSoul");
        else if (MaterialCost.Check(soul.MakeMaterial, "Tips_MaterialsDeficiency", CloseUI))
            Utils.UI.OpenMessage("", "MsgBox_MakeCheck", () => IsMakingSoul(soul));
    }

    protected override void OnRefreshView(object? customParam)
    {
        // Without a soul in the parameters nothing is chosen here, and the panels wait for a click
        // in the grid.
        if (DisplayData.paraData.soul is { } soul)
            Choose(soul);
    }

    static bool IsShort(DRSouling row) => MaterialCost.TimesCovered(row.MakeMaterial) == 0;

    void Choose(DRSouling soul)
    {
        // Must be set before UpdateSoulingList, which marks the selected cell by comparing each
        // row with it.
        selectsoul = soul;
        MaterialSlot.Fill(costMaterial, soul.MakeMaterial);
        Makinginfo.UpdateTableInfo(soul);
        EquipInfo.InitMakingInfo(soul);
        UpdateSoulingList();
    }

    void IsMakingSoul(DRSouling soul)
    {
        var opening = DisplayData.paraData;
        Player.SaveAfter(() =>
        {
            MaterialCost.Pay(soul.MakeMaterial);

            // The drawing goes only into its own soul: spent on another soul chosen from the grid, it would be
            // taken for nothing (SoulCraftTests.ADrawingIsSpentOnlyOnItsOwnItem).
            if (opening.itemid > 0 && opening.soul == soul)
                Player.RemoveItem(opening.itemid, 1);
            Player.AddSouling(soul.Id, _making: true);
        });
        Utils.UI.OpenUItips("Tips_MakeSucceed");
        CloseSelf();
    }

    /// <summary>
    /// Handed to MaterialCost.Check as a callback; it closes the backpack and the palace along with
    /// this screen.
    /// </summary>
    void CloseUI()
    {
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIBackpack);
        UISoulingPalace.Shown?.CloseSelf();
        CloseSelf();
    }
}
