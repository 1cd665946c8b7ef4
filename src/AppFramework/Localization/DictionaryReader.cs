namespace Emberband.AppFramework;

/// <summary>Turns a dictionary's file into texts. This one reads lines of a key, a tab and the text.</summary>
public class DictionaryReader
{
    /// <returns>False when the dictionary is not usable.</returns>
    public virtual bool ParseData(LocalizationComponent localizationManager, string text, object? userData) =>
        text.Split('\n')
            .Select(line => line.Split('\t', 2))
            .All(fields => fields.Length < 2 || localizationManager.Add(fields[0], fields[1]));
}
