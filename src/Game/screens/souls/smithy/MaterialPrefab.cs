/*
 * Shows one owned soul item in the forge's picker with a mark if it is picked; a click only
 * reports the item to the model's callback, and the mark follows when the list is rebuilt with new
 * models.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class MaterialPrefabModel(SoulingModel soul, bool isPicked, Action<SoulingModel> toggle) : ListItemModel
{
    public SoulingModel soul { get; } = soul;
    public bool IsPicked { get; } = isPicked;
    public Action<SoulingModel> isselect { get; } = toggle;
}

/// <summary>A soul item that could be fed to the forge.</summary>
public sealed class MaterialPrefab : ListItemView<MaterialPrefabModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject select;

    public void OnClickIconBtn() => data?.isselect(data.soul);

    protected override void Show(MaterialPrefabModel model)
    {
        Tile.Show(model.soul.Table);
        select.Active = model.IsPicked;
    }
}
