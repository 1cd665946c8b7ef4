/*
 * Grants a list of rewards as the screen is set up, lists them, and opens showcases for the heroes
 * of rarity 4 or higher. Read hands on the caller's parameter, AddData grants it and collects the
 * heroes, and UpdateRewardList draws the list from the result, so it must run second. The
 * showcases form a chain: each gets OpenExhibitionRole as its action, and Game.OpenRoleIndex
 * remembers which hero is next.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class DataUIReward : IUIDisplayData
{
    public List<SaveCommonPair> rewardList = [];
    public Action? action;
    public string place = "";

    /// <summary>The list as it was handed over, which remembers that it has been granted.</summary>
    public Utils.UIParameter.UIReward claim = new();
}

public sealed class ControllerUIReward : ScreenController<DataUIReward, Utils.UIParameter.UIReward>
{
    protected override void Read(Utils.UIParameter.UIReward parameter)
    {
        (DisplayData.rewardList, DisplayData.action, DisplayData.place) = (
            parameter.rewardList,
            parameter.Action,
            parameter.place
        );
        DisplayData.claim = parameter;
    }
}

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
        DisplayData.action?.Invoke();
    }

    protected override void OnInitDisplay()
    {
        AddData();
        UpdateRewardList();
        ClientEntry.LogicSound.Play((int)Const.TableDefine.Audio.AudioIDType.Reward);
    }

    /// <summary>
    /// Granting and listing belong to OnInitDisplay, so a refresh neither pays again nor starts the
    /// showcases anew.
    /// </summary>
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

    /// <summary>
    /// With two heroes the cursor goes 0, 1, 2: the first two calls open a showcase and the third
    /// ends the chain. The cursor moves on while the parameter is built, so the next call finds the
    /// next hero.
    /// </summary>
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

    void UpdateRewardList() => rewardList.SetItems(CommonItemIconModel.ForGranted(DisplayData.rewardList, data));
}
