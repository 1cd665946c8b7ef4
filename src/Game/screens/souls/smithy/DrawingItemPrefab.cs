/*
 * Shows a blueprint as a cell with its name, stars and the item it would forge unfed. BaseResult
 * finds that item by using the blueprint's star as an index into ForgeList, so a blueprint of star
 * 2 gives entry 2, and the list must reach that far. A click hands the row to the model's
 * callback, and the cell changes its selection mark only when it is shown a new model.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class DrawingItemModel(DRBlueprint table, bool isSelected, Action<DRBlueprint> select) : ListItemModel
{
    public DRBlueprint table { get; } = table;
    public bool IsSelected { get; } = isSelected;
    public Action<DRBlueprint> InitEquipInfo { get; } = select;

    /// <summary>What a blueprint forges when it is fed nothing.</summary>
    public static DRSouling BaseResult(DRBlueprint blueprint) =>
        TableRows.Expect<DRSouling>(blueprint.ForgeList[blueprint.Star]);
}

/// <summary>A blueprint in the smithy's list.</summary>
public sealed class DrawingItemPrefab : ListItemView<DrawingItemModel>
{
    [Bound]
    public required Text Name;

    [Bound]
    public required Image Blueprint;

    /// <summary>What the blueprint forges as it stands.</summary>
    [Bound]
    public required Image Icon;

    /// <summary>The blueprint's stars, as a number.</summary>
    [Bound]
    public required Text Level;

    [Bound]
    public List<SceneObject> star = [];

    [Bound]
    public required SceneObject Selection;

    public void OnClickIconBtn() => data?.InitEquipInfo(data.table);

    protected override void Show(DrawingItemModel model)
    {
        Name.SetText(model.table.Name);
        Blueprint.ShowIcon(model.table);
        Icon.ShowIcon(DrawingItemModel.BaseResult(model.table));
        Level.Value = $"{model.table.Star}";
        Selection.Active = model.IsSelected;
        // Lights as many images as there are stars: star 3 lights indices 0 to 2 and turns the
        // rest off.
        foreach (var (index, lit) in star.Index())
            lit.Active = index < model.table.Star;
    }
}
