/*
 * Lists heroes with a tick box each; the model keeps the tick, so a cell that is shown again
 * restores it, and a click is stored there before the callback hears of it.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class SelectRoleModel(HeroModel hero, Action<HeroModel, bool> clickAction) : ListItemModel
{
    public readonly HeroModel Data = hero;
    public readonly Action<HeroModel, bool> ClickAction = clickAction;
    public bool selectToggle;
}

/// <summary>A hero to tick for the developer's quick battle.</summary>
public sealed class SelectRoleItemPrefab : ListItemView<SelectRoleModel>
{
    [Bound]
    public required Text nameLabel;

    [Bound]
    public required Toggle toggle;

    protected override void Show(SelectRoleModel model)
    {
        // For developers, who find a row by its keys.
        var role = model.Data.RoleTable;
        nameLabel.Value = $"{role.Name}-{role.ProfessionName}";
        // Set without notifying, so that redrawing a cell does not pass for a click and run
        // ClickAction.
        toggle.Set(model.selectToggle, notify: false);
    }

    void OnClickItem(bool isCheck)
    {
        data?.selectToggle = isCheck;
        data?.ClickAction(data.Data, isCheck);
    }
}
