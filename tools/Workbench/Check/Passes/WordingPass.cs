namespace Emberband.Workbench;

/// <summary>Every text reads as words of its own language: no key stands in for a text, and English holds no Chinese.</summary>
sealed class WordingPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var (english, simplified) = (content.Dictionaries[0], content.Dictionaries[1]);
        var keys = english.Texts.Keys.Where(key => key.Contains('_')).ToHashSet();
        foreach (var dictionary in content.Dictionaries)
        foreach (var (key, text) in dictionary.Texts)
        {
            if (keys.Contains(text.Trim()))
                yield return $"{dictionary}: '{key}' reads as the key '{text.Trim()}'";
        }

        // A language's own name is Chinese in every dictionary, and so is the privacy text meant for Chinese readers.
        foreach (var (key, text) in english.Texts)
            if (text.Any(Wording.IsHan) && simplified.Texts.GetValueOrDefault(key) != text)
                yield return $"{english}: '{key}' is Chinese";
    }
}
