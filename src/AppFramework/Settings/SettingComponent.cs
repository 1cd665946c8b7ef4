using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberband.AppFramework;

/// <summary>The player's device-local settings. Changes live in memory until <see cref="Save"/>.</summary>
public sealed class SettingComponent : FrameworkComponent
{
    public const string FileName = "settings.json";

    SortedDictionary<string, string> Values => field ??= Read();

    static string FilePath => Path.Combine(Framework.Host.DataFolder, FileName);

    public bool HasSetting(string name) => Values.ContainsKey(name);

    public string GetString(string name, string fallback = "") => Values.GetValueOrDefault(name) ?? fallback;

    public bool GetBool(string name, bool fallback = false) => Get(name, fallback);

    public int GetInt(string name, int fallback = 0) => Get(name, fallback);

    /// <summary>A value that is not a finite number falls back.</summary>
    public float GetFloat(string name, float fallback = 0) =>
        Get(name, fallback) is var value && float.IsFinite(value) ? value : fallback;

    /// <summary>A value outside the range, as one that is not a number, falls back.</summary>
    public float GetFloat(string name, float fallback, float least, float most) =>
        GetFloat(name, fallback) is var value && value >= least && value <= most ? value : fallback;

    public void SetString(string name, string value) => Values[name] = value;

    public void SetBool(string name, bool value) => Values[name] = value ? "true" : "false";

    public void SetInt(string name, int value) => Values[name] = value.ToString(CultureInfo.InvariantCulture);

    public void SetFloat(string name, float value) => Values[name] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the whole store. A failure is logged and leaves the earlier file as it was.</summary>
    /// <returns>False when the store could not be written.</returns>
    public bool Save()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.Serialize(Values, SettingsJson.Default.Settings));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the settings: {exception.Message}");
            return false;
        }
    }

    T Get<T>(string name, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>A value that is not a text, a number or a flag is left out alone, so that only it takes its default.</summary>
    static SortedDictionary<string, string> Read()
    {
        SortedDictionary<string, string> values = new(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(FilePath))
                return values;

            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The settings are not an object.");
            foreach (var setting in document.RootElement.EnumerateObject())
            {
                if (TextOf(setting.Value) is { } text)
                    values[setting.Name] = text;
                else
                    Log.Warning($"The setting {setting.Name} holds {setting.Value.ValueKind}, so its default applies.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Cannot read the settings, so the defaults apply: {exception.Message}");
            values.Clear();
        }
        return values;
    }

    static string? TextOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
            _ => null,
        };
}

/// <summary>Generated at build, which spares every launch the serialiser's reflection.</summary>
[KeptBetweenRuns]
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, string>), TypeInfoPropertyName = "Settings")]
sealed partial class SettingsJson : JsonSerializerContext;
