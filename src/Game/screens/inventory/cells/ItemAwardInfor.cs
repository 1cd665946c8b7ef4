using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class AwardInforModel(RewardRow reward, int itemCount) : ListItemModel
{
    public RewardRow Reward => reward;

    /// <summary>0 hides the count.</summary>
    public int ItemCount => itemCount;

    /// <summary>A model for each entry that names something.</summary>
    public static IEnumerable<AwardInforModel> For(IEnumerable<SaveCommonPair> rewards) =>
        from entry in rewards
        let reward = RewardRow.Of(entry.id)
        where reward is not null
        select new AwardInforModel(reward, entry.value);
}

/// <summary>A reward that is on offer: the contents of a box, or what a level pays.</summary>
public sealed class ItemAwardInfor : ListItemView<AwardInforModel>
{
    [Bound]
    public required ItemTile Tile;

    public void OnClickItem() => data?.Reward.OpenDetails();

    protected override void Show(AwardInforModel model) => Tile.Show(model.Reward, model.ItemCount);
}
