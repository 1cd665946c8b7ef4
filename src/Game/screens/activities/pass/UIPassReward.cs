/*
 * Lists what a claim gave and, beside it, the merged paid rewards that stay locked, both taken
 * from the offer that SeasonPass.Claim builds. A refresh fills the two grids; the unlock handler
 * runs the offer's purchase action and closes the screen.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIPassReward : IUIDisplayData
{
    public required Utils.UIParameter.UIPassReward Data;
}

public sealed class ControllerUIPassReward : ScreenController<DataUIPassReward, Utils.UIParameter.UIPassReward>;

/// <summary>Shows a player without the pass what a claim gave, and what the pass would add to it.</summary>
public sealed class UIPassReward : UIDisplay<DataUIPassReward>
{
    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required GridListAdapter LockList;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var offer = DisplayData.Data;
        List.SetItems(CommonItemIconModel.ForGranted(offer.Get, ClientEntry.Global.GrantRewards(offer.Claim)));
        // OfType also drops nulls, so an entry for which ForReward gives no model is left out
        // instead of reaching the grid.
        LockList.SetItems(
            offer
                .Lock.Select(entry => CommonItemIconModel.ForReward(entry.id, entry.value))
                .OfType<CommonItemIconModel>()
        );
    }

    void UnLockPassPort()
    {
        DisplayData.Data.action?.Invoke();
        CloseSelf();
    }
}
