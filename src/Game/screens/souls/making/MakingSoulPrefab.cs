using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class MakingSoulModel(DRSouling soul, bool isSelected, Action<DRSouling> choose) : ListItemModel
{
    public DRSouling soul { get; } = soul;
    public bool IsSelected { get; } = isSelected;
    public Action<DRSouling> Choose { get; } = choose;
}

/// <summary>A soul item that can be made, with how many of it the bag can pay for.</summary>
public sealed class MakingSoulPrefab : ListItemView<MakingSoulModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required SceneObject selectBg;

    /// <summary>Covers an item that the bag cannot pay for.</summary>
    [Bound]
    public required SceneObject Bg;

    public void OnClickIconBtn() => data?.Choose(data.soul);

    protected override void Show(MakingSoulModel model)
    {
        Tile.Show(model.soul);
        selectBg.Active = model.IsSelected;
        var makings = MaterialCost.TimesCovered(model.soul.MakeMaterial);
        Bg.Active = makings == 0;
        if (makings > 0)
            Tile.ShowCount($"{makings}", model.soul.Quality);
    }
}
