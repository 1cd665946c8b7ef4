using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Emberband.Game.Core;
using static Emberband.Game.Tables.Definition.DataIndexPath;

namespace Emberband.Game.Tables;

/// <summary>The two configuration files. Where one repeats a name, the later entry holds.</summary>
public sealed partial class LogicConfigComponent : IFrameworkComponent
{
    public const string TableResourceFile = "ConfigTableResource.json";
    public const string ClientConstFile = "ConfigClientConst.json";

    /// <summary>For each row class, the folder of each column that names a resource.</summary>
    /// <remarks>Both files are read at their first use, once the tables load: the launch's first picture needs neither.</remarks>
    public Dictionary<string, Dictionary<string, string>> TableResource =>
        field ??= ParseTableResource(ReadFile(TableResourceFile));

    public Dictionary<string, string> ClientConst => field ??= ParseClientCount(ReadFile(ClientConstFile));

    public static Dictionary<string, Dictionary<string, string>> ParseTableResource(string json) =>
        ToMap(
            JsonSerializer.Deserialize(json, ConfigFormat.Default.ConfigTableResource)?.cfgList,
            entry => (entry.table, ToMap(entry.fieldPaths, folder => (folder.field, folder.path)))
        );

    public static Dictionary<string, string> ParseClientCount(string json) =>
        ToMap(
            JsonSerializer.Deserialize(json, ConfigFormat.Default.ConfigConstClient)?.clientList,
            entry => (entry.Key, entry.Value)
        );

    /// <summary>A constant's text; "000", and an error, when the file lacks it.</summary>
    public string GetClientConstString(string key)
    {
        if (ClientConst.TryGetValue(key, out var value))
            return value;

        Log.Error($"{key} no find in {ClientConstFile}");
        return "000";
    }

    public double GetClientConstNumber(string key) =>
        double.Parse(GetClientConstString(key), CultureInfo.InvariantCulture);

    static string ReadFile(string name)
    {
        if (ClientEntry.Resource.Load<string>(RuntimeDirectory(eDataPath.Config, name)) is { } text)
            return text;

        Log.Error($"{name} is missing.");
        return "{}";
    }

    static Dictionary<string, TValue> ToMap<TEntry, TValue>(List<TEntry>? entries, Func<TEntry, (string, TValue)> split)
    {
        var map = new Dictionary<string, TValue>();
        foreach (var (key, value) in (entries ?? []).Select(split))
            map[key] = value;
        return map;
    }

    sealed record ConfigTableResource(List<ConfigJson>? cfgList);

    sealed record ConfigJson(string table = "", List<ConfigJsonFieldPath>? fieldPaths = null);

    sealed record ConfigJsonFieldPath(string field = "", string path = "");

    sealed record ConfigConstClient(List<ClientConstant>? clientList);

    sealed record ClientConstant(string Key = "", string Value = "");

    /// <summary>Generated at build, which spares the first read the serialiser's reflection.</summary>
    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(ConfigTableResource))]
    [JsonSerializable(typeof(ConfigConstClient))]
    sealed partial class ConfigFormat : JsonSerializerContext;
}
