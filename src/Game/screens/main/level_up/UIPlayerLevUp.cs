using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIPlayerLevUp : IUIDisplayData;

public sealed class ControllerUIPlayerLevUp : ScreenController<DataUIPlayerLevUp>;

/// <summary>A plainer level-up pop-up, which leaves new features to be announced one by one.</summary>
public sealed class UIPlayerLevUp : UIDisplay<DataUIPlayerLevUp>
{
    [Bound]
    public required Text LevLabel;

    [Bound]
    public required ScrollListAdapter rewardList;

    public override void OnClickBackGround()
    {
        LevelUpPopUps.AnnounceNextFeature();
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        LevLabel.Value = $"LV.{ClientEntry.Global.PlayerLevel}";
        UpdateTowerRewardList();
    }

    /// <summary>What every level reached since the last pop-up gives.</summary>
    void UpdateTowerRewardList() =>
        rewardList.SetItems(LevelUpPopUps.RewardsOf(ClientEntry.Global.TakeReachedLevels()));

    protected override void OnRefreshView(object? customParam) { }
}
