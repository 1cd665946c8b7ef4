/*
 * Checks the pools of each blood stone against the drop table and against the drop rows that other
 * tables use. OtherReaders first gathers those rows into one set, from columns marked as referring
 * to drops, from items and from the shop. Faults then walks the stones and yields at most one
 * fault for each pool entry, with the stone's line as its place.
 */
using System.Reflection;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>
/// A blood-stone pool reads its drop rows as [id,weight,count], where every other reader takes [id,count,weight], so
/// no drop row may serve both. Each pool must also have something to draw.
/// </summary>
sealed class BloodStonesPass : LintPass
{
    /// <summary>
    /// An item's DropId counts as a use of a drop row only for these types.
    /// </summary>
    static readonly ItemType[] opened =
    [
        ItemType.Gift,
        ItemType.SoulDrawing,
        ItemType.Debris,
        ItemType.Optional,
        ItemType.Complex,
    ];

    public override IEnumerable<string> Faults(Content content)
    {
        var drops = content.Rows<DRDrop>();
        var elsewhere = OtherReaders(content);
        foreach (var line in content.Table(typeof(DRBloodStone)).Rows)
        {
            // A row that cannot be parsed is passed over here, without a fault.
            if (line.Parse<DRBloodStone>() is not { } stone)
                continue;
            // An entry's first number is the id of its drop row.
            foreach (var pool in stone.PondWeight.Select(entry => Weights.Numbers(entry)[0]))
            {
                // A missing row and a row with an empty DropWeight both fail this pattern, and get
                // the same fault.
                if (drops.GetValueOrDefault(pool) is not { DropWeight.Count: > 0 })
                    yield return $"{line}: its pool {pool} has nothing to draw";
                else if (elsewhere.Contains(pool))
                    yield return $"{line}: drop row {pool} is read elsewhere as [id,count,weight]";
            }
        }
    }

    static HashSet<int> OtherReaders(Content content)
    {
        // The blood stones' own table is left out, or a reference of its own to a drop row could
        // count as another reader.
        var referring =
            from table in content.Tables
            where table.RowType != typeof(DRBloodStone)
            from column in table.Columns
            where column.Property.GetCustomAttributes<RefersToAttribute>().Any(rule => rule.RowType == typeof(DRDrop))
            from cell in table.Cells(column)
            from id in Cell.Numbers(cell.Keys)
            select id;
        var items = content
            .Rows<DRItems>()
            .Values.Where(item => opened.Contains((ItemType)item.Type))
            .Select(item => item.DropId);
        // The shopping column is taken as a drop row's id only for these shopping types; rows of
        // other types add nothing to the set.
        var bags = content
            .Rows<DRShop>()
            .Values.Where(row =>
                (ShoppingType)row.ShoppingType
                    is ShoppingType.GiftBag
                        or ShoppingType.LevelGiftBag
                        or ShoppingType.CostGiftBag
                        or ShoppingType.Normal
                        or ShoppingType.High
            )
            .Select(row => row.shopping);
        return [.. referring, .. items, .. bags];
    }
}
