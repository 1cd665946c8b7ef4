using System.Reflection;

namespace Emberband.Workbench;

/// <summary>One rule of <c>./dev.sh check</c>. Every subclass is found by itself: <c>RewardsPass</c> is <c>rewards</c>.</summary>
abstract class LintPass
{
    public string Name => GetType().Name[..^"Pass".Length].ToLowerInvariant();

    /// <returns>One line for each fault, beginning with its place.</returns>
    public abstract IEnumerable<string> Faults(Content content);
}

/// <summary>A rule for the cells of the columns that carry an attribute.</summary>
abstract class ColumnPass<TRule> : LintPass
    where TRule : Attribute
{
    public sealed override IEnumerable<string> Faults(Content content) =>
        from table in content.Tables
        from column in table.Columns
        from rule in column.Property.GetCustomAttributes<TRule>()
        from cell in table.Cells(column)
        from fault in Check(cell, rule, content)
        where fault is not null
        select $"{cell}: {fault}";

    /// <returns>What is wrong with the cell; null entries are passed over.</returns>
    protected abstract IEnumerable<string?> Check(Cell cell, TRule rule, Content content);
}
