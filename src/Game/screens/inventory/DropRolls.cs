using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>What items contain, and what opening them yields.</summary>
public static class DropRolls
{
    const int Percent = 100;

    /// <summary>One roll of a drop row, by its type.</summary>
    public static List<SaveCommonPair> Roll(this DRDrop drop) => drop.Roll(drop.Count);

    /// <summary>Draws from a drop row by its type, whatever its own count.</summary>
    public static List<SaveCommonPair> Roll(this DRDrop drop, int times) => Draw(drop, (DropType)drop.DropType, times);

    /// <summary>Draws from a drop row by weight, whatever its own type and count.</summary>
    public static List<SaveCommonPair> RollByWeight(this DRDrop drop, int times) =>
        Draw(drop, DropType.RandomOne, times);

    static List<SaveCommonPair> Draw(DRDrop drop, DropType type, int times)
    {
        var entries = drop.DropWeight.Select(Entry.Parse).OfType<Entry>().ToList();
        Func<List<Entry>, IEnumerable<Entry>> draw = type switch
        {
            DropType.MustFall => UseMustFall,
            DropType.RandomOne => UseWeight,
            DropType.RandomAlone => UseProbability,
            _ => _ => [],
        };
        return
        [
            .. Enumerable
                .Range(0, Math.Max(times, 0))
                .SelectMany(_ => draw(entries))
                .Select(e => new SaveCommonPair(e.Id, e.Count)),
        ];
    }

    /// <summary>Adds up the entries of each item. Heroes and soul items keep an entry each, as an entry grants one.</summary>
    public static List<SaveCommonPair> Merged(this IEnumerable<SaveCommonPair> rewards)
    {
        List<SaveCommonPair> merged = [];
        foreach (var reward in rewards)
        {
            if (RewardRow.IsItemId(reward.id) && merged.Find(earlier => earlier.id == reward.id) is { } same)
                same.value += reward.value;
            else
                merged.Add(new(reward.id, reward.value));
        }

        return merged;
    }

    /// <summary>Every entry of the item's drop row; none when it has no such row.</summary>
    public static List<SaveCommonPair> Contents(this DRItems item) =>
        Utils.Table.Load<DRDrop>(item.DropId)?.AllEntries() ?? [];

    /// <summary>The soul item that a drawing makes; null for any other item.</summary>
    public static DRSouling? DrawnSoul(this DRItems item) =>
        (ItemType)item.Type == ItemType.SoulDrawing && item.Contents() is [.., var last]
            ? Utils.Table.Load<DRSouling>(last.id)
            : null;

    static IEnumerable<Entry> UseMustFall(List<Entry> entries) => entries;

    static IEnumerable<Entry> UseProbability(List<Entry> entries) =>
        entries.Where(entry => Chance.Range(1, Percent + 1) <= entry.Weight);

    static IEnumerable<Entry> UseWeight(List<Entry> entries)
    {
        var remaining = Chance.Range(1, entries.Sum(entry => entry.Weight) + 1);
        return entries.Find(entry => (remaining -= entry.Weight) <= 0) is { Count: not 0 } drawn ? [drawn] : [];
    }

    sealed record Entry(int Id, int Count, int Weight)
    {
        public static Entry? Parse(string text) =>
            text.Trim('[', ']').Split(',') is [var id, var count, var weight]
                ? new(int.Parse(id), int.Parse(count), int.Parse(weight))
                : null;
    }
}
