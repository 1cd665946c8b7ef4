/*
 * Derives from a chapter's id and Mode where its mode's ids begin and which levels it must hold,
 * then tests the row against that. The same arithmetic bounds UnlockChapter, which holds a level
 * id and not a chapter id. The secret level and the bounty are checked apart from it.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The chapter screens work out levels from ids, so a chapter must hold exactly the levels that its id implies.</summary>
sealed class ChaptersPass : RowPass<DRChapter>
{
    const int LevelsPerChapter = 8;
    const int IdsPerMode = LevelRange.Elite - LevelRange.Common;

    protected override IEnumerable<string?> Check(DRChapter row, Content content)
    {
        var modeStart = (int)LevelRange.Common + row.Mode * IdsPerMode;
        var earlierChapters = row.Id - modeStart - 1;
        // The third chapter of a mode has 2 before it, so its levels run from modeStart + 17 to
        // modeStart + 24.
        var firstLevel = modeStart + earlierChapters * LevelsPerChapter + 1;
        if (!row.LevelIds.SequenceEqual(Enumerable.Range(firstLevel, LevelsPerChapter)))
            yield return $"by its id and Mode, LevelIds must run from {firstLevel}";
        var previousMode = modeStart - IdsPerMode;
        // 0 means no condition. Otherwise the offset into the mode before must be a multiple of 8,
        // such as 8 or 16; Mode 0 has no mode before it, so there only 0 passes.
        if (
            row.UnlockChapter != 0
            && (
                row.Mode == 0
                || row.UnlockChapter <= previousMode
                || row.UnlockChapter >= modeStart
                || (row.UnlockChapter - previousMode) % LevelsPerChapter != 0
            )
        )
            yield return "UnlockChapter must be the last level of a chapter of the difficulty before";
        if (earlierChapters > 0)
            yield return content.Follow("Chapter", row.Id - 1);

        // A SecretId without a level row compares null with None, which is false, so this test
        // does not report it.
        if (
            row.SecretId > 0
            && content.Rows<DRLevel>().GetValueOrDefault(row.SecretId)?.LevelType == (int)LevelType.None
        )
            yield return $"level {row.SecretId} is not a secret level";
        if (row.BountyCondition > 0 && (row.BountyReward.Count == 0 || row.BountyLevel < row.BountyCondition))
            yield return "a bounty needs a BountyReward, and a BountyLevel no earlier than its BountyCondition";
    }
}
