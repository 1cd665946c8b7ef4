namespace Emberband.Game;

public sealed class DataUITemporaryBag : IUIDisplayData;

public sealed class ControllerUITemporaryBag : ScreenController<DataUITemporaryBag>;

/// <summary>The place for what the backpack cannot hold. It opens empty, as the backpack has no limit.</summary>
public sealed class UITemporaryBag : UIDisplay<DataUITemporaryBag>
{
    [Bound]
    public required GridListAdapter List;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>A stack, a soul item, or with neither an empty slot.</summary>
public sealed class TemporaryItemModel : ListItemModel
{
    public ItemModel? ItemModel { get; init; }
    public SoulingModel? EquipModel { get; init; }
}

public sealed class TemporaryItemPrefab : ListItemView<TemporaryItemModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    protected override void Show(TemporaryItemModel model)
    {
        var reward = new RewardRow(model.ItemModel?.Table, Equip: model.EquipModel?.Table);
        Tile.Object.Active = Name.Object.Active = reward.Id != 0;
        if (reward.Id == 0)
            return;

        Tile.Show(reward);
        Tile.ShowCount(model.ItemModel?.Count.ToString() ?? "+0", reward.Quality);
        Name.Value = reward.ColouredName;
    }
}
