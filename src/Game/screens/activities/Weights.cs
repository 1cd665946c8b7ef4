using System.Globalization;

namespace Emberband.Game.Screens.Activities;

/// <summary>Weighted choices in which each entry takes exactly as many rolls as it weighs.</summary>
public static class Weights
{
    public const int None = -1;

    /// <returns>An index, or <see cref="None"/> when nothing has any weight.</returns>
    public static int Draw(IReadOnlyList<int> weights) =>
        weights.Sum() is > 0 and var total ? IndexOf(Chance.Range(1, total + 1), weights) : None;

    /// <summary>The first entry at which the running sum reaches the roll.</summary>
    public static int IndexOf(int roll, IReadOnlyList<int> weights)
    {
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= weights[i];
            if (roll <= 0)
                return i;
        }
        return None;
    }

    /// <summary>Reads "1,2" or "[1,2,3]".</summary>
    public static int[] Numbers(string entry) =>
        [.. entry.Trim('[', ']').Split(',').Select(number => int.Parse(number, CultureInfo.InvariantCulture))];
}
