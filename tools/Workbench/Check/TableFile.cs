using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A table's file, cut into cells but not parsed, so that a broken row hides nothing after it.</summary>
sealed class TableFile
{
    public TableFile(Type rowType)
    {
        RowType = rowType;
        Exists = AssetFiles.Exists(AssetPath);
        Lines = Exists ? AssetFiles.ReadText(AssetPath).ReplaceLineEndings("\n").Split('\n') : [];
        Rows =
        [
            .. Lines
                .Index()
                .Where(line => line.Item is [not '#', ..])
                .Select(line => new TableRow(this, line.Index + 1, line.Item.Split('\t'))),
        ];
        Ids = [.. Rows.Select(row => row.Id)];
    }

    public Type RowType { get; }
    public string Name => NameOf(RowType);
    public bool Exists { get; }
    public string[] Lines { get; }
    public List<TableRow> Rows { get; }
    public HashSet<int> Ids { get; }
    public IReadOnlyList<TableColumn> Columns => TableColumn.Of(RowType);
    string AssetPath => $"Tables/{Name}.txt";

    public static string NameOf(Type rowType) => rowType.Name[DataTableExtension.DataRowClassPrefixName.Length..];

    /// <summary>A column's cells, in the rows that are long enough to have one.</summary>
    public IEnumerable<Cell> Cells(TableColumn column) =>
        Rows.Where(row => column.Cell < row.Cells.Length).Select(row => new Cell(row, column));

    public IEnumerable<Cell> Cells(string column) => Cells(Columns.Single(each => each.Name == column));

    public override string ToString() => $"Assets/{AssetPath}";
}

sealed record TableRow(TableFile Table, int Line, string[] Cells)
{
    public int Id => GameDataRowBase.intParse(Cells.ElementAtOrDefault(1) ?? "");

    /// <returns>Null for a row that the game cannot read.</returns>
    public TRow? Parse<TRow>()
        where TRow : GameDataRowBase, new() =>
        new TRow() is var row && row.ParseDataRow(string.Join('\t', Cells)) ? row : null;

    public override string ToString() => $"{Table}:{Line}: row {Id}";
}

sealed record Cell(TableRow Row, TableColumn Column)
{
    public string Text => Row.Cells[Column.Cell];

    /// <summary>The single value, or the items of a list, or the entries of a map; none for an empty cell.</summary>
    public string[] Items => Column.IsCollection || Text.Length == 0 ? TableColumn.Items(Text) : [Text];

    /// <summary>As <see cref="Items"/>, but a map gives its keys.</summary>
    public IEnumerable<string> Keys =>
        Column.Key is null ? Items : Items.Select(entry => entry.Split(TableColumn.PairSeparator)[0]);

    /// <summary>As <see cref="Items"/>, but a map gives its values.</summary>
    public IEnumerable<string> Values =>
        Column.Key is null ? Items : Items.Select(entry => entry.Split(TableColumn.PairSeparator)[^1]);

    /// <summary>The whole numbers among some texts; the others are left to the pass that finds malformed cells.</summary>
    public static IEnumerable<int> Numbers(IEnumerable<string> texts) =>
        texts
            .Select(text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : (int?)null)
            .OfType<int>();

    public override string ToString() => $"{Row}, {Column.Name}";
}
