/*
 * Feeds a dictionary's text into the localization component: ParseData passes the component's
 * language to the subclass's Entries and adds each pair as it arrives. Entries may run lazily, so
 * its parsing faults can surface in mid-loop, which is why the try encloses the loop.
 */
using System.Xml;

namespace Emberband.Game.Tables;

/// <summary>A reader that only has to list a dictionary's entries. The first key that is refused ends the read.</summary>
public abstract class GameDictionaryReader : DictionaryReader
{
    public sealed override bool ParseData(LocalizationComponent localizationManager, string text, object? userData)
    {
        try
        {
            foreach (var (key, value) in Entries(text, localizationManager.Language))
            {
                if (localizationManager.Add(key, value))
                    continue;

                // Entries added before the refused one stay in the component, so false can mean a
                // partly loaded dictionary.
                Log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
                return false;
            }
            return true;
        }
        catch (XmlException failure)
        {
            Log.Warning($"Can not parse dictionary '{text}' with exception '{failure.Message}\n{failure.StackTrace}'.");
            return false;
        }
    }

    public abstract IEnumerable<(string Key, string Text)> Entries(string text, Language language);
}
