/*
 * Fills the information screen from the parameter it was opened with, which holds either a
 * blueprint or a row of the item table. SetShowData picks the case, Describe writes the name, its
 * colour, the text and the level, and RefreshData decides whether ItemObj or DesObj is visible.
 * For an item, ListedContents first chooses the heading and entries by type. The screen is reused
 * when it is opened again, so a case that shows something also overwrites the list of the one
 * before.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUIItemInfor : IUIDisplayData
{
    public required Utils.UIParameter.UIItemInfor data;
}

public sealed class ControllerUIItemInfor : ScreenController<DataUIItemInfor, Utils.UIParameter.UIItemInfor>;

/// <summary>Describes an item or a blueprint, or lists what an item contains.</summary>
public sealed class UIItemInfor : UIDisplay<DataUIItemInfor>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text ItemName;

    [Bound]
    public required Text ItemLv;

    [Bound]
    public required SceneObject DesObj;

    [Bound]
    public required Text Msg;

    [Bound]
    public required SceneObject ItemObj;

    [Bound]
    public required Text ItemObjText;

    [Bound]
    public required GridListAdapter List;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>A tap on one of the contents opens this screen again, which comes here.</summary>
    protected override void OnRefreshView(object? customParam) => SetShowData();

    /// <summary>
    /// Debris goes one step further than the other types: the id of its last entry is loaded as an
    /// item, and that item's contents are listed. Debris without entries, or whose last id has no
    /// row, ends up in the empty default.
    /// </summary>
    static (string? Heading, List<SaveCommonPair> Entries) ListedContents(DRItems item) =>
        (ItemType)item.Type switch
        {
            ItemType.Debris when item.Contents() is [.., var last] && Utils.Table.Load<DRItems>(last.id) is { } whole =>
                ("UI_Backpack_ItemsDes1", CertainContents(whole)),
            ItemType.Complex => ("UI_Backpack_ItemsDes1", item.Contents()),
            ItemType.Gift => ("UI_Backpack_ItemsDes2", CertainContents(item)),
            ItemType.Optional => ("UI_Backpack_ItemsDes3", CertainContents(item)),
            _ => (null, []),
        };

    /// <summary>An item whose entries each have a chance of their own keeps them a surprise.</summary>
    static List<SaveCommonPair> CertainContents(DRItems item) =>
        item.DropType is 0 or (int)DropType.RandomAlone ? [] : item.Contents();

    void SetShowData()
    {
        switch (DisplayData.data)
        {
            case { IsBlueprint: true, DRBlueprint: { } blueprint }:
                Tile.Show(blueprint);
                Describe(blueprint.Name, blueprint.Desc, ItemTile.BlueprintQuality, useLevel: 0);
                RefreshData(null, []);
                break;
            // Reached when the blueprint row is null. It stands before the item case so that a
            // request for a blueprint does not show a table row instead, and it leaves the screen
            // as it was.
            case { IsBlueprint: true }:
                Utils.Debugger.LogError("需要显示的蓝图数据为空");
                break;
            case { table: { } item }:
                Tile.Show(item);
                Describe(item.Name, item.Desc, item.Quality, item.UseLv);
                var (heading, entries) = ListedContents(item);
                RefreshData(heading, entries);
                break;
        }
    }

    void Describe(string nameKey, string descriptionKey, int quality, int useLevel)
    {
        ItemName.SetText(nameKey);
        ChangeColor(quality);
        Msg.SetText(descriptionKey, backslashSymbol: true);
        ItemLv.Object.Active = useLevel != 0;
        ItemLv.SetText("道具使用等级:{0}级", useLevel);
    }

    void ChangeColor(int quality) => ItemName.ColourByRarity(quality);

    void RefreshData(string? heading, List<SaveCommonPair> entries)
    {
        // Each entry goes in with a count of 1, whatever its real amount, so the list tells what
        // is inside and not how many.
        List<AwardInforModel> contents =
        [
            .. AwardInforModel.For(entries.Select(entry => new SaveCommonPair(entry.id, 1))),
        ];
        ItemObj.Active = contents.Count > 0;
        DesObj.Active = !ItemObj.Active;
        ItemObjText.SetText(heading);
        List.SetItems(contents);
    }
}
