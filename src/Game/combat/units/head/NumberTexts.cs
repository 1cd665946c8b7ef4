using System.Globalization;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// The words of the amounts that float over units, kept so that an amount shown again makes no new string: a fight
/// shows the same few amounts over and over, its burns' ticks and its heroes' blows.
/// </summary>
[KeptBetweenRuns]
static class NumberTexts
{
    /// <summary>A power of two; each amount has one place, by its last bits, and takes it from the one there before.</summary>
    const int Kept = 1024;

    static readonly int[] amounts = new int[Kept];
    static readonly string?[] texts = new string?[Kept];

    public static string Of(int amount)
    {
        var place = amount & (Kept - 1);
        if (texts[place] is { } text && amounts[place] == amount)
            return text;

        text = amount.ToString(CultureInfo.InvariantCulture);
        (amounts[place], texts[place]) = (amount, text);
        return text;
    }
}
