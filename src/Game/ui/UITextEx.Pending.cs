/*
 * Accepts a language key without changing the text that is shown.
 */
namespace Emberband.Game;

public sealed partial class UITextEx
{
    public void SetLanguageKey(string key) { }
}
