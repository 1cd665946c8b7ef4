using System.Collections;
using System.Reflection;

namespace Emberband.Game.Tables;

/// <summary>
/// One column of a table, and how its cells are read: a single value, a list (<c>1;2;3</c>) or a map
/// (<c>1,10;2,20</c>), as the type of the row's property says.
/// </summary>
public sealed class TableColumn
{
    public const char ItemSeparator = ';';
    public const char PairSeparator = ',';

    // Held weakly: a table parses its text once, at its first lookup, and what reflection keeps for the columns of every
    // table (some 2 MB) would otherwise stay for the whole game.
    [KeptBetweenRuns]
    static readonly Dictionary<Type, WeakReference<TableColumn[]>> layouts = [];

    TableColumn(PropertyInfo property, int cell)
    {
        var parts = property.PropertyType.GenericTypeArguments;
        Property = property;
        Cell = cell;
        IsCollection = parts.Length > 0;
        Key = parts.Length == 2 ? CellValue.Of(parts[0]) : null;
        Value = CellValue.Of(IsCollection ? parts[^1] : property.PropertyType);
    }

    public PropertyInfo Property { get; }
    public string Name => Property.Name;

    /// <summary>The position of the column's cell in a line; the id's is 1.</summary>
    public int Cell { get; }

    public bool IsCollection { get; }

    /// <summary>The kind of a map's keys; null for other columns.</summary>
    public CellValue? Key { get; }

    /// <summary>The kind of the single value, of a list's items or of a map's values.</summary>
    public CellValue Value { get; }

    /// <summary>The columns of a row class in the order of their cells, the id first.</summary>
    public static IReadOnlyList<TableColumn> Of(Type rowType)
    {
        if (layouts.TryGetValue(rowType, out var kept) && kept.TryGetTarget(out var known))
            return known;

        // Reflection promises no order, but metadata tokens rise in the order of declaration.
        var properties = rowType
            .GetProperties()
            .OrderBy(property => property.DeclaringType != typeof(GameDataRowBase))
            .ThenBy(property => property.MetadataToken);
        TableColumn[] columns = [.. properties.Select((property, index) => new TableColumn(property, index + 1))];
        layouts[rowType] = new(columns);
        return columns;
    }

    /// <summary>The items of a list or map cell, empty ones included; an empty cell has none.</summary>
    public static string[] Items(string cell) => cell.Length == 0 ? [] : cell.Split(ItemSeparator);

    /// <summary>Puts a cell's content into a row. Malformed map entries are logged and left out.</summary>
    /// <exception cref="FormatException">A map repeats a key.</exception>
    public void Read(GameDataRowBase row, string cell) =>
        Property.SetValue(
            row,
            Key is not null ? ReadMap(row, Key, cell)
                : IsCollection ? ReadList(cell)
                : Value.Read(cell)
        );

    IList ReadList(string cell)
    {
        var list = NewCollection<IList>();
        foreach (var item in Items(cell))
            list.Add(Value.Read(item));
        return list;
    }

    IDictionary ReadMap(GameDataRowBase row, CellValue keys, string cell)
    {
        var map = NewCollection<IDictionary>();
        foreach (var entry in Items(cell))
        {
            if (entry.Split(PairSeparator) is not [var keyText, var valueText])
                Report("the item length is not 2");
            else if (keys.TryRead(keyText) is not { } key)
                Report("error key");
            else if (Value.TryRead(valueText) is not { } value)
                Report("error value");
            else if (map.Contains(key))
                throw new FormatException($"{row.GetType().Name} repeats the key {key} in its column {Name}.");
            else
                map.Add(key, value);
        }
        return map;

        void Report(string fault) =>
            Log.Error(
                $"{fault} when ParseDataRow table:{row.GetType().Name} id:{row.Id} col:{Name} type:Dictionary<{keys.Name},{Value.Name}>"
            );
    }

    T NewCollection<T>() => (T)Activator.CreateInstance(Property.PropertyType)!;
}
