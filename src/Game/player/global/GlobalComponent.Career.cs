/*
 * Records career highlights and sets up the starting achievements, both driven by table rows.
 * CheckHighLigh picks the rows of one kind, asks IsReached about each, and stores the id and time
 * of those newly reached. The helpers below it count worn suit pieces and sort orange soul items
 * into kinds.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int MilestoneRowType = 2;
    const int FullSuitPieces = 8;
    const int FullyAwakenedStars = 5;
    const int OrangeQuality = 5;

    /// <summary>Records, with the time, the career highlights of a kind that have newly been reached.</summary>
    /// <param name="value">The level or floor just passed, or the soul item just worn.</param>
    public void CheckHighLigh(HighLight kind, int value = 0)
    {
        // The id and its time are added together, so the two lists stay in step by index. A
        // repeated call adds neither.
        foreach (
            var row in Utils
                .Table.LoadAll<DRHighLight>()
                .Where(row => row.Type == MilestoneRowType && row.Condition == (int)kind)
        )
            if (IsReached(kind, row.Para, value) && PlayerInfo.FinishHighLight.AddIfMissing(row.Id))
                PlayerInfo.HighLightTime.Add(Now);
    }

    /// <summary>
    /// For the first arm the call itself is the proof. Passed levels must equal the target, so
    /// passing 12 does not reach a target of 10, while the player level and the counts need only be
    /// at least the target.
    /// </summary>
    bool IsReached(HighLight kind, int target, int value) =>
        kind switch
        {
            HighLight.CreateAccount or HighLight.FirstOrangeRole => true,
            HighLight.FirstCompleteSuit => WornPiecesOfSuitWith(value) >= FullSuitPieces,
            HighLight.FirstPassNormalLevel
            or HighLight.FirstPassNightmareLevel
            or HighLight.FirstPassHellLevel
            or HighLight.FirstPassEndlessLevel => value == target,
            HighLight.PlayerLevel => PlayerLevel >= target,
            HighLight.AwakenFiveStarRole => gameData.HeroList.Count(hero => hero.AwakenStar == FullyAwakenedStars)
                >= target,
            HighLight.FirstGetOrangeSoul => SoulingList.Count(IsOrange) >= target,
            _ => SoulingList.Count(soul => IsOrange(soul) && HighlightOf(soul) == kind) >= target,
        };

    /// <summary>How many pieces are worn of the suit that a soul item belongs to.</summary>
    public int WornPiecesOfSuitWith(int soulId) =>
        Utils.Table.LoadAll<DRSuit>().FirstOrDefault(row => row.SoulingID.Contains(soulId)) is { } suit
            ? WornSouls.Count(soul => suit.SoulingID.Contains(soul.Table.Id))
            : 0;

    /// <summary>
    /// Skips ids already tracked, so running it again neither duplicates a record nor resets its
    /// progress.
    /// </summary>
    void InitAchievement()
    {
        foreach (var row in Utils.Table.LoadAll<DRAchievement>())
            if (row.Initial == 1 && !TracksAchievement(row.Id))
                DailyTaskData.achievementData.Add(new() { tableid = row.Id });
    }

    bool TracksAchievement(int id) => DailyTaskData.achievementData.Exists(record => record.tableid == id);

    static bool IsOrange(SoulingModel soul) => soul.Table.Quality == OrangeQuality;

    /// <summary>
    /// Gives each orange item one kind, traits first. An item with both a trait and a passive skill
    /// therefore counts only towards FirstGetFiveStarPerfectSoul.
    /// </summary>
    static HighLight HighlightOf(SoulingModel orange) =>
        orange.Trait.Count > 0 ? HighLight.FirstGetFiveStarPerfectSoul
        : orange.PassiveSkill > 0 ? HighLight.FirstGetPerfectSoul
        : HighLight.GetFiveStarSoul;
}
