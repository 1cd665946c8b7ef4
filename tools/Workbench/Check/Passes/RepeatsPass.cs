/*
 * Gathers groups of cells whose items must be unique, one group per table's ids and one per
 * further lookup column, and passes each group through Repeats. Groups do not affect each other.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>No two rows share an id, or anything else by which the game looks one up.</summary>
sealed class RepeatsPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        IEnumerable<Cell>[] unique =
        [
            .. content.Tables.Select(table => table.Cells(nameof(GameDataRowBase.Id))),
            Column<DRAudio>(nameof(DRAudio.Key)),
            Column<DRRedeemCode>(nameof(DRRedeemCode.Code)),
            Column<DRPlayer>(nameof(DRPlayer.OpenSystem)),
            Column<DRHeroFC>(nameof(DRHeroFC.Type)),
            Column<DRAchievement>(nameof(DRAchievement.Behind_Id)).Where(cell => cell.Text is not ("" or "0")),
            Column<DRShop>(nameof(DRShop.GoolePayID)).Concat(Column<DRGift>(nameof(DRGift.GoolePayID))),
        ];
        // Each group gets its own set. The shop and gift product ids were joined into one group,
        // so an id used in both tables is a repeat.
        return unique.SelectMany(Repeats);

        IEnumerable<Cell> Column<TRow>(string name) => content.Table(typeof(TRow)).Cells(name);
    }

    static IEnumerable<string> Repeats(IEnumerable<Cell> cells)
    {
        // Compares values as the column reads them, not their text. The first occurrence passes
        // and later ones are reported, even within one cell.
        var seen = new HashSet<object>();
        return from cell in cells
            from item in cell.Items
            where !seen.Add(cell.Column.Value.Read(item))
            select $"{cell}: {item} is repeated";
    }
}
