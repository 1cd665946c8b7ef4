/*
 * Sorts a command line into plain words and options as it is constructed, with the verb's usage
 * text as the grammar; the accessors only look up what was stored.
 */
using System.Globalization;

namespace Emberband.Workbench;

/// <summary>A verb's command line, read against its usage line.</summary>
sealed class Arguments
{
    readonly List<string> words = [];
    readonly Dictionary<string, string> options = [];

    /// <summary>
    /// An option that the usage follows with a bracket, as in [--fast], is a flag, stored as an
    /// empty string. One followed by a space, as in [--size 3], takes the next argument whatever it
    /// looks like. Given twice, the last one counts.
    /// </summary>
    public Arguments(string[] line, string usage)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var word = line[i];
            if (!word.StartsWith("--", StringComparison.Ordinal))
                words.Add(word);
            else if (usage.Contains($"{word}]"))
                options[word[2..]] = "";
            else if (!usage.Contains($"{word} "))
                throw new UsageException($"There is no option {word}.");
            else
                options[word[2..]] = ++i < line.Length ? line[i] : throw new UsageException($"{word} needs a value.");
        }
    }

    /// <summary>The arguments that are not options.</summary>
    public IReadOnlyList<string> Words => words;

    /// <summary>The same, for a verb that needs at least one.</summary>
    public IReadOnlyList<string> Subjects =>
        words.Count > 0 ? words : throw new UsageException("Name what to work on.");

    public bool Has(string option) => options.ContainsKey(option);

    public string? Text(string option) => options.GetValueOrDefault(option);

    /// <summary>
    /// Only an absent option gives the fallback; text that does not parse throws. The invariant
    /// culture reads 1.5 alike on each machine.
    /// </summary>
    public T Number<T>(string option, T fallback)
        where T : INumber<T> =>
        Text(option) is not { } text ? fallback
        : T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
        : throw new UsageException($"--{option} needs a number, not '{text}'.");
}
