/*
 * Shows a hero on a single tile, either from a Role's table row alone or, as a list item, from its
 * model's row with its level.
 */
namespace Emberband.Game;

public sealed partial class UIHeroHeadModel(HeroModel hero, Action<DRRole>? action) : ListItemModel
{
    public HeroModel Data => hero;
    public Action<DRRole>? ClickAction => action;
}

public sealed partial class UIHeroHeadPrefab : ListItemView<UIHeroHeadModel>
{
    [Bound]
    public required ItemTile Tile;

    public void UpdatePrefabData(Role hero) => Tile.Show(hero.data.Table);

    protected override void Show(UIHeroHeadModel model) => Tile.Show(model.Data.RoleTable, model.Data.Level);
}
