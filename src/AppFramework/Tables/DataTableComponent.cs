namespace Emberband.AppFramework;

public sealed class TableLoadedEvent : LoadedEvent;

public sealed class TableFailedEvent : LoadFailedEvent;

/// <summary>Holds the data tables by row type and, for a second table of one type, by name.</summary>
public sealed class DataTableComponent : LoadingComponent
{
    readonly Dictionary<(Type RowType, string? Name), DataTable> tables = [];

    /// <summary>The unnamed table of each row type by the number of its type, for the lookups that a battle makes by the thousand.</summary>
    DataTable?[] unnamed = [];

    public IReadOnlyCollection<DataTable> Tables => tables.Values;

    /// <summary>The table of this row type; an empty one when it was never loaded.</summary>
    public DataTable<T> Get<T>(string? name = null)
        where T : class, IDataRow, new()
    {
        if (name is null)
            return TypeSlots.At(unnamed, TypeSlots.Of<T>.Slot) as DataTable<T> ?? [];
        return tables.TryGetValue((typeof(T), name), out var table) ? (DataTable<T>)table : [];
    }

    /// <summary>Makes an empty table, in place of any that had this type and name.</summary>
    public DataTable Create(Type rowType, string? name = null)
    {
        var table = (DataTable)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType))!;
        tables[(rowType, name)] = table;
        if (name is null)
            TypeSlots.Place(ref unnamed, rowType, table);
        return table;
    }

    /// <summary>Ends in a <see cref="TableLoadedEvent"/> or a <see cref="TableFailedEvent"/>.</summary>
    public void Read(DataTable table, string assetName, int priority, object? userData = null) =>
        Resources.LoadAsync<string>(
            assetName,
            priority,
            text =>
            {
                table.AddText(text);
                Fire(new TableLoadedEvent { AssetName = assetName, UserData = userData });
            },
            message => ReportFailure(assetName, message, userData)
        );

    /// <summary>Tells whoever waits for a table that it will not come.</summary>
    public void ReportFailure(string assetName, string message, object? userData = null) =>
        Fire(
            new TableFailedEvent
            {
                AssetName = assetName,
                Message = message,
                UserData = userData,
            }
        );
}
