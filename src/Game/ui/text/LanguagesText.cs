namespace Emberband.Game.UI;

/// <summary>Shows a text key's words in the text on its object, in its first frame.</summary>
[Needs<Text>]
public sealed class LanguagesText : WidgetBehaviour
{
    [Bound]
    public string LanguageKey = "";

    public Text ChangeText => Object.Require<Text>();

    protected override void OnStart() => ChangeText.SetText(LanguageKey, backslashSymbol: true);
}
