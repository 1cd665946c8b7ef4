/*
 * Runs the difficulty tabs: which are visible, which is selected and which carry a red dot. Elite
 * and nightmare each keep a stored state that moves one way, from never shown to not yet chosen
 * when ShowLevelMode first finds the tab open, then to chosen in SelectMode. ShowLevelMode must
 * run before SetModelRedHot, so that a tab that has just opened gets its dot in the same pass.
 */
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

public sealed partial class UISelectLevel
{
    const int NeverShown = (int)LevelShowRedType.NoOpen;
    const int NotYetChosen = (int)LevelShowRedType.OpenNoClick;
    const int Chosen = (int)LevelShowRedType.OpenAndClick;

    // The tabs, their selected marks and their red dots, each by difficulty.
    [Bound]
    public List<SceneObject> ModelObj = [];

    [Bound]
    public List<SceneObject> FlagObj = [];

    [Bound]
    public List<SceneObject> ModelRed = [];

    [Bound]
    public required SceneObject ModelHelp;

    [Bound]
    public required SceneObject ModelHelpObj;

    public void SelectMode(int index)
    {
        CurMode = (LevelMode)index;
        (CurEvent, CurEventId, IsChange) = (null, 0, false);
        MarkTab();
        if (AdvanceTab(CurMode, from: NotYetChosen, to: Chosen))
            ModelRed[index].Active = false;

        // Reads the new CurMode. The session's chapter must be forgotten before RefreshData, or
        // the redraw would aim at the former chapter.
        HighlightProgress();
        ForgetChapter();
        DelRoot();
        RefreshData();
    }

    public void OpenModeHelp() => ModelHelpObj.Active = true;

    public void CloseModeHelp() => ModelHelpObj.Active = false;

    static int TabState(LevelMode mode) =>
        mode switch
        {
            LevelMode.Elite => Player.LevelData.IsFristOpenEliteModel,
            LevelMode.Nightmare => Player.LevelData.IsFristOpenNightmareModel,
            _ => Chosen,
        };

    /// <returns>Whether the tab was in the first state, and so has moved on.</returns>
    static bool AdvanceTab(LevelMode mode, int from, int to)
    {
        if (TabState(mode) != from)
            return false;

        // Common does not get here, since TabState reports it as Chosen and the callers advance
        // only from the two earlier states.
        if (mode == LevelMode.Elite)
            Player.ChangeFristEType(to);
        else
            Player.ChangeFristNType(to);
        return true;
    }

    static bool IsNightmareOpen()
    {
        // The opening level must belong to elite; otherwise the error is logged and nightmare
        // stays closed.
        var opener = Const.GetTableConst(ConstType.PassLevelOpenNightmare);
        if (Campaign.ModeOf(opener) == LevelMode.Elite)
            return LevelMode.Elite.Record() >= opener;

        Log.Error("通用配表开启噩梦模式范围异常");
        return false;
    }

    void MarkTab()
    {
        foreach (var (index, mark) in FlagObj.Index())
            mark.Active = index == (int)CurMode;
    }

    void ShowLevelMode()
    {
        var isEliteOpen = LevelMode.Common.Record() >= Const.GetTableConst(ConstType.PassLevelOpenElite);
        ShowTab(LevelMode.Elite, isEliteOpen);
        ShowTab(LevelMode.Nightmare, IsNightmareOpen());
        ModelHelp.Active = isEliteOpen;
    }

    void ShowTab(LevelMode mode, bool isOpen)
    {
        ModelObj[(int)mode].Active = isOpen;
        if (isOpen)
            AdvanceTab(mode, from: NeverShown, to: NotYetChosen);
    }

    void SetModelRedHot()
    {
        foreach (var mode in Enum.GetValues<LevelMode>())
        {
            // A secret lights the dot from any chapter, a box only from a chapter that has been
            // begun.
            ModelRed[(int)mode].Active =
                TabState(mode) == NotYetChosen
                || mode.Chapters()
                    .Exists(chapter => chapter.HasSecretNews() || (chapter.IsBegun() && chapter.HasBoxToOpen()));
        }
    }
}
