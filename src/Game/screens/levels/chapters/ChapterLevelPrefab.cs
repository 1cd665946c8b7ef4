using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Levels;

/// <summary>Why a chapter's map is being shown.</summary>
public enum MapOccasion
{
    /// <summary>No level of the difficulty is passed yet.</summary>
    First,

    /// <summary>The player tapped the chapter.</summary>
    Picked,

    /// <summary>No level is left that the player could go on to.</summary>
    AllPassed,

    /// <summary>The chapter holds the next level, the last battle or the featured event.</summary>
    Return,
}

/// <summary>A chapter's map. It is drawn once, over a template whose nodes all look locked.</summary>
public sealed partial class ChapterLevelPrefab : ComponentBase
{
    const float PopScale = 0.5f;
    const float PopSeconds = 0.15f;

    // The parts of the level nodes, each by node.
    [Bound]
    public List<Text> LevelName = [];

    [Bound]
    public List<Image> Arrows = [];

    [Bound]
    public List<Image> LockIcon = [];

    [Bound]
    public List<Image> CurIcon = [];

    [Bound]
    public List<Image> eventIcon = [];

    [Bound]
    public List<Image> blacksmithIcon = [];

    [Bound]
    public List<LevelFingerPrefab> GuideObj = [];

    [Bound]
    public List<SceneObject> StarObj = [];

    /// <summary>Three to a node, after a first entry that is not used.</summary>
    [Bound]
    public List<Image> StarList = [];

    /// <summary>The level before the first one still to be won.</summary>
    int CurLevelId;
    int CurPlayIndex = -1;

    public DRChapter? CurTable { get; private set; }

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>The arrow over the next level to win; null when that is not on this map.</summary>
    public Image? BtnPlay() => Arrows.ElementAtOrDefault(CurPlayIndex);

    public void SetInfor(SelectLevelItemModel entry, MapOccasion occasion)
    {
        var chapter = entry.table;
        if (!Enum.IsDefined(chapter.Difficulty()))
        {
            Log.Error("关卡难度异常");
            return;
        }

        CurTable = chapter;
        CurLevelId = chapter.Difficulty().Progress();
        SecretInfor(chapter);
        SetStarInfor(chapter);
        UISelectLevel.Shown?.GetOnClickNodeNum(chapter.Id);
        if (occasion == MapOccasion.Return && !HasSomethingToReturnTo(entry))
            return;

        foreach (var (node, levelId) in chapter.LevelIds.Index())
            ShowNode(node, levelId, withEvents: occasion != MapOccasion.AllPassed);
        if (occasion == MapOccasion.Return && entry is { IsAnimation: true, CurEvent: { } featured })
            Pop(chapter, featured.Level);
    }

    /// <param name="ID">The node's number, from 1.</param>
    public void OnClickNode(int ID)
    {
        if (CurTable is null)
            return;

        Player.battleData.fightList.Clear();
        var levelId = CurTable.LevelIds.ElementAtOrDefault(ID - 1);
        if (levelId == 0)
            Utils.UI.OpenUItips(Tips.Tips_NotOpenChallenge);
        else if (levelId > CurLevelId + 1 && !Player.gameData.OpenFuncSys.OpenGate)
            Utils.UI.OpenUItips(Tips.PleasePassCurLevel);
        else
            OpenDialog(levelId, PrefabUI.UILevelInfor, new Utils.UIParameter.UILevelInfor());
    }

    /// <summary>The dialogs read their level only as they open, so an open one is closed first.</summary>
    static void OpenDialog(int levelId, string dialog, object? parameter = null)
    {
        Player.battleData.LevelTable = TableRows.Expect<DRLevel>(levelId);
        Utils.UI.DeleteUI(dialog);
        Utils.UI.OpenUI(dialog, parameter);
    }

    bool HasSomethingToReturnTo(SelectLevelItemModel entry)
    {
        var chapter = entry.table;
        if (chapter.LevelIds.Contains(CurLevelId + 1) || entry is { CurEvent: null, CurEventId: not 0 })
            return true;

        return Player.gameData.ChapterID == 0
            ? entry.CurEvent is { } featured && chapter.LevelIds.Contains(featured.Level)
            : Player.battleData.LevelTable is { } fought
                && (chapter.LevelIds.Contains(fought.Id) || fought.Id == chapter.SecretId);
    }

    void ShowNode(int node, int levelId, bool withEvents)
    {
        var isCurrent = levelId == CurLevelId + 1;
        LevelName[node].Value = Campaign.LabelOf(levelId);
        LockIcon[node].Object.Active = levelId > CurLevelId + 1;
        Arrows[node].Object.Active = CurIcon[node].Object.Active = isCurrent;
        if (isCurrent)
            PointAt(node);
        else if (levelId <= CurLevelId && withEvents)
            ShowEvents(node, levelId);
    }

    void PointAt(int node)
    {
        CurPlayIndex = node;
        if (!Player.LevelFingerTips)
            return;
        GuideObj[node].Object.Active = true;
        GuideObj[node].PlayGuide();
    }

    void ShowEvents(int node, int levelId)
    {
        var here = Player.OpenRandomEvents.FindAll(open => open.Level == levelId);
        eventIcon[node].Object.Active = here.Exists(open => open.CurType == RandomEventType.Goblin);
        blacksmithIcon[node].Object.Active = here.Exists(open => open.CurType == RandomEventType.ExchangePoint);
    }

    void Pop(DRChapter chapter, int levelId)
    {
        var node = chapter.LevelIds.IndexOf(levelId);
        if (levelId <= CurLevelId && LockIcon.ElementAtOrDefault(node)?.Object.Parent is { } face)
            Tween.Sequence(face).Then(face.TweenScale(PopScale, PopSeconds)).Then(face.TweenScale(1, PopSeconds));
    }

    void SetStarInfor(DRChapter chapter)
    {
        foreach (var (node, levelId) in chapter.LevelIds.Index())
        {
            StarObj[node].Active = levelId <= CurLevelId + 1;
            var earned = Player.GetSceneStarCount(levelId);
            for (var star = 1; star <= Campaign.StarsPerLevel; star++)
                StarList[node * Campaign.StarsPerLevel + star].Object.Active = star <= earned;
        }
    }
}
