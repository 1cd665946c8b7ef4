using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Combat;

/// <summary>What a battle or a sweep brought in, in the order that the result screens list it.</summary>
static class BattleYield
{
    /// <summary>
    /// Each item of the bag once, with its count, but for those that live only inside the battle, as timber and keys:
    /// they stay behind, so they are no spoils.
    /// </summary>
    public static IEnumerable<(DRItems Item, int Count)> PickedItems(this Battle battle) =>
        BestFirst(battle.items.Select(id => new SaveCommonPair(id, 1))).Where(stack => !stack.Item.BattleItem);

    public static IEnumerable<(DRItems Item, int Count)> BestFirst(IEnumerable<SaveCommonPair> items) =>
        Rows(items).OrderByDescending(stack => stack.Item.Quality).ThenBy(stack => stack.Item.Id);

    public static IEnumerable<SoulingModel> BestFirst(IEnumerable<SoulingModel> souls) =>
        souls.OrderByDescending(soul => soul.Table.Quality).ThenBy(soul => soul.Table.Id);

    /// <summary>Adds up each item, in order of first appearance. Ids without a row are left out.</summary>
    public static IEnumerable<(DRItems Item, int Count)> Rows(IEnumerable<SaveCommonPair> items)
    {
        foreach (var pair in items.Merged())
        {
            if (Utils.Table.Load<DRItems>(pair.id) is { } item)
                yield return (item, pair.value);
        }
    }

    /// <summary>Gold, then diamonds.</summary>
    public static IEnumerable<(DRItems Item, int Count)> Money(this Battle battle) =>
        Amount(ItemType.Gold, battle.Gold).Concat(Amount(ItemType.Diamond, battle.Diamonds));

    /// <summary>An amount as the first item of its type; nothing for 0.</summary>
    public static IEnumerable<(DRItems Item, int Count)> Amount(ItemType type, int count) =>
        count == 0 ? [] : BattleScreens.ItemsOfType(type).Take(1).Select(item => (item, count));
}
