/*
 * Checks tables whose rows only make sense as a sequence: days, targets, requirements and levels
 * that must rise in table order. Most ladders go through Rising, while checks that must name a
 * single faulty line walk the table's lines and parse them. The medal ladder is also weighed
 * against the medals that the challenge tasks give in all.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The sign-in calendar has its seven days, and the medal and activity ladders rise.</summary>
sealed class LaddersPass : LintPass
{
    const int Days = 7;

    public override IEnumerable<string> Faults(Content content)
    {
        var calendar = content
            .Rows<DRCumulative>()
            .Values.Where(row => row.Type == (int)CumulativeType.SevenDay)
            .Select(row => row.TargerNum);
        // Comparing whole sequences catches a missing, doubled or misplaced day at once; the days
        // become floats to match TargerNum.
        if (!calendar.SequenceEqual(Enumerable.Range(1, Days).Select(day => (float)day)))
            yield return $"{content.Table(typeof(DRCumulative))}: the sign-in needs {Days} rows of type 3, days 1 to {Days} in order";

        foreach (var line in content.Table(typeof(DRSevenDaysChallenge)).Rows)
            if (line.Parse<DRSevenDaysChallenge>() is { Type: < 1 or > Days })
                yield return $"{line}: its Type is the day of the challenge, 1 to {Days}";

        var medals = content.Rows<DRSevenDaysChallenge>().Values.Sum(task => task.Medal);
        // Only the last line of the medal table is weighed, and a Requirement equal to the sum can
        // still be met.
        if (
            content.Table(typeof(DRMedal)).Rows.LastOrDefault() is { } last
            && last.Parse<DRMedal>() is { } top
            && top.Requirement > medals
        )
            yield return $"{last}: its last node needs {top.Requirement} medals, but the tasks give {medals}";
        foreach (var type in (CumulativeType[])[CumulativeType.Recharge, CumulativeType.Diamond])
        {
            // The line is kept beside its row so that a fault can name it. Lines that do not parse
            // have a null Row, which the filter drops, so Row is never null below.
            var lines = content
                .Table(typeof(DRCumulative))
                .Rows.Select(line => (Line: line, Row: line.Parse<DRCumulative>()))
                .Where(pair => pair.Row?.Type == (int)type)
                .ToList();
            foreach (var (before, after) in lines.Zip(lines.Skip(1)))
                if (after.Row!.TargerNum <= before.Row!.TargerNum)
                    yield return $"{after.Line}: the targets of {type} must rise";
        }

        // The top level is left out, having no level above it to reach.
        if (content.Rows<DRAchievementLevel>().Values.SkipLast(1).Any(row => row.TargetPoints <= 0))
            yield return $"{content.Table(typeof(DRAchievementLevel))}: every level below the top needs TargetPoints";
        // Rising alone would accept a ladder that starts at 2, so row 1 must also begin at level
        // 1. A missing row 1 fails as well.
        if (
            Rising(content.Rows<DRPrayerBoxSouling>().Values.Select(row => row.Level.FirstOrDefault())) is false
            || content.Rows<DRPrayerBoxSouling>().GetValueOrDefault(1)?.Level.FirstOrDefault() != 1
        )
            yield return $"{content.Table(typeof(DRPrayerBoxSouling))}: the lowest levels must rise from 1";
        if (Rising(content.Rows<DRMedal>().Values.Select(row => row.Requirement)) is false)
            yield return $"{content.Table(typeof(DRMedal))}: Requirement must rise from above 0";
        if (Rising(content.Rows<DRVitality>().Values.Select(row => row.Vitality)) is false)
            yield return $"{content.Table(typeof(DRVitality))}: Vitality must rise from above 0";
        if (content.Rows<DRMedal>().Keys.Order().SequenceEqual(Enumerable.Range(1, Days)) is false)
            yield return $"{content.Table(typeof(DRMedal))}: the challenge has medal nodes 1 to {Days}";
    }

    /// <summary>
    /// Pairs each value with the one before it, starting from 0: 3, 5, 5 fails at the last pair,
    /// and a first value of 0 fails at once. An empty sequence passes.
    /// </summary>
    static bool Rising(IEnumerable<int> values) => values.Prepend(0).Zip(values).All(pair => pair.First < pair.Second);
}
