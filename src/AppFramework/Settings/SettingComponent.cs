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

    public float GetFloat(string name, float fallback = 0) => Get(name, fallback);

    public void SetString(string name, string value) => Values[name] = value;

    public void SetBool(string name, bool value) => Values[name] = value ? "true" : "false";

    public void SetInt(string name, int value) => Values[name] = value.ToString(CultureInfo.InvariantCulture);

    public void SetFloat(string name, float value) => Values[name] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the whole store. A failure is logged and leaves the earlier file as it was.</summary>
    public void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.Serialize(Values, SettingsJson.Default.Settings));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the settings: {exception.Message}");
        }
    }

    T Get<T>(string name, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    static SortedDictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(FilePath))
                return JsonSerializer.Deserialize(File.ReadAllText(FilePath), SettingsJson.Default.Settings) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Cannot read the settings, so the defaults apply: {exception.Message}");
        }
        return [];
    }
}

/// <summary>Generated at build, which spares every launch the serialiser's reflection.</summary>
[KeptBetweenRuns]
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, string>), TypeInfoPropertyName = "Settings")]
sealed partial class SettingsJson : JsonSerializerContext;
