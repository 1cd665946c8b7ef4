/*
 * Tests the cells of all tables against their column's type, from the outer form inwards: empty
 * items, then the split into key and value, then each text, then repeated keys. The first two
 * tests return early, because the later ones rely on items that split properly.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Every cell is well formed for its column's type. The game itself reads a malformed number as 0.</summary>
sealed class CellsPass : LintPass
{
    public override IEnumerable<string> Faults(Content content) =>
        from table in content.Tables
        from column in table.Columns
        from cell in table.Cells(column)
        from fault in Faults(cell)
        select $"{cell}: {fault}";

    static IEnumerable<string> Faults(Cell cell)
    {
        var column = cell.Column;
        if (cell.Items.Contains(""))
            return ["an item is empty"];
        if (column.Key is null)
            return Malformed(cell.Values, column.Value);
        // An entry needs exactly one separator; only the first bad entry of a cell is named.
        if (cell.Items.FirstOrDefault(entry => entry.Count(TableColumn.PairSeparator.Equals) != 1) is { } entry)
            return [$"'{entry}' is not a key and a value"];

        // Keys are counted as the column reads them, not as they are spelt, so two spellings that
        // read alike count as a repeat.
        var repeats = cell
            .Keys.CountBy(column.Key.Read)
            .Where(key => key.Value > 1)
            .Select(key => $"the key {key.Key} is repeated");
        return [.. Malformed(cell.Keys, column.Key), .. Malformed(cell.Values, column.Value), .. repeats];
    }

    static IEnumerable<string> Malformed(IEnumerable<string> texts, CellValue kind) =>
        texts.Where(text => kind.TryRead(text) is null).Select(text => $"'{text}' is not of type {kind.Name}");
}
