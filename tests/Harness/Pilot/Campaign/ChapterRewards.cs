using Emberband.Game.Progression;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>Opens the star boxes and claims the bounties that have been earned.</summary>
sealed class ChapterRewards() : Chore(CheckOpenSysButton.OpenSysType.Level)
{
    protected override bool IsWorthDoing => Owing is not null;

    static DRChapter? Owing =>
        LevelMode.Common.Chapters().Find(chapter => chapter.HasBoxToOpen() || chapter.CanClaimBounty());

    /// <summary>The entry of the chapter list to click, unless that chapter's map is shown already.</summary>
    public static SceneObject? TurnTo(DRChapter chapter, UISelectLevel screen) =>
        screen.Object.GetInChildren<ChapterLevelPrefab>()?.CurTable?.Id == chapter.Id
            ? null
            : Cell<SelectLevelItemModel>(screen, entry => entry.act == chapter.Id)?.Object;

    protected override SceneObject? NextClickWithin(FormLogic screen) =>
        (screen, Owing) switch
        {
            (UISelectLevel map, { } chapter) => TurnTo(chapter, map)
                ?? map.CloseBox.Where((_, box) => IsEarned(chapter, box, map)).FirstOrDefault()
                ?? map.RewardIcon.Object,
            (UIBossBounty bounty, { } chapter) when chapter.CanClaimBounty() => Named(bounty, "BtnObj"),
            _ => null,
        };

    // The drawing that first shows a box gives it no dot yet, so the stars are counted here.
    static bool IsEarned(DRChapter chapter, int box, UISelectLevel map) =>
        map.CloseBox[box].Active && chapter.Stars() >= chapter.AwardNode[box];
}
