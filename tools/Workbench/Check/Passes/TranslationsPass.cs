/*
 * Gathers the keys of the dictionaries into one set, looks each up in each dictionary, and
 * compares its placeholders with those of the first dictionary, which serves as English.
 */
using System.Text.RegularExpressions;

namespace Emberband.Workbench;

/// <summary>The dictionaries have the same keys, and the texts of one key take the same format arguments.</summary>
sealed partial class TranslationsPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var english = content.Dictionaries[0];
        foreach (var key in content.Dictionaries.SelectMany(dictionary => dictionary.Texts.Keys).Distinct())
        {
            foreach (var dictionary in content.Dictionaries)
            {
                // A key that English lacks is reported as missing there, and its other texts are
                // not compared, for want of a model.
                if (!dictionary.Texts.TryGetValue(key, out var text))
                    yield return $"{dictionary}: the key '{key}' is missing";
                else if (english.Texts.TryGetValue(key, out var model) && Arguments(text) != Arguments(model))
                    yield return $"{dictionary}: '{key}' takes the arguments [{Arguments(text)}], but [{Arguments(model)}] in English";
            }
        }
    }

    /// <summary>
    /// Order, repeats and formats do not count: "{1} of {0:N0}, {0}" and "{0}/{1}" both give "0 1".
    /// </summary>
    static string Arguments(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order());

    [GeneratedRegex(@"\{(\d+)[^}]*}")]
    private static partial Regex Placeholder();
}
