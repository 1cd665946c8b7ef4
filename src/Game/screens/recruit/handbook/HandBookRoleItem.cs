/*
 * Draws one hero of the handbook's grid from its model and passes a click to the action that the
 * model carries.
 */
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Recruit;

public sealed class HandBookRoleModel(DRRole hero, bool isHighlighted, Action select) : ListItemModel
{
    public readonly DRRole table = hero;
    public readonly bool IsHighlighted = isHighlighted;
    public readonly Action Select = select;
}

/// <summary>A hero in the handbook, shaded until collected.</summary>
public sealed class HandBookRoleItem : ListItemView<HandBookRoleModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject shield;

    [Bound]
    public required SceneObject Highlight;

    [Bound]
    public required SceneObject RedNode;

    protected override void Show(HandBookRoleModel model)
    {
        Tile.Show(model.table);
        // Collected and unclaimed are asked of UIHandbook at each draw, not stored in the model,
        // so a change shows only once the item is drawn again.
        shield.Active = !UIHandbook.IsCollected(model.table);
        RedNode.Active = UIHandbook.IsUnclaimed(model.table);
        Highlight.Active = model.IsHighlighted;
    }

    void OnClickRoleBtn() => data?.Select();
}
