using System.Collections;

namespace Emberband.AppFramework;

/// <summary>A table whose row type is known only at run time.</summary>
public abstract class DataTable
{
    public abstract Type RowType { get; }

    /// <summary>Before the first lookup, the number of stored lines.</summary>
    public abstract int Count { get; }

    /// <summary>The rows in file order.</summary>
    public abstract IEnumerable<IDataRow> Rows { get; }

    /// <summary>Stores the rows of a table's file, to be parsed at the next lookup. Lines that begin with '#' are comments.</summary>
    public void AddText(string text)
    {
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            if (line[0] != '#')
                Unparsed.Add(line);
    }

    /// <summary>Appends a ready-made row, or replaces the one that has its id.</summary>
    public abstract void Put(IDataRow row);

    private protected List<string> Unparsed { get; } = [];
}

/// <summary>Rows by id, in file order. They are parsed at the first lookup; a row that fails is lost with all after it.</summary>
public sealed class DataTable<T> : DataTable, IEnumerable<T>
    where T : class, IDataRow, new()
{
    readonly OrderedDictionary<int, T> rows = [];

    public override Type RowType => typeof(T);

    public override int Count => rows.Count + Unparsed.Count;

    public override IEnumerable<IDataRow> Rows => this;

    public T? this[int id] => Get(id);

    OrderedDictionary<int, T> Parsed
    {
        get
        {
            if (Unparsed.Count > 0)
                Parse();
            return rows;
        }
    }

    /// <returns>Null when no row has the id.</returns>
    public T? Get(int id) => Parsed.TryGetValue(id, out var row) ? row : null;

    /// <summary>Parses the rows now, where a pause does not show, so that the first lookup costs nothing.</summary>
    public void ParseAhead() => _ = Parsed;

    /// <summary>A fresh array, which the caller may reorder.</summary>
    public T[] All() => [.. Parsed.Values];

    public override void Put(IDataRow row) => Parsed[row.Id] = (T)row;

    public IEnumerator<T> GetEnumerator() => Parsed.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Parse()
    {
        var lines = Unparsed.ToArray();
        Unparsed.Clear();
        foreach (var (position, line) in lines.Index())
        {
            var row = new T();
            if (!row.ParseDataRow(line, null))
            {
                Log.Error($"Row {position} of {typeof(T).Name} cannot be parsed; it and all later rows are lost.");
                return;
            }
            if (!rows.TryAdd(row.Id, row))
                Log.Error($"{typeof(T).Name} repeats the id {row.Id}; the later row is skipped.");
        }
    }
}
