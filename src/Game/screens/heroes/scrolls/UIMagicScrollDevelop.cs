/*
 * Lets the player leaf through a scroll's levels and pay to raise an owned one. Two positions
 * matter: the level reached, found through levUpIndex, and the level on view, kept in
 * CurSelectLvIndex. UpdateSelectMagicScroll changes the scroll and returns the view to the level
 * reached, while ShowLevel moves only the view. A purchase runs inside SaveAfter and then selects
 * the raised row, which redraws the list, skills, costs and buttons.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUIMagicScrollDevelop : IUIDisplayData
{
    public required Utils.UIParameter.UIMagicScrollDevelop data;
}

public sealed class ControllerUIMagicScrollDevelop
    : ScreenController<DataUIMagicScrollDevelop, Utils.UIParameter.UIMagicScrollDevelop>;

/// <summary>Every magic scroll of the game: its levels to leaf through and, for one that is owned, the next to buy.</summary>
public sealed class UIMagicScrollDevelop : UIDisplay<DataUIMagicScrollDevelop>
{
    const float LevelUpScale = 1.2f;

    [Bound]
    public required ScrollListAdapter MagicScrollList;

    [Bound]
    public required LeaderSkillPanel Skills;

    [Bound]
    public required MagicScrollPrefab CurSelectScroll;

    [Bound]
    public required SceneObject LeftBtn;

    [Bound]
    public required SceneObject RightBtn;

    [Bound]
    public required SceneObject LvUpBtn;

    [Bound]
    public required SceneObject ReturnBtn;

    [Bound]
    public required SceneObject LevelObj;

    /// <summary>Says why a scroll cannot be raised.</summary>
    [Bound]
    public required Text StateNote;

    [Bound]
    public List<CommonItemIconPrefab> CostItems = [];

    /// <summary>The level that the chosen scroll has reached.</summary>
    DRMagicScroll? curSelectMagicScroll;

    /// <summary>All of the chosen scroll's levels.</summary>
    List<DRMagicScroll> cacheSelectScrollList = [];
    /// <summary>
    /// The place in cacheSelectScrollList of the level on view, which may be below or above the
    /// level reached.
    /// </summary>
    int CurSelectLvIndex;

    /// <summary>
    /// Gives -1 if the reached row is not in the list, and ShowLevel ignores that index.
    /// </summary>
    int levUpIndex => cacheSelectScrollList.FindIndex(level => level == curSelectMagicScroll);

    static GlobalComponent Player => ClientEntry.Global;

    public override void OnClickBackGround()
    {
        // Read before CloseSelf so that the callback does not depend on DisplayData afterwards. It
        // runs last, once this screen has closed.
        var closed = DisplayData.data.UpdateList;
        CloseSelf();
        closed?.Invoke();
    }

    protected override void OnInitDisplay()
    {
        if (MagicScrollModel.CurrentLevels().FirstOrDefault() is { } first)
            OnClickMagicScroll(first);
    }

    protected override void OnRefreshView(object? customParam) { }

    void OnClickMagicScroll(DRMagicScroll scroll) => UpdateSelectMagicScroll(scroll, isup: false);

    void UpdateSelectMagicScroll(DRMagicScroll scroll, bool isup)
    {
        curSelectMagicScroll = scroll;
        // The chosen row and its list must both be in place before levUpIndex is read below.
        cacheSelectScrollList = Player.GetMagicScrollTableByGroup(scroll.Group);
        MagicScrollList.SetItems(MagicScrollModel.For(MagicScrollModel.CurrentLevels(), scroll, OnClickMagicScroll));
        CurSelectScroll.UpdateData(scroll);
        ShowLevel(levUpIndex, isup);
    }

    void ShowLevel(int index, bool isup = false)
    {
        // An index outside the list, such as -1 or one past the end, leaves the view unchanged.
        if (cacheSelectScrollList.ElementAtOrDefault(index) is not { } level)
            return;

        // Set before UpdateSwitchBtn, which compares it with the level reached.
        CurSelectLvIndex = index;
        CurSelectScroll.UpdateLevel(level.Lv);
        Skills.UpdateSkillList(level, isup);
        UpdateSwitchBtn(MagicScrollModel.IsOwned(level));
        // Zip stops at the shorter side, so cells without a material must be hidden first. With
        // three cells and two materials, the third stays hidden.
        CostItems.ForEach(cell => cell.Object.Active = false);
        foreach (var (cell, (item, count)) in CostItems.Zip(level.LvUpMaterial))
        {
            cell.Object.Active = true;
            cell.UpdateCostItem(TableRows.Expect<DRItems>(item), count);
        }
    }

    void UpdateSwitchBtn(bool isOwned)
    {
        var last = cacheSelectScrollList.Count - 1;
        // Take four levels with index 1 reached, so last is 3 and the scroll can rise. At index 1
        // the level-up button shows; at index 2 the return button shows instead, along with both
        // arrows. At index 3 reached, 3 < 3 fails, so neither shows and the note appears.
        var canRise = isOwned && levUpIndex < last;
        LeftBtn.Active = CurSelectLvIndex > 0;
        RightBtn.Active = CurSelectLvIndex < last;
        LvUpBtn.Active = canRise && CurSelectLvIndex == levUpIndex;
        ReturnBtn.Active = canRise && CurSelectLvIndex != levUpIndex;
        StateNote.Object.Active = !canRise;
        // Tells a scroll at its last level from one that the player lacks. The text is set even
        // when the note is hidden.
        StateNote.SetText(isOwned ? "UI_Scroll_Mastered" : "UI_Scroll_NotFound");
    }

    void OnClickLeft() => ShowLevel(CurSelectLvIndex - 1);

    void OnClickRight() => ShowLevel(CurSelectLvIndex + 1);

    void OnClickReturn() => ShowLevel(levUpIndex);

    void OnClickLevUp()
    {
        if (curSelectMagicScroll is not { } scroll)
            return;

        Player.SaveAfter(() =>
        {
            // The price comes from the level reached, not the one on view. They agree when the
            // button is used, as it shows only at the reached level. If the cost cannot be paid,
            // the return skips both the rise and the challenge progress.
            if (!Player.CostItemList(scroll.LvUpMaterial.Select(cost => new SaveCommonPair(cost.Key, cost.Value))))
            {
                Utils.UI.OpenUItips(Utils.StringKey.Tips.Tips_ResNotEnough);
                return;
            }

            // MagicScrollLvUp returns the id under which the raised level's row is looked up.
            UpdatePanel(Player.MagicScrollLvUp(scroll.Id));
            Player.ProcessChallenge(SevenDaysChallenge.MagicScroll);
        });
    }

    void UpdatePanel(int _newID)
    {
        // An id without a row leaves the screen as it was, with no pulse.
        if (Utils.Table.Load<DRMagicScroll>(_newID) is not { } raised)
            return;

        // The isup flag travels through ShowLevel to the skill cells, which pulse once for the new
        // level.
        UpdateSelectMagicScroll(raised, isup: true);
        LevelObj.Pulse(LevelUpScale);
    }
}
