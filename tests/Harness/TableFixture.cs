using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>
/// Gives a running game table rows of a test's own, so that the test does not hang on the shipped tuning:
/// <c>TableFixture.Add(new DRItems { Id = 10001, Overlay = 99 })</c>. Columns left out are 0 or empty.
/// </summary>
public static class TableFixture
{
    /// <summary>Appends rows of any tables. A row replaces the one that has its id.</summary>
    public static void Add(params IEnumerable<GameDataRowBase> rows)
    {
        foreach (var row in rows)
        {
            var table = ClientEntry.DataTable.Tables.FirstOrDefault(table => table.RowType == row.GetType());
            (table ?? ClientEntry.DataTable.Create(row.GetType())).Put(row);
        }
    }

    public static void Set(ConstType constant, float value) => Add(new DRConst { Id = (int)constant, Data = value });

    public static void Clear<T>()
        where T : GameDataRowBase => ClientEntry.DataTable.Create(typeof(T));

    /// <summary>Empties every table but the ones that screens and sounds need in order to work at all.</summary>
    public static void ClearRules()
    {
        foreach (var table in ClientEntry.DataTable.Tables.Where(table => table.RowType != typeof(DRAudio)).ToList())
            ClientEntry.DataTable.Create(table.RowType);
    }
}
