namespace Emberband.Game;

public sealed class SelectRoleModel(HeroModel hero, Action<HeroModel, bool> clickAction) : ListItemModel
{
    public readonly HeroModel hero = hero;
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
        nameLabel.SetText(model.hero.RoleTable.Name);
        toggle.Set(model.selectToggle, notify: false);
    }

    void OnClickItem(bool isCheck)
    {
        data?.selectToggle = isCheck;
        data?.ClickAction(data.hero, isCheck);
    }
}
