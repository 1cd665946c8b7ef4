/*
 * Checks an event's opening condition and intervals, then follows its ids into the table that its
 * type selects.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class RandomEventsPass : RowPass<DRRandomEvents>
{
    protected override IEnumerable<string?> Check(DRRandomEvents row, Content content)
    {
        if (row.Condition != (int)RandomEventOpenCondition.PassLevel)
            yield return "only Condition 1 lets the event open";
        if (row.IntarvalTimeList.Any(wins => wins < 1))
            yield return "every interval of IntarvalTimeList must be a win or more";
        // Equal lengths are reported too: a RefreshLimit of 3 needs at least 4 intervals.
        if (row.IntarvalTimeList.Count <= row.RefreshLimit)
            yield return "IntarvalTimeList must be longer than RefreshLimit";

        // Every type but Goblin has its ids looked up in LevelExchangePoint.
        var table = (RandomEventType)row.Type == RandomEventType.Goblin ? "Monster" : "LevelExchangePoint";
        foreach (var id in row.RandomEventID)
            yield return content.Follow(table, id);
    }
}
