namespace Emberband.Game.UI;

/// <summary>A text that shows a text key's words, with "\n" in them as line breaks. Without a key its own text is one.</summary>
public sealed class UITextEx : Text
{
    [Bound]
    public string LanguageKey = "";

    /// <summary>An empty key leaves the words as they are.</summary>
    public void SetLanguageKey(string key)
    {
        LanguageKey = key;
        this.SetText(key, backslashSymbol: true);
    }

    // Remembering the key keeps a copy of this live text from taking the words for one.
    protected override void OnWake() => SetLanguageKey(LanguageKey.Length > 0 ? LanguageKey : Key ?? Value);
}
