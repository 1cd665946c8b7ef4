/*
 * Runs the chapter screen: it picks the difficulty and the highlighted chapter, builds the list
 * and scrolls it. OnInitDisplay sets CurMode and LightIndex, from the session when a chapter was
 * left there and from progress otherwise, and the list calls RefreshData once it is ready. After
 * that, a tab, a tapped chapter or an event changes the fields and calls RefreshData, which gives
 * each chapter a model holding their values; the highlighted entry may then load its map into
 * root. Session.ChapterID and CurChapterID outlive the screen, so the exit methods clear one or
 * both.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

public sealed class DataUISelectLevel : IUIDisplayData;

public sealed class ControllerUISelectLevel : ScreenController<DataUISelectLevel>
{
    protected override Type[] RefreshOn => [typeof(SaveData), typeof(GameData)];
}

/// <summary>The chapters of one difficulty, beside the map of the highlighted one.</summary>
public sealed partial class UISelectLevel : UIDisplay<DataUISelectLevel>
{
    /// <summary>The list scrolls so that the chapter of interest is at most this far down.</summary>
    const int RowsInView = 4;

    [Bound]
    public required ScrollListAdapter List;

    /// <summary>Holds the map, which the highlighted entry loads.</summary>
    [Bound]
    public required SceneObject root;

    [Bound]
    public required Text Stamina;

    [Bound]
    public required Text Gold;

    /// <summary>The player picked the highlighted chapter, so refreshes leave the list where it is.</summary>
    bool IsChange;

    public LevelMode CurMode { get; private set; }

    /// <summary>The id of the highlighted chapter.</summary>
    public int LightIndex { get; private set; }

    /// <summary>Null while the screen is closed.</summary>
    public static UISelectLevel? Shown => Utils.UI.FindUI<UISelectLevel>(PrefabUI.UISelectLevel);

    static GlobalComponent Player => ClientEntry.Global;
    static GameData Session => Player.gameData;

    public bool IsDrop() => List.IsDragging;

    public int HighLightNum() => LightIndex;

    public void ChangeHighLight(int chapterId)
    {
        // Keeps RefreshData from scrolling, so the list does not jump away from the tapped row;
        // SelectMode and Feature reset it.
        IsChange = true;
        LightIndex = chapterId;
        RefreshData();
    }

    public void RefreshRedHot()
    {
        RefreshData();
        SetModelRedHot();
    }

    public override void OnClickBackGround()
    {
        Utils.UI.DeleteUI(PrefabUI.UILevelInfor);
        ForgetChapter();
        CloseSelf();
    }

    public void OpenStore()
    {
        if (!StoreShortcut.Open())
            return;
        ForgetChapter();
        CloseSelf();
    }

    public void OnClickGoldBtn()
    {
        if (!StoreShortcut.Open())
            return;
        Session.CurChapterID = 0;
        CloseSelf();
    }

    public override void OnUpdate1S(float elapseSeconds)
    {
        ShowEvent();
        ShowPurse();
    }

    protected override void OnInitDisplay()
    {
        ReopenDialogAfterBattle();
        if (Session.ChapterID != 0)
        {
            // With no level table, id 0 is looked up, and a null mode leaves CurMode as it is. The
            // mode has to match the chapter below, or no entry would be highlighted.
            CurMode = Campaign.ModeOf(Player.battleData.LevelTable?.Id ?? 0) ?? CurMode;
            LightIndex = Session.ChapterID;
        }
        else
        {
            Session.CurChapterID = 0;
            HighlightProgress();
        }

        List.Initialized += RefreshData;
        MarkTab();
        ShowLevelMode();
        SetModelRedHot();
        ShowEvent();
    }

    /// <summary>
    /// Redraws just stamina and gold; the list is rebuilt through RefreshData.
    /// </summary>
    protected override void OnRefreshView(object? customParam) => ShowPurse();

    static void ForgetChapter() => Session.ChapterID = Session.CurChapterID = 0;

    static void ReopenDialogAfterBattle()
    {
        switch (Player.battleData.openViewAction)
        {
            case AutoOpenViewAction.ReturnLevel:
                break;
            case AutoOpenViewAction.NextAndRestart:
                Utils.UI.OpenUI(PrefabUI.UILevelInfor, new Utils.UIParameter.UILevelInfor());
                break;
            case AutoOpenViewAction.Secret:
                Utils.UI.OpenUI(PrefabUI.UISecret);
                break;
            default:
                // Other actions are left in place instead of being cleared below.
                return;
        }
        // Cleared so that the dialog does not open again the next time the screen does.
        Player.battleData.openViewAction = AutoOpenViewAction.None;
    }

    void ShowPurse()
    {
        Stamina.Value = $"{Player.PhysicalPower}/{Const.GetTableConst(ConstType.MaxPhysicalPower)}";
        Gold.Value = $"{Player.Gold}";
    }

    /// <summary>Highlights the chapter to play next, or the one before it while that is locked.</summary>
    void HighlightProgress()
    {
        // A held-back chapter 21 gives 20. With no record the chapter stays as it is, because
        // Target then asks for the difficulty's first map.
        if (CurMode.CurrentChapter() is { } chapter)
            LightIndex = CurMode.Record() != 0 && chapter.IsHeldBack() ? chapter.Id - 1 : chapter.Id;
    }

    void DelRoot() => root.DestroyChildren();

    void RefreshData()
    {
        var levelCount = CurMode.LevelCount();
        List.SetItems(
            CurMode
                .Chapters()
                .Select(chapter => new SelectLevelItemModel(
                    chapter,
                    levelCount,
                    CurMode,
                    CurEvent,
                    CurEventId,
                    IsAnimation,
                    LightIndex
                ))
        );
        if (!IsChange)
            ScrollToChapterOfInterest();
    }

    void ScrollToChapterOfInterest()
    {
        // The chapter returned to comes first, then the one picked, then the current one.
        var chapterId =
            Session.ChapterID != 0 ? Session.ChapterID
            : Session.CurChapterID != 0 ? Session.CurChapterID
            : CurMode.CurrentChapter()?.Id ?? 0;
        var isEarlyGame =
            CurMode == LevelMode.Common && CurMode.Record() - CurMode.Base() < RowsInView * Campaign.LevelsPerChapter;

        // An early common-mode player whose chapters lie within the first four gets no scroll.
        // Otherwise, with a base of 0, chapter 7 scrolls to item 7 - 4 = 3, and chapter 2 gives
        // -2, raised to 0.
        if (!isEarlyGame || Math.Max(chapterId, LightIndex) - CurMode.Base() > RowsInView)
            List.ScrollToItem(Math.Max(0, chapterId - CurMode.Base() - RowsInView));
    }
}
