namespace Emberband.Game;

public sealed class DataUISweep : IUIDisplayData;

public sealed class ControllerUISweep : ScreenController<DataUISweep>;

/// <summary>A frame for a sweep's yield. It opens empty: the victory screen shows sweeps.</summary>
public sealed class UISweep : UIDisplay<DataUISweep>
{
    [Bound]
    public required GridListAdapter List;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class SweepModel(RewardRow reward, int num) : ListItemModel
{
    public RewardRow Reward => reward;
    public int Num => num;
}

public sealed class SweepItemsPrefab : ListItemView<SweepModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    protected override void Show(SweepModel model)
    {
        Tile.Show(model.Reward);
        Tile.ShowCount(model.Reward.Items is null ? "1" : model.Num.ToString(), model.Reward.Quality);
        Name.Value = model.Reward.ColouredName;
    }
}
