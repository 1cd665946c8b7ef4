using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class EnumerationsPass : ColumnPass<OneOfAttribute>
{
    // An empty cell of a single number reads as 0, which must be a member too.
    protected override IEnumerable<string?> Check(Cell cell, OneOfAttribute rule, Content content) =>
        Cell.Numbers(cell.Column.IsCollection ? cell.Keys : cell.Keys.DefaultIfEmpty("0"))
            .Where(number => !Enum.IsDefined(rule.Enumeration, number))
            .Select(number => $"{number} is no {rule.Enumeration.Name}");
}
