namespace Emberband.Game.UI;

/// <summary>Sets labels from text keys. An empty key leaves the label as it is.</summary>
public static class TextExtend
{
    public static void SetText(this Text text, string? content, params object?[] values)
    {
        if (!string.IsNullOrEmpty(content))
            text.Value = Utils.Text.GetLanguageText(content, values);
    }

    /// <param name="backslashSymbol">Turns each backslash followed by "n" into a line break.</param>
    public static void SetText(this Text text, string? content, bool backslashSymbol)
    {
        if (!string.IsNullOrEmpty(content))
            text.Value = Translate(content, backslashSymbol);
    }

    public static void SetTextEx(this UITextEx text, string? content)
    {
        if (!string.IsNullOrEmpty(content))
            text.SetLanguageKey(content);
    }

    static string Translate(string key, bool breakLines)
    {
        var text = Utils.Text.GetLanguageText(key);
        return breakLines ? text.Replace("\\n", "\n") : text;
    }
}
