/*
 * Links the battle screen to the running Battle: a formation change flips its gather state, and a
 * refresh gives it GoldRoot as both gold and star root.
 */
namespace Emberband.Game;

public sealed partial class DataUIBattle : IUIDisplayData;

public sealed partial class ControllerUIBattle : ScreenController<DataUIBattle>;

public sealed partial class UIBattle : UIDisplay<DataUIBattle>
{
    [Bound]
    public required Widget GoldRoot;

    public void OnChangeFormation() => Battle.Instance.GatherMove(!Battle.Instance.GatherState);

    public void OnClickLeaderSkill(int slot) { }

    protected override void OnRefreshView(object? customParam) =>
        Battle.Instance.ToUIGoldRoot = Battle.Instance.ToUIStarRoot = GoldRoot;
}
