using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>Row lookups for the player's state, where an id may come from an old save.</summary>
public static class TableRows
{
    /// <summary>A row that the tables must have.</summary>
    /// <exception cref="KeyNotFoundException">They do not.</exception>
    public static T Expect<T>(int id)
        where T : GameDataRowBase, new() =>
        Utils.Table.Load<T>(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    /// <summary>Whether a saved id still has its row. A record without one is kept, for the row may come back.</summary>
    public static bool StillHas<T>(int id)
        where T : GameDataRowBase, new()
    {
        if (Utils.Table.Load<T>(id) is not null)
            return true;

        Log.Warning($"The save names {typeof(T).Name} {id}, which the tables lack.");
        return false;
    }

    /// <summary>Whether a value lies in a column of lowest and highest. A bound that is left out does not bind.</summary>
    public static bool Spans(this IReadOnlyList<int> range, int value) =>
        (range.Count < 1 || value >= range[0]) && (range.Count < 2 || value <= range[1]);

    /// <summary>Rolls within a column of lowest and highest, both included. A single number is itself, and none is 0.</summary>
    public static int RollInclusive(this IReadOnlyList<int> range) =>
        range.Count < 2 ? range.FirstOrDefault() : Utils.RandomInt(range[0], range[1] + 1);

    /// <summary>Every entry of a drop row with its count, whatever its weight.</summary>
    public static List<SaveCommonPair> AllEntries(this DRDrop drop) => [.. drop.DropWeight.Select(ParseReward)];

    /// <summary>Reads "id,count" or "[id,count,weight]".</summary>
    public static SaveCommonPair ParseReward(string text)
    {
        var fields = text.Trim('[', ']').Split(',');
        return new(
            int.Parse(fields[0], CultureInfo.InvariantCulture),
            int.Parse(fields[1], CultureInfo.InvariantCulture)
        );
    }

    public static void Accumulate<T>(this Dictionary<int, T> sums, int key, T amount)
        where T : struct, INumber<T> => sums[key] = sums.GetValueOrDefault(key) + amount;
}
