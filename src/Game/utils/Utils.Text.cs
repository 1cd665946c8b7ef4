using Emberband.Game.Core;

namespace Emberband.Game;

public static partial class Utils
{
    public static class Text
    {
        static bool Replacing =>
            ClientEntry.Find<LocalizationComponent>() is not null && StandaloneGame.Instance._languageReplace;

        /// <summary>The text of this key in the current language.</summary>
        public static string GetLanguageText(string content) =>
            Replacing ? ClientEntry.Localization.GetText(content) : content;

        /// <summary>The text of this key with its numbered placeholders filled.</summary>
        public static string GetLanguageText(string content, params object?[] values) =>
            values.Length == 0 ? GetLanguageText(content)
            : Replacing ? ClientEntry.Localization.GetText(content, values)
            : PlayerFormat.Fill(content, values);
    }
}
