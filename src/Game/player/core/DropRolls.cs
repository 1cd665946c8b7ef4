using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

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
        var entries = EntriesOf(drop);
        List<SaveCommonPair> drawn = [];
        for (var time = 0; time < times; time++)
        {
            switch (type)
            {
                case DropType.MustFall:
                    DropAll(entries, drawn);
                    break;
                case DropType.RandomOne:
                    DropOne(entries, drawn);
                    break;
                case DropType.RandomAlone:
                    DropAlone(entries, drawn);
                    break;
            }
        }

        return drawn;
    }

    static void DropAll(WeightedEntries entries, List<SaveCommonPair> drawn)
    {
        foreach (var entry in entries.All)
            drawn.Add(Reward(entry));
    }

    /// <summary>One entry, chosen by weight.</summary>
    static void DropOne(WeightedEntries entries, List<SaveCommonPair> drawn)
    {
        if (entries.ByWeight() is { Count: not 0 } entry)
            drawn.Add(Reward(entry));
    }

    /// <summary>Each entry on its own, its weight the percentage of its chance.</summary>
    static void DropAlone(WeightedEntries entries, List<SaveCommonPair> drawn)
    {
        foreach (var entry in entries.All)
            if (Chance.Range(1, Percent + 1) <= entry.Weight)
                drawn.Add(Reward(entry));
    }

    /// <summary>Reads the row's entries now, where a pause does not show, so that its first roll costs no parsing.</summary>
    public static void ReadAhead(this DRDrop drop) => EntriesOf(drop);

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

    static WeightedEntries EntriesOf(DRDrop drop) =>
        WeightedEntries.Of(drop.DropWeight, static cell => WeightedEntries.Entry.Parse(cell.Trim('[', ']')));

    static SaveCommonPair Reward(WeightedEntries.Entry entry) => new(entry.Id, entry.Count);
}
