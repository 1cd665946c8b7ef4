/*
 * Compares each draw row with the cells of the page that shows it, then checks the row's prizes
 * and weights in themselves. The page is read from its template, so a change to its layout can
 * make a row fail.
 */
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A board has a prize for each of its cells, and every draw can win whatever was won before it.</summary>
sealed class LuckyDrawsPass : RowPass<DRLuckyDraw>
{
    protected override IEnumerable<string?> Check(DRLuckyDraw row, Content content)
    {
        var page = Template.Load("Screens/UILuckyDraw/UILuckyDraw").Prototype.Require<UILuckyDraw>();
        // The number of stages must match too, not only the prizes in each.
        if (!row.Stages().Select(prizes => prizes.Count).SequenceEqual(page.CellsByStage.Select(cells => cells.Count)))
            yield return "each stage needs as many prizes as the page has cells for it";

        // The text before the first comma identifies a prize, so 12,5 and 12,9 count as the same
        // one.
        if (row.Stages().Any(prizes => prizes.DistinctBy(prize => prize.Split(',')[0]).Count() < prizes.Count))
            yield return "a stage names one prize twice";
        var draws = row.Weight.ConvertAll(Weights.Numbers);
        // Each Weight entry starts with the number of its draw, counted from 1.
        if (!draws.Select(draw => draw[0]).SequenceEqual(Enumerable.Range(1, LuckyDraw.DrawsPerCycle)))
            yield return "Weight must list the draws in order";
        if (draws.Exists(draw => draw.Contains(0)))
            yield return "a weight of 0 can leave a late draw with nothing to win";
    }
}
