using System.Globalization;

namespace Emberband.Game.Screens.Heroes;

/// <summary>
/// The text of a bond skill, such as "Heals [0]%.;[5,8];;;;[2,4]": a sentence, the values by tier of each of its
/// four placeholders, and the heroes that each tier needs.
/// </summary>
public sealed class BondDescription
{
    const int Placeholders = 4;
    const string ReachedColour = "#e76202";

    readonly string[] parts;

    BondDescription(string[] parts) => this.parts = parts;

    /// <returns>Null, with an error, for a text that has not six parts.</returns>
    public static BondDescription? Load(string key)
    {
        var text = Utils.Text.GetLanguageText(key);
        if (text.Split(';') is { Length: Placeholders + 2 } parts)
            return new(parts);

        Utils.Debugger.LogError($"当前字符为{text}，请检查语言表{key}的描述，根据';'切割的数量异常");
        return null;
    }

    /// <summary>The heroes needed for each tier, as "2/4/6" with the reached one marked.</summary>
    public string Counts(int heroes) => Marked(parts[^1], heroes);

    /// <summary>The sentence with the values of every tier, those of the reached one marked.</summary>
    public string Sentence(int heroes) =>
        Enumerable
            .Range(0, Placeholders)
            .Where(index => parts[index + 1].Length > 0)
            .Aggregate(parts[0], (sentence, index) => sentence.Replace($"[{index}]", Marked(parts[index + 1], heroes)));

    string Marked(string list, int heroes)
    {
        var reached = BondTiers.Reached(
            Values(parts[^1]).Select(number => int.Parse(number, CultureInfo.InvariantCulture)),
            heroes
        );
        return string.Join(
            '/',
            Values(list).Select((value, tier) => tier == reached ? $"<color={ReachedColour}>{value}</color>" : value)
        );
    }

    static string[] Values(string list) => list.Split(['[', ',', ']'], StringSplitOptions.RemoveEmptyEntries);
}
