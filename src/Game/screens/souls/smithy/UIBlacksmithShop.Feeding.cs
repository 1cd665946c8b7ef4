/*
 * Handles the choice of soul items to feed to the forge, using two lists. Opening the picker
 * copies selectSoul into record, clicks change record alone, and confirming copies it back.
 * ShowPicker swaps the panels and redraws the list that becomes visible, then InitInfo recomputes
 * the odds.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

// Soul items fed to the forge raise the stars of what it makes.
public sealed partial class UIBlacksmithShop
{
    const int MostFed = 10;

    /// <summary>The slots of the fed items, and the picker's offer.</summary>
    [Bound]
    public required GridListAdapter AddMaterialList,
        materialList;

    /// <summary>The picker takes the place of the cost and the slots.</summary>
    [Bound]
    public required SceneObject Picker,
        CostMaterial;

    [Bound]
    public required Text title;

    /// <summary>The picker's selection, until it is confirmed.</summary>
    List<SoulingModel> record = [];

    /// <summary>What a forge uses up.</summary>
    List<SoulingModel> selectSoul = [];

    public void OnClickOpenMaterialBtn()
    {
        // A copy, so that picks do not touch the confirmed list until OK is clicked.
        record = [.. selectSoul];
        ShowPicker(true);
    }

    public void OnClickOKAddMaterial()
    {
        selectSoul = [.. record];
        ShowPicker(false);
    }

    /// <summary>
    /// Closing drops unconfirmed picks, since the next opening overwrites record.
    /// </summary>
    public void OnClickCloseMaterialBtn() => ShowPicker(false);

    /// <summary>
    /// Toggles an item. The test for an item already picked comes before the limit, so with ten
    /// picked an eleventh is refused but a picked one can still be taken out.
    /// </summary>
    public void IsSelect(SoulingModel soul)
    {
        if (blueprintList.Count == 0)
            Utils.UI.OpenUItips("Tips_NoBluePrint");
        else if (record.Contains(soul))
            record.Remove(soul);
        else if (record.Count < MostFed)
            record.Add(soul);
        else
            Utils.UI.OpenUItips(Utils.Text.GetLanguageText("Tips_ExceedMaxNum", MostFed), _replace: false);

        UpdateMaterialList();
        InitInfo();
    }

    public void CancelSelectSoul(SoulingModel soul)
    {
        // Works on the confirmed list directly, as the slots show that and not the picker's
        // record.
        selectSoul.Remove(soul);
        UpdateAddMaterialList();
        InitInfo();
    }

    void ShowPicker(bool open)
    {
        Picker.Active = open;
        CostMaterial.Active = !open;
        title.SetText(open ? "BlackSmithShop_AddMaterail" : "BlackSmithShop_MakingMaterial");
        if (open)
            UpdateMaterialList();
        else
            UpdateAddMaterialList();
        // Has to follow the change of Picker.Active, by which InitInfo decides whose items to
        // count.
        InitInfo();
    }

    void UpdateMaterialList() =>
        materialList.SetItems(
            Player
                .SoulingList.Where(soul => soul is { IsInBag: true, Table.BlueprintMatExp: > 0 })
                .OrderByDescending(soul => soul.Table.Quality)
                .Select(soul => new MaterialPrefabModel(soul, record.Contains(soul), IsSelect))
        );

    /// <summary>
    /// Builds all ten slots each time; with three items fed, slots 3 to 9 get null and show as
    /// empty.
    /// </summary>
    void UpdateAddMaterialList() =>
        AddMaterialList.SetItems(
            Enumerable
                .Range(0, MostFed)
                .Select(slot => new AddMaterialModel(
                    selectSoul.ElementAtOrDefault(slot),
                    OnClickOpenMaterialBtn,
                    CancelSelectSoul
                ))
        );
}
