using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <param name="soul">Null for an empty slot.</param>
public sealed class AddMaterialModel(SoulingModel? soul, Action open, Action<SoulingModel> cancel) : ListItemModel
{
    public SoulingModel? soul { get; } = soul;
    public Action OpenMaterial { get; } = open;
    public Action<SoulingModel> CancelSelectSoul { get; } = cancel;
}

/// <summary>A slot for a soul item fed to the forge.</summary>
public sealed class AddMaterialPrefab : ListItemView<AddMaterialModel>
{
    [Bound]
    public required ItemTile Tile;

    /// <summary>The filled slot, and the plus sign of the empty one.</summary>
    [Bound]
    public required SceneObject info,
        jia;

    public void OnClickOpenMaterialBtn() => data?.OpenMaterial();

    public void OnClickIconBtn()
    {
        if (data?.soul is { } soul)
            data.CancelSelectSoul(soul);
    }

    protected override void Show(AddMaterialModel model)
    {
        info.Active = model.soul is not null;
        jia.Active = model.soul is null;
        if (model.soul is { } soul)
            Tile.Show(soul.Table);
    }
}
