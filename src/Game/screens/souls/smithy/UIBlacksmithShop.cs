/*
 * Runs the forge: the player filters and chooses a blueprint, sees its cost and odds, and forges
 * an item whose star depends on the fed items. A filter change goes through UpdateEquipList, which
 * rebuilds blueprintList and selects its first entry through InitEquipInfo. That method sets
 * selectBlueprint, on which the forge button and InitInfo both rely. The forge rolls the star,
 * then uses up the fed items and materials and adds the result in one SaveAfter. The fed items
 * come from selectSoul, which the picker shares.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUIBlacksmithShop : IUIDisplayData;

public sealed class ControllerUIBlacksmithShop
    : ScreenController<DataUIBlacksmithShop, Utils.UIParameter.UIBlacksmithShop>;

/// <summary>The tower's smithy, which forges starred soul items from the blueprints that the player has won.</summary>
public sealed partial class UIBlacksmithShop : UIDisplay<DataUIBlacksmithShop>
{
    const string NoBlueprintChosen = "Tips_PleasePickDrawing";

    [Bound]
    public required GridListAdapter DrawingList;

    /// <summary>The panels of the chosen blueprint's item, and of the one just forged.</summary>
    [Bound]
    public required SoulingInfo EquipInfo,
        soulinfo;

    /// <summary>The last stands in for the others when no blueprint is listed.</summary>
    [Bound]
    public required SceneObject center,
        right,
        tips;

    [Bound]
    public List<MaterialSlot> costMaterial = [];

    [Bound]
    public required Text UpStarLevel,
        probability;

    [Bound]
    public required SceneObject FinishBg,
        infoBg;

    [Bound]
    public required Text finishname;

    [Bound]
    public required EquipInfoPrefab equip;

    /// <summary>The filters; 0 lets all through.</summary>
    int professionType,
        partType;

    List<DRBlueprint> blueprintList = [];
    DRBlueprint? selectBlueprint;

    /// <summary>What the last forge made.</summary>
    public SoulingModel? soulmodel { get; private set; }

    static GlobalComponent Player => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void ProSelect(int type)
    {
        professionType = type;
        UpdateEquipList();
    }

    public void PartSelect(int type)
    {
        partType = type;
        UpdateEquipList();
    }

    /// <summary>
    /// Forges from the chosen blueprint and the confirmed fed items. A missing blueprint or a
    /// failed cost check returns before anything is rolled or used up.
    /// </summary>
    public void OnClickStarMakingBtn()
    {
        if (selectBlueprint is not { } blueprint)
        {
            Utils.UI.OpenUItips(NoBlueprintChosen);
            return;
        }

        if (!MaterialCost.Check(blueprint.Materials, "Tips_MaterialsDeficiency", CloseUI))
            return;

        // Suppose star 2, 150 experience fed, and prices of 100 for star 3 and 200 for star 4.
        // Star 3 is paid in full and the remaining 50 buys a chance of 50/200, so the roll gives
        // star 4 at 25% and star 3 otherwise. The star then picks the entry of ForgeList.
        var star = ForgeOdds.Of(blueprint, selectSoul).RollStar();
        Player.SaveAfter(() =>
        {
            selectSoul.ForEach(Player.DeleteSouling);
            MaterialCost.Pay(blueprint.Materials);
            soulmodel = Player.AddSouling(blueprint.ForgeList[star], _Trait: true);
            ShowForged(soulmodel);
        });
        // The items were deleted above, so they must leave the list before ShowPicker redraws the
        // slots and the odds from it.
        selectSoul.Clear();
        ShowPicker(false);
    }

    public void OnClickOKBtn() => FinishBg.Active = false;

    public void CheckSoulInfo()
    {
        infoBg.Active = true;
        if (soulmodel is not null)
            soulinfo.InitEquipInfo(soulmodel, islift: false);
    }

    public void OnClickInfoBg() => infoBg.Active = false;

    protected override void OnRefreshView(object? customParam)
    {
        UpdateEquipList();
        ShowPicker(false);
    }

    void CloseUI()
    {
        CloseSelf();
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIEndlessTower);
    }

    void UpdateEquipList()
    {
        blueprintList = [.. InitBlueprintList()];
        center.Active = right.Active = blueprintList.Count > 0;
        tips.Active = blueprintList.Count == 0;
        // Selects the first blueprint that passes the filters, or null when none does, so the
        // selection is never one that the list no longer holds.
        InitEquipInfo(blueprintList.FirstOrDefault());
    }

    /// <summary>
    /// Ids that load no row are dropped by OfType. The filters test the profession and part of the
    /// item that the blueprint forges unfed, not the blueprint itself.
    /// </summary>
    IEnumerable<DRBlueprint> InitBlueprintList() =>
        from blueprint in Player.GetBlueprintList().Select(Utils.Table.Load<DRBlueprint>).OfType<DRBlueprint>()
        let result = DrawingItemModel.BaseResult(blueprint)
        where (professionType < 1 || result.Type == professionType) && (partType < 1 || result.PartType == partType)
        select blueprint;

    void InitEquipInfo(DRBlueprint? atable)
    {
        selectBlueprint = atable;
        // Each cell gets this same method as its callback, so a click selects that row and
        // rebuilds the list with the mark moved.
        DrawingList.SetItems(blueprintList.Select(row => new DrawingItemModel(row, row == atable, InitEquipInfo)));
        if (atable is not null)
            EquipInfo.InitBlacksmithEquipInfo(DrawingItemModel.BaseResult(atable));
        InitInfo();
    }

    /// <summary>Shows the cost and the odds, which follow the picker while it is open.</summary>
    void InitInfo()
    {
        if (selectBlueprint is null)
            return;

        MaterialSlot.Fill(costMaterial, selectBlueprint.Materials);
        // While the picker is open the odds preview the unconfirmed picks; otherwise they count
        // what a forge would use up.
        var odds = ForgeOdds.Of(selectBlueprint, Picker.Active ? record : selectSoul);
        UpStarLevel.Value = $"{odds.uplevel}";
        // Rounded to one decimal, so a chance of 1/3 shows as 33.3%.
        probability.Value = PlayerFormat.Fill("{0}%", Math.Round(odds.prob * 100, 1));
    }

    void ShowForged(SoulingModel soul)
    {
        finishname.SetText("BlackSmithShop_tip", Utils.Text.GetLanguageText(soul.Table.Name));
        equip.UpdateInfo(soul);
        FinishBg.Active = true;
    }
}
