using System.Globalization;
using System.Runtime.CompilerServices;

namespace Emberband.Game.Tables;

/// <summary>
/// A table cell's entries of three whole numbers, the last a weight, read once: rows never change, and a fight rolls
/// them at its kills and blows.
/// </summary>
sealed class WeightedEntries
{
    static readonly ConditionalWeakTable<List<string>, WeightedEntries> read = [];

    WeightedEntries(List<string> cells, Func<string, Entry?> parse)
    {
        // A malformed entry is left out alone: read into the places of the entries after it, it would give each of
        // them the wrong item, count and weight (BackpackTests.ARollYieldsOnlyWhatHasAChance).
        All = [.. cells.Select(parse).OfType<Entry>()];
        TotalWeight = All.Sum(entry => entry.Weight);
    }

    public Entry[] All { get; }

    int TotalWeight { get; }

    /// <param name="parse">Reads one entry; null for one that has no place in the list.</param>
    public static WeightedEntries Of(List<string> cells, Func<string, Entry?> parse)
    {
        if (!read.TryGetValue(cells, out var entries))
            read.Add(cells, entries = new(cells, parse));
        return entries;
    }

    /// <summary>
    /// One entry drawn by weight: a draw from 1 to the total weight lands on the first entry whose span of the running
    /// sum holds it. An entry of no weight is never drawn, and nothing is when the total is 0.
    /// </summary>
    public Entry? ByWeight()
    {
        var (roll, sum) = (Chance.Range(1, TotalWeight + 1), 0);
        foreach (var entry in All)
        {
            if (sum <= roll && roll <= sum + entry.Weight)
                return entry;
            sum += entry.Weight;
        }
        return null;
    }

    /// <param name="Id">What the entry gives: an item, a hero, a soul item, or a kind of potion.</param>
    public sealed record Entry(int Id, int Count, int Weight)
    {
        /// <summary>Reads "id,count,weight", what a cell's entry holds within its brackets.</summary>
        public static Entry? Parse(string numbers) =>
            numbers.Split(',') is [var id, var count, var weight]
                ? new(
                    int.Parse(id, CultureInfo.InvariantCulture),
                    int.Parse(count, CultureInfo.InvariantCulture),
                    int.Parse(weight, CultureInfo.InvariantCulture)
                )
                : null;
    }
}
