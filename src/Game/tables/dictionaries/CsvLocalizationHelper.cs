namespace Emberband.Game.Tables;

/// <summary>Reads the game's dictionaries: four header lines, then <c>*key*text</c> on each line.</summary>
public sealed class CsvLocalizationHelper : GameDictionaryReader
{
    public const char Separator = '*';

    public override IEnumerable<(string Key, string Text)> Entries(string text, Language language)
    {
        foreach (var line in text.Split('\n').Skip(Utils.Table.HeaderLines))
        {
            if (line.Split(Separator) is [_, { Length: > 0 } key, var value, ..])
                yield return (key, value);
        }
    }
}
