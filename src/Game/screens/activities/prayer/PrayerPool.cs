using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Activities;

/// <summary>Draws the rewards from which a prayer picks.</summary>
public static class PrayerPool
{
    public const int Size = 10;

    public static bool Serves(this DRPray row, int playerLevel) =>
        row
            .Level.Split(';')
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture))
            .ToList()
            .Spans(playerLevel);

    /// <returns>Entries "id,count,slot": the slot keeps two equal rewards apart.</returns>
    public static List<string> Draw(DRPray row)
    {
        var (FirstGear, SecGear) = (RollCount(row.Result1), RollCount(row.Result2));
        List<string> pool = [.. Distinct(row.Present1, FirstGear), .. Distinct(row.Present2, SecGear)];
        while (pool.Count < Size && row.Present3.Count > 0)
            pool.Add(row.Present3[Chance.Range(0, row.Present3.Count)]);
        return [.. pool.Take(Size).Select((reward, slot) => $"{reward},{slot}")];
    }

    // The roll counts from 0, which gives the first choice one chance more than its weight and the last one less.
    static int RollCount(List<string> choices)
    {
        var entries = choices.ConvertAll(Weights.Numbers);
        var weights = entries.ConvertAll(entry => entry[1]);
        return entries[Weights.IndexOf(Chance.Range(0, weights.Sum()), weights)][0];
    }

    static IEnumerable<string> Distinct(List<string> rewards, int count)
    {
        List<string> left = [.. rewards];
        for (var i = 0; i < count && left.Count > 0; i++)
        {
            var drawn = left[Chance.Range(0, left.Count)];
            left.Remove(drawn);
            yield return drawn;
        }
    }
}
