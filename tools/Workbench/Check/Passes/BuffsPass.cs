/*
 * Checks that a buff can take effect: its Negative flag fits its type, a power buff names an
 * attribute and an amount, and a follow-up buff has the stacks it waits for.
 */
using System.Globalization;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Workbench;

sealed class BuffsPass : RowPass<DRBuff>
{
    protected override IEnumerable<string?> Check(DRBuff row, Content content)
    {
        var type = (BuffType)row.BuffType;
        var helps = type is BuffType.PowerUp or BuffType.Rebound or BuffType.Recovery or BuffType.FeedbackBuff;
        // Negative must be the opposite of helps, so equal values are the fault: a Recovery buff
        // with Negative set is reported.
        if (row.Negative == helps)
            yield return $"a {type} buff sticks only when Negative is {!helps}";
        // One working change is enough, be it PowerChange or FixedPowerChange.
        if (
            type is BuffType.PowerUp or BuffType.PowerDown
            && !Changes(row.PowerChange)
            && !Changes(row.FixedPowerChange)
        )
            yield return "it changes nothing: the attribute key and the amount must both be above 0";
        if (row.TriggerNewBuff > 0 && row.OverlayTimes < 2)
            yield return "TriggerNewBuff follows a second stack at the earliest, so OverlayTimes must be 2 or more";
    }

    /// <summary>
    /// "3_0.5" changes something; "0_0.5", "3_-1", "3" and an empty text do not.
    /// </summary>
    static bool Changes(string change) =>
        change.Split('_') is { Length: 2 } parts
        && parts.All(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) && number > 0);
}
