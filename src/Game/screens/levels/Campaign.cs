using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

/// <summary>Where the player stands in the difficulties and their chapters.</summary>
public static class Campaign
{
    public const int LevelsPerChapter = 8;
    public const int StarsPerLevel = 3;

    const int IdsPerMode = 1000;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>The number after which the difficulty's level and chapter ids begin.</summary>
    public static int Base(this LevelMode mode) => (int)LevelRange.Common + (int)mode * IdsPerMode;

    /// <summary>The highest level passed; 0 before the first.</summary>
    public static int Record(this LevelMode mode) => Player.LevelData.ProgressAround(mode.Base());

    /// <summary>The id before the first level still to be won.</summary>
    public static int Progress(this LevelMode mode) => Math.Max(mode.Record(), mode.Base());

    public static List<DRChapter> Chapters(this LevelMode mode) =>
        [.. Utils.Table.LoadAll<DRChapter>().Where(chapter => chapter.Mode == (int)mode)];

    public static int LevelCount(this LevelMode mode) => mode.Chapters().Sum(chapter => chapter.LevelIds.Count);

    public static bool IsFinished(this LevelMode mode) => mode.Progress() - mode.Base() >= mode.LevelCount();

    /// <summary>The chapter of the next level to win, or the last one when all are won.</summary>
    public static DRChapter? CurrentChapter(this LevelMode mode) =>
        ChapterOf(mode.IsFinished() ? mode.Progress() : mode.Progress() + 1);

    /// <returns>Null for an id that belongs to no difficulty.</returns>
    public static LevelMode? ModeOf(int levelId) =>
        levelId switch
        {
            > (int)LevelRange.Nightmare => LevelMode.Nightmare,
            > (int)LevelRange.Elite and < (int)LevelRange.Nightmare => LevelMode.Elite,
            > (int)LevelRange.Common and < (int)LevelRange.Elite => LevelMode.Common,
            _ => null,
        };

    public static DRChapter? ChapterOf(int levelId) =>
        Utils.Table.LoadAll<DRChapter>().FirstOrDefault(chapter => chapter.LevelIds.Contains(levelId));

    /// <summary>"2-1" for the ninth level of a difficulty.</summary>
    public static string LabelOf(int levelId)
    {
        var (chapter, node) = Math.DivRem(levelId % IdsPerMode - 1, LevelsPerChapter);
        return $"{chapter + 1}-{node + 1}";
    }

    public static LevelMode Difficulty(this DRChapter chapter) => (LevelMode)chapter.Mode;

    /// <summary>Whether one of its levels, or a later one, is passed.</summary>
    public static bool IsBegun(this DRChapter chapter) => chapter.Difficulty().Record() >= chapter.LevelIds[0];

    public static bool IsPassed(this DRChapter chapter) => chapter.Difficulty().Record() >= chapter.LevelIds[^1];

    /// <summary>Whether it waits for progress in the difficulty below its own.</summary>
    public static bool IsHeldBack(this DRChapter chapter) =>
        chapter.Difficulty() != LevelMode.Common && (chapter.Difficulty() - 1).Record() < chapter.UnlockChapter;

    public static int Stars(this DRChapter chapter) => chapter.LevelIds.Sum(Player.GetSceneStarCount);

    /// <summary>Only boxes that the player has been shown count.</summary>
    public static bool HasBoxToOpen(this DRChapter chapter)
    {
        var stars = chapter.Stars();
        return Enumerable
            .Range(0, chapter.AwardNode.Count)
            .Any(box =>
                stars >= chapter.AwardNode[box]
                && Player.GetChapterBox(box, chapter.Id)
                && !Player.GetBoxIsOpen(box, chapter.Id)
            );
    }

    public static bool HasSecretNews(this DRChapter chapter) =>
        chapter.SecretId != 0 && Player.LevelData.SecretIsShowRedHot.Contains(chapter.Id);

    public static bool ShowsBounty(this DRChapter chapter) => chapter.HasBountyFrom(chapter.BountyCondition);

    public static bool CanClaimBounty(this DRChapter chapter) => chapter.HasBountyFrom(chapter.BountyLevel);

    // Bounties go by normal progress in every difficulty.
    static bool HasBountyFrom(this DRChapter chapter, int levelId) =>
        chapter.BountyCondition != 0
        && Player.LevelData.PassLevel >= levelId
        && !Player.LevelData.BossBounty.Contains(chapter.Id);
}
