namespace Emberband.AppFramework;

/// <summary>One row of a data table.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Fills the row from its line of the table's file.</summary>
    /// <returns>False when the line is no valid row.</returns>
    bool ParseDataRow(string dataRowSegment, object? userData);
}
