/*
 * Drives the profile screen. The two career lists are filled once, when the display is set up,
 * while the card's name, level, icon and experience are filled in by OnRefreshView. ShowPanel
 * switches between the career, the head icons and the rename panel. A rename and a change of head
 * icon both finish in ShowChange, which brings the card and the home screen up to date and returns
 * to the career.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIPlayerInfo : IUIDisplayData;

public sealed class ControllerUIPlayerInfo : ScreenController<DataUIPlayerInfo, Utils.UIParameter.UIPlayerInfo>;

/// <summary>The player's profile: a card, and beside it the career, the head icons or the rename panel.</summary>
public sealed partial class UIPlayerInfo : UIDisplay<DataUIPlayerInfo>
{
    /// <summary>
    /// The numbers are matched against the Type column of DRHighLight in RowsOf, so they must agree
    /// with the table.
    /// </summary>
    public enum HighLighType
    {
        CareerPeak = 1,
        HighLight = 2,
    }

    [Bound]
    public required Text PlayerName;

    [Bound]
    public required Text PlayerLevel;

    [Bound]
    public required Text Progress;

    [Bound]
    public required Slider PlayerSlider;

    [Bound]
    public required Image PlayerIcon;

    [Bound]
    public required SceneObject AdFree;

    [Bound]
    public required SceneObject HighLightBg;

    [Bound]
    public required SceneObject HeadIconBg;

    [Bound]
    public required SceneObject ChangeNameBg;

    [Bound]
    public required GridListAdapter CareerPeakList;

    [Bound]
    public required GridListAdapter HighLightTimeList;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>Shows a new name or head icon here and on the home screen, and goes back to the career.</summary>
    public void ShowChange()
    {
        RefreshView();
        // The home screen is updated only if it is found.
        Utils.UI.FindUI<UIMain>(Const.Path.PrefabUI.UIMain)?.UpdateData();
        ShowPanel(HighLightBg);
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        UpdateCareerPeakList();
        UpdateHighLightTimeList();
    }

    protected override void OnRefreshView(object? customParam)
    {
        PlayerName.Value = Player.yourName;
        PlayerLevel.Value = $"{Player.PlayerLevel}";
        PlayerBadge.ShowHeadIcon(PlayerIcon);
        PlayerBadge.ShowExperience(PlayerSlider, Progress);
        AdFree.Active = Player.saveData.VIP > 0;
    }

    void UpdateCareerPeakList() =>
        CareerPeakList.SetItems(RowsOf(HighLighType.CareerPeak).Select(row => new CareerPeakModel(row)));

    /// <summary>
    /// Lists only the firsts whose ids are in FinishHighLight, the list in which
    /// HighLightTimePrefab looks up the position of the date. The running totals have no such
    /// filter.
    /// </summary>
    void UpdateHighLightTimeList() =>
        HighLightTimeList.SetItems(
            RowsOf(HighLighType.HighLight)
                .Where(row => Player.PlayerInfo.FinishHighLight.Contains(row.Id))
                .Select(row => new HighLightTimeModel(row))
        );

    void OnClickChangeNameBtn()
    {
        ShowPanel(ChangeNameBg);
        // Each opening starts from the current name, replacing whatever was typed and left before.
        ChangeNameBg.Require<ChangeName>().inputname.Value = Player.yourName;
    }

    void CloseChangeName() => ShowPanel(HighLightBg);

    /// <summary>
    /// Expects one of the three panels below. It turns that one on and the others off, so two never
    /// show together.
    /// </summary>
    void ShowPanel(SceneObject shown)
    {
        foreach (var panel in (ReadOnlySpan<SceneObject>)[HighLightBg, HeadIconBg, ChangeNameBg])
            panel.Active = panel == shown;
    }

    /// <summary>
    /// Keeps the order in which LoadAll gives the rows.
    /// </summary>
    static IEnumerable<DRHighLight> RowsOf(HighLighType type) =>
        Utils.Table.LoadAll<DRHighLight>().Where(row => row.Type == (int)type);
}
