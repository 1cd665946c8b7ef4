using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A rule that spans several columns of a row, and so reads the row as the game does.</summary>
abstract class RowPass<TRow> : LintPass
    where TRow : GameDataRowBase, new()
{
    public sealed override IEnumerable<string> Faults(Content content) =>
        from line in content.Table(typeof(TRow)).Rows
        let row = line.Parse<TRow>()
        where row is not null
        from fault in Check(row, content)
        where fault is not null
        select $"{line}: {fault}";

    /// <returns>What is wrong with the row; null entries are passed over.</returns>
    protected abstract IEnumerable<string?> Check(TRow row, Content content);

    /// <summary>The fault of the first row that is missing from a run of consecutive ids.</summary>
    protected static string? FollowRun(Content content, string table, int first, int count) =>
        Enumerable
            .Range(first, Math.Max(count, 0))
            .Select(id => content.Follow(table, id))
            .FirstOrDefault(fault => fault is not null);
}
