using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed class FaliGotoModel(OpenTypeData openType, int index) : ListItemModel
{
    public OpenTypeData openType { get; } = openType;
    public int Index => index;
}

/// <summary>A suggestion of the defeat screen. It leaves the battle for the screen that it names.</summary>
public sealed class FaliGotoPrefab : ListItemView<FaliGotoModel>
{
    /// <summary>
    /// In the order of <see cref="OpenTypeData.GotoType"/>. The team is changed for the level just lost, so on the
    /// level's own team page, over its information, where it can go back into battle.
    /// </summary>
    static readonly (string NameKey, AutoOpenViewAction Screen)[] suggestions =
    [
        ("GuideFail_01", AutoOpenViewAction.Tavern),
        ("GuideFail_02", AutoOpenViewAction.Soul),
        ("GuideFail_03", AutoOpenViewAction.Camp),
        ("GuideFail_04", AutoOpenViewAction.NextAndRestart),
        ("GuideFail_05", AutoOpenViewAction.Gift),
    ];

    [Bound]
    public required Image Icon;

    [Bound]
    public required Sprite[] IconList;

    [Bound]
    public required Text Name;

    /// <summary>The mark of a recommended suggestion.</summary>
    [Bound]
    public required SceneObject Cur;

    [Bound]
    public required SceneObject Guide;

    public void OnClickGotoBtn()
    {
        if (data is null)
            return;

        var screen = suggestions[(int)data.openType.type].Screen;
        if (screen == AutoOpenViewAction.NextAndRestart)
        {
            // Back to the level's own chapter, as the defeat's Try Again goes; the secret realm has its own team page.
            ClientEntry.Global.battleData.reopenTeam = !BattleScreens.InSecretRealm;
            BattleScreens.LeaveLevel(screen);
            return;
        }

        ClientEntry.Global.battleData.openViewAction = screen;
        Battle.Instance.ReturnMainScene(BattleType.Normal);
    }

    protected override void Show(FaliGotoModel model)
    {
        var kind = (int)model.openType.type;
        Cur.Active = model.openType.IsHight == 1;
        Guide.Active = model.Index == 0 && ClientEntry.Global.LevelFingerTips;
        Icon.Sprite = IconList[kind];
        Name.SetText(suggestions[kind].NameKey);
    }
}
