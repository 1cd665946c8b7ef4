/*
 * Draws one level as a row with a toggle, keeps the choice in the row's model so that a redraw
 * restores it, and hands the level to the model's callback when the toggle turns on.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Levels;

public sealed class SelectLevelModel(DRLevel tableData, Action<DRLevel> clickAction) : ListItemModel
{
    public readonly DRLevel tableData = tableData;
    public readonly Action<DRLevel> ClickAction = clickAction;
    public bool selectToggle;
}

/// <summary>A level to choose for the developer's quick battle.</summary>
public sealed class SelectLevelItemPrefab : ListItemView<SelectLevelModel>
{
    [Bound]
    public required Text nameLabel;

    [Bound]
    public required Toggle toggle;

    [Bound]
    public required Image icon;

    [Bound]
    public required SceneObject lockGroup;

    protected override void Show(SelectLevelModel model)
    {
        var level = model.tableData;
        nameLabel.Value = level.Name;
        // Set without notifying, so drawing a chosen row does not raise the toggle's event as a
        // tap would.
        toggle.Set(model.selectToggle, notify: false);
        icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(level, nameof(level.Icon));
        // A FrontID below 1 never locks; with FrontID 12, PassLevel 11 shows the lock and 12
        // removes it.
        lockGroup.Active = level.FrontID >= 1 && ClientEntry.Global.LevelData.PassLevel < level.FrontID;
    }

    void OnClickItem(bool isCheck)
    {
        data?.selectToggle = isCheck;
        if (isCheck)
            data?.ClickAction(data.tableData);
    }
}
