using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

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

    /// <summary>The colour of an item's name; a soul item's keeps the template's.</summary>
    static readonly Color ItemName = new(0, 0, 1, 1);

    protected override void Show(SweepModel model)
    {
        var reward = model.Reward;
        Tile.Show(reward);
        Tile.ShowCount(reward.Items is null ? "1" : model.Num.ToString(CultureInfo.InvariantCulture), reward.Quality);
        Name.SetText(reward.Items?.Name ?? reward.Equip?.Name);
        if (reward.Items is not null)
            Name.Color = ItemName;
    }
}
