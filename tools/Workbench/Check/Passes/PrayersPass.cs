using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Workbench;

/// <summary>Every player level has a prayer pool that can be filled, and enough prayer boxes for their wheel.</summary>
sealed class PrayersPass : RowPass<DRPlayer>
{
    protected override IEnumerable<string?> Check(DRPlayer row, Content content)
    {
        var boxes = content.Rows<DRPrayerBox>().Values.Count(box => box.Level.Count < 2 || box.Level.Spans(row.Level));
        if (boxes < LoopingListAdapter.MIN_ITEMS)
            yield return $"only {boxes} prayer boxes are offered at this level";

        if (content.Rows<DRPray>().Values.FirstOrDefault(pool => pool.Serves(row.Level)) is not { } prayer)
            yield return "no Pray row serves this level";
        else if (!CanFill(prayer))
            yield return $"Pray row {prayer.Id} cannot always fill its pool";
    }

    static bool CanFill(DRPray row) =>
        Most(row.Result1) <= row.Present1.Count
        && Most(row.Result2) <= row.Present2.Count
        && Most(row.Result1) + Most(row.Result2) <= PrayerPool.Size
        && row.Present3.Count > 0
        && LastCanWin(row.Result1)
        && LastCanWin(row.Result2);

    /// <summary>The roll gives the last choice one chance less than its weight.</summary>
    static bool LastCanWin(List<string> counts) =>
        counts.Count == 0 || Weights.Numbers(counts[^1]) is not [_, <= 1, ..];

    static int Most(List<string> counts) => counts.Select(entry => Weights.Numbers(entry)[0]).DefaultIfEmpty().Max();
}
