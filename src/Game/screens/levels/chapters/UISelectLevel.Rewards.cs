/*
 * Shows the star boxes and the bounty button for the chapter whose map is on screen.
 * GetOnClickNodeNum sets the chapter and draws both; taps then work from the stored CurChapter and
 * starNum, so they do nothing until it has run. OnClickBox opens a closed box that has enough
 * stars and previews one that has not. Opening hides the closed box, starts the animation, records
 * the box with its rewards and redraws the dots, while PlayBoxAnim is the callback that reveals
 * the open box.
 */
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Levels;

public sealed partial class UISelectLevel
{
    /// <summary>
    /// A float, so that the slider's division keeps its fraction: with 30 stars in a chapter, 12
    /// would give 0.4, where integers would give 0.
    /// </summary>
    const float StarsPerChapter = Campaign.LevelsPerChapter * Campaign.StarsPerLevel;

    [Bound]
    public required Text StarNum;

    [Bound]
    public required Slider slider;

    // The parts of the star boxes, each by box.
    [Bound]
    public List<SceneObject> CloseBox = [];

    [Bound]
    public List<SceneObject> OpenBox = [];

    [Bound]
    public List<SceneObject> BoxRed = [];

    [Bound]
    public List<Text> OpenBoxNum = [];

    [Bound]
    public List<UISpine> play = [];

    // Where each box's preview appears.
    [Bound]
    public required SceneObject CopperRoot;

    [Bound]
    public required SceneObject SilverRoot;

    [Bound]
    public required SceneObject GoldRoot;

    // The preview: what lies behind it, its panel, and the cell to copy.
    [Bound]
    public required SceneObject PreviewObj;

    [Bound]
    public required Widget AwarBg;

    [Bound]
    public required ItemsObj Obj;

    // The bounty button and its dot.
    [Bound]
    public required Image RewardIcon;

    [Bound]
    public required SceneObject RewardRed;

    DRChapter? CurChapter;
    int starNum;

    /// <summary>The box that opened last.</summary>
    int IdNum;

    /// <summary>Turns the star boxes and the bounty button to the chapter whose map is shown.</summary>
    public void GetOnClickNodeNum(int chapterId)
    {
        // An id without a row keeps the earlier chapter for the bounty button, while StarAward
        // shows zero stars and leaves the boxes as they were.
        var chapter = Utils.Table.Load<DRChapter>(chapterId);
        CurChapter = chapter ?? CurChapter;
        StarAward(chapter);
        SetRewardData();
    }

    public void OnClickBox(int id)
    {
        if (CurChapter is not { } chapter || Player.GetBoxIsOpen(id, chapter.Id))
            return;

        // With AwardNode[id] at 10, 10 stars open the box and 9 only bring up its preview.
        if (starNum >= chapter.AwardNode[id])
        {
            OpenStarBox(chapter, id);
            return;
        }

        var anchor = id switch
        {
            0 => CopperRoot,
            1 => SilverRoot,
            _ => GoldRoot,
        };
        RewardChests.ShowPreview(chapter.Awards[id], anchor, PreviewObj, AwarBg, Obj);
        Player.Save();
    }

    public void OnClickAwarBg() => RewardChests.HidePreview(PreviewObj, AwarBg);

    public void OnClickBossBounty()
    {
        if (CurChapter is not null)
            UIBossBounty.Open(
                new()
                {
                    table = CurChapter,
                    action = RefreshRedHot,
                    action1 = SetRewardData,
                }
            );
    }

    void SetRewardData()
    {
        if (CurChapter is null)
            return;
        UIBossBounty.ShowButton(RewardIcon, CurChapter);
        RewardRed.Active = CurChapter.CanClaimBounty();
    }

    void StarAward(DRChapter? chapter)
    {
        starNum = chapter?.Stars() ?? 0;
        StarNum.Value = $"{starNum}";
        slider.Value = starNum / StarsPerChapter;
        if (chapter is null)
            return;

        foreach (var (box, needed) in chapter.AwardNode.Index())
        {
            // A box earns its dot from the drawing after the one that first shows it.
            var isShownBefore = Player.GetChapterBox(box, chapter.Id);
            if (!isShownBefore)
                Player.AddBoxList(box, chapter.Id);

            var isOpen = Player.GetBoxIsOpen(box, chapter.Id);
            CloseBox[box].Active = !isOpen;
            // The open box stays hidden while its animation is active; PlayBoxAnim shows it
            // afterwards.
            OpenBox[box].Active = isOpen && !play[box].Object.Active;
            BoxRed[box].Active = isShownBefore && !isOpen && starNum >= needed;
            OpenBoxNum[box].Value = $"{needed}";
        }
    }

    void OpenStarBox(DRChapter chapter, int box)
    {
        OnClickAwarBg();
        CloseBox[box].Active = BoxRed[box].Active = false;
        // PlayBoxAnim takes no argument and reads the box from here, so this is set before the
        // animation starts.
        IdNum = box;
        RewardChests.PlayOpening(play[box], PlayBoxAnim);
        Player.SaveAfter(() =>
        {
            // The mark makes later taps on this box return early in OnClickBox, so the rewards do
            // not come twice.
            Player.ChangeChapterBoxList(box, chapter.Id);
            Player.GiveRewards(RewardChests.Contents(chapter.Awards[box]));
        });
        RefreshRedHot();
    }

    void PlayBoxAnim()
    {
        play.ForEach(opening => opening.Object.Active = false);
        // If another chapter was drawn meanwhile and this box is closed there, the open one stays
        // hidden.
        OpenBox[IdNum].Active = !CloseBox[IdNum].Active;
    }
}
