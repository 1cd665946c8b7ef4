/*
 * Compares each table's raw text with the columns that its row type declares, so a row need not be
 * readable to be judged. A missing file ends the check of that table, since there is nothing more
 * to compare. Otherwise the header is judged first and then the cell count of each data row,
 * whatever was wrong with the header.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Every table has its file, a header that names its columns, and a cell for each column in every row.</summary>
sealed class TableLayoutPass : LintPass
{
    public override IEnumerable<string> Faults(Content content) => content.Tables.SelectMany(Faults);

    static IEnumerable<string> Faults(TableFile table)
    {
        if (!table.Exists)
        {
            yield return $"{table}: the file is missing";
            yield break;
        }

        string[] names = ["#", .. table.Columns.Select(column => column.Name)];
        // The later branches read Lines at 1, 2 and 3, so the header count is settled first. Wrong
        // names also skip the checks of kinds and explanations, which go by column.
        if (table.Lines.TakeWhile(line => line.StartsWith('#')).Count() < Utils.Table.HeaderLines)
            yield return $"{table}:1: the file must begin with {Utils.Table.HeaderLines} header lines";
        else if (table.Lines[1] != string.Join('\t', names))
            yield return $"{table}:2: the column names are not those of {table.RowType.Name}";
        else
        {
            string[] kinds = ["#", .. table.Columns.Select(KindOf)];
            if (table.Lines[2] != string.Join('\t', kinds))
                yield return $"{table}:3: the column kinds must read {string.Join(' ', kinds[1..])}";
            var explanations = table.Lines[3].Split('\t');
            foreach (
                var column in table.Columns.Where(column => explanations.ElementAtOrDefault(column.Cell) is null or "")
            )
                yield return $"{table}:4: the column {column.Name} is not explained";
        }

        // The leading cell is counted in names: with 3 columns a row needs 4 cells, and a row of 3
        // cells ends before names[3], the last column.
        foreach (var row in table.Rows.Where(row => row.Cells.Length != names.Length))
            yield return row.Cells.Length < names.Length
                ? $"{row}: the row ends before its column {names[row.Cells.Length]}"
                : $"{row}: {row.Cells.Length} cells, where the table has {names.Length}";
    }

    static string KindOf(TableColumn column) =>
        column.Key is { } key ? $"map<{key.Name},{column.Value.Name}>"
        : column.IsCollection ? $"{column.Value.Name}[]"
        : column.Value.Name;
}
