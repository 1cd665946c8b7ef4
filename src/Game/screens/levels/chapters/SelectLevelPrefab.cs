/*
 * Draws a chapter's row in the list and puts the chapter's map into a root that the rows share. A
 * redraw sets the lock, marks and texts, and for the highlighted row asks Target which chapter's
 * map belongs on screen; the map loads only if the answer is this row. A tap records the chapter
 * in the session, loads the map at once, then has UISelectLevel move the highlight, which redraws
 * the list.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Levels;

/// <summary>A chapter in the list. The highlighted one, and one that is tapped, loads its map.</summary>
public sealed class SelectLevelPrefab : ListItemView<SelectLevelItemModel>
{
    const float BounceHeight = 5;
    const float BounceSeconds = 0.5f;
    const string BounceTween = "bounce";

    [Bound]
    public required Image LevelIcon;

    [Bound]
    public required Text LevelName;

    [Bound]
    public required Button LevelBtn;

    /// <summary>The lock over the entry.</summary>
    [Bound]
    public required SceneObject Obj;

    [Bound]
    public required Text Msg;

    /// <summary>Holds the map. All entries share it.</summary>
    [Bound]
    public required SceneObject root;

    [Bound]
    public required SceneObject RedHot;

    [Bound]
    public required SceneObject HLight;

    /// <summary>
    /// May outlive its map, since another entry's LoadMap clears the shared root; ReturnObj checks
    /// it with IfAlive.
    /// </summary>
    ChapterLevelPrefab? ChapterObj;

    public override bool IsEnableUpdate1S => true;

    static GameData Session => ClientEntry.Global.gameData;

    /// <summary>The arrow over the current level of the map that this entry loaded, if that is still shown.</summary>
    public Image? ReturnObj() => ChapterObj.IfAlive()?.BtnPlay();

    public void OnClickLevelBtn()
    {
        if (data is not { } entry || Obj.ActiveInHierarchy)
            return;

        // Zero stops Target from preferring the chapter returned to, and lets HLight show on the
        // newly highlighted row.
        Session.ChapterID = 0;
        Session.CurChapterID = entry.act;
        LoadMap(entry, MapOccasion.Picked);
        if (UISelectLevel.Shown is { } screen && screen.LightIndex != entry.act)
            screen.ChangeHighLight(entry.act);
    }

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (ReturnObj()?.Object is not { } arrow)
            return;

        // The bounce takes 0.5 + 0.5 = 1 second, so the last one may still be running; killing it
        // by tag keeps two from moving the arrow together.
        Tween.KillAll(arrow, BounceTween);
        Tween
            .Sequence(arrow)
            .Then(arrow.TweenLocalY(BounceHeight, BounceSeconds))
            .Then(arrow.TweenLocalY(0, BounceSeconds))
            .OwnedBy(arrow, BounceTween);
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        LevelBtn.OnClick.Add(OnClickLevelBtn);
    }

    protected override void Show(SelectLevelItemModel model)
    {
        var chapter = model.table;
        var isHighlighted = model.HighLight == model.act;
        LevelName.SetText(chapter.Name);
        LevelIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(chapter, nameof(chapter.Icon));
        HLight.Active = isHighlighted && (Session.ChapterID == 0 || Session.ChapterID == model.act);
        ChapterShow(model);
        if (isHighlighted)
            LoadData(model);

        // After the map, which records the chapter's boxes the first time that it is shown.
        ShowRedHot(model);
    }

    void ShowRedHot(SelectLevelItemModel entry) =>
        RedHot.Active = entry.table.CanClaimBounty() || entry.table.HasSecretNews() || entry.table.HasBoxToOpen();

    /// <summary>The chapter whose map the screen should open on, and why.</summary>
    static (int? ChapterId, MapOccasion Occasion) Target(SelectLevelItemModel entry)
    {
        var mode = entry.CurMode;
        if (mode.Record() == 0)
            return (mode.Base() + 1, MapOccasion.First);

        int? returnedTo = Session.ChapterID == 0 ? null : Session.ChapterID;
        var current = mode.CurrentChapter();
        var occasion = mode.IsFinished() && entry.CurEvent is null ? MapOccasion.AllPassed : MapOccasion.Return;
        if (mode == LevelMode.Common)
        {
            // An event that has just opened or closed outranks the featured event, which outranks
            // the chapter returned to, then the current one.
            var chapterId =
                entry.CurEventId != 0 ? entry.CurEventId
                : entry.CurEvent is { } featured ? Campaign.ChapterOf(featured.Level)?.Id
                : returnedTo ?? current?.Id;
            return (chapterId, occasion);
        }

        // While the current chapter is held back, the map of the last recorded level's chapter
        // stands in for it, unless the player is returning to a chapter.
        return returnedTo is null && current is not null && current.IsHeldBack()
            ? (Campaign.ChapterOf(mode.Record())?.Id, MapOccasion.AllPassed)
            : (returnedTo ?? current?.Id, occasion);
    }

    void LoadData(SelectLevelItemModel entry)
    {
        // After a tap on chapter 3 while 5 is current and no event is set, Target gives 5 in the
        // common mode, so row 3 skips loading and the tapped map stays.
        var (chapterId, occasion) = Target(entry);
        if (chapterId == entry.act)
            LoadMap(entry, occasion);
    }

    void LoadMap(SelectLevelItemModel entry, MapOccasion occasion)
    {
        // Cleared first, so a prefab that fails to load leaves the root empty rather than showing
        // another map.
        root.DestroyChildren();
        if (Utils.Actor.LoadChapterPrefab(entry.table.LevelPrefab) is not { } map)
            return;

        map.SetParent(root, keepWorld: false);
        Utils.ResetLocalTF(map);
        ChapterObj = map.Require<ChapterLevelPrefab>();
        ChapterObj.SetInfor(entry, occasion);
    }

    void ChapterShow(SelectLevelItemModel entry)
    {
        var (chapter, mode) = (entry.table, entry.CurMode);
        // In the common mode with Progress 10, a chapter starting at level 11 is open and one
        // starting at 12 is locked.
        var isLocked = mode == LevelMode.Common ? chapter.LevelIds[0] > mode.Progress() + 1 : chapter.IsHeldBack();
        Obj.Active = isLocked && !Session.OpenFuncSys.OpenGate;
        Msg.Object.Active = Obj.Active && mode != LevelMode.Common;
        if (!Msg.Object.Active)
            return;

        // Common has returned above, so there is a previous mode whose base can be subtracted;
        // integer division drops any remainder. A negative count is logged but still shown.
        var chapterToPass = (chapter.UnlockChapter - (mode - 1).Base()) / Campaign.LevelsPerChapter;
        if (chapterToPass < 0)
            Log.Error("章节解锁ID异常");
        Msg.SetText(mode == LevelMode.Elite ? UILevel.ComLock : UILevel.EliteLock, chapterToPass);
    }
}
