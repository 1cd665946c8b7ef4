/*
 * Pairs a reward with a count for one row of a list, which shows the reward's tile, name and count
 * and opens its details at a click.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <param name="itemNum">Not shown when below 1.</param>
public sealed class CheckGiftInfoModel(RewardRow reward, int itemNum) : ListItemModel
{
    public readonly RewardRow reward = reward;
    public readonly int itemNum = itemNum;
}

/// <summary>One line of what a gift or a box holds.</summary>
public sealed class CheckGiftInfo : ListItemView<CheckGiftInfoModel>
{
    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    [Bound]
    public required Text num;

    protected override void Show(CheckGiftInfoModel model)
    {
        Tile.Show(model.reward);
        Name.Value = model.reward.ColouredName;
        // A count of 3 gives "x3"; 0 clears the text, so a reused row keeps no former count.
        num.Value = model.itemNum > 0 ? $"x{model.itemNum}" : "";
    }

    void OnClickCheck() => data?.reward.OpenDetails();
}
