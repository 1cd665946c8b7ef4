/*
 * Supplies the data folder, device id and language. The id is read from a file in that folder, or
 * made and stored there, then cached, so a failed write loses it only after this run.
 */
namespace Emberband.Desktop;

sealed class DesktopHost : Host
{
    const string DeviceIdFile = "device-id";

    public override string DataFolder => UserDataFolder.Path;

    /// <summary>Drawn at random on first use, so it says nothing about the machine.</summary>
    public override string DeviceId => field ??= ReadOrCreateDeviceId();

    public override Language PreferredLanguage => SystemLanguage;

    /// <summary>
    /// The part right after zh decides: zh-Hant-TW gives Traditional, while zh_CN.UTF-8 and
    /// zh-Hans-HK give Simplified.
    /// </summary>
    public static Language SystemLanguage =>
        SystemLocale.Name.ToLowerInvariant().Split('-', '_', '.', ':') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
            ["zh", ..] => Language.ChineseSimplified,
            _ => Language.English,
        };

    string DeviceIdPath => Path.Combine(DataFolder, DeviceIdFile);

    public override void KeepDeviceId()
    {
        // Restores a file deleted since the id was cached; on first use, reading DeviceId already
        // stores a new one.
        if (!File.Exists(DeviceIdPath))
            Store(DeviceId);
    }

    string ReadOrCreateDeviceId()
    {
        // Text that does not parse as a GUID is replaced by a new id.
        if (File.Exists(DeviceIdPath) && Guid.TryParse(File.ReadAllText(DeviceIdPath), out var known))
            return known.ToString("N");

        var id = Guid.NewGuid().ToString("N");
        Store(id);
        return id;
    }

    void Store(string id)
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            File.WriteAllText(DeviceIdPath, id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id will not outlast this run: {error.Message}");
        }
    }
}
