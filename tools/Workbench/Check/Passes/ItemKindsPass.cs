/*
 * Looks at the item table as a whole, since a missing or doubled item cannot be seen from any
 * single row. Items found by type need at least one row, and those found by name exactly one. The
 * experience books are also held to a fixed number and to a rising order.
 */
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The items exist that rules find by their type or by their name.</summary>
sealed class ItemKindsPass : LintPass
{
    static readonly ItemType[] needed =
    [
        ItemType.Gold,
        ItemType.Diamond,
        ItemType.Cost,
        ItemType.ExpBook,
        ItemType.PlayerExp,
        ItemType.RoleExp,
        ItemType.Sweep,
    ];

    /// <summary>Names by which the smithy counts its stones, and the store its gold.</summary>
    static readonly string[] namedOnce = [.. IntensifyInfo.StoneNames, "金币"];

    const int Books = 4;

    public override IEnumerable<string> Faults(Content content)
    {
        var table = content.Table(typeof(DRItems));
        var items = content.Rows<DRItems>().Values.ToList();
        foreach (var type in needed.Where(type => !items.Exists(item => item.Type == (int)type)))
            yield return $"{table}: there is no item of type {type}";
        foreach (var name in namedOnce.Where(name => items.Count(item => item.Name == name) != 1))
            yield return $"{table}: exactly one item must be named '{name}'";

        var books = items.Where(item => item.Type == (int)ItemType.ExpBook).Select(item => item.Value).ToList();
        if (books.Count != Books)
            yield return $"{table}: the camp has places for {Books} experience books";
        // Each value is paired with the one before it, starting from 0, so values 10, 50, 50 fail
        // at the pair 50, 50, and a first value of 0 fails too. The list keeps the table's order,
        // unsorted.
        if (books.Prepend(0).Zip(books).Any(pair => pair.First >= pair.Second))
            yield return $"{table}: the experience books must grow in Value, smallest first";
    }
}
