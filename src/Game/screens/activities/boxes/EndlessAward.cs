using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

public sealed class EndlessAwardModel(RewardRow prize) : ListItemModel
{
    public RewardRow Prize => prize;
}

/// <summary>A prize in a blood-stone box's preview. A drawing shows the level of the soul item that it makes.</summary>
public sealed class EndlessAward : ListItemView<EndlessAwardModel>
{
    [Bound]
    public required ItemTile Tile;

    protected override void Show(EndlessAwardModel model)
    {
        Tile.Show(model.Prize);
        if (model.Prize.Items?.DrawnSoul() is { } soul)
            Tile.ShowLevel(Tile.LevelPrefix + soul.SoulingLV, soul.Quality);
    }

    void OnClickIconBtn() => data?.Prize.OpenDetails();
}
