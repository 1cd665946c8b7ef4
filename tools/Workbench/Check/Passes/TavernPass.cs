/*
 * Compares each recruit row with the nearest earlier row of its refresh type, then checks that its
 * hero pools can supply the draws that it weighs.
 */
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class TavernPass : RowPass<DRRecruit>
{
    const int SmallestSwapPool = 2;

    protected override IEnumerable<string?> Check(DRRecruit row, Content content)
    {
        var earlier = content
            .Rows<DRRecruit>()
            .Values.TakeWhile(other => other.Id != row.Id)
            .LastOrDefault(other => other.RefreshType == row.RefreshType);
        var isTargeted = row.RefreshType > TavernPools.Advanced;
        // The first row of a type is compared with 0, so levels 1, 10, 20 pass, while a 0 at the
        // start or a second 10 fails.
        if (row.PlayerLevel <= (earlier?.PlayerLevel ?? 0))
            yield return "the rows of a refresh type must rise in PlayerLevel, from 1 on";
        if (isTargeted ? earlier is not null : earlier is null && row.PlayerLevel != 1)
            yield return "a targeted type has one row, and the others begin at PlayerLevel 1";
        if (!isTargeted && Math.Min(row.PurplePond.Count, row.OrangePond.Count) < SmallestSwapPool)
            yield return "swaps, pity cards and the score box need two purple and two orange heroes";

        // Position gives the quality: the first weight belongs to quality 1, the second to quality
        // 2.
        foreach (var (quality, weight) in Enumerable.Range(1, row.PondRate.Count).Zip(row.PondRate))
        {
            if (weight > 0 && row.PoolOf(quality).Count == 0)
                yield return $"the pool of quality {quality} has a weight but no heroes";
            // An id without a hero row is passed over here, as there is no rarity to compare.
            foreach (var id in row.PoolOf(quality))
                if (content.Rows<DRRole>().GetValueOrDefault(id) is { } hero && hero.Rarity != quality)
                    yield return $"hero {id} is not of its pool's quality, {quality}";
        }
    }
}
