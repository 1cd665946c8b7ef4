/*
 * Holds one language's dictionary both as raw lines and as parsed texts by key, and prints as its
 * path so that faults can name it.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class DictionaryFile
{
    readonly string path;

    public DictionaryFile(Language language)
    {
        path = $"Localization/{Definition.DataIndexPath.DictionaryFile(language)}";
        var text = AssetFiles.ReadText(path);
        Lines = text.Split('\n');
        // Where a key occurs twice, the first text stays.
        foreach (var (key, value) in new CsvLocalizationHelper().Entries(text, language))
            Texts.TryAdd(key, value);
    }

    public string[] Lines { get; }
    public Dictionary<string, string> Texts { get; } = [];

    public override string ToString() => $"Assets/{path}";
}
