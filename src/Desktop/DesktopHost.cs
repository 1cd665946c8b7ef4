namespace Emberband.Desktop;

sealed class DesktopHost : Host
{
    const string DeviceIdFile = "device-id";

    public override string DataFolder => UserDataFolder.Path;

    /// <summary>Drawn at random on first use, so it says nothing about the machine.</summary>
    public override string DeviceId => field ??= ReadOrCreateDeviceId();

    public override Language PreferredLanguage => SystemLanguage;

    public static Language SystemLanguage =>
        SystemLocale.Name.ToLowerInvariant().Split('-', '_', '.', ':') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
            ["zh", ..] => Language.ChineseSimplified,
            _ => Language.English,
        };

    string ReadOrCreateDeviceId()
    {
        var path = Path.Combine(DataFolder, DeviceIdFile);
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var known))
            return known.ToString("N");

        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(DataFolder);
            File.WriteAllText(path, id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id will not outlast this run: {error.Message}");
        }
        return id;
    }
}
