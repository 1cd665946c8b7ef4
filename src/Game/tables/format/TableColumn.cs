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

    readonly ColumnSetter setter;

    TableColumn(PropertyInfo property, int cell)
    {
        var parts = property.PropertyType.GenericTypeArguments;
        Property = property;
        Cell = cell;
        setter = ColumnSetter.For(property);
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
        setter.Set(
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

    /// <summary>
    /// Sets a column's property through a delegate bound to its setter. Reflection's own setting compiles a stub for
    /// each property once it is used twice, some two thousand for all the tables, and again for each layout rebuilt
    /// after the weak cache let it go; these compile once for each kind of value.
    /// </summary>
    abstract class ColumnSetter
    {
        public abstract void Set(GameDataRowBase row, object value);

        public static ColumnSetter For(PropertyInfo property)
        {
            var declaring = property.DeclaringType ?? throw new ArgumentException($"{property.Name} has no type.");
            var setMethod =
                property.SetMethod ?? throw new ArgumentException($"{declaring.Name}.{property.Name} cannot be set.");
            var setter = (ColumnSetter)
                Activator.CreateInstance(typeof(Typed<,>).MakeGenericType(declaring, property.PropertyType))!;
            setter.Bind(setMethod);
            return setter;
        }

        protected abstract void Bind(MethodInfo setMethod);
    }

    // Made without arguments and bound after: a constructor called through reflection would compile a stub of its own.
    sealed class Typed<TRow, TValue> : ColumnSetter
        where TRow : GameDataRowBase
    {
        Action<TRow, TValue>? set;

        public override void Set(GameDataRowBase row, object value) => set!((TRow)row, (TValue)value);

        protected override void Bind(MethodInfo setMethod) => set = setMethod.CreateDelegate<Action<TRow, TValue>>();
    }
}
