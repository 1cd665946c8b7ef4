using System.Text.Json;

namespace Emberband.Desktop;

/// <summary>
/// The texts that the desktop shows outside the game, in the player's language, read from the settings and the
/// dictionary alone: they are shown where the game cannot start, or must not.
/// </summary>
static class PlayersWords
{
    const string LanguageSetting = "Language";

    /// <summary>The dictionary's text for a key, in the language of the player whose data folder it is.</summary>
    /// <exception cref="InvalidDataException">The dictionary lacks the key.</exception>
    public static string Text(string dataFolder, string key) => TextIn(LanguageOf(dataFolder), key);

    /// <inheritdoc cref="Text(string, string)"/>
    public static string Text(Language language, string key) => TextIn(language, key);

    /// <summary>As the game would choose it: the stored language, or the system's where none is stored yet.</summary>
    public static Language LanguageOf(string dataFolder)
    {
        var stored = StoredLanguage(Path.Combine(dataFolder, SettingComponent.FileName));
        if (stored is null)
            return DesktopHost.SystemLanguage;

        // A stored language that the game lacks becomes Simplified Chinese at the launch, and so it does here.
        return
            Enum.TryParse(stored, out Language language)
            && language is Language.ChineseSimplified or Language.ChineseTraditional or Language.English
            ? language
            : Language.ChineseSimplified;
    }

    static string? StoredLanguage(string settings)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(settings));
            return
                document.RootElement.TryGetProperty(LanguageSetting, out var value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    static string TextIn(Language language, string key)
    {
        var dictionary = AssetFiles.ReadText($"Localization/{language}/Dictionaries/Default.txt");
        var entry = $"*{key}*";
        return
            dictionary.Split('\n').FirstOrDefault(line => line.StartsWith(entry, StringComparison.Ordinal)) is { } line
            ? line[entry.Length..].TrimEnd('\r')
            : throw new InvalidDataException($"The {language} dictionary lacks {key}.");
    }
}
