/*
 * Checks the time columns of shop rows, gifts and redeem codes, where an empty cell or 0 means no
 * limit. Sales may have no end date at all. Redeem codes are tested for form first and for going
 * stale second, so a cell gives one fault at most.
 */
using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Nothing shipped ends on a date, which would pass; a redeem code's times are in the one form it reads.</summary>
sealed class DatesPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        foreach (
            var cell in content
                .Table(typeof(DRShop))
                .Cells(nameof(DRShop.EndTime))
                .Concat(content.Table(typeof(DRGift)).Cells(nameof(DRGift.EndTime)))
        )
            if (cell.Text is not ("" or "0"))
                yield return $"{cell}: a sale that ends on a date goes stale";

        var redeem = content.Table(typeof(DRRedeemCode));
        foreach (
            var cell in redeem.Cells(nameof(DRRedeemCode.StartTime)).Concat(redeem.Cells(nameof(DRRedeemCode.EndTime)))
        )
        {
            if (cell.Text is "" or "0")
                continue;
            // The whole text must fit the format, whatever the machine's culture. 2021:05:01-10:00
            // passes as a StartTime, but as an EndTime it falls to the branch below and is
            // reported as stale.
            if (
                !DateTime.TryParseExact(
                    cell.Text,
                    GlobalComponent.RedeemTimeFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out _
                )
            )
                yield return $"{cell}: '{cell.Text}' is not a time such as 2021:05:01-10:00, and so sets no bound";
            else if (cell.Column.Name == nameof(DRRedeemCode.EndTime))
                yield return $"{cell}: a code that ends on a date goes stale";
        }
    }
}
