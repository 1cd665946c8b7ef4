using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUIReward : IUIDisplayData
{
    public required Utils.UIParameter.UIReward claim;
}

public sealed class ControllerUIReward : ScreenController<DataUIReward, Utils.UIParameter.UIReward>;

/// <summary>Shows a list of rewards, and presents its rare heroes one after another.</summary>
public sealed class UIReward : UIDisplay<DataUIReward>
{
    const int ShowcasedRarity = 4;

    [Bound]
    public required GridListAdapter rewardList;

    IReadOnlyList<RewardData> data = [];
    List<HeroModel> Show = [];

    static GameData Game => ClientEntry.Global.gameData;

    public override void OnClickBackGround()
    {
        CloseSelf();
        DisplayData.claim.Action?.Invoke();
    }

    protected override void OnInitDisplay()
    {
        AddData();
        UpdateRewardList();
        ClientEntry.LogicSound.Play((int)Const.TableDefine.Audio.AudioIDType.Reward);
    }

    protected override void OnRefreshView(object? customParam) { }

    void AddData()
    {
        data = ClientEntry.Global.GrantRewards(DisplayData.claim);
        Show =
        [
            .. data.Select(reward => reward.hero)
                .OfType<HeroModel>()
                .Where(hero => hero.RoleTable.Rarity >= ShowcasedRarity),
        ];

        // A chain that was closed by a scene change leaves its cursor behind.
        if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UIExhibitionRole))
            Game.OpenRoleIndex = 0;
        OpenExhibitionRole();
    }

    void OpenExhibitionRole()
    {
        if (Game.OpenRoleIndex >= Show.Count)
            return;

        var showcase = new Utils.UIParameter.UIExhibitionRole
        {
            Hero = Show[Game.OpenRoleIndex++],
            action = OpenExhibitionRole,
            MaxNum = Show.Count,
        };
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIExhibitionRole, showcase);
    }

    void UpdateRewardList() => rewardList.SetItems(CommonItemIconModel.ForGranted(DisplayData.claim.rewardList, data));
}
