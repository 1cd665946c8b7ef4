/*
 * Draws one battle reward in a tile and opens the details that fit its kind when tapped. The model
 * carries a hero, an item, a soul item or a blueprint, and Show and OnClickItemBtn both test them
 * in that order. Keep the two orders alike, or a cell could open something other than it shows.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Something that a battle yielded: one of the four contents is set.</summary>
public sealed class AwardItemModel : ListItemModel
{
    public DRItems? ItemsTable { get; init; }
    /// <summary>
    /// Given to the tile as its count, where 0 hides the number.
    /// </summary>
    public int ItemsNum { get; init; }
    public SoulingModel? EquipModel { get; init; }
    public HeroModel? RoleModel { get; init; }
    public DRBlueprint? Blueprint { get; init; }

    /// <summary>A reward for the first win.</summary>
    public bool IsFirst { get; init; }

    /// <summary>On the tower's summary, where soul items show their stars.</summary>
    public bool IsEndless { get; init; }
}

/// <summary>A cell of the victory screen's lists.</summary>
public sealed class AwardItemPrefab : ListItemView<AwardItemModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject FirstObj;

    public void OnClickItemBtn()
    {
        // No branch runs before a model is set, or when the model has no content.
        if (data?.RoleModel is { } hero)
            Utils.UI.OpenUI(PrefabUI.UIRoleInfo, new Utils.UIParameter.UIRoleInfo { SaveData = hero });
        else if (data?.ItemsTable is { } item)
            new RewardRow(item).OpenDetails();
        else if (data?.EquipModel is { } soul)
            Utils.UI.OpenUI(PrefabUI.UIEquipInfor, new Utils.UIParameter.UIEquipInfor { equip = soul });
        else if (data?.Blueprint is { } blueprint)
            Utils.UI.OpenUI(
                PrefabUI.UIItemInfor,
                new Utils.UIParameter.UIItemInfor { DRBlueprint = blueprint, IsBlueprint = true }
            );
    }

    protected override void Show(AwardItemModel model)
    {
        // Cells are reused and the tile's own reset does not reach this mark, so it is set on each
        // call, true or false.
        FirstObj.Active = model.IsFirst;
        if (model.RoleModel is { } hero)
            Tile.Show(hero.RoleTable, hero.Level);
        else if (model.ItemsTable is { } item)
            Tile.Show(item, model.ItemsNum);
        else if (model.EquipModel is { } soul)
            Tile.Show(soul.Table, withStars: model.IsEndless);
        else if (model.Blueprint is { } blueprint)
            Tile.Show(blueprint);
    }
}
