using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Every line of a dictionary is one entry with a text, and no key comes twice, which would stop start-up.</summary>
sealed class DictionaryLinesPass : LintPass
{
    public override IEnumerable<string> Faults(Content content) => content.Dictionaries.SelectMany(Faults);

    static IEnumerable<string> Faults(DictionaryFile dictionary)
    {
        var keys = new HashSet<string>();
        foreach (
            var (index, line) in dictionary.Lines.Index().Skip(Utils.Table.HeaderLines).Where(line => line.Item != "")
        )
        {
            var place = $"{dictionary}:{index + 1}";
            if (line.Split(CsvLocalizationHelper.Separator) is not ["", [_, ..] key, [_, ..]])
                yield return $"{place}: the line is not *key*text";
            else if (!keys.Add(key))
                yield return $"{place}: the key '{key}' is repeated";
            else if (line.EndsWith('\r'))
                yield return $"{place}: the line ends in a carriage return";
        }
    }
}
