/*
 * Checks each item row on its own fields, then on the rows that its DropId leads to. What DropId
 * means hangs on the item's type: it can point to a drop, a magic scroll or a buff. Where a drop
 * row exists, ContentsFault also judges whether its entries suit a drawing or a piece.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>An item has what its type needs to be kept, opened or used.</summary>
sealed class ItemsPass : RowPass<DRItems>
{
    /// <summary>The store, the levels, the tower and the camp.</summary>
    const int WayScreens = 4;

    protected override IEnumerable<string?> Check(DRItems row, Content content)
    {
        var type = (ItemType)row.Type;
        if (row.IsShow == (int)ShowItemType.Show && row.Overlay < 1)
            yield return "an item that shows in the bag needs an Overlay";

        // An entry such as 3_12 is read as screen 3 and place 12. Entries that do not split into
        // exactly two parts are passed over.
        foreach (var way in row.GetWay.Select(way => way.Split('_')).Where(way => way.Length == 2))
            if (
                Cell.Numbers(way).ToArray() is [var screen, var place]
                && (screen is < 1 or > WayScreens || !Enum.IsDefined((SkipToWay)place))
            )
                yield return $"GetWay {screen}_{place} leads nowhere: the shortage pop-up opens screens 1 to {WayScreens}";

        // An id without a drop row is passed over here, because for some types DropId points into
        // another table; the switch below follows it by type.
        if (content.Rows<DRDrop>().GetValueOrDefault(row.DropId) is { } drop)
            yield return ContentsFault(type, drop.AllEntries(), content);

        // Only the first matching arm speaks, and an arm whose guard fails lets the row fall
        // through. A Debris item with Value 0 is told of its Value alone; with Value 1 it goes on
        // to the arm that follows its DropId into Drop.
        yield return type switch
        {
            ItemType.Gold
            or ItemType.Diamond
            or ItemType.Sweep when content.Rows<DRItems>().Values.Count(item => item.Type == row.Type) > 1 =>
                $"there can be only one item of type {type}",
            ItemType.Key when !row.BattleItem => "a key must be a BattleItem",
            ItemType.ExpBook or ItemType.Debris or ItemType.Complex when row.Value < 1 => "its type needs a Value",
            ItemType.Gift or ItemType.Optional when row.DropType == 0 =>
                "without a DropType its contents are not listed",
            ItemType.Gift or ItemType.Optional or ItemType.SoulDrawing or ItemType.Debris or ItemType.Complex =>
                content.Follow("Drop", row.DropId),
            ItemType.MagicScrollActivate => content.Follow("MagicScroll", row.DropId),
            ItemType.Buff => content.Follow("Buff", row.DropId),
            _ => null,
        };
    }

    /// <summary>A drawing makes the soul item that its contents end with; a piece names the one thing it completes.</summary>
    static string? ContentsFault(ItemType type, List<SaveCommonPair> contents, Content content) =>
        type switch
        {
            ItemType.SoulDrawing
                when contents is not [.., var soul]
                    || content.Rows<DRSouling>().GetValueOrDefault(soul.id) is not { MakeMaterial.Count: > 0 } =>
                "a drawing's contents must end with a soul item that has MakeMaterial",
            ItemType.Debris
                when contents is not [{ value: 1 } whole] || !content.Rows<DRItems>().ContainsKey(whole.id) =>
                "a piece names one item, once, that it completes",
            ItemType.Complex when contents is not [{ value: 1 }] => "a piece names one thing, once, that it completes",
            _ => null,
        };
}
